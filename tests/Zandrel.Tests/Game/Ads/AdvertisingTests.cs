using Zandrel.Sandbox;

namespace Zandrel.Tests;

public class AdvertisingTests
{
    [Fact]
    public void Smoke() =>
        Launch(static game =>
        {
            game.FinishLoading();
            game.WaitForAdsLoaded();
            game.WaitForAdsLoaded(EAdType.Interstitial);
            Assert.Equal(EAdType.Rewarded, AdvertisementManager.Instance.CanShowAds(EAdsPlace.Tv));
            var seen = new List<EAdStatus>();
            AdvertisementManager.Instance.ShowAd(EAdsPlace.Tv, EAdType.Rewarded, r => seen.Add(r.Status), 0);
            game.WatchAd();
            game.RunFor(1);
            Assert.Equal([EAdStatus.Started, EAdStatus.Watched], seen);
        });
}
