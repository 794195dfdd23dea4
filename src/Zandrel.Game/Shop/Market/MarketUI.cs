namespace Zandrel.Game;

/// <summary>The shop's screen: a scrolling grid with a row for every item on sale.</summary>
public sealed class MarketUI : ScrollableUI
{
    public const string MARKET_ITEM_PREFAB_NAME = "Windows/WindowMarket/WindowMarketItem";

    /// <summary>The list slides back up from this far below, in seconds, once a turn of the screen has been laid out.</summary>
    const float ListReturnSeconds = 0.25f;

    public static MarketUI? Instance { get; private set; }

    /// <summary>Something was bought in a row that has not been saved yet; leaving the screen saves it.</summary>
    public bool wasBought;

    public MarketWindowItemController[] marketItemControllerList = [];

    /// <summary>The shelf's frame, which takes the shape of the screen.</summary>
    public required UiSprite shelfFrame;

    /// <summary>
    /// Two lines of cards show lying and four standing, with the list's padding around them, and the top of the next
    /// line below them, so that the shelf reads as one to scroll.
    /// </summary>
    /// <summary>Lying, the parchment holds two whole lines of cards, 16 clear of its edges, and scrolls on.</summary>
    static readonly Vector2 ShelfLandscape = new(1176, 600);
    static readonly Vector2 ShelfPortrait = new(672, 1120);

    public override void OnChangeOrientationToLandscape(object sender, EventArgs args)
    {
        FitShelf(ShelfLandscape);
        base.OnChangeOrientationToLandscape(sender, args);
    }

    public override void OnChangeOrientationToPortrait(object sender, EventArgs args)
    {
        FitShelf(ShelfPortrait);
        base.OnChangeOrientationToPortrait(sender, args);
    }

    public void LoadItems()
    {
        DebugLogger.StepTracking(DebugLogger.MarketZone, "LoadItems");
        var rowTemplate = PrefabHelper.GetPrefab(MARKET_ITEM_PREFAB_NAME);
        foreach (var item in MarketLibrary.instance.GetForMarket())
        {
            var row = PrefabHelper.InstantiatePrefab(rowTemplate, itemsGrid.Node);
            row.Get<MarketWindowItemController>().Initialize(item, scrollView);
        }
        marketItemControllerList = [.. Stage.FindAll<MarketWindowItemController>()];
    }

    public void RefreshBoostsCountLabels()
    {
        foreach (var row in marketItemControllerList)
        {
            if (row.IsAlive())
                row.RefreshBoostsCountLabel();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnFirstFrame()
    {
        DebugLogger.StartTracking(DebugLogger.MarketZone);
        AudioManager.instance.PlayMapTheme();
        LoadItems();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (wasBought)
        {
            wasBought = false;
            UserData.instance.Save(saveToCloud: true);
        }
        DebugLogger.FinishTracking(DebugLogger.MarketZone);
    }

    /// <summary>How far the cards fade into the shelf's edge past which more of the list runs on.</summary>
    const float ShelfEdgeFade = 48;

    void FitShelf(Vector2 size)
    {
        ScreenShelf.Fit(shelfFrame, scrollView, size);
        scrollView.EdgeFade = ShelfEdgeFade;
    }

    /// <summary>Behind the splash the grid takes its new shape; then the screen's parts slide in again.</summary>
    protected override IEnumerator<Wait> ChangeOrientationCoroutine()
    {
        var scenes = GlobalSceneManager.instance;
        scenes.ShowSplash();
        HideAnimatedElements();
        yield return Wait.Seconds(GlobalSceneManager.splashDuration * 0.5f);

        ResetScrollView();
        yield return Wait.Seconds(GlobalSceneManager.splashDuration * 0.5f);

        scenes.HideSplash();
        foreach (var animator in animatorsList)
            animator.Restart();
        scrollViewAnimator.AnimateToCurrentPosition(new(0, -Ratio * Screen.Height), delay: 0, ListReturnSeconds);
        ShowAnimatedElements();
    }
}
