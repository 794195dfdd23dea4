using Zandrel.Desktop;

namespace Zandrel.Tests;

/// <summary>The real host in a real window, with input from outside the process.</summary>
public sealed class RealWindowTests : IDisposable
{
    /// <summary>How the game draws here, with no setting: a machine without a graphics device draws with the processor.</summary>
    static readonly string MachinesDrawing = DrawingChoice.TriesOpenGlHere ? "with OpenGL" : "without OpenGL";

    readonly Device device = new();
    readonly VirtualDesktop desktop = new();
    ChildProcess game = null!;
    string window = "";

    /// <summary>Window pixels to a UI unit, and the window's middle.</summary>
    (float Scale, Vector2 Middle) view = (1, new(640, 360));

    [LinuxFact("Xvfb", "openbox", "xdotool")]
    public void TheDemoAnswersMouseKeysAndTheWindowManager()
    {
        OpenDemo(MachinesDrawing);

        Expect("clicked", $"{PointAt<Button>()} click 1");
        Expect(
            "scrolled on",
            $"{PointAt<ScrollView>()} mousedown 1 sleep 0.1 mousemove_relative -- 0 -90 sleep 0.1 mouseup 1"
        );
        Expect("scrolled back", $"{PointAt<ScrollView>()} click --repeat 30 --delay 10 4");

        desktop.Do($"{PointAt<TextInput>()} click 1");
        game.WaitForLine("focused");
        desktop.Do("type --delay 50 Cats");
        desktop.Do("key BackSpace");
        desktop.Do("type --delay 50 Кот");
        Expect("submitted <CatКот>", "key Return");

        Expect("screen 720x1280", $"windowsize {window} 540 1000");
        view = (0.75f, new(270, 500));
        AssertSwatchShows();
        Expect("clicked", $"{PointAt<Button>()} click 1");
        Expect("screen 1280x720", "key F10");
        Expect("screen 720x1280", "key F10");
        Expect("screen 1280x720", "key F11");
        Expect("screen 720x1280", "key F11");

        Expect("paused", $"windowminimize {window}");
        Expect("resumed", $"windowactivate --sync {window}");
        Expect("quit", "key Escape");
        AssertEndsCleanly();
        Assert.Equal(2, game.Lines.Count(line => line.Contains("clicked")));
    }

    [LinuxFact("Xvfb", "openbox", "xdotool")]
    public void WithoutOpenGlTheDemoStillShowsAndASignalIsAnOrderlyQuit()
    {
        OpenDemo("without OpenGL", ("SDL_OPENGL_LIBRARY", "missing"));

        game.Terminate();

        game.WaitForLine("quit");
        AssertEndsCleanly();
    }

    [LinuxFact("Xvfb", "openbox", "xdotool")]
    public void TheGameOpensAndClosesWithItsWindow()
    {
        Open("Zandrel.Desktop", [], MachinesDrawing);

        desktop.Do("sleep 3 key alt+F4");

        AssertEndsCleanly();
    }

    [LinuxFact("Xvfb", "openbox", "xdotool")]
    public void AFreshStartWaitsForConsentThenTheTitleLeadsToTheMap()
    {
        // Where the buttons are, found in a headless run of the same start on the same screen.
        var (refuse, notice, accept, play) = Launch(static game =>
        {
            var consent = game.WaitForWindow<PrivacyWindowController>();
            var (refuse, accept) = (game.PixelOf(consent.cancelBtn.Node), game.PixelOf(consent.okBtn.Node));
            game.Click(consent.cancelBtn);
            var ok = game.WaitForWindow<InfoWindowController>().okBtn;
            var notice = game.PixelOf(ok.Node);
            game.Click(ok);
            game.Click(game.WaitForWindow<PrivacyWindowController>().okBtn);
            return (refuse, notice, accept, game.PixelOf(game.ReachTitle().playBtn.Node));
        });

        Open("Zandrel.Desktop", [], MachinesDrawing);
        game.WaitForLine("START LOAD: finish user sync");
        game.WaitForLine("Hider: window Open: ");
        ClickUntil(refuse, "Hider: window Open: ");
        ClickUntil(notice, "Hider: Closing window with name: ");
        Assert.DoesNotContain(game.Lines, line => line.Contains("START LOAD: TryCleanOldCache"));
        ClickUntil(accept, "START LOAD: TryCleanOldCache");
        game.WaitForLine("START LOAD: finish post load");

        ClickUntil(play, "Hider: trying show Loading");
        game.WaitForLine("Hider: Loading removed");
        desktop.Do("sleep 2 key alt+F4");
        AssertEndsCleanly();
    }

    [LinuxFact("Xvfb", "openbox", "xdotool")]
    public void ASwapDraggedOnALevelsBoardSpendsAMoveAndScores()
    {
        device.Launch(static game => game.SetUpPlayer(level: 2));
        Open(Program.Name, [Program.Demo, Program.Level, "2"], MachinesDrawing);
        var (movesBefore, pointsBefore) = ReadRest(game.WaitForLine(LevelDemo.RestLine));

        // A lost drag leaves the board at rest as it was, and is made again: a busy machine is slow to take a window's
        // first input.
        int Rests() => game.Lines.Count(line => line.Contains(LevelDemo.RestLine, StringComparison.Ordinal));
        var rests = Rests();
        for (var tries = 1; ; tries++)
        {
            var swap = game.Lines.Last(line => line.Contains(LevelDemo.SwapLine, StringComparison.Ordinal)).Split(' ');
            DragAcross(
                new(float.Parse(swap[^5]), float.Parse(swap[^4])),
                new(float.Parse(swap[^2]), float.Parse(swap[^1]))
            );
            if (SpinWait.SpinUntil(() => Rests() > rests, TimeSpan.FromSeconds(5)))
                break;
            Assert.True(tries < 5, "Drags of a swap that matches never moved the board");
        }

        var (movesAfter, pointsAfter) = ReadRest(
            game.Lines.Last(line => line.Contains(LevelDemo.RestLine, StringComparison.Ordinal))
        );
        Assert.InRange(movesAfter, 0, movesBefore - 1);
        Assert.InRange(pointsAfter, pointsBefore + 1, int.MaxValue);
        desktop.Do("key alt+F4");
        AssertEndsCleanly();
    }

