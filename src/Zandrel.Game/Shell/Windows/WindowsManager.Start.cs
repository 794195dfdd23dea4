namespace Zandrel.Game;

// The windows that stand between the start of the game and the map.
public sealed partial class WindowsManager
{
    public void ShowPrivatePravacyAccept(Action<bool>? onShowDone) =>
        Show<PrivacyWindowController>("Windows/WindowPrivacy")?.Load(onShowDone);

    /// <summary>Each side is its level and its coins.</summary>
    public void ShowCloudProgress(string[] localArgs, string[] cloudArgs) =>
        Show<CloudWindowController>("Windows/WindowCloud")?.Load(localArgs, cloudArgs);
}
