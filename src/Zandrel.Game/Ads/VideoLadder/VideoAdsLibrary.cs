namespace Zandrel.Game;

/// <summary>The daily ladder of prizes for rewarded videos.</summary>
public sealed class VideoAdsLibrary : Catalog<VideoAdsLibrary, VideoAdsLibItem>
{
    public int MaxVideosWatchCount() => items.MaxBy(step => step.videosCount)?.videosCount ?? 0;

    /// <summary>The highest step that takes fewer videos than that.</summary>
    public VideoAdsLibItem? GetPreviosItemByVideoWatch(int countWatchVideo) =>
        items.Where(step => step.videosCount > 0 && step.videosCount < countWatchVideo).MaxBy(step => step.videosCount);
}

public sealed class VideoAdsLibItem : BaseLibItem
{
    /// <summary>How many videos, counted over the whole day, complete this step.</summary>
    public int videosCount;
    public Drops drops = new();
}
