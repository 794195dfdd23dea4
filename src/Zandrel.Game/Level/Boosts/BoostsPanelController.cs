namespace Zandrel.Game;

/// <summary>
/// The row of boost buttons in one orientation's HUD: the boosts that the level offers during play, how many of each
/// the player owns, and which one is selected on the board. The board and the profile drive it through their events.
/// </summary>
public sealed partial class BoostsPanelController : Component
{
    public const int MAX_ITEMS_COUNT = 5;

    /// <summary>In HUD units: the side of the button as its template draws it.</summary>
    public const float TEMPLATE_ITEM_SIDE_SIZE = 105;

    /// <summary>In HUD units: a portrait bar's buttons grow no larger.</summary>
    const float MostPortraitItemSide = 110;

    /// <summary>The levels that teach the game keep their bar empty for a new player.</summary>
    const int LastLessonLevel = 6;

    const float ResizeDelaySeconds = 0.35f;
    const float RelayoutDelaySeconds = 0.1f;

    public const string ItemTemplate = "Boost";

    /// <summary>Holds the buttons; its node carries the bar's background sprite.</summary>
    public required Grid itemsGrid;

    public required bool isPortrait;

    /// <summary>The wooden frame around the well; an empty bar shows neither.</summary>
    public Node? frame;

    /// <summary>
    /// The sunken well of buttons, as long as the buttons that the bar has. A lying bar keeps them at its top, under
    /// the settings button, and leaves the room below them free.
    /// </summary>
    public UiSprite? well;

    /// <summary>A bar without buttons shows nothing, and the board's layout gives its room to the board.</summary>
    public bool IsShown => boostsObjects is { Count: > 0 };

    public List<int> boostsData = [];
    public List<BoostItemController>? boostsObjects;
    public BoostItemController? currentBoost;

    /// <summary>Buttons beyond <see cref="MAX_ITEMS_COUNT"/> when the bar was first filled.</summary>
    public int additionalItemsCount;

    /// <summary>The slides with which the bar comes in when its HUD appears.</summary>
    public readonly List<TweenPosition> animatorsList = [];

    PlayPanel? board;

    /// <summary>The bar gained a button while hidden, where frame tasks do not run: it lays them out as it shows.</summary>
    bool needsResize;

    /// <summary>The bar whose first frame ran last. The board reaches the visible one through <see cref="Live"/>.</summary>
    public static BoostsPanelController? instance
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    /// <summary>The bars of both orientations, the hidden one too.</summary>
    public static List<BoostsPanelController> Live => Stage.FindAll<BoostsPanelController>(includeInactive: true);

    static UserData User => UserData.instance;

    protected override void OnFirstFrame()
    {
        instance = this;
        Initialize(LevelScene.levelData.levelLib.boostAfterStarts);
        TakeBoughtItemsOfTwin();
        User.onBoostCountChange += UpdateItems;
        User.onBoostBuy += UpdatePanel;
        UpdateItems();
        if (PlayPanel.instance is { } playPanel)
        {
            board = playPanel;
            playPanel.interationLockCountChange += OnLockCountChange;
            playPanel.OnTwoTurnsPassed += StopBoostFlashing;
            SetEnabled(playPanel.interactionAllowed);
        }
        LevelScene.levelData.onBoostAsk += TurnOffPresentIcons;
        additionalItemsCount = Math.Max(boostsData.Count - MAX_ITEMS_COUNT, 0);
        StartResize();
    }

    protected override void OnEnable()
    {
        if (needsResize)
            StartResize();
        SetActiveBoost();
    }

    protected override void OnDestroy()
    {
        User.onBoostCountChange -= UpdateItems;
        User.onBoostBuy -= UpdatePanel;
        if (board is not null)
        {
            board.interationLockCountChange -= OnLockCountChange;
            board.OnTwoTurnsPassed -= StopBoostFlashing;
            board.OnSmartBoostShowChanged -= onSmartBoostShowChanged;
        }
        LevelScene.levelData.onBoostAsk -= TurnOffPresentIcons;
    }

    /// <summary>Takes the boost ids and makes a button for each, after those that the bar has already.</summary>
    public void Initialize(List<int> boostsData)
    {
        this.boostsData = IsLessonForNewPlayer() ? [] : [.. boostsData];
        boostsObjects ??= [];
        foreach (var id in this.boostsData)
            AddItem(id);
        ShowWhileFilled();

        if (PlayPanel.instance is { } playPanel)
        {
            board = playPanel;
            playPanel.OnSmartBoostShowChanged -= onSmartBoostShowChanged;
            playPanel.OnSmartBoostShowChanged += onSmartBoostShowChanged;
        }
    }

    /// <summary>A level that offers no boost, a lesson's among them, has no bar until a bought boost gives it a button.</summary>
    void ShowWhileFilled()
    {
        if (IsShown && frame is { IsActive: false } && LevelScene.instance is { } scene)
            scene.GiveRoomToBoosts(this);
        frame?.SetActive(IsShown);
        well?.Node.SetActive(IsShown);
        itemsGrid.Node.SetActive(IsShown);
    }

    /// <summary>The bar of the other orientation may have started first, and gained buttons since.</summary>
    void TakeBoughtItemsOfTwin()
    {
        foreach (var twin in Live.Where(bar => bar != this && bar.boostsObjects is not null))
        {
            foreach (var item in twin.boostsObjects!)
                UpdatePanel(item.boostData.id);
        }
    }

