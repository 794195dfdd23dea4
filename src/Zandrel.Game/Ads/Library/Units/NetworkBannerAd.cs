/*
 * Keeps whether the banner is loaded and whether it is wanted on screen as two separate flags. A
 * show or hide changes the second at once, and `Loaded` obeys it, so a banner that loads while
 * unwanted is hidden.
 */
namespace Zandrel.Game;

/// <summary>A banner: it stays hidden after loading until a show asks for it.</summary>
public sealed class NetworkBannerAd(AdService adService, IAdApi adApi, IAdNetwork network)
    : NetworkAd(adService, adApi, EAdType.Banner, network)
{
    bool _isBannerLoaded;
    bool _isBannerShowed;

    /// <summary>
    /// `BaseAd` still writes its own stored value, but readers get this flag, so a close leaves the
    /// banner loaded until `PerformClear` or a failed load.
    /// </summary>
    public override bool IsLoaded => _isBannerLoaded;

    protected override AdFormat Format => AdFormat.Banner;

    public override void ShowAd(string source)
    {
        Log.Info("NetworkBannerAd ShowAd");
        _isBannerShowed = true;
        CreateCallbackId(source);
        _network.Show(_adUnitId);
    }

    public override void HideAd()
    {
        Log.Info("NetworkBannerAd HideAd");
        _isBannerShowed = false;
        _network.Hide(_adUnitId);
    }

    public override void PerformClear()
    {
        base.PerformClear();
        _isBannerLoaded = false;
    }

    protected override void Loaded()
    {
        SetStatus(EAdStatus.Available);
        // Set before the notification below, whose listeners may read `IsLoaded`.
        _isBannerLoaded = true;
        if (!_isBannerShowed)
            _network.Hide(_adUnitId);
        NotifyCompleteAdLoading(true);
    }

    protected override void LoadFailed(AdError error)
    {
        _isBannerLoaded = false;
        base.LoadFailed(error);
    }

    protected override void Hidden()
    {
        SetStatus(EAdStatus.Watched);
        PerformOnAdClosed();
    }
}
