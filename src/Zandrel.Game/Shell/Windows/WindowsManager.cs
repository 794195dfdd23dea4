namespace Zandrel.Game;

// TODO: the window manager.
public sealed partial class WindowsManager : Component
{
    public static WindowsManager instance = null!;

    public void ShowInfo(string title, string description, Action? callback = null) { }

    public void ShowBank() { }

    public void ShowNoLives() { }

    public void ShowSettings() { }

    public void HideLoading() { }

    public void ShowInfoVirality(Action? callback) { }

    // TODO: the window's buttons call CloudDelegate.KeepLocalData and SetLocalData, then InvokeOnFinish(None).
    public void ShowCloudProgress(string[] localArgs, string[] cloudArgs) { }

    protected override void OnCreate() => instance = this;
}
