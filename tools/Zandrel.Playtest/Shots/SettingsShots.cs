/*
 * Opens the same settings window from three places, the title, the map and a running level, and
 * photographs it in each. The notification settings are opened while the guest's settings are
 * still up, so they lie on top.
 */
namespace Zandrel.Playtest;

/// <summary>The settings, for each kind of player and screen, and the notification settings over them.</summary>
static class SettingsShots
{
    static WindowsManager Windows => WindowsManager.instance;

    [Shot]
    static void SettingsGuest(GameDriver game, Album album)
    {
        game.ReachTitle();
        Windows.ShowSettings();
        game.WaitForWindow<SettingsWindowController>();
        game.RunFor(1);
        album.Take("settings-guest");

        Windows.ShowNotifications();
        game.WaitForWindow<NotificationsWindowController>();
        game.RunFor(1);
        album.Take("settings-notifications");
    }

    [Shot]
    static void SettingsSignedIn(GameDriver game, Album album)
    {
        game.ReachMap();
        // No sign-in takes place: the flag, the name and the id are written straight into the
        // player's state, before the window opens to show them.
        SettingsManager.SetSynchronized(true);
        UserData.instance.firstName = "Alexandra";
        UserData.instance.uid = "1048576";
        Windows.ShowSettings();
        game.WaitForWindow<SettingsWindowController>();
        game.RunFor(1);
        album.Take("settings-signed-in");
    }

    [Shot]
    static void SettingsPause(GameDriver game, Album album)
    {
        game.StartLevel(1);
        Windows.ShowSettings();
        game.WaitForWindow<SettingsWindowController>();
        game.RunFor(1);
        album.Take("settings-pause");
    }
}
