namespace Zandrel.Game;

public sealed partial class VideoAdsManager
{
    /// <summary>The ladder's day has ended and its prizes start again.</summary>
    public event Action? onDayChanged;

    // TODO: counts down to the ladder's next day, and calls EndDay then.
    public void StartTimer() { }

    // TODO: whether the ladder has a video left for today.
    public bool CanShowVideoAds() => false;

    void EndDay() => onDayChanged?.Invoke();
}
