/*
 * Opens the settings window and gives it a second to settle before a test uses it, and picks the
 * notification layout that matches the screen's current orientation.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

static class SettingsRig
{
    public static SettingsWindowController OpenSettings(this GameDriver game)
    {
        Windows.ShowSettings();
        var settings = game.WaitForWindow<SettingsWindowController>();
        game.RunFor(1);
        return settings;
    }

    /// <summary>The layout that the screen shows now.</summary>
    public static NotificationsWindowView Visible(this GameDriver game, NotificationsWindowController window) =>
        Screen.IsPortrait ? window.portraitView : window.landscapeView;
}
