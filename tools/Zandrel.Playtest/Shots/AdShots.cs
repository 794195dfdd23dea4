/*
 * Photographs the sandbox's ads where the game shows them: a rewarded one taken from the continue
 * offer, and an interstitial over the level-fail window. Both shots set up the player and wait for
 * ads to load before they open the window that needs them.
 */
using Zandrel.Sandbox;

namespace Zandrel.Playtest;

static class AdShots
{
    /// <summary>The sandbox's ad over the continue offer: while it plays, and once it has earned its reward.</summary>
    [Shot]
    static void SandboxAds(GameDriver game, Album album)
    {
        game.SetUpPlayer(3);
        game.WaitForAdsLoaded();
        UserData.instance.money.SetCount(CurrencyLibrary.Coins, 0);
        // One move against a goal of 30 reds, on a board of 18 gems, steers the level to its
        // continue offer.
        game.StartLevel(
            "moves 1\ncontinue more-moves\nstars 500 1000 1500\ngoal gems 30 red\nR R G R B Y\nB Y B Y G B\nG B Y G Y R"
        );
        var offer = game.WaitForContinueOffer();
        game.RunFor(1);
        game.Click(offer.view.adsPanel.buttonObject);
        var ad = game.WaitForAd();
        game.RunFor(1.5f);
        album.Take("ad-playing");
        game.RunUntil(() => ad.HasPlayedOut, description: "the ad's end");
        game.Step(2);
        album.Take("ad-played-out");
        game.WatchAd();
    }

    /// <summary>The no-lives window once a video is on offer there, and the interstitial that the level-fail window shows.</summary>
    [Shot]
    static void VideoOffers(GameDriver game, Album album)
    {
        game.SetUpPlayer(16);
        game.WaitForAdsLoaded();
        game.WaitForAdsLoaded(EAdType.Interstitial);
        game.ReachMap();
        // Taking away the whole count leaves zero whatever the player started with: 5 + (-5) = 0.
        UserData.instance.life.ChangeCount(-UserData.instance.life.count);
        WindowsManager.instance.ShowNoLives();
        game.WaitForWindow<NoLivesWindowController>();
        game.RunFor(1);
        album.Take("no-lives-video");
        game.Tap(Key.Escape);

        // The lives emptied for the first picture are given back before a level is started.
        UserData.instance.life.RestoreFully();
        game.StartLevel("moves 1\nstars 500 1000 1500\ngoal gems 30 red\nR R G R B Y\nB Y B Y G B\nG B Y G Y R");
        // The level is marked as done by hand, since the fail window is opened directly instead of
        // by playing to a loss.
        LevelScene.playDone = true;
        WindowsManager.instance.ShowLevelFail(game.Level);
        game.WaitForAd();
        game.RunFor(1);
        album.Take("ad-interstitial");
        game.PressOnAd(SandboxAd.Skip);
        game.RunFor(1);
        album.Take("ad-thanks");
    }
}
