namespace Zandrel.Game;

/// <summary>An interstitial: every one that closes counts as watched, also when it stands in for a rewarded video.</summary>
public sealed class NetworkInterstitialAd(AdService adService, IAdApi adApi, IAdNetwork network)
    : NetworkAd(adService, adApi, EAdType.Interstitial, network)
{
    protected override AdFormat Format => AdFormat.Interstitial;

    public override void ShowAd(string source) =>
        ShowFullScreen(source, "Device network ShowAd interstitial isn't ready");

    protected override void Hidden()
    {
        SetStatus(EAdStatus.Watched);
        PerformOnAdClosed();
    }
}
