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
}
