/*
 * Drives both debug consoles, HUDWidget.Console and MobileConsole, inside launched games: a test
 * opens one through the debug menu, writes to Log, steps the game so that the entries are drawn,
 * then reads the drawn texts, the controls or the console's own lists. OpenConsole and ShowAnError
 * do the common part of that path. Tests that count from the start of logResults clear it first,
 * so that lines logged during start-up cannot shift the positions. Errors are announced with
 * ExpectError before they are logged. The remote text and the anchoring are plain functions, so
 * their tests call them directly under LaunchBare.
 */
namespace Zandrel.Tests;

public class DebugConsoleTests
{
    static readonly LaunchOptions DebugBuild = new() { Debug = true };

    /// <summary>Opens the console from the debug menu, as a tester does.</summary>
    /// <summary>Logs one error, "Lost the board", in an open console, and gives the texts that it then shows.</summary>
    static (HUDWidget.Console Console, List<string> Shown) ShowAnError(GameDriver game)
    {
        var console = OpenConsole(game);
        // With the list emptied, the one error logged below sits at index 0, where the trace test
        // looks for it.
        console.logResults.Clear();
        game.ExpectError("Lost the board");
        Log.Error("Lost the board");
        game.Step(2);
        // The texts are copied into a list, so frames stepped later cannot change what the caller
        // compares.
        return (console, Gui.TextsShown.ToList());
    }

    /// <summary>
    /// Leaves the console open and the menu folded. Nothing is checked here: if the console did not
    /// open, the result is null and the caller fails at its first use of it.
    /// </summary>
    static HUDWidget.Console OpenConsole(GameDriver game)
    {
        game.SkipTitle();
        game.Step();
        game.ClickDebug("DEBUG");
        game.ClickDebug("Console");
        // A second press on "DEBUG" folds the menu again, so its toggles are gone before a test
        // looks for the console's own controls.
        game.ClickDebug("DEBUG");
        game.Step();
        return Stage.Find<HUDWidget.Console>()!;
    }

    /// <summary>
    /// Two entries collapse only when type, message and trace all agree. The warning and the error
    /// share their message yet both stay, while the fifth entry repeats the third in full and goes:
    /// six entries become five.
    /// </summary>
    [Fact]
    public void TheConsoleColoursEachKindAndCollapsesOnlyWholeRepeats() =>
        Launch(
            game =>
            {
                var console = OpenConsole(game);
                console.logResults.Clear();
                game.ExpectError("Lost the board");
                game.ExpectError("Broken");
                Log.Info("Loaded");
                Log.Warning("Lost the board");
                Log.Error("Lost the board");
                Log.Exception(new InvalidOperationException("Broken"));
                // Fed in directly with the trace of entry 2, the error just logged. Another
                // Log.Error call would stand on another source line, so its trace would differ and
                // it would be no whole repeat.
                console.ConsoleLog("Lost the board", console.logResults[2].stackTrace, LogType.Error);
                console.ConsoleLog("Checked", "", LogType.Assert);
                game.Step();

                // Taken before collapsing, so there is one colour for each of the six entries in
                // the order they were logged; errors and exceptions share red.
                var colours = console.resLogList.ConvertAll(entry => console.ColorOf(entry.type));
                Assert.Equal(
                    [
                        Color.White,
                        Color.Hex(0xFFFF00),
                        Color.Hex(0xFF0000),
                        Color.Hex(0xFF0000),
                        Color.Hex(0xFF0000),
                        Color.Hex(0xFF00FF),
                    ],
                    colours
                );

                game.ClickDebug(LogConsole.FullScreenLabel);
                // Presses on the window closer together would count as the double tap that offers "Copy".
                game.RunFor(0.5f);
                game.ClickDebug("Settings");
                game.ClickDebug("Collapse");
                game.ClickDebug("OK");
                game.Step();
                Assert.Equal(
                    ["Loaded", "Lost the board", "Lost the board", "InvalidOperationException: Broken", "Checked"],
                    console.resLogList.ConvertAll(entry => entry.message)
                );
                // Three are the error, the exception and the repeated error: collapsing hides the
                // repeat but does not take it from the count, and neither the warning nor the
                // assertion adds to it.
                Assert.Equal(3, console.errorCount);
            },
            DebugBuild
        );

    [Fact]
    public void AWordThatALogLineColoursShowsInItsColourNotAsMarkup() =>
        Launch(
            game =>
            {
                var console = OpenConsole(game);
                console.logResults.Clear();
                Log.Info("Ping has been successfully done, internet is <color=green>available</color>");
                game.Step(2);

                // Single then also proves that the line is drawn as one text, not cut into a piece
                // for each colour.
                var shown = Gui.TextsShown.Where(text => text.Contains("internet", StringComparison.Ordinal)).ToList();
                // The view may wrap the line at its width, so each line end is read as a space. A
                // tag left in as plain text would break the match.
                Assert.Equal(
                    "Ping has been successfully done, internet is available",
                    Assert.Single(shown).ReplaceLineEndings(" ")
                );
            },
            DebugBuild
        );

