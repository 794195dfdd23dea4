/*
 * Decides at the close of a rewarded video whether it was watched or skipped, from a flag that the
 * reward event sets and each display resets.
 */
namespace Zandrel.Game;

/// <summary>A rewarded video: watched only when the network granted the reward during the show.</summary>
public sealed class NetworkRewardAd(AdService adService, IAdApi adApi, IAdNetwork network)
    : NetworkAd(adService, adApi, EAdType.Rewarded, network)
{
    bool _isUserRewardExists;

    protected override AdFormat Format => AdFormat.Rewarded;

    public override void ShowAd(string source) => ShowFullScreen(source, "Device network ShowAd rewarded isn't ready");

    protected override void Subscribe()
    {
        base.Subscribe();
        _network.RewardReceived += OnNetworkRewardReceived;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        _network.RewardReceived -= OnNetworkRewardReceived;
    }

    protected override void Displayed()
    {
        // A reward from the show before must not make this one count as watched.
        _isUserRewardExists = false;
        base.Displayed();
    }

    protected override void Hidden()
    {
        // Display then close gives `Skipped`; display, reward, then close gives `Watched`.
        SetStatus(_isUserRewardExists ? EAdStatus.Watched : EAdStatus.Skipped);
        PerformOnAdClosed();
    }

    void OnNetworkRewardReceived(string unitId) =>
        OnMine(
            unitId,
            () =>
            {
                // Set already here, so revenue recorded between the reward and the close carries
                // `Watched`.
                SetStatus(EAdStatus.Watched);
                _isUserRewardExists = true;
            }
        );
}
