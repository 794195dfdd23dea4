namespace Zandrel.Playtest;

/// <summary>The debug tools with windows of their own: the old and the remote console, and cheat windows.</summary>
static class DebugToolShots
{
    [Shot(Debug = true)]
    static void DebugTools(GameDriver game, Album album)
    {
        game.ReachMap();
        game.WaitForMapAtRest();
        game.Step();
        game.ClickDebug("DEBUG");
        game.ClickDebug("Old console");
        game.ClickDebug("DEBUG");
        // A screen asks for a text that the table lacks: the game's own lines of each kind, as a session logs them.
        game.ExpectError("There is no text");
        HUDMenu.Instance!.CallAfter(0, static () => LocaleManager.instance.GetItem("map-sign-harvest"));
        game.Step(2);
        album.Take("debug-old-console");

        game.ClickDebug("DEBUG");
        game.ClickDebug("Old console");
        game.ClickDebug("Remote console");
        game.ClickDebug("DEBUG");
        game.Step(2);
        album.Take("debug-remote-console");

        game.ClickDebug("DEBUG");
        game.ClickDebug("Remote console");
        game.ClickDebug("Cheats");
        game.ClickDebug("DEBUG");
        game.Step();

        foreach (var (label, shot) in new[] { ("Level up", "level-up"), ("Mail", "mail"), ("Boosts", "boosts") })
        {
            game.ClickDebug(label);
            game.Step(2);
            album.Take("cheats-" + shot);
            game.ClickDebug("Close");
            game.Step(2);
        }

        game.StartLevel(25);
        game.Step();
        game.ClickDebug("Gems");
        game.Step(2);
        album.Take("cheats-gems");
    }
}
