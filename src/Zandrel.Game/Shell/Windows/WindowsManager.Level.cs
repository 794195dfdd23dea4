namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the windows of a level.
    public void ShowNoLives() { }
}
