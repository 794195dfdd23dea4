/*
 * Photographs the friends screen and two friends windows, each shot starting from its own sign-in
 * through the title's social button. SignIn leaves the map at rest with friends loaded and no
 * window open, which the shots rely on before they open a screen or window of their own.
 */
using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>The friends screen's two tabs, the friends window and the return-a-friend window, for a VK player.</summary>
static class FriendsSceneShots
{
    static void SignIn(GameDriver game)
    {
        game.SetUpPlayer(level: 8);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(SandboxVk.KnownAccounts[0].FullName);
        game.WaitForScene<MapScene>();
        // Friends may be loaded while the loading window still covers the map, so both conditions
        // are waited for.
        game.RunUntil(() => FriendsManager.AreFriendsLoaded && !WindowsManager.instance.IsLoadingShown);
        game.WaitForMapAtRest();
        // Closes the windows from the top down, however many have opened. It ends only when none
        // is left, so each must close on Escape.
        while (game.TopWindow is not null)
        {
            game.Tap(Key.Escape);
            game.RunFor(1);
        }
    }

    [Shot]
    static void FriendsScreen(GameDriver game, Album album)
    {
        SignIn(game);
        game.Click(MapUI.instance!.friendsBtn);
        game.WaitForScene<FriendsScene>();
        game.RunFor(3);
        album.Take("friends-invite");

        game.Click(FriendsScene.instance!.InGameFriendsTabToggle);
        game.RunFor(2);
        album.Take("friends-playing");
    }

    [Shot]
    static void FriendsWindow(GameDriver game, Album album)
    {
        SignIn(game);
        WindowsManager.instance.ShowAllFriends(false);
        game.WaitForWindow<TabFriendsWindowController>();
        game.RunFor(3);
        album.Take("friends-window-playing");

        // The tab belongs to the window instance, so it is fetched again from the open window.
        game.Click(game.WaitForWindow<TabFriendsWindowController>().allFriendsTabToggle);
        game.RunFor(2);
        album.Take("friends-window-invite");
    }

    [Shot]
    static void ReturnFriend(GameDriver game, Album album)
    {
        SignIn(game);
        WindowsManager.instance.ShowReturnFriend();
        game.WaitForWindow<ReturnFriendWindowController>();
        game.RunFor(2);
        album.Take("return-friend");
    }
}