    static bool IsLessonForNewPlayer()
    {
        var level = LevelScene.levelData.levelLib;
        return User.CurrentUnlockedLevel is { dotID: <= LastLessonLevel }
            && level.isUsualType
            && level.id <= LastLessonLevel;
    }

    void AddItem(int boostId)
    {
        if (BoostLibrary.instance.GetItem(boostId) is not { } boost)
        {
            Log.Warning($"Can't find boost library item! Boost id = {boostId}");
            return;
        }

        var node = PrefabHelper.InstantiatePrefab(ItemTemplate, itemsGrid.Node);
        var item = node.FindBelow<BoostItemController>()!;
        item.Load(boost, OnBoostClick);
        node.Position = default;
        node.Scale = Vector2.One;
        boostsObjects!.Add(item);
    }

    public void UpdateItems() => boostsObjects?.ForEach(item => item.UpdateCount());

    /// <summary>A boost bought outside the bar gets a button of its own, once, while there is room for it.</summary>
    public void UpdatePanel(int boostId)
    {
        var isOffered = LevelScene.levelData.levelLib.boostAfterStarts.Contains(boostId);
        if (isOffered || FindBoostItem(boostId) is not null || boostsObjects?.Count > MAX_ITEMS_COUNT - 1)
            return;
        Initialize([boostId]);
        StartResize();
    }

    public void OnBoostClick(BoostItemController item)
    {
        if (PlayPanel.instance is not { } playPanel)
            return;

        var isSelected = item == currentBoost;
        playPanel.ResetActiveBoost();
        UnactiveAll();
        if (isSelected)
            return;

        item.SetActive(true);
        currentBoost = item;
        if (item.PlayerCount >= 1)
        {
            playPanel.OnBoostClick(item.boostData);
            return;
        }

        UnactiveAll();
        if (playPanel.isTutorialBustBuy)
            TutorialController.instance.BoostWhipScenarioStep2();
        else
            AskForBoost(playPanel, item.boostData);
    }

    /// <summary>The ask-boost window resumes the board as it closes.</summary>
    static void AskForBoost(PlayPanel playPanel, BoostLibItem boost)
    {
        playPanel.Pause();
        WindowsManager.instance.ShowAskBoost(boost.id);
    }

    public void UnactiveAll()
    {
        boostsObjects?.ForEach(item => item.SetActive(false));
        currentBoost = null;
    }

    /// <summary>While a smart-boost offer is up, only its flash lets the buttons be used.</summary>
    public void SetEnabled(bool enabled)
    {
        var isEffective = board is { isSmartBoostShowing: true } ? enabled && board.isSmartBoostFlashing : enabled;
        foreach (var item in boostsObjects ?? [])
        {
            if (item.IsAlive())
                item.buttonObject.Node.GetOrAdd<Collider>().Enabled = isEffective;
        }
    }

    public BoostItemController? FindBoostItem(int boostId) =>
        boostsObjects?.Find(item => item.IsAlive() && item.boostData.id == boostId);

    public void TurnOffPresentIcons() => boostsObjects?.ForEach(item => item.TurnOffPresentIcon());

    /// <summary>The hidden bar learns of no selection, so it marks the board's own when it shows.</summary>
    public void SetActiveBoost()
    {
        if (Node.IsActiveInTree)
            StartTask(MarkBoardSelection());
    }

    void OnLockCountChange(int count) => SetEnabled(count <= 0);

    /// <summary>A popup that goes while the board still plays out a move leaves the bar to the lock's next change.</summary>
    void onSmartBoostShowChanged(bool value) => SetEnabled(!value && board is not { interactionAllowed: false });

    IEnumerator<Wait> MarkBoardSelection()
    {
        // The bar's own first frame, and the buttons it makes, come first.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        UnactiveAll();
        if (PlayPanel.instance?.activeBoost is { } selected && FindBoostItem(selected.id) is { } item)
        {
            item.SetActive(true);
            currentBoost = item;
        }
    }

    void StartResize()
    {
        needsResize = !Node.IsActiveInTree;
        if (!needsResize)
            StartTask(Resize());
    }

    IEnumerator<Wait> Resize()
    {
        yield return Wait.Seconds(ResizeDelaySeconds);
        ResizeItems();
        yield return Wait.Seconds(RelayoutDelaySeconds);
        itemsGrid.Reposition();
    }

    /// <summary>Fits the buttons along the background, which then hugs them across.</summary>
    public void ResizeItems()
    {
        var background = itemsGrid.Node.Get<UiSprite>();
        var count = additionalItemsCount + MAX_ITEMS_COUNT;
        var size = isPortrait
            ? Math.Min(MathF.Floor(background.Width / count), MostPortraitItemSide)
            : Math.Min(MathF.Floor(background.Height / count), background.Width);

        foreach (var item in boostsObjects ?? [])
            item.Node.Scale = new(size / TEMPLATE_ITEM_SIDE_SIZE);
        itemsGrid.CellSize = new(size, size);
        if (isPortrait)
            background.Height = size;
        else
            background.Width = size;
        HugButtons(background, size);
    }

    void HugButtons(UiSprite background, float side)
    {
        if (well is null)
            return;
        var length = side * (boostsObjects?.Count ?? 0);
        well.Size = isPortrait ? new(length, side) : new(side, length);
        var topAligned = isPortrait ? 0 : (background.Height - length) / 2;
        itemsGrid.Node.Y = topAligned;
        well.Node.Y = topAligned;
    }
}
