namespace Zandrel.Game;

// The windows that show what a watched ad has brought.
public sealed partial class WindowsManager
{
    /// <summary>The thank-you window waits this long, so that it follows the ad's own closing.</summary>
    const float ThanksDelaySeconds = 0.4f;

    public void ShowVideoAdsPrize(VideoAdsLibItem videoItem, Action? callback) =>
        Show<VideoAdsRewardWindowController>("Windows/VideoAdsPrizeWindow")?.Load(videoItem, callback);

    public void ShowThanksForAdWatchingWindow(int bowCount) =>
        this.Invoke(
            ThanksDelaySeconds,
            () =>
            {
                Log.Info("ShowThanksForAdWatchingWindow");
                Show<ThanksForAdWatchingWindowController>("Windows/WindowThanksForAdWatching")?.Load(bowCount);
            }
        );
}
