namespace Zandrel.Game;

/// <summary>Asks the friend that a window's panels suggest for help, and signs the player in, for the windows of a level.</summary>
// TODO: the request to the friend through the social platform, which reports back whether it was delivered.
public sealed class SocialController(params WindowSocialPanelView[] views)
{
    public IReadOnlyList<WindowSocialPanelView> Views { get; } = views;

    /// <summary>Runs <paramref name="success"/> once the request has reached the friend; with no friend, says so.</summary>
    public void AskFriend(Action success)
    {
        if (LevelScene.levelData.friendForInvite is null)
            WindowsManager.instance.ShowInfoByKeys("no-friends-alert-title", "no-friends-alert-description");
    }

    public void Auth(Button button, Action<bool, string> callback) =>
        WindowsManager.instance.ShowAuthorize(callback, null, null);
}
