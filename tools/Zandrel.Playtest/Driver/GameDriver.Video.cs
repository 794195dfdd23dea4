namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>A player past that many levels who has watched that many videos today, on the TV at rest.</summary>
    public VideoAdsScene ReachVideoAds(int level, int watchedToday = 0)
    {
        SetUpPlayer(level);
        ReachMap();
        WaitForMapAtRest();
        var ladder = UserData.instance.userVideoAds;
        (ladder.CountWatched, ladder.CurrentDay) = (watchedToday, Clock.Now.Day);
        GlobalSceneManager.instance.ShowVideoAdv();
        var scene = WaitForScene<VideoAdsScene>();
        RunFor(SettleSeconds);
        return scene;
    }

    /// <summary>
    /// Plays one video to its end as the ad network reports it: first that it has started, then that it was watched.
    /// The attempt is begun as the play button begins it once a video is at hand.
    /// </summary>
    public void WatchVideoOnTv(VideoAdsScene scene, EAdStatus result = EAdStatus.Watched)
    {
        scene.videoShowed = true;
        scene.Lock();
        scene.OnCompletedShowAd(new(EAdType.Rewarded, EAdStatus.Started));
        Step();
        scene.OnCompletedShowAd(new(EAdType.Rewarded, result));
    }
}
