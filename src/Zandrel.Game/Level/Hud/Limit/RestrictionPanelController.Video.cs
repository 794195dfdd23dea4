namespace Zandrel.Game;

// On a timed level the clock stands from the click until the player has closed whatever follows the video.
public sealed partial class RestrictionPanelController
{
    const int FewMoves = 5;
    const int FewSeconds = 14;

    /// <summary>This level's video is used up, be it watched, skipped or failed.</summary>
    public static bool hasWatchedVideo;

    public required Button watchVideoBtn;

    /// <summary>The badge on the video button that tells how many moves or seconds it gives.</summary>
    public Label? videoGainLabel;

    /// <summary>
    /// How far the counter steps aside while its video button shows, so that the pill and the button beside it stand
    /// centred together on a narrow panel; nothing where the button has room of its own.
    /// </summary>
    public float videoRoom;

    float? restingX;

    EAdStatus lastAdStatus = EAdStatus.Watched;
    EAdType lastAdType;

    static AdvertisementManager Ads => AdvertisementManager.Instance;

    public void WatchVideo()
    {
        var isBoardAtRest = PlayPanel.instance is { interactionAllowed: true };
        Log.Info(
            $"WatchVideo button: additionalMovesShowed = {LevelScene.additionalMovesShowed}, interactionAllowed = {isBoardAtRest}"
        );
        if (LevelScene.additionalMovesShowed || !isBoardAtRest)
            return;

        SetContentLockState(true);
        if (!Level.IsMovesLevel)
            PlayPanel.instance?.Pause();
        NetworkChecker.CheckConnection(() => ServerTimestampHandler.Get(SetWatchVideo), CallOffVideo);
    }

    public void SetWatchVideo(Request.ResponseStatus status)
    {
        if (IsDestroyed)
            return;
        if (status == Request.ResponseStatus.READY)
            PlayVideo();
        else
            CallOffVideo();
    }

    public void OnCompletedShowAd(ShowAdResult adResult)
    {
        if (Level.IsMovesLevel)
            ProcessAdvResult(adResult.Status);
        else
            lastAdStatus = adResult.Status;
    }

    public void OnPauseWindowClose()
    {
        Log.Info("Pause window closed on level");
        ProcessAdvResult(lastAdStatus);
    }

    public void ProcessAdvResult(EAdStatus adStatus)
    {
        switch (adStatus)
        {
            case EAdStatus.Watched:
                UseUpVideo();
                GrantReward();
                break;
            case EAdStatus.Failed:
                RefuseReward("error-ovant-ads");
                break;
            case EAdStatus.Skipped:
                RefuseReward("window-video-ads-not_viewed");
                break;
            default:
                RestartClock();
                break;
        }
    }

    /// <summary>While the video is being asked for, the player can neither leave nor turn the screen.</summary>
    public void SetContentLockState(bool isLock)
    {
        LevelScene.instance?.SetLockExitLevel(isLock);
        watchVideoBtn.Node.Get<Collider>().Enabled = !isLock;
        if (isLock)
            WindowsManager.instance.ShowLoading();
        else
            WindowsManager.instance.HideLoading();
        if (!SettingsManager.IsOrientationLocked())
            Screen.Orientation = isLock ? Screen.Orientation : ScreenOrientation.AutoRotation;
    }

    static void RestartClock()
    {
        if (!Level.IsMovesLevel)
            PlayPanel.instance?.Resume();
    }

    static void GrantReward()
    {
        if (Level.IsMovesLevel)
            Level.ForcedAddTurns(Controls.instance.addTurns);
        else
            Level.ForcedAddTime(Controls.instance.addTimes, allowRestartTimer: false);
        RestartClock();
    }

    bool CanOfferVideo()
    {
        if (
            hasWatchedVideo
            || UserData.instance.paid
            || !UserDataManager.CheckFreebieRegisterDate()
            || Ads.GameAdsController is null
        )
            return false;

        // A player who has asked a friend for help gets no second offer, but one already seen is not taken away.
        lastAdType = Ads.CanShowAds(EAdsPlace.Level);
        return lastAdType != EAdType.None && (!Level.boostAsked || Level.restrictionPanelWatchBtnShowed);
    }

    void ShowVideoButton(bool isShown)
    {
        watchVideoBtn.Node.SetActive(isShown);
        if (videoRoom != 0)
        {
            restingX ??= Node.X;
            Node.X = restingX.Value - (isShown ? videoRoom : 0);
        }
        Level.restrictionPanelWatchBtnShowed |= isShown;
    }

    void PlayVideo()
    {
        SetContentLockState(false);
        lastAdStatus = EAdStatus.Watched;
        if (!Level.IsMovesLevel)
            WindowsManager.instance.ShowPauseWindow(OnPauseWindowClose);
        Ads.ShowAd(EAdsPlace.Level, lastAdType, OnCompletedShowAd, 0);
    }

    void CallOffVideo()
    {
        SetContentLockState(false);
        RestartClock();
    }

    void RefuseReward(string reasonKey)
    {
        UseUpVideo();
        WindowsManager.instance.ShowInfoByKeys("error", reasonKey, RestartClock);
    }

    void UseUpVideo()
    {
        hasWatchedVideo = true;
        ShowVideoButton(false);
    }
}
