namespace Zandrel.Game;

// The shell's own windows: the settings and what they lead to.
public sealed partial class WindowsManager
{
    public void ShowSettings() => ShowWindow("Windows/WindowSettings");

    public void ShowNotifications() => ShowWindow("Windows/WindowNotifications");
}
