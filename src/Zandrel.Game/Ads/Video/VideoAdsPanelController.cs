namespace Zandrel.Game;

/// <summary>
/// The ladder as one orientation shows it: the steps along a bar that fills as the day's videos are watched, the count
/// watched, and the time left until the ladder starts again.
/// </summary>
public sealed class VideoAdsPanelController : Component
{
    /// <summary>The bar's whole length, in the panel's units.</summary>
    public const float maxProgressWidth = 548;

    /// <summary>How far the marker stands back from the filled end, in the panel's units.</summary>
    const float MarkerInset = 5;

    const float ProgressSeconds = 1.5f;
    const int SecondsInDay = 86400;

    /// <summary>Where along the bar each slot's stretch starts and ends, in the panel's units.</summary>
    public static readonly (float Start, float End)[] LandscapeProgress =
    [
        (0, 65),
        (65, 131),
        (131, 242),
        (242, 310),
        (310, 419),
        (419, 484),
        (484, 548),
    ];

    /// <inheritdoc cref="LandscapeProgress"/>
    public static readonly (float Start, float End)[] PortraitProgress =
    [
        (0, 55),
        (55, 129),
        (129, 240),
        (240, 312),
        (312, 427),
        (427, 512),
        (512, 548),
    ];

    public required VideoAdsPanelItemController[] items;

    /// <summary>The part of the bar not yet filled, standing at its far end.</summary>
    public required Widget progressBar;

    /// <summary>The marker at the edge of the filled part; its animator's "Show" makes it bounce.</summary>
    public required Node progressAnimObject;

    public required Label countWatched;
    public required Label watchBtnLabel;
    public required Label timeLeft;
    public bool isPortrait;
    public List<VideoAdsLibItem> libItems = [];
    public bool needUpdateTime;

    FrameTask? progressMove;

    static UserVideoAdsData Progress => UserData.instance.userVideoAds;

    (float Start, float End)[] Segments => isPortrait ? PortraitProgress : LandscapeProgress;

    public void Load()
    {
        watchBtnLabel.Text = LocaleManager.instance.GetItem("scene-video-ads-btn");
        libItems = VideoAdsLibrary.instance?.items ?? [];
        LoadItems();
        SetWatchedCount();
        SetProgress(false);
        needUpdateTime = true;
    }

    public void UpdateItems(bool isActive, bool stateChanged)
    {
        foreach (var item in items)
            item.UpdateItem(isActive, stateChanged);
        SetProgress(isActive);
    }

    public void SetWatchedCount() =>
        countWatched.Text = $"{Progress.CountWatched}/{(libItems.Count > 0 ? libItems[^1].videosCount : 0)}";

    public VideoAdsPanelItemController? GetCurrentStateItem() =>
        Array.Find(items, item => item.currentState == VideoAdsPanelItemController.CURRENT_STATE);

    /// <summary>The slot that shows a step, if this panel has one for it.</summary>
    public VideoAdsPanelItemController? ItemOf(VideoAdsLibItem step) =>
        Array.Find(items, item => item.videoLibItem?.id == step.id);

    /// <summary>Sets the bar to how far today's count has come between the step before the next one and that one.</summary>
    public void SetProgress(bool showAnim)
    {
        if (!TryUnfilledWidth(out var width))
            return;
        progressAnimObject.XY = new(MarkerX(progressBar.Width), 0);
        if (!showAnim)
        {
            ShowProgress(width);
            return;
        }
        progressMove?.Stop();
        progressMove = StartTask(MoveProgress(progressBar.Width, width));
        progressAnimObject.Find<StateAnimator>()?.SetTrigger("Show");
    }

    /// <summary>The length of the bar still to fill; false when the next step has no slot here.</summary>
    public bool TryUnfilledWidth(out float width)
    {
        width = 0;
        var current = VideoAdsManager.Instance.GetCurrentVideoAdsItem();
        if (current is null)
            return true;
        var index = Array.FindIndex(items, item => item.videoLibItem?.id == current.id);
        if (index < 0 || index >= Segments.Length)
            return false;
        width = UnfilledWidth(Segments[index], current, Progress.CountWatched);
        return true;
    }

    /// <summary>The filled part ends inside the next step's stretch, as far along it as the videos since the step before.</summary>
    public static float UnfilledWidth((float Start, float End) segment, VideoAdsLibItem current, int countWatched)
    {
        var previous = VideoAdsLibrary.instance.GetPreviosItemByVideoWatch(current.videosCount);
        var span = current.videosCount - (previous?.videosCount ?? 0);
        var done = countWatched - (previous?.videosCount ?? 0);
        return maxProgressWidth - segment.Start - (segment.End - segment.Start) / span * done;
    }

    /// <summary>The time left until the ladder starts again, as hours, minutes and seconds.</summary>
    public static string TimeLeftText(int secondsSinceMidnight) =>
        QBExtension.SecondsToTime(SecondsInDay - secondsSinceMidnight, showHours: true);

    protected override void OnFrame()
    {
        if (needUpdateTime)
            timeLeft.Text = TimeLeftText(VideoAdsManager.Instance.GetTimeToUpdate());
    }

    protected override void OnDestroy() => needUpdateTime = false;

    void LoadItems()
    {
        if (libItems.Count < items.Length)
            Log.Error("video ads in library less than necessary, needed " + items.Length + " items");
        for (var index = 0; index < items.Length; index++)
        {
            // A slot beyond the catalog's end stays hidden rather than show a step that does not exist.
            items[index].Node.SetActive(index < libItems.Count);
            if (index < libItems.Count)
                items[index].Load(libItems[index], isPortrait);
        }
    }

    static float MarkerX(float unfilledWidth) => maxProgressWidth - MarkerInset - unfilledWidth;

    void ShowProgress(float width)
    {
        progressBar.Width = width;
        progressAnimObject.XY = new(MarkerX(width), 0);
    }

    IEnumerator<Wait> MoveProgress(float from, float to)
    {
        for (var seconds = 0f; seconds < ProgressSeconds; seconds += Time.Delta)
        {
            ShowProgress(float.Lerp(from, to, Curve.EaseOut.Evaluate(seconds / ProgressSeconds)));
            yield return Wait.Frame;
        }
        ShowProgress(to);
    }
}
