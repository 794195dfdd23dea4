namespace Zandrel.Game;

/// <summary>
/// The whip lesson's offer: what the whip does, a word from the cat, and one button that gives four whips for free.
/// That button is the only way out; Back does nothing here.
/// </summary>
public sealed class AskBoostTutorialWindowController : OrientableWindowController
{
    public const string TemplatePath = "Windows/WindowTutorialBoostAsk";
    public const string BuyTextKey = "ask-boosts-in-level-buy-label";
    public const string ButtonTextKey = "windows.askBostTutorial.getFreeLabel";

    /// <summary>The lesson gives this many, whatever the player owns already.</summary>
    public const int FreeCount = 4;

    public required AskBoostTutorialWindowView viewLandscape;
    public required AskBoostTutorialWindowView viewPortrait;

    public BoostLibItem? boostLib;
    public MarketLibItem? marketLib;
    public object? socialController;
    public bool canShowVirality = true;
    public Color offColor = Color.Hex(0x808080, 0.5f);
    public Color usualAskColor;

    Action? callback;

    AskBoostTutorialWindowView[] Views => [viewLandscape, viewPortrait];

    public void Load(int boostId, Action callback)
    {
        this.callback = callback;
        boostLib = BoostLibrary.instance.GetItem(boostId);
        marketLib = MarketLibrary.instance.GetItemByBoost(boostId);
        LoadViews();
        SetButtons();
    }

    public void LoadViews()
    {
        foreach (var view in Views)
        {
            if (boostLib is not null)
                view.LoadBoostInfo(boostLib);
            view.BuyPanelView.Load(ConcatBuyText(marketLib), LocaleManager.instance.GetItem(ButtonTextKey));
        }
    }

    /// <summary>The offer's line, with the number of free whips in it.</summary>
    public static string ConcatBuyText(MarketLibItem? market) =>
        LocaleManager.instance.GetItem(BuyTextKey).Replace("{count}", FreeCount.ToString());

    public void SetButtons()
    {
        foreach (var view in Views)
            view.BuyPanelView.ButtonObject.Get<Button>().Clicked += () => OnBuyClick(view.BuyPanelView.ButtonObject);
    }

    /// <summary>The grant comes before the close, and the lesson goes on as the window starts to leave.</summary>
    public void OnBuyClick(Node btn)
    {
        if (IsClosing)
            return;
        UserData.instance.AddBoost(BoostLibrary.ID_WHIP, FreeCount);
        Close(false, true);
        callback?.Invoke();
    }

    public override void OnBack() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Open(true);
    }
}
