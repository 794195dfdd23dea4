namespace Zandrel.Playtest;

/// <summary>The cheat menu of a debug build on the map and in a level, and two of its cheat windows.</summary>
static class CheatShots
{
    [Shot(Debug = true)]
    static void Cheats(GameDriver game, Album album)
    {
        game.ReachMap();
        game.WaitForMapAtRest();
        game.Step();
        game.ClickDebug("DEBUG");
        game.ClickDebug("Cheats");
        game.ClickDebug("DEBUG");
        game.Step();
        album.Take("cheats-map");

        game.ClickDebug("Server time");
        game.Step();
        game.TypeInDebugField(0, "31");
        game.TypeInDebugField(1, "12");
        album.Take("cheats-server-time");
        game.ClickDebug("Close");
        game.Step(2);

        game.StartLevel(25);
        game.Step();
        album.Take("cheats-level");

        game.ClickDebug("Win/Lose");
        game.Step();
        game.ClickDebug("OnTurn");
        album.Take("cheats-win-lose");
    }
}
