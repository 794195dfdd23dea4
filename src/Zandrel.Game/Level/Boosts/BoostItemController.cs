namespace Zandrel.Game;

/// <summary>
/// One button of the boost bar: the boost's picture and the count owned, or, with none owned, a present mark while a
/// friend may be asked for one.
/// </summary>
public sealed class BoostItemController : Component
{
    /// <summary>In seconds: the block on friend requests lasts a day.</summary>
    const int ViralityBlockSeconds = 86_400;

    /// <summary>The bar's own pictures, by boost id.</summary>
    static readonly Dictionary<int, string> Icons = new()
    {
        [BoostLibrary.ID_WHIP] = "item_04_256x256",
        [BoostLibrary.ID_IN_GAME_ADDITIONAL_TURNS] = "item_02_256x256",
        [BoostLibrary.ID_FREEZE_TIME] = "item_05_256x256",
        [BoostLibrary.ID_LINE_TRANSFORMER] = "item_07_256x256",
        [BoostLibrary.ID_GENERATE_COIN] = "item_09_256x256",
        [BoostLibrary.ID_PAW] = "item_10_256x256",
        [BoostLibrary.ID_CANCEL_TURN] = "item_19_256x256",
        [BoostLibrary.ID_FLUGER] = "item_27_256x256",
        [BoostLibrary.ID_SHOVEL] = "item_28_256x256",
        [BoostLibrary.ID_BROOM] = "item_31_256x256",
    };

    public required Label countLabel;
    public required UiSprite icon;
    public required UiSprite background;

    /// <summary>The present mark: a friend may be asked for this boost.</summary>
    public required Node plus;

    /// <summary>The badge behind the count or the present mark.</summary>
    public required Node countBg;

    /// <summary>A green plus in the badge's place on a boost with none owned and no present mark: a tap gets one.</summary>
    public Node? more;

    public required Button buttonObject;

    /// <summary>Shows the selection in the colours of a disabled button, and takes no notice of hovering.</summary>
    public required ButtonColor selectionColor;

    public int playerCount;
    public Action<BoostItemController>? clickCallback;

    /// <summary>The present mark waits for the day's block on friend requests to end.</summary>
    public bool needCheckViralityBlock;

    public BoostLibItem boostData { get; private set; } = null!;

    public int PlayerCount => playerCount;

    public void Load(BoostLibItem data, Action<BoostItemController> callback)
    {
        needCheckViralityBlock = false;
        (clickCallback, boostData) = (callback, data);
        buttonObject.Clicked += () => OnClickBoost(buttonObject);
        LoadIcon();
        UpdateCount();
    }

    public void LoadIcon()
    {
        if (!Icons.TryGetValue(boostData.id, out var sprite))
        {
            Log.Info($"Boost type not found: id = {boostData.id}; title = {boostData.title}");
            sprite = "";
        }
        icon.SpriteName = sprite;
    }

    public void UpdateCount()
    {
        ShowCount();
        ShowMore();
    }

    /// <summary>With none owned, the plus stands where neither a count nor a present mark does.</summary>
    void ShowMore() => more?.SetActive(playerCount == 0 && !countBg.IsActive);

    void ShowCount()
    {
        needCheckViralityBlock = false;
        playerCount = UserData.instance.boosts.GetValueOrDefault(boostData.id);
        plus.SetActive(false);
        if (playerCount != 0)
        {
            countLabel.Text = playerCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            countLabel.Node.SetActive(true);
            countBg.SetActive(true);
            return;
        }

        countLabel.Node.SetActive(false);
        var level = LevelScene.levelData;
        if (!level.HasFriendsForInvite || level.boostAsked || !UserDataManager.CheckFreebieRegisterDate())
        {
            countBg.SetActive(false);
            return;
        }
        if (UserData.instance.SecondsSinceViralityBlock < ViralityBlockSeconds)
        {
            countBg.SetActive(false);
            needCheckViralityBlock = true;
            return;
        }
        countBg.SetActive(true);
        plus.SetActive(true);
    }

    /// <summary>While a smart-boost offer is up, the bar answers only its flash.</summary>
    public void OnClickBoost(Button btn)
    {
        if (PlayPanel.instance is { isSmartBoostShowing: true, isSmartBoostFlashing: false })
            return;
        clickCallback?.Invoke(this);
    }

    public void SetActive(bool isActive) =>
        selectionColor.SetState(isActive ? ButtonState.Disabled : ButtonState.Normal);

    /// <summary>Hides the present mark, and the badge that it leaves empty on a boost with none owned.</summary>
    public void TurnOffPresentIcon()
    {
        plus.SetActive(false);
        if (playerCount == 0)
            countBg.SetActive(false);
        ShowMore();
    }

    protected override void OnFrame()
    {
        if (needCheckViralityBlock && UserData.instance.SecondsSinceViralityBlock > ViralityBlockSeconds - 1)
            UpdateCount();
    }
}
