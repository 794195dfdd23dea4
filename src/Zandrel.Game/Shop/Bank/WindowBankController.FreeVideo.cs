using static Zandrel.Game.Request;

namespace Zandrel.Game;

/// <summary>The free coins of a video, once per cool-down, counted on the local clock.</summary>
public sealed partial class WindowBankController
{
    static int Now => QBExtension.GetTimestamp();

    static int Cooldown => Controls.instance.deltaWatch;

    /// <summary>As for the lives' clock: a last video this far ahead of the clock means the clock was set back.</summary>
    const int ClockToleranceSeconds = 10;

    bool MayWatchHere => hasMediator && !User.paid;

    /// <summary>The free video is offered only to a player who may watch one here and joined early enough.</summary>
    void SetViewController()
    {
        var isFree = MayWatchHere && UserDataManager.CheckFreebieRegisterDate();
        Log.Info(isFree ? "paid: 1" : "paid: 2");
        foreach (var view in Views)
        {
            view.ShowFreeVideo(isFree);
            view.label.Text = LocaleManager.instance.GetItem("watch-video");
            view.freeMoney.Text = Controls.instance.freeBows.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
        }
    }

    void StartCooldown()
    {
        CheckClock();
        _time = Now;
        if (_time - User.lastTimeBank > Cooldown)
            canWatchVideo = true;
        else if (MayWatchHere)
            StartCountdown();
    }

    public void OnFreeClick()
    {
        Log.Info("OnFreeClick");
        SetEnableFreeBtn(false);
        NetworkChecker.CheckConnection(() => ServerTimestampHandler.Get(SetWatchVideo), () => SetEnableFreeBtn(true));
    }

    /// <summary>A failed time request leaves the button off until the bank is opened again.</summary>
    void SetWatchVideo(ResponseStatus status)
    {
        if (status == ResponseStatus.ERROR || !this.IsAlive())
            return;
        Log.Info("Ready to watch video");
        CheckClock();
        canWatchVideo = Now - User.lastTimeBank >= Cooldown;
        if (!canWatchVideo)
        {
            Log.Info("Cant watch it!");
            _time = Now;
            StartCountdown();
            return;
        }
        Log.Info("Watch it!");
        SetEnableFreeBtn(true);
        AdvertisementManager.Instance.ShowAd(EAdsPlace.Bank, _lastAdType, OnCompletedShowAd, 0);
    }

    void OnCompletedShowAd(ShowAdResult result)
    {
        DebugLogger.StepTracking(Flow, $"OnShowAd {result.Status}");
        switch (result.Status)
        {
            case EAdStatus.Watched:
                canWatchVideo = false;
                User.lastTimeBank = _time = Now;
                // Saved by the next save: the coins are the video's, not paid for.
                User.money.AddCoins(Controls.instance.freeBows);
                SetEnableFreeBtn(false);
                StartCountdown();
                break;
            case EAdStatus.Skipped:
                WindowsManager.instance.ShowInfoByKeys("windows-info-video-ads-title", "window-video-ads-not_viewed");
                break;
            case EAdStatus.Failed:
                Close(false, true);
                WindowsManager.instance.ShowInfoByKeys(
                    "error",
                    "error-ovant-ads",
                    () => WindowsManager.instance.ShowBank()
                );
                break;
        }
    }

    /// <summary>
    /// A last video ahead of the clock was watched before the clock was set back: its cool-down runs again from now,
    /// rather than for the set-back's length besides.
    /// </summary>
    static void CheckClock()
    {
        if (User.lastTimeBank > Now + ClockToleranceSeconds)
            User.lastTimeBank = Now;
    }

    void StartCountdown()
    {
        SetLabelsSize(CountdownFontSize);
        ShowTimeLeft();
        if (_isCountdownRunning)
            return;
        _isCountdownRunning = true;
        StartTask(Countdown());
    }

    IEnumerator<Wait> Countdown()
    {
        while (this.IsAlive())
        {
            yield return Wait.Seconds(1);
            _time++;
            if (ShowTimeLeft())
                break;
        }
        _isCountdownRunning = false;
    }

    /// <summary>Shows the minutes and seconds left, or invites to watch once they are over; tells whether they are.</summary>
    bool ShowTimeLeft()
    {
        var left = User.lastTimeBank + Cooldown - _time;
        if (left > 0)
        {
            foreach (var view in Views)
                view.label.Text = QBExtension.SecondsToTime(left, false, true, true);
            return false;
        }
        canWatchVideo = true;
        SetEnableFreeBtn(true);
        SetLabelsSize(InvitationFontSize);
        foreach (var view in Views)
            view.label.Text = LocaleManager.instance.GetItem("watch-video");
        return true;
    }

    void SetLabelsSize(float size)
    {
        foreach (var view in Views)
            view.label.FontSize = size;
    }

    public void SetEnableFreeBtn(bool isEnable)
    {
        if (!this.IsAlive() || !isOpened)
            return;
        foreach (var view in Views)
            view.freeBtn.IsEnabled = isEnable;
    }
}
