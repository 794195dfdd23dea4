using System.Collections.Concurrent;
using System.Globalization;

namespace Zandrel.Platform;

/// <summary>The host's handle on the game: it starts it, turns its frames, pauses it and ends it.</summary>
public static class Runtime
{
    static readonly ConcurrentQueue<Action> Deliveries = [];
    static IDisposable? folderClaim;

    /// <summary>
    /// Takes the setup's clock, seed and data folder, reads the settings and the preferences, and prepares an empty
    /// stage with its two cameras.
    /// </summary>
    /// <exception cref="LaunchException">The data folder cannot be used.</exception>
    public static void Start(LaunchSetup setup)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        App.Setup = setup;
        Clock.Source = setup.Clock;
        Dice.Shared = new(setup.Seed);
        folderClaim = DataFolderClaim.Take();
        AppSettings.Load();
        Preferences.Load();
        Camera.CreateBoth();
    }

    /// <summary>
    /// Draws a template once before the game starts, and takes it away again. Its first-frame and late steps run, so
    /// that it is laid out, but no frame passes. Its pictures are decoded side by side while its texts are laid out, and
    /// then <paramref name="draw"/> draws it, on a canvas of <paramref name="canvasSize"/> pixels when that is told: the
    /// template may turn the screen, so the size is asked for once it is built. Each picture, and each page of an atlas,
    /// starts to be read and decoded as soon as the template finds it, while the rest is built.
    /// </summary>
    public static void DrawBeforeStart(Template look, Action draw, Func<Vector2>? canvasSize = null)
    {
        Node picture;
        Texture.DecodesFoundPicturesAhead = true;
        try
        {
            picture = look.Instantiate();
        }
        finally
        {
            Texture.DecodesFoundPicturesAhead = false;
        }
        Steps.RunFirstFrames();
        Steps.Late.Run();
        Renderer.Prepare(canvasSize?.Invoke()).GetAwaiter().GetResult();
        draw();
        picture.Destroy();
        Stage.DestroyDoomed();
    }

    /// <summary>Runs an action at the start of the next frame. This is how services answer, from any thread.</summary>
    public static void Deliver(Action action) => Deliveries.Enqueue(action);

    /// <summary>Runs one frame, and calls <paramref name="draw"/> at the moment when it is ready to be seen.</summary>
    public static void RunFrame(Action? draw = null)
    {
        Time.Advance();
        RunDeliveries();
        Input.ReadQueue();
        if (Time.Scale > 0)
            Steps.Fixed.Run();
        Steps.PerFrame.Run();
        FrameTask.ResumeDue();
        TimedCalls.RunDue();
        Steps.Late.Run();
        Steps.RunFirstFrames();
        Gui.RunPass();
        draw?.Invoke();
        FrameTask.ResumeAtEndOfFrame();
        Stage.DestroyDoomed();
        FrameTask.DropEnded();
    }

    /// <summary>Tells every component that the window was minimised or restored. No frames run in between.</summary>
    public static void SetPaused(bool paused)
    {
        if (App.IsPaused == paused)
            return;
        App.IsPaused = paused;
        foreach (var component in Stage.ComponentsInOrder())
            component.NotifyPause(paused);
        Preferences.Save();
    }

    /// <summary>The host calls this a few times a second while the window is minimised.</summary>
    public static void Idle() => Log.Guard(App.RaiseIdled);

    /// <summary>Ends the run in good order: quit steps, then destroy steps, then the preferences are written.</summary>
    public static void Quit()
    {
        Stage.ComponentsInOrder().ForEach(component => component.NotifyQuit());
        foreach (var root in Stage.Roots.Reverse())
            root.Destroy();
        Stage.DestroyDoomed();
        Preferences.Save();
        Abandon();
    }

    /// <summary>Lets go of the data folder and nothing else, as the end of a killed process would.</summary>
    public static void Abandon() => folderClaim?.Dispose();

    static void RunDeliveries()
    {
        for (var due = Deliveries.Count; due > 0 && Deliveries.TryDequeue(out var delivery); due--)
            Log.Guard(delivery);
    }
}
