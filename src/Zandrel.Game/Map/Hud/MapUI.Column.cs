namespace Zandrel.Game;

// The right column: the rewarded video, the ad-free offer and the offer of our other games above the buttons to the
// shop, the daily bonus, the mail and back home.
public sealed partial class MapUI
{
    /// <summary>Only the offer's flavour has the ad-free button, and only from this dot on.</summary>
    const int CancelAdsAfterDot = 60;

    /// <summary>Room between two parts of the column, in UI units.</summary>
    const float ColumnGap = 40;

    const float ColumnTop = -90;
    const float VideoY = -180;
    const float BelowVideoY = -220;
    const float ColumnStep = 100;

    /// <summary>From the running y to the middle of the button placed there.</summary>
    const float ButtonDrop = 60;

    /// <summary>A rewarded video is tried this many times, a second apart, before the button gives up.</summary>
    const int VideoAdTries = 3;

    public required Button cancelAdsBtn;
    public required Label cancelAdsLabel;
    public Button? videoAdvBtn;
    public Button? orvanneOfferBtn;
    public IntegrationButtonsGridController? _integrationButtonGridController;

    static bool IsAdsAvailable => AdvertisementManager.Instance.CanShowAds(EAdsPlace.Tv) != EAdType.None;

    static bool AdsAreOn => AdvertisementManager.Instance.adsStatus == AdvertisementManager.AdsStatus.AllAds;

    static bool VideoIsOffered => VideoAdsManager.Instance.CanShowVideoAds() && !Settings.doNotShowVideo;

    public void TryShowCancelAdsButton() =>
        cancelAdsBtn.Node.SetActive(IsFlavour(QBEvents.FB_AND) && AdsAreOn && CurrentDot > CancelAdsAfterDot);

    public void TryShowOrvanneOfferButton() =>
        orvanneOfferBtn?.Node.SetActive(OrvanneOfferManager.Instance.isSupported());

    public void TryShowVideoAdsBtn()
    {
        if (videoAdvBtn is null || !videoAdvBtn.IsAlive())
            return;
        VideoAdsManager.Instance.StartTimer();
        videoAdvBtn.Node.SetActive(VideoIsOffered);
        if (VideoIsOffered)
            videoAdvBtn.Node.Get<VideoAdsButtonController>().SetPrize();
    }

    /// <summary>The daily bonus's button stands in the column exactly while the bonus waits to be taken.</summary>
    public void SetDailyBonusButtonShown(bool isShown)
    {
        dailyBtn?.Node.SetActive(isShown);
        if (!isShown)
            UpdateButtonsPos();
    }

    /// <summary>Lays the shown buttons out again after one of them came or went.</summary>
    public void UpdateButtonsPos()
    {
        if (IsFlavour(QBEvents.FB_AND))
            StackColumn(IsShown, static (button, y) => button.Node.Y = y);
    }

    /// <summary>The first layout of the column: which buttons it holds, and where their slides end.</summary>
    void SetButtonsVisible()
    {
        if (!IsFlavour(QBEvents.FB_AND))
            return;
        foreach (var button in (Button?[])[videoAdvBtn, cancelAdsBtn, marketBtn, dailyBtn, homeBtn, mailBtn])
            button?.Node.SetActive(false);
        StackColumn(IsWanted, ShowAt);
    }

    /// <summary>Top down: the video, the ad-free offer, then the market, the daily bonus, the mail, and home last.</summary>
    void StackColumn(Func<Button?, bool> takes, Action<Button, float> place)
    {
        var y = ColumnTop;
        if (takes(videoAdvBtn))
        {
            place(videoAdvBtn!, VideoY);
            y = BelowVideoY;
        }

        var gap = -20f;
        if (takes(cancelAdsBtn))
        {
            y -= ColumnStep;
            place(cancelAdsBtn, y);
            gap = -50;
        }
        y += gap;

        foreach (var button in (Button?[])[marketBtn, dailyBtn, mailBtn])
            if (takes(button))
            {
                place(button!, y - ButtonDrop);
                y -= ColumnStep;
            }
        place(homeBtn, y - ButtonDrop);
    }

    static bool IsShown(Button? button) => button is { Node.IsActive: true };

    /// <summary>Whether the first layout holds the button.</summary>
    bool IsWanted(Button? button) =>
        button switch
        {
            null => false,
            _ when button == videoAdvBtn => VideoIsOffered,
            _ when button == cancelAdsBtn => AdsAreOn && CurrentDot > CancelAdsAfterDot,
            _ when button == marketBtn => CurrentDot >= ShopButtonsFromDot,
            _ when button == dailyBtn => CurrentDot >= ShopButtonsFromDot && needShowDailyBonusButton,
            _ when button == mailBtn => User.messageCount > 0,
            _ => false,
        };

    static void ShowAt(Button button, float y)
    {
        if (button.Node.Find<TweenPosition>() is { } slide)
            (slide.From, slide.To) = (slide.From with { Y = y }, slide.To with { Y = y });
        button.Node.Y = y;
        button.Node.SetActive(true);
    }

    /// <summary>Moves a button and both ends of its slide down (or up) alike.</summary>
    static void MoveSlide(Button button, float dy)
    {
        var step = new Vector3(0, dy, 0);
        if (button.Node.Find<TweenPosition>() is { } slide)
            (slide.From, slide.To) = (slide.From + step, slide.To + step);
        button.Node.Y += dy;
    }

    /// <summary>Below the campaigns' grid and the video button, whichever are there.</summary>
    float ColumnOffset()
    {
        var offset = 0f;
        if (_integrationButtonGridController is { } grid && grid.Node.Children.Count > 0)
            offset = grid.grid.CellSize.Y * grid.Node.Children.Count + ColumnGap;
        if (videoAdvBtn is { Node.IsActive: true })
            offset += HeightOf(videoAdvBtn) + ColumnGap;
        return offset;
    }

    static float HeightOf(Button button) => button.Node.Get<Widget>().Height;

    void CancelAdsButtonAllign()
    {
        MoveSlide(cancelAdsBtn, -ColumnOffset());
        cancelAdsLabel.Text = LocaleManager.instance.GetItem("cancel-ads-button");
    }

    void OrvanneOfferBtnAllign()
    {
        if (orvanneOfferBtn is null)
            return;
        var offset = ColumnOffset();
        if (cancelAdsBtn.Node.IsActive)
            offset += HeightOf(cancelAdsBtn) + ColumnGap;
        MoveSlide(orvanneOfferBtn, -offset);
    }

    /// <summary>The order in which the first frame settles the column.</summary>
    void LayOutRightColumn()
    {
        CancelAdsButtonAllign();
        TryShowCancelAdsButton();
        OrvanneOfferBtnAllign();
        TryShowOrvanneOfferButton();
        SetButtonsVisible();
    }

    /// <summary>An ad can take a moment to arrive; the button waits for it a few seconds, then stays hidden.</summary>
    IEnumerator<Wait> CheckVideoAds()
    {
        if (videoAdvBtn is null)
            yield break;
        videoAdvBtn.Node.SetActive(false);
        for (var tries = 0; tries < VideoAdTries && !IsAdsAvailable; tries++)
            yield return Wait.Seconds(1);
        if (IsAdsAvailable && this.IsAlive())
            TryShowVideoAdsBtn();
    }
}