    /// <summary>
    /// An error shows its message over its whole stack trace, every frame as the runtime wrote it, the logger's among
    /// them; the trace names its files from the repository's root, never from the folder of the machine that built it.
    /// </summary>
    [Fact]
    public void AnErrorShowsItsMessageOverItsWholeTraceAndNoFolderOfTheBuild() =>
        Launch(
            game =>
            {
                var (console, texts) = ShowAnError(game);

                // Long frames break inside the console's width, wherever their letters reach its edge.
                static string Letters(string text) => string.Concat(text.Where(static c => !char.IsWhiteSpace(c)));
                // Whitespace is stripped from the drawn texts and the expected trace alike, so
                // wrapping cannot matter; this is also why the message is looked up as
                // "Losttheboard".
                var shown = texts.Select(Letters).ToList();
                var trace = shown[shown.IndexOf("Losttheboard") + 1];
                Assert.Equal(Letters(console.logResults[0].stackTrace), trace);
                Assert.Contains("atZandrel.Platform.Log.Error", trace, StringComparison.Ordinal);
                // "/_/" stands for the repository's root in the built paths. The space after "in"
                // has been stripped, hence "in/_/".
                Assert.Contains(
                    "in/_/tests/Zandrel.Tests/Game/Analytics/DebugConsoleTests.cs:line",
                    trace,
                    StringComparison.Ordinal
                );
                // Fails on a frame such as "in/home/…", where "in/" is followed by anything but
                // "_/".
                Assert.DoesNotMatch("in/(?!_/)", trace);
            },
            DebugBuild
        );

    /// <summary>Every frame of a trace begins at the left edge of the view, the first one as the others.</summary>
    [Fact]
    public void AnErrorsTraceStartsFlushWithItsFrames() =>
        Launch(
            game =>
            {
                // The texts keep their spaces here, since the leading ones are what is tested: the
                // runtime indents each frame of a trace before its "at".
                var (_, shown) = ShowAnError(game);
                var trace = shown[shown.IndexOf("Lost the board") + 1];
                // The view drops the spaces that open each later line, so the first must come without them.
                Assert.StartsWith("at ", trace, StringComparison.Ordinal);
            },
            DebugBuild
        );

    [Fact]
    public void AMinimisedConsoleCountsTheErrorsAndItsCountRestoresIt() =>
        Launch(
            game =>
            {
                var console = OpenConsole(game);
                // Errors from start-up may already be counted, so the later figures are taken
                // relative to this one.
                var before = console.errorCount;
                game.ClickDebug(HUDWidget.Console.MinimizeLabel);
                // The frame right after: a window asked for below the screen's edge is drawn inside it at once.
                Assert.InRange(game.DebugControl(before.ToString())!.Value.Y, 0, Screen.Height);
                // One announcement serves both the error and the exception below, as both carry
                // this text.
                game.ExpectError("No reply");
                Log.Error("No reply");
                Log.Warning("Slow reply");
                Log.Exception(new TimeoutException("No reply"));
                game.Step();

                // The error and the exception count and the warning does not, so a console that
                // stood at 0 now shows "2". The number is itself the label of the minimised
                // window's button, so the button must be looked up under its new value.
                var count = (before + 2).ToString();
                Assert.Null(game.DebugControl(LogConsole.FullScreenLabel));
                game.ClickDebug(count);
                game.Step();

                Assert.False(console.isMinimize);
                Assert.NotNull(game.DebugControl(LogConsole.FullScreenLabel));
                // Restoring puts the window back at its anchor, not where the minimised one lay.
                Assert.Equal(
                    LogConsole.Anchored(console.anchor, console.winSize, Gui.ScreenSize).Position,
                    console.consoleRect.Position
                );
            },
            DebugBuild
        );

