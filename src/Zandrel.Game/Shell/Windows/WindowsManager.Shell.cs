namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the shell's own windows.
    public void ShowSettings() { }
}
