namespace Zandrel.Game;

/// <summary>Shows the moves or seconds that are left and, when they run low, offers more for a video, once a level.</summary>
public sealed partial class RestrictionPanelController : Component
{
    const float TickSeconds = 1;

    public required Label labelTitle;
    public required Label labelCount;

    static LevelData Level => LevelScene.levelData;

    public void UpdateMoveCount(int moveCountLeft) => ShowCount(moveCountLeft, FewMoves);

    public void UpdateTime()
    {
        var seconds = Level.GetLeftTime(QBExtension.GetTimestamp());
        ShowCount(seconds, FewSeconds);
        if (seconds > 0)
            ForcedUpdateTime();
    }

    /// <summary>Sees to it that the counter ticks again, which it has stopped doing if time ran out.</summary>
    public void ForcedUpdateTime()
    {
        if (!IsCallPending(nameof(UpdateTime)))
            CallAfter(TickSeconds, UpdateTime, nameof(UpdateTime));
    }

    protected override void OnCreate()
    {
        lastAdType = Ads.CanShowAds(EAdsPlace.Level);
        watchVideoBtn.Clicked += WatchVideo;
    }

    protected override void OnEnable()
    {
        if (Level.IsMovesLevel)
            UpdateMoveCount(Level.turnLeftCount);
        else
            UpdateTime();
    }

    protected override void OnFirstFrame()
    {
        labelTitle.Text = LocaleManager.instance.GetItem(Level.IsMovesLevel ? "restriction-moves" : "restriction-time");
        if (videoGainLabel is not null)
            videoGainLabel.Text = "+" + (Level.IsMovesLevel ? Controls.instance.addTurns : Controls.instance.addTimes);
        if (Level.IsMovesLevel)
            Level.OnMoveCountChange += UpdateMoveCount;
    }

    protected override void OnDisable() => CancelCalls(nameof(UpdateTime));

    protected override void OnDestroy() => Level.OnMoveCountChange -= UpdateMoveCount;

    /// <summary>The count reads as a plain number on either kind of level: 75 seconds left show as 75.</summary>
    void ShowCount(int left, int few)
    {
        labelCount.Text = left.ToString();
        ShowVideoButton(left >= 1 && left <= few && CanOfferVideo());
    }
}
