namespace Zandrel.Game;

// The coins for a video that the player did not ask for.
public sealed partial class AdvertisementManager
{
    // TODO: the analytics context of a shown ad.
    public void ForceCreateLogHelper(EAdsPlace place, int stepId) { }

    /// <summary>Starts the cooldown of forced videos, and names the coins that watching this one earns.</summary>
    // TODO: the reward ladder of the ad settings.
    public int GenerateRewardMoney()
    {
        UserData.instance.lastHyperAdXShow = QBExtension.GetTimestamp();
        return 0;
    }

    // TODO: the coins and the thank-you window.
    public void ApplyReward(bool isWatched, int money) { }
}
