namespace Zandrel.Game;

/// <summary>The widgets of the no-lives window, and the states its buttons take.</summary>
public sealed class NoLivesWindowView : Component
{
    public required Button closeBtn;
    public required Button buyBtn;
    public required Button socialBtn;
    public required Label buyLabel;
    public required Label buyCountLabel;
    public required Button watchBtn;
    public required Label reduceTime;
    public required Label timeLeftTimer;
    public required Label mainTitle;
    public UiSprite? background;
    public EAdType _lastAdType;

    /// <summary>Only ever turns buttons off: the video timer alone turns the watch button back on.</summary>
    public void SetButtonActivity()
    {
        var user = UserData.instance;
        var infinite = BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR;
        if (user.buffs.ContainsKey(infinite) && user.IsInfinityLifeBuffActive(infinite) || user.life.isFull)
            buyBtn.IsEnabled = socialBtn.IsEnabled = watchBtn.IsEnabled = false;
        if (!DeviceInfo.IsNetworkAvailable())
            socialBtn.IsEnabled = watchBtn.IsEnabled = false;

        _lastAdType = AdvertisementManager.Instance.CanShowAds(EAdsPlace.Speed);
        if (
            user.paid
            || (user.CurrentUnlockedLevel?.dotID ?? 0) < Controls.instance.ads_interstitial_level
            || _lastAdType == EAdType.None
            || !NoLivesWindowController.IsVideoAllowedNow()
        )
            watchBtn.IsEnabled = false;
    }

    /// <summary>Counts down to the next life, once a second, until the lives are full.</summary>
    public IEnumerator<Wait> SetTimeLeft()
    {
        var locale = LocaleManager.instance;
        while (UserData.instance.life.GetTimeToNextAutoIncrement() is var left and > 0)
        {
            timeLeftTimer.Text = locale
                .GetItem("nolives-time-left-timer")
                .Replace("{time_left}", $"{left / 60:00}:{left % 60:00}");
            yield return Wait.Seconds(1);
        }
        timeLeftTimer.Text = locale.GetItem("nolives-full");
        SetButtonActivity();
    }

    public void SetBuyCountLabelText(string text) => buyCountLabel.Text = text;

    /// <summary>
    /// The coin stands on the buy button only beside a price: with full lives nothing is priced, and the grey button
    /// says only what it would do.
    /// </summary>
    public void ShowCoinByPrice()
    {
        if (buyBtn is KitButton { Coin: { } coin })
            coin.Node.SetActive(buyCountLabel.Text != "");
    }

    public void SetReduceTimeLabel(string text) =>
        reduceTime.Text = LocaleManager.instance.GetItem("nolives-reduce-time").Replace("{value}", text);
}
