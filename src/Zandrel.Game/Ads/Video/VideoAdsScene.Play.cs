namespace Zandrel.Game;

// One play attempt: from the tap, through the connection and the server's time, to the video's result and, when it
// completes a step, the slot's animation, the prize window and the next step's animation.
public sealed partial class VideoAdsScene
{
    const string TitleKey = "windows-info-video-ads-title";

    public void OnPlayVideoClick()
    {
        if (videoShowed)
            return;
        videoShowed = true;
        Windows.ShowLoading();
        _lastAdType = AdvertisementManager.Instance.CanShowAds(EAdsPlace.Tv);
        if (_lastAdType == EAdType.None)
        {
            TellNoVideo();
            return;
        }
        Lock();
        NetworkChecker.CheckConnection(() => ServerTimestampHandler.Get(SetWatchVideo), CallOff);
    }

    public void SetWatchVideo(Request.ResponseStatus status)
    {
        if (IsDestroyed)
            return;
        Windows.HideLoading();
        Log.Info("SetWatchVideo");
        if (status == Request.ResponseStatus.READY)
        {
            Log.Info("SetWatchVideo ready");
            AdvertisementManager.Instance.ShowAd(EAdsPlace.Tv, _lastAdType, OnCompletedShowAd, Progress.CountWatched);
            return;
        }
        Log.Info("SetWatchVideo status != READY");
        EndAttempt("error-ovant-ads");
    }

    /// <summary>Hears a show twice: once when it starts, which changes nothing, and once with its result.</summary>
    public void OnCompletedShowAd(ShowAdResult result)
    {
        if (IsDestroyed)
            return;
        switch (result.Status)
        {
            case EAdStatus.Watched:
                SetVideoWatched();
                break;
            case EAdStatus.Skipped:
                EndAttempt("window-video-ads-not_viewed");
                break;
            case EAdStatus.Failed or EAdStatus.NotAvailable:
                EndAttempt("error-ovant-ads");
                break;
        }
    }

    public void SetVideoWatched()
    {
        VideoAdsManager.Instance.VideoWatched();
        var completed = VideoAdsManager.Instance.TryGetRewardItem();
        var visible = VisiblePanel;
        foreach (var panel in (VideoAdsPanelController[])[landscapeUI, portraitUI])
            panel.UpdateItems(isActive: panel == visible, stateChanged: completed is not null);
        landscapeUI.SetWatchedCount();
        portraitUI.SetWatchedCount();
        if (completed is null)
            Unlock();
        else if (visible.GetCurrentStateItem() is { } slot)
            slot.AnimateCurrentToWatched();
        else
            ShowDropWindow(completed);
        videoShowed = false;
    }

    /// <summary>The prize window has closed: the ladder is done, or the next step comes forward.</summary>
    public void CheckAllDone()
    {
        if (VideoAdsManager.Instance.AllWatched())
        {
            Unlock();
            GoToMap();
            return;
        }
        Main.instance.StartTask(BringNextStepForward());
    }

    IEnumerator<Wait> BringNextStepForward()
    {
        yield return wait;
        if (IsDestroyed)
            yield break;
        var next = VideoAdsManager.Instance.GetCurrentVideoAdsItem();
        if (next is not null && VisiblePanel.ItemOf(next) is { } slot)
            slot.AnimateNotAvailableToCurrent();
        else
            Unlock();
    }

    void TellNoVideo()
    {
        LogTable.AddTransactionVideo("", "notAvailable", Place, 0, 0);
        Main.instance.qbevents.LogSend();
        Windows.HideLoading();
        videoShowed = false;
        Windows.ShowInfoByKeys(TitleKey, "window-video-ads-available-error");
    }

    /// <summary>Offline: the connection alert has been shown already.</summary>
    void CallOff()
    {
        videoShowed = false;
        Unlock();
        Windows.HideLoading();
    }

    void EndAttempt(string reasonKey)
    {
        Unlock();
        Windows.ShowInfoByKeys(TitleKey, reasonKey);
        videoShowed = false;
    }
}
