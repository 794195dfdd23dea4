namespace Zandrel.Game;

/// <summary>
/// The window that ends a lost level. Opening it accepts the loss, which costs a life; it shows how far each goal got,
/// and leads to another try, the map or the market. Back reaches it through the window manager only, so that it goes
/// once, and never from under a window opened over it.
/// </summary>
public sealed class LevelFailWindowController : WindowController
{
    const string LoseMusic = "lose_theme_1_1";

    /// <summary>Neighbouring items overlap by this much.</summary>
    internal const float ItemOverlap = 5;

    /// <summary>The row sits this far right of centre, where the marks hang over the last item.</summary>
    internal const float RowOffset = 20;

    public LevelData levelData = null!;
    public required Button closeBtn;
    public required Button replayBtn;
    public required Button askBtn;
    public required Node goalsContent;
    public required Template goalItemTemplate;
    public required Label recordLabel;
    public required BitmapNumber levelIdTitle;

    /// <summary>A longer row of goals shrinks to this, within its parent.</summary>
    public float rowWidth = float.MaxValue;

    public bool isReplay;
    public bool isClose;
    public bool isMarket;

    int _rewardMoney;
    EAdType _lastAdType;

    public void Load(LevelData levelData)
    {
        this.levelData = levelData;
        LevelScene.instance?.onFailConfirm();
        LoadConditions();
        LoadRecord();
        LoadLivelIdTitle();
        Open();
    }

    public void LoadConditions()
    {
        var x = 0f;
        foreach (var item in CreateItems())
        {
            item.Node.Position = new(x, 0, 0);
            x += item.GetWidth() - ItemOverlap;
        }
        goalsContent.Position += new Vector3(-x / 2 + RowOffset, 0, 0);
        if (x > rowWidth && goalsContent.Parent is { } row)
            row.Scale = new(rowWidth / x);
    }

    public List<LevelFailConditionItemController> CreateItems()
    {
        List<LevelFailConditionItemController> items = [CreateCondition(null)];
        foreach (var goal in levelData.levelLib.conditions.allConditions)
        {
            if (goal is ColorComboLevelCondition specials)
                items.AddRange(
                    specials.comboCount.Select(wanted => CreateColorComboCondition(wanted.Key, wanted.Value))
                );
            else
                items.Add(CreateCondition(goal));
        }
        return items;
    }

    public LevelFailConditionItemController CreateCondition(BaseLevelCondition? condition)
    {
        var item = NewItem();
        item.Load(condition, levelData);
        return item;
    }

    public LevelFailConditionItemController CreateColorComboCondition(ColorComboStruct combination, int count)
    {
        var item = NewItem();
        item.LoadColorCombo(combination, count, levelData);
        return item;
    }

    public void LoadRecord() => recordLabel.Text = Digits.Grouped(LevelResultRoutes.BestScore(levelData.levelLib));

    public void LoadLivelIdTitle()
    {
        levelIdTitle.value = levelData.levelLib.dotID;
        levelIdTitle.spacing = -10;
        levelIdTitle.Render();
    }

    public void GenerateReward() => _rewardMoney = AdvertisementManager.Instance.GenerateRewardMoney();

    public void OnCloseClick(Button btn, bool isPressed)
    {
        if (isPressed)
            OnCloseClick();
    }

    /// <summary>To the map. The way is chosen before the window goes, since a window that goes at once routes at once.</summary>
    public void OnCloseClick()
    {
        isClose = true;
        Close(false, true);
    }

    public override void OnBack() => OnCloseClick();

    /// <summary>Another try needs a life; without one the player is offered lives, and the window stays.</summary>
    public void OnReplayClick(Button btn)
    {
        var lives = UserData.instance.life.count;
        if (lives == 0)
        {
            WindowsManager.instance.ShowNoLives();
            return;
        }
        (isReplay, isClose) = (lives > 0, lives < 1);
        Close(false, true);
    }

    public void OnAskClick(Button btn)
    {
        isMarket = true;
        Close(false, true);
    }

    /// <summary>A video that the player did not ask for pays coins when watched to the end.</summary>
    public override void OnOpened()
    {
        var now = QBExtension.GetTimestamp();
        var ads = AdvertisementManager.Instance;
        var controls = Controls.instance;
        var user = UserData.instance;
        _lastAdType = ads.CanShowAds(EAdsPlace.LevelFailedForced);
        if (
            !controls.hyperadxLose
            || now - user.lastHyperAdXShow <= controls.hyperadxCooldown
            || !DeviceInfo.IsNetworkAvailable()
            || !UserDataManager.CheckFreebieRegisterDate()
            || _lastAdType == EAdType.None
            || user.paid
            || (user.CurrentUnlockedLevel?.dotID ?? 0) < controls.ads_interstitial_level
        )
            return;

        Log.Info("Show advertisement on level fail");
        ads.ForceCreateLogHelper(EAdsPlace.LevelFailedForced, 0);
        GenerateReward();
        ads.ShowAd(EAdsPlace.LevelFailedForced, _lastAdType, OnCompletedShowAd, 0);
    }

    public void OnCompletedShowAd(ShowAdResult adResult)
    {
        if (adResult.Status == EAdStatus.Watched)
            AdvertisementManager.Instance.ApplyReward(true, _rewardMoney);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        LevelScene.additionalMovesShowed = false;
        if (isReplay)
            PlayPanel.instance?.Replay();
        else if (isClose)
            LevelResultRoutes.ShowMapAfter(levelData.levelLib);
        else if (isMarket)
            GlobalSceneManager.instance.ShowMarket();
    }

    protected override void OnFirstFrame()
    {
        AudioManager.instance.RemoveMusic(AudioManager.LEVEL_MUSIC);
        AudioManager.instance.PlayLooped(LoseMusic, isMusic: true, Node);
        base.OnFirstFrame();
        closeBtn.Pressed += isPressed => OnCloseClick(closeBtn, isPressed);
        replayBtn.Clicked += () => OnReplayClick(replayBtn);
        askBtn.Clicked += () => OnAskClick(askBtn);
    }

    LevelFailConditionItemController NewItem() =>
        goalItemTemplate.Instantiate(goalsContent).Get<LevelFailConditionItemController>();
}
