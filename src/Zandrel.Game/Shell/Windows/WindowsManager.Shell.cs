namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the shell's own windows.
    public void ShowSettings() { }

    // TODO: the window's buttons call CloudDelegate.KeepLocalData and SetLocalData, then InvokeOnFinish(None).
    public void ShowCloudProgress(string[] localArgs, string[] cloudArgs) { }
}
