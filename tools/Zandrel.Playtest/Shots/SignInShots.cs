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

    /// <summary>The panel that a level window places beside itself for a guest.</summary>
    [Shot]
    static void SignInPanel(GameDriver game, Album album)
    {
        game.ReachMap();
        WindowsManager.instance.ShowStartLevel(LevelLibrary.instance.GetItem(1)!);
        var window = game.WaitForWindow<StartLevelWindowController>();
        var panel = (Screen.IsPortrait ? window.viewPortrait : window.viewLandscape)!.authPanel!;
        game.RunUntil(() => panel.Node.IsActiveInTree, description: "the sign-in panel");
        game.RunFor(1);
        album.Take("sign-in-panel");
    }
}
