namespace Zandrel.Game;

/// <summary>The unit ids of this build: the rewarded video and the interstitial. The banner has none.</summary>
public sealed class GameAdUnitIdData : AdUnitIdData
{
    static string _rewardedId => AppSettings.Text("ads.rewardedUnitId");
    static string _interstitialId => AppSettings.Text("ads.interstitialUnitId");

    public override string GetUnitId(EAdType adType) =>
        adType switch
        {
            EAdType.Rewarded => _rewardedId,
            EAdType.Interstitial => _interstitialId,
            _ => "",
        };
}
