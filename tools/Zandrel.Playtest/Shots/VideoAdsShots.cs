namespace Zandrel.Playtest;

/// <summary>The TV with its ladder of video prizes, and the windows that show what an ad brought.</summary>
static class VideoAdsShots
{
    /// <summary>The map's TV button with its prize tag, shown as the map shows it once a video is at hand.</summary>
    [Shot]
    static void VideoButton(GameDriver game, Album album)
    {
        game.SetUpPlayer(12);
        game.ReachMap();
        game.WaitForMapAtRest();
        var button = Stage.FindAll<VideoAdsButtonController>(includeInactive: true).Single();
        button.Node.SetActive(true);
        button.SetPrize();
        game.RunFor(1);
        album.Take("map-video-button");
    }

    [Shot]
    static void VideoAds(GameDriver game, Album album)
    {
        var scene = game.ReachVideoAds(12, watchedToday: 3);
        album.Take("video-ladder");

        game.WatchVideoOnTv(scene);
        game.RunFor(0.3f);
        album.Take("video-ladder-turning");
        game.WaitForWindow<VideoAdsRewardWindowController>();
        album.Take("video-prize");

        game.Click(((VideoAdsRewardWindowController)game.TopWindow!)._continueBtn);
        game.RunFor(2);
        album.Take("video-ladder-next");

        WindowsManager.instance.ShowThanksForAdWatchingWindow(25);
        game.RunFor(1.2f);
        album.Take("ad-thanks");
    }
}