    [Fact]
    public void ADoubleTapOffersCopyWhichPutsTheWholeLogOnTheClipboardOnce() =>
        Launch(
            game =>
            {
                var console = OpenConsole(game);
                console.logResults.Clear();
                Log.Info("first");
                Log.Warning("second");
                // Full screen puts the window under the middle of the screen, where the taps land.
                game.ClickDebug(LogConsole.FullScreenLabel);
                var middle = new Vector2(Screen.Width / 2, Screen.Height / 2);
                // Keeps the press on the full-screen button from counting as the first of two
                // taps.
                game.RunFor(0.5f);

                game.Click(middle);
                game.RunFor(0.5f);
                game.Click(middle);
                // The first two taps are half a second apart and must offer nothing; the third
                // follows the second at once and makes the pair.
                var afterSlowTaps = game.DebugControl(HUDWidget.Console.CopyLabel);
                game.Click(middle);
                game.Step();
                game.ClickDebug(HUDWidget.Console.CopyLabel);
                game.Step();

                Assert.Null(afterSlowTaps);
                // Each message ends in its own newline, the last one too.
                Assert.Equal("first\nsecond\n", game.Window.Clipboard);
                Assert.Null(game.DebugControl(HUDWidget.Console.CopyLabel));
            },
            DebugBuild
        );

    /// <summary>
    /// The message and the trace are escaped separately, then wrapped in tags, and newlines in the
    /// trace turn into "&lt;br&gt;". With an empty trace only the message and its closing
    /// "&lt;br&gt;" remain. These colours are not the window's: a plain line is green here and
    /// white there.
    /// </summary>
    [Theory]
    [InlineData(
        "Reply <b>ok</b> & \"done\"",
        LogType.Warning,
        "",
        "<font color=\"#FFA500\">Reply &lt;b&gt;ok&lt;/b&gt; &amp; &quot;done&quot;</font><br>"
    )]
    [InlineData(
        "Lost",
        LogType.Error,
        "at <Main>\nat Run",
        "<font color=\"red\">Lost</font><br><font color=\"#ff6400\">at &lt;Main&gt;<br>at Run</font>"
    )]
    [InlineData("Checked", LogType.Assert, "", "<font color=\"magenta\">Checked</font><br>")]
    [InlineData("Loaded", LogType.Log, "", "<font color=\"green\">Loaded</font><br>")]
    public void TheRemoteTextIsColouredByKindWithTheLogTextEscaped(
        string message,
        LogType type,
        string stack,
        string html
    ) => LaunchBare(_ => Assert.Equal(html, HUDWidget.Console.DetectLogColor(message, type, stack)));

    /// <summary>
    /// For a 400 by 300 window on 1280 by 720, the far edges give 1280 - 400 = 880 and 720 - 300 =
    /// 420, and the centred axes half of that, 440 and 210. A value outside the enum falls back to
    /// the top left corner.
    /// </summary>
    [Theory]
    [InlineData(LogConsole.Anchor.BottomRight, 880, 420)]
    [InlineData(LogConsole.Anchor.Top, 440, 0)]
    [InlineData(LogConsole.Anchor.Left, 0, 210)]
    [InlineData((LogConsole.Anchor)9, 0, 0)]
    public void TheWindowStartsAnchoredToItsEdgeOfTheScreen(LogConsole.Anchor anchor, float x, float y) =>
        LaunchBare(_ =>
        {
            var rect = LogConsole.Anchored(anchor, new(400, 300), new(1280, 720));
            Assert.Equal((x, y), (rect.X, rect.Y));
        });

    [Fact]
    public void TheOldConsoleListsWhatTheErrorReporterPassesOn() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                game.ClickDebug("DEBUG");
                game.ClickDebug("Old console");
                game.Step();
                var console = Stage.Find<MobileConsole>()!;
                Log.Warning("Slow reply");
                game.Step();

                // Only the last entry is read, so whatever start-up logged before it does not
                // matter.
                Assert.Equal(LogType.Warning, console.logResults[^1].type);
                Assert.Equal("Slow reply", console.logResults[^1].message);
                Assert.Equal((float)Screen.Width / Screen.Height, console.deviceAspect);
            },
            DebugBuild
        );

    /// <summary>
    /// The old console's size follows the screen's shape: upright, a small one leaves its log a sliver shorter than
    /// the scroll bar's least thumb, or nothing, under its buttons.
    /// </summary>
    [Fact]
    public void TheOldConsoleStillDrawsWhenItsWindowLeavesTheLogNoRoom() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                game.ClickDebug("DEBUG");
                game.ClickDebug("Old console");
                game.ClickDebug("DEBUG");
                game.Step();
                var console = Stage.Find<MobileConsole>()!;
                // Runs through the heights 20, 24 and so on up to 256, drawing one frame at each,
                // so the log's share passes from nothing through the sliver to real room.
                foreach (var height in Enumerable.Range(5, 60).Select(step => step * 4f))
                {
                    // The position is worked out anew for each height, so the window keeps to its
                    // anchor as it grows.
                    console.consoleRect = LogConsole.Anchored(console.anchor, new(186, height), Gui.ScreenSize);
                    game.Step();
                }

                Assert.NotNull(game.DebugControl("Clear"));
            },
            new() { Debug = true, Portrait = true }
        );
}
