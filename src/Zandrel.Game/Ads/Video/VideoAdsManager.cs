namespace Zandrel.Game;

/// <summary>
/// The daily ladder of rewarded videos: how many the player has watched today, which step comes next, and what a
/// completed step pays. The count belongs to one day of the month and starts again at 0 on the next.
/// </summary>
public sealed partial class VideoAdsManager
{
    static VideoAdsManager? created;

    /// <summary>The largest number of videos that any step asks for; the ladder is done when the count reaches it.</summary>
    public int maxShowVideosCount;

    /// <summary>
    /// Whether the ladder's catalog had steps when the manager was made. It is decided once: a manager made before the
    /// game data arrived keeps the TV off for the whole run, so nothing may ask for it that early.
    /// </summary>
    public bool loaded;

    VideoAdsManager()
    {
        if (VideoAdsLibrary.instance is not { items.Count: > 0 } ladder)
            return;
        loaded = true;
        maxShowVideosCount = ladder.MaxVideosWatchCount();
        TryUpdateDay();
    }

    /// <summary>The manager, made on first use; ask for it only once the game data has loaded.</summary>
    public static VideoAdsManager Instance => created ??= new();

    /// <summary>The manager if something has made it already, so that scene switches can stop its timer unasked.</summary>
    public static VideoAdsManager? Existing => created;

    static UserVideoAdsData Progress => UserData.instance.userVideoAds;

    static List<VideoAdsLibItem> Steps => VideoAdsLibrary.instance?.items ?? [];

    public bool AllWatched() => maxShowVideosCount - Progress.CountWatched <= 0;

    /// <summary>The step that the next videos work toward; of two that ask as many, the later one; null once all are done.</summary>
    public VideoAdsLibItem? GetCurrentVideoAdsItem()
    {
        VideoAdsLibItem? next = null;
        foreach (var step in Steps)
        {
            if (step.videosCount <= Progress.CountWatched || step.videosCount > maxShowVideosCount)
                continue;
            if (next is null || step.videosCount <= next.videosCount)
                next = step;
        }
        return next;
    }

    /// <summary>The step that today's count has just completed, if it completes one.</summary>
    public VideoAdsLibItem? TryGetRewardItem() => Steps.Find(step => step.videosCount == Progress.CountWatched);

    /// <summary>Counts one more video, and pays the step that it completes in the same save.</summary>
    public void VideoWatched()
    {
        Progress.CountWatched++;
        if (TryGetRewardItem() is { } completed)
            UserData.instance.ApplyDrops(completed.drops);
        UserData.instance.Save(true);
    }

    public bool CanShowVideoAds()
    {
        var isDotReached = IsDotReached;
        var isAdsAvailable = AdvertisementManager.Instance.CanShowAds(EAdsPlace.Tv) != EAdType.None;
        var allWatched = AllWatched();
        Log.Info(
            "can show video, target = "
                + isDotReached
                + " loaded= "
                + loaded
                + " isAdsAvailable = "
                + isAdsAvailable
                + " all watched = "
                + allWatched
                + "not show video"
                + Controls.instance.doNotShowVideo
        );
        return isAdsAvailable && IsLadderOpen();
    }

    /// <summary>Whether the player has a step of today's ladder to play, an ad to play it with aside.</summary>
    public bool IsLadderOpen() => loaded && IsDotReached && !AllWatched();

    static bool IsDotReached => UserData.instance.CurrentUnlockedLevel is { dotID: > LastDotWithoutVideos };

    /// <summary>The TV opens to players who have reached the tenth dot of the map.</summary>
    const int LastDotWithoutVideos = 9;
}
