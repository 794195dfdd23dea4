using System.Runtime.CompilerServices;

namespace Zandrel.Playtest;

/// <summary>The host of a headless game, and the hands of its player.</summary>
public sealed partial class GameDriver
{
    const float DefaultLimitSeconds = 30;

    readonly VirtualClock clock;
    bool isWindowUpright;

    GameDriver(LaunchOptions options)
    {
        Options = options;
        clock = new(options.StartTime, options.Zone);
    }

    public LaunchOptions Options { get; }

    /// <summary>The clipboard, and the links and notifications that the game handed to the desktop.</summary>
    public HeadlessWindow Window { get; } = new();

    /// <summary>What the game has played.</summary>
    public RecordingSpeaker Speaker { get; } = new();

    /// <summary>Whether the game has quit or was killed. No frames run after that.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Draws each frame. Without it nothing is drawn but screenshots.</summary>
    public Action? Draw { get; set; }

    /// <summary>Starts the game in a bare launch, once the script has arranged what the game should find.</summary>
    public void Boot() => GameEntry.Boot();

    /// <summary>Runs frames. While the window is minimised only the wall clock moves.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !HasEnded; i++)
            RunFrame();
    }

    public void RunFor(float seconds) => Step(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds, which may be at once, and fails when the limit passes first.</summary>
    public void RunUntil(
        Func<bool> condition,
        float limitSeconds = DefaultLimitSeconds,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        if (!TryRunUntil(condition, limitSeconds))
            throw Failure($"Waited {limitSeconds} s in vain for {description}");
    }

    /// <summary>Runs frames until the condition holds or the limit passes, and tells whether it holds.</summary>
    public bool TryRunUntil(Func<bool> condition, float limitSeconds = DefaultLimitSeconds)
    {
        for (var framesLeft = FramesIn(limitSeconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0 || HasEnded)
                return false;
            RunFrame();
        }
        return true;
    }

    /// <summary>Runs frames until a component of the type is on an active node, and gives it.</summary>
    public T WaitFor<T>(float limitSeconds = DefaultLimitSeconds)
        where T : class
    {
        RunUntil(static () => Stage.Find<T>() is not null, limitSeconds, $"a {typeof(T).Name}");
        return Stage.Find<T>()!;
    }

    /// <summary>Moves the wall clock, forwards or back, without running a frame.</summary>
    public void JumpClock(TimeSpan by) => clock.Jump(by);

    /// <summary>Turns the window from lying to upright or back, and runs a frame.</summary>
    public void TurnWindow()
    {
        ShapeWindow(!isWindowUpright);
        Step();
    }

    public void Minimise() => SetMinimised(true);

    public void Restore() => SetMinimised(false);

    /// <summary>Ends the game as closing its window does.</summary>
    public void Quit() => End(Runtime.Quit);

    /// <summary>Ends the game as killing its process does: nothing more is saved.</summary>
    public void Kill() => End(Runtime.Abandon);

    /// <summary>Writes the screen to a PNG file, at <paramref name="scale"/> pixels to a screen pixel.</summary>
    public void Screenshot(string path, float scale = 1)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Renderer.Screenshot(scale));
        FailOnErrors();
    }

    /// <summary>One whole launch; call it only once in a <see cref="LaunchContext"/> or a process.</summary>
    internal static (object? Result, DateTimeOffset EndTime) Play(Delegate script, LaunchOptions options, bool boot)
    {
        var game = new GameDriver(options);
        try
        {
            game.Start();
            if (boot)
                game.Boot();
            var result = LaunchContext.Call(script, game);
            game.Quit();
            game.FailOnErrors();
            game.FailOnAbsentErrors();
            return (result, game.clock.GetUtcNow());
        }
        finally
        {
            Runtime.Abandon();
        }
    }

    static int FramesIn(float seconds) => (int)MathF.Round(seconds * Time.FramesPerSecond);

    void Start()
    {
        Log.Written += Record;
        ShapeWindow(Options.Portrait);
        var setup = new LaunchSetup
        {
            DataFolder = Options.DataFolder!,
            ContentFolder = Options.ContentFolder ?? Wiring.ContentFolder,
            Window = Window,
            Audio = Speaker,
            Clock = clock,
            Seed = Options.Seed,
            Language = Options.Language,
            IsDebugBuild = Options.Debug,
        };
        Wiring.Prepare(setup, Options.Offline);
    }

    void RunFrame()
    {
        clock.PassFrame();
        if (App.IsPaused)
            Runtime.Idle();
        else
            Runtime.RunFrame(Draw);
        Runtime.SetPaused(Window.IsMinimised);
        if (App.IsQuitRequested)
            Quit();
        FailOnErrors();
    }

    void ShapeWindow(bool upright)
    {
        isWindowUpright = upright;
        Screen.SetWindowSize(
            upright ? Screen.ShortSide : Screen.LongSide,
            upright ? Screen.LongSide : Screen.ShortSide
        );
    }

    void SetMinimised(bool minimised)
    {
        Window.IsMinimised = minimised;
        Runtime.SetPaused(minimised);
    }

    void End(Action ending)
    {
        if (HasEnded)
            return;
        HasEnded = true;
        ending();
    }
}
