using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zandrel.Desktop;

/// <summary>Runs the game in a window, from the command line to the orderly quit.</summary>
public sealed class DesktopHost
{
    public const string FirstFrameMessage = "The first frame is drawn";

    const int FailureExitCode = 1;

    static readonly TimeSpan IdleInterval = TimeSpan.FromMilliseconds(250);
    static readonly PosixSignal[] QuitSignals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    readonly GameWindow window;
    readonly Speaker speaker;
    readonly Action draw;
    readonly FramePacer pacer = new();
    readonly Stopwatch uptime = new();
    volatile bool wasSignalled;
    bool isFirstFrameDrawn;

    DesktopHost(GameWindow window, Speaker speaker)
    {
        this.window = window;
        this.speaker = speaker;
        draw = window.DrawStage;
    }

    bool ShouldQuit => wasSignalled || window.IsCloseRequested || App.IsQuitRequested;

    /// <summary>
    /// Gives the exit code. <paramref name="boot"/> puts the first things on the stage; <paramref name="firstLook"/>, if
    /// any, is drawn before anything else is loaded, and then taken away.
    /// </summary>
    public static int Run(Arguments arguments, Action boot, Template? firstLook = null)
    {
        if (arguments.Flag("--help") || arguments.Flag("-h"))
        {
            Console.WriteLine(PlayOptions.Usage);
            return 0;
        }

        try
        {
            Play(PlayOptions.Parse(arguments), boot, firstLook);
            return 0;
        }
        catch (UsageException mistake)
        {
            Console.Error.WriteLine($"{mistake.Message}; see --help");
            return UsageException.ExitCode;
        }
        catch (LaunchException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return FailureExitCode;
        }
    }

