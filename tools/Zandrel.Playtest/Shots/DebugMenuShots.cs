namespace Zandrel.Playtest;

/// <summary>
/// The debug menu of a debug build over the map: folded, unfolded, with its monitors and with the console, whose
/// settings page is shown too.
/// </summary>
static class DebugMenuShots
{
    [Shot(Debug = true)]
    static void DebugMenu(GameDriver game, Album album)
    {
        game.ReachMap();
        game.WaitForMapAtRest();
        game.Step();
        album.Take("debug-menu-folded");

        game.ClickDebug("DEBUG");
        album.Take("debug-menu-unfolded");

        foreach (var label in new[] { "FPS", "Heap", "Memory", "FPS+Heap", "Screen" })
            game.ClickDebug(label);
        game.RunFor(1);
        album.Take("debug-monitors");

        foreach (var label in new[] { "FPS", "Heap", "Memory", "FPS+Heap", "Screen" })
            game.ClickDebug(label);
        game.ClickDebug("Console");
        game.ClickDebug("DEBUG");
        game.ExpectError(MissingText);
        LogFromGame(game, static () => LocaleManager.instance.GetItem(MissingText));
        game.RunFor(1);
        album.Take("debug-console");

        game.ClickDebug(LogConsole.FullScreenLabel);
        game.RunFor(0.5f);
        album.Take("debug-console-full");

        game.ClickDebug("Settings");
        game.Step();
        album.Take("debug-console-settings");
        game.ClickDebug("OK");
        game.Step();

        game.ClickDebug(HUDWidget.Console.MinimizeLabel);
        game.Step();
        album.Take("debug-console-minimised");
    }

    /// <summary>A text that a screen asks for and the table lacks: the game logs that as an error, with its trace.</summary>
    const string MissingText = "map-sign-harvest";

    /// <summary>
    /// Lets game code run inside a frame, as a timed call, and hands the console what the game logged meanwhile, as it
    /// would in a tester's session. An error's trace runs from the game's code through the frame loop; below that lie
    /// the driver's own frames, where a session has the window's loop, and the console is not shown those.
    /// </summary>
    static void LogFromGame(GameDriver game, Action gameCode)
    {
        var console = Stage.Find<HUDWidget.Console>()!;
        var logged = new List<LogEntry>();
        void Keep(LogEntry entry) => logged.Add(entry);
        console.Enabled = false;
        Log.Written += Keep;
        try
        {
            HUDMenu.Instance!.CallAfter(0, gameCode);
            game.Step();
        }
        finally
        {
            Log.Written -= Keep;
            console.Enabled = true;
        }
        foreach (var entry in logged)
            console.ConsoleLog(entry.Message, GameFrames(entry.StackTrace), DebugCallback.TypeOf(entry.Level));
    }

    /// <summary>
    /// The lines of a trace above the driver's frame loop, less the shot's own call that stands for a screen's.
    /// </summary>
    static string GameFrames(string trace) =>
        string.Join(
            Environment.NewLine,
            trace
                .Split(Environment.NewLine)
                .TakeWhile(static line => !line.Contains("at Zandrel.Playtest.GameDriver.", StringComparison.Ordinal))
                .Where(static line => !line.Contains("at Zandrel.Playtest.", StringComparison.Ordinal))
        );
}
