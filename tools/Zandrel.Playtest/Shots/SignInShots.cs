namespace Zandrel.Playtest;

/// <summary>The sign-in window from the title, the VK banner over the map, and the sign-in panel beside a level window.</summary>
static class SignInShots
{
    [Shot]
    static void SignInWindow(GameDriver game, Album album)
    {
        game.Click(game.ReachTitle().socialBtn);
        game.WaitForWindow<WindowAuthController>();
        game.RunFor(1);
        album.Take("sign-in-window");
    }

    /// <summary>No screen of the game opens the banner, so the shot opens it.</summary>
    [Shot]
    static void VkBanner(GameDriver game, Album album)
    {
        game.ReachMap();
        WindowsManager.instance.ShowVKBanner(dontLoadMapOnSuccess: false);
        game.WaitForWindow<VKBannerWindowController>();
        game.RunFor(1);
        album.Take("vk-banner");
    }

    [Shot]
    static void SignInPanel(GameDriver game, Album album)
    {
        game.ReachMap();
        WindowsManager.instance.ShowStartLevel(LevelLibrary.instance.GetItem(1)!);
        var window = game.WaitForWindow<StartLevelWindowController>();
        var panel = AddPanelBeside(window);
        game.RunFor(1);
        panel.Animate();
        game.RunFor(1);
        album.Take("sign-in-panel");
    }

    /// <summary>Right of a landscape window, below a portrait one, clear of the window's cat.</summary>
    static AuthPanelController AddPanelBeside(StartLevelWindowController window)
    {
        var (shown, hidden) = Screen.IsPortrait
            ? (new Vector2(96, -464), new Vector2(96, -900))
            : (new Vector2(488, 152), new Vector2(900, 152));
        return AuthPanelTemplate.AddTo(window.GetBody(), window, shown, hidden);
    }
}