    static void Play(PlayOptions options, Action boot, Template? firstLook)
    {
        Log.Written += entry => Print(entry, options.Debug);
        using var window = new GameWindow(options.WindowSize, opensLater: firstLook is not null);
        using var speaker = new Speaker(opensLater: firstLook is not null);
        var setup = new LaunchSetup
        {
            DataFolder = options.DataFolder,
            ContentFolder = Wiring.ContentFolder,
            Window = window,
            Audio = speaker,
            Seed = options.Seed,
            Language = options.Language ?? DesktopShell.Language,
            IsDebugBuild = options.Debug,
        };
        var host = new DesktopHost(window, speaker);
        var signals = Array.ConvertAll(QuitSignals, signal => PosixSignalRegistration.Create(signal, host.OnSignal));
        var greeting = $"Zandrel {App.Version}, seed {options.Seed}, data in {options.DataFolder}";
        if (firstLook is null)
        {
            Wiring.Prepare(setup, options.Offline);
            window.Show();
            Log.Info(greeting);
            host.Boot(boot, host.draw);
        }
        else
            host.StartBesideTheWindow(setup, options.Offline, firstLook, () => Log.Info(greeting), boot);
        host.RunUntilQuit();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    static void Print(LogEntry entry, bool isDebug)
    {
        if (entry.Level == LogLevel.Info && !isDebug)
            return;
        Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
        if (entry.Level == LogLevel.Exception || (entry.Level == LogLevel.Error && isDebug))
            Console.Error.WriteLine(entry.StackTrace);
    }

    /// <summary>
    /// Makes the window and opens the sound device while another thread readies the game, draws its first look in main
    /// memory, boots the game as soon as the look is recorded, while other cores fill its pixels, and runs its frames
    /// undrawn; then shows the window with that picture in it, and takes the game over at the end of a frame. The
    /// window, and all else of the display, stays on this thread; the game is never on both at once.
    /// </summary>
    /// <exception cref="LaunchException">There is no display, or the data folder cannot be used.</exception>
    void StartBesideTheWindow(LaunchSetup setup, bool offline, Template firstLook, Action greet, Action boot)
    {
        var picture = new TaskCompletionSource<(Func<SKImage> Look, PicturesForCard Pictures)>();
        var windowOpens = new TaskCompletionSource<bool>();
        using var windowReady = new ManualResetEventSlim();
        var starting = Task.Run(() =>
        {
            try
            {
                Wiring.Prepare(
                    setup,
                    offline,
                    () =>
                        Runtime.DrawBeforeStart(
                            firstLook,
                            () => picture.SetResult((window.DrawStageInMemory(), PicturesForCard.OfPrepared())),
                            () => new(window.InMemorySize.Width, window.InMemorySize.Height)
                        )
                );
            }
            catch (Exception failure)
            {
                picture.TrySetException(failure);
                throw;
            }
            // Nothing of the game runs when there is no window to show it.
            if (!windowOpens.Task.GetAwaiter().GetResult())
                return;
            greet();
            Boot(boot);
            RunUndrawnUntil(windowReady);
        });
        try
        {
            window.Open();
            window.ReadyToShowPictures();
            // The game's sound is first played once it boots, which waits for this.
            speaker.Open();
            windowOpens.SetResult(true);
        }
        catch (LaunchException)
        {
            // What the other thread meets meanwhile comes second.
            windowOpens.SetResult(false);
            ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
            throw;
        }
        // The other thread goes on to boot the game while the loading screen's pixels are filled.
        var (drawing, pictures) = picture.Task.GetAwaiter().GetResult();
        using (var look = drawing())
            window.Show(look);
        NoteFirstFrame();
        try
        {
            window.TakeIn(pictures);
        }
        finally
        {
            windowReady.Set();
            starting.GetAwaiter().GetResult();
            pictures.Return();
        }
    }

    /// <summary>
    /// The game's clock starts as the game is booted, and runs from there through its first frame, which is long, so
    /// that the frames after it make up for it. With <paramref name="draw"/> that first frame is drawn.
    /// </summary>
    void Boot(Action boot, Action? draw = null)
    {
        uptime.Start();
        boot();
        if (draw is null)
            return;
        Runtime.RunFrame(draw);
        NoteFirstFrame();
    }

    /// <summary>
    /// Runs the game's frames while the window cannot yet show them, the first of them at once. Such a slow stretch
    /// runs undrawn, as a slow machine's frames do, and all of its frames, since nothing is seen to leap.
    /// </summary>
    void RunUndrawnUntil(ManualResetEventSlim windowReady)
    {
        while (true)
        {
            for (var due = pacer.TakeAllDueFrames(uptime.Elapsed); due > 0 && !App.IsQuitRequested; due--)
                Runtime.RunFrame();
            if (App.IsQuitRequested)
                return;
            var wait = pacer.TimeToNextFrame(uptime.Elapsed);
            if (wait > TimeSpan.Zero && windowReady.Wait(wait))
                return;
        }
    }

    void NoteFirstFrame()
    {
        if (isFirstFrameDrawn)
            return;
        isFirstFrameDrawn = true;
        Log.Info($"{FirstFrameMessage} {(window.UsesOpenGl ? "with" : "without")} OpenGL");
    }

    void RunUntilQuit()
    {
        while (!ShouldQuit)
            Turn();
        Runtime.Quit();
    }

    void OnSignal(PosixSignalContext signal)
    {
        // A second signal is left to end the process, in case the game hangs.
        signal.Cancel = !wasSignalled;
        wasSignalled = true;
    }

    void Turn()
    {
        window.ReadEvents();
        Runtime.SetPaused(window.IsMinimised);
        speaker.IsPaused = window.IsMinimised;
        if (window.IsMinimised)
            Idle();
        else
            RunDueFrames();
    }

    void Idle()
    {
        window.WaitForEvent(IdleInterval);
        Runtime.Idle();
        pacer.Restart(uptime.Elapsed);
    }

    void RunDueFrames()
    {
        for (var due = pacer.TakeDueFrames(uptime.Elapsed); due > 0 && !App.IsQuitRequested; due--)
            Runtime.RunFrame(due == 1 ? draw : null);
        speaker.Update();
        Thread.Sleep((int)Math.Ceiling(pacer.TimeToNextFrame(uptime.Elapsed).TotalMilliseconds));
    }
}
