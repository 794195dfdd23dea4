namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the common dialogs.
    public void ShowInfo(string title, string description, Action? callback = null) { }

    public void ShowInfoVirality(Action? callback) { }

    public void ShowConfirm(string title, string description, Action<bool>? callback) { }
}
