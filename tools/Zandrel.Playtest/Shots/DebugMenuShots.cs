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
        Log.Info("Loaded the map");
        Log.Warning("The server answered <slowly> & late");
        game.ExpectError("No reply");
        Log.Error("No reply from the server");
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
}
