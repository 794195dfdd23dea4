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
        using var speaker = new Speaker();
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
        if (firstLook is null)
        {
            Wiring.Prepare(setup, options.Offline);
            window.Show();
        }
        else
            host.PrepareBesideTheWindow(setup, options.Offline, firstLook);
        Log.Info($"Zandrel {App.Version}, seed {options.Seed}, data in {options.DataFolder}");
        host.RunUntilQuit(boot);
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
    /// Makes the window while another thread readies the game and draws its first look in main memory, and then shows
    /// the window with that picture in it. The window, and all else of the display, stays on this thread.
    /// </summary>
    /// <exception cref="LaunchException">There is no display, or the data folder cannot be used.</exception>
    void PrepareBesideTheWindow(LaunchSetup setup, bool offline, Template firstLook)
    {
        var picture = new TaskCompletionSource<SKImage>();
        var preparing = Task.Run(() =>
        {
            try
            {
                Wiring.Prepare(
                    setup,
                    offline,
                    () => Runtime.DrawBeforeStart(firstLook, () => picture.SetResult(window.DrawStageInMemory()))
                );
            }
            catch (Exception failure)
            {
                picture.TrySetException(failure);
                throw;
            }
        });
        try
        {
            window.Open();
            window.ReadyToShowPictures();
        }
        catch (LaunchException)
        {
            // What the other thread meets meanwhile comes second.
            ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne();
            throw;
        }
        using (var shown = picture.Task.GetAwaiter().GetResult())
            window.Show(shown);
        NoteFirstFrame();
        preparing.GetAwaiter().GetResult();
    }

    void NoteFirstFrame()
    {
        if (isFirstFrameDrawn)
            return;
        isFirstFrameDrawn = true;
        Log.Info($"{FirstFrameMessage} {(window.UsesOpenGl ? "with" : "without")} OpenGL");
    }

    void RunUntilQuit(Action boot)
    {
        var signals = Array.ConvertAll(QuitSignals, signal => PosixSignalRegistration.Create(signal, OnSignal));

        // Game time runs from the start of the first frame, which is long, so that the frames after it make up for it
        // as far as the pacer lets them.
        uptime.Start();
        boot();
        Runtime.RunFrame(draw);
        NoteFirstFrame();
        while (!ShouldQuit)
            Turn();
        Runtime.Quit();
        Array.ForEach(signals, signal => signal.Dispose());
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