    /// <summary>
    /// From an empty data folder, by the mouse alone: consent, Play, the first lesson's swap and enough swaps to win,
    /// and the win window's button. The game only tells where a player would press; every press comes from outside.
    /// </summary>
    [LinuxFact("Xvfb", "openbox", "xdotool")]
    public void ANewPlayerWinsTheFirstLessonByTheMouseAlone()
    {
        Open(Program.Name, [Program.Demo, Program.Walk], MachinesDrawing);
        game.Patience = TimeSpan.FromSeconds(90);
        while (true)
        {
            var hint = game.WaitForLine(WalkHints.HintLine);
            var words = hint[(hint.IndexOf(WalkHints.HintLine, StringComparison.Ordinal) + WalkHints.HintLine.Length)..]
                .Split(' ');
            if (words[0] == "click" && hint.EndsWith("next after level 1", StringComparison.Ordinal))
                break;
            Vector2 Pixel(int at) => new(float.Parse(words[at]), float.Parse(words[at + 1]));
            if (words[0] == "click")
                desktop.Do($"{MoveTo(Pixel(1))} click 1");
            else if (words[0] == "drag")
                DragAcross(Pixel(1), Pixel(3));
        }

        Assert.Contains(game.Lines, line => line.Contains("the lesson's swap", StringComparison.Ordinal));
        desktop.Do("key alt+F4");
        AssertEndsCleanly();
    }

    public void Dispose()
    {
        game?.Dispose();
        desktop.Dispose();
        device.Dispose();
    }

    void Open(string program, string[] scene, string drawing, params (string, string?)[] environment)
    {
        game = ChildProcess.Own(
            program,
            [.. scene, "--debug", "--size", "1280x720", "--data-dir", device.DataFolder],
            [.. desktop.Variables, ("SDL_AUDIO_DRIVER", "dummy"), .. environment]
        );
        game.WaitForLine($"{DesktopHost.FirstFrameMessage} {drawing}");
        window = desktop.Do($"search --sync --onlyvisible --name ^{GameWindow.Title}$");
        desktop.Do($"windowactivate --sync {window}");
    }

    void OpenDemo(string drawing, params (string, string?)[] environment)
    {
        Open(Program.Name, [Program.Demo], drawing, environment);
        game.WaitForLine("opened");
        AssertSwatchShows();
    }

    /// <summary>
    /// Clicks a screen pixel of the game, counted from the bottom left, until the game prints the line: a window may
    /// still be dropping in, and a busy machine draws slowly.
    /// </summary>
    void ClickUntil(Vector2 pixel, string line)
    {
        int Count() => game.Lines.Count(each => each.Contains(line, StringComparison.Ordinal));
        var before = Count();
        for (var tries = 1; ; tries++)
        {
            desktop.Do($"sleep 1 {MoveTo(pixel)} click 1");
            if (SpinWait.SpinUntil(() => Count() > before, TimeSpan.FromSeconds(2)))
                break;
            Assert.True(tries < 10, $"Clicks at {pixel} never led to \"{line}\"");
        }
        game.WaitForLine(line);
    }

    /// <summary>Presses on one screen pixel of the game and lets go on the other, moving in steps as a hand would.</summary>
    void DragAcross(Vector2 from, Vector2 to)
    {
        const int steps = 8;
        var moves = Enumerable
            .Range(1, steps)
            .Select(step => $"sleep 0.02 {MoveTo(Vector2.Lerp(from, to, (float)step / steps))}");
        desktop.Do($"{MoveTo(from)} mousedown 1 {string.Join(' ', moves)} mouseup 1");
    }

    /// <summary>The command that moves the pointer to a screen pixel of the game, counted from the bottom left.</summary>
    string MoveTo(Vector2 pixel) => $"mousemove --window {window} {pixel.X:F0} {view.Middle.Y * 2 - pixel.Y:F0}";

    /// <summary>The moves left and the points, as the level demo tells them when its board rests.</summary>
    static (int Moves, int Points) ReadRest(string line)
    {
        var words = line.Split(' ');
        return (int.Parse(words[^6]), int.Parse(words[^2]));
    }

    void Expect(string line, string afterCommand)
    {
        desktop.Do(afterCommand);
        game.WaitForLine(line);
    }

    /// <summary>The command that moves the pointer to the demo's widget of that type.</summary>
    string PointAt<T>()
    {
        var place = game.Lines.First(line => line.Contains($"{typeof(T).Name} at ")).Split(' ');
        var pixel = view.Middle + view.Scale * new Vector2(int.Parse(place[^2]), -int.Parse(place[^1]));
        return $"mousemove --window {window} {pixel.X:F0} {pixel.Y:F0}";
    }

    void AssertSwatchShows()
    {
        desktop.Do(PointAt<ColorFill>());
        Assert.True(SpinWait.SpinUntil(() => desktop.ColorUnderPointer() == DemoScene.SwatchColor, game.Patience));
    }

    void AssertEndsCleanly()
    {
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(
            game.Lines,
            line => line.Split(':')[0] is nameof(LogLevel.Error) or nameof(LogLevel.Exception)
        );
    }
}
