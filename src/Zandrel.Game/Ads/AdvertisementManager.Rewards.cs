namespace Zandrel.Game;

// The coins of the interstitial that opens with the level-fail window: drawn before it shows, paid when it closes.
public sealed partial class AdvertisementManager
{
    /// <summary>Starts a log context for a show whose reward is drawn before it.</summary>
    public void ForceCreateLogHelper(EAdsPlace place, int stepId) =>
        _currentLogHelper = new(AdvertisingLogHelper.ConvertAdPlaceToStr(place), stepId);

    /// <summary>Starts the cooldown of forced videos, and draws the coins that watching this one earns.</summary>
    public int GenerateRewardMoney()
    {
        UserData.instance.lastHyperAdXShow = QBExtension.GetTimestamp();
        var money = GameAdsController?.GenerateRewardMoney() ?? 0;
        SetInterstitialRewardMoney(money);
        return money;
    }

    public void SetInterstitialRewardMoney(int rewardMoney)
    {
        if (_currentLogHelper is null)
        {
            Log.Warning("Init _currentLogHelper before SetInterstitialRewardMoney value");
            return;
        }
        _currentLogHelper.SetHardGain(rewardMoney);
    }

    /// <summary>Adds the coins to the wallet, unsaved, and thanks the player with the amount when asked to.</summary>
    public void ApplyReward(bool showRewardWindow, int rewardAmount)
    {
        if (UserData.instance is not { } user)
        {
            Log.Warning("ApplyReward UserData.instance is null!");
            return;
        }
        user.money.AddCount(CurrencyLibrary.Coins, rewardAmount);
        if (showRewardWindow)
            WindowsManager.instance.ShowThanksForAdWatchingWindow(rewardAmount);
    }
}
