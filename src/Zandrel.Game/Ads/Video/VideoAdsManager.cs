namespace Zandrel.Game;

// TODO: the daily ladder of rewarded videos.
public sealed partial class VideoAdsManager
{
    public static VideoAdsManager Instance => field ??= new();

    public void StopTimer() { }
}
