namespace Zandrel.Game;

/// <summary>One layout of the ask-boost window: the boost, what it does, and the ways to get one.</summary>
public sealed class AskBoostWindowView : Component
{
    public required Node grid;
    public required Label boostDescription;
    public required UiSprite boostIcon;
    public required Button closeBtn;
    public required WindowPanelView buyPanelView;
    public required WindowPanelView authPanelView;
    public required WindowSocialPanelView askPanelView;

    /// <summary>The well behind the offers, which fits their height.</summary>
    public UiSprite? gridBackground;

    public WindowPanelView BuyPanelView => buyPanelView;

    public WindowPanelView AuthPanelView => authPanelView;

    public WindowSocialPanelView AskPanelView => askPanelView;

    public Label BoostDescription => boostDescription;

    public Button CloseBtn => closeBtn;

    public void LoadBoostInfo(BoostLibItem boostLibItem)
    {
        boostDescription.Text = LocaleManager.instance.GetItem(boostLibItem.description);
        boostIcon.SpriteName = boostLibItem.GetSpriteName();
    }

    /// <summary>The row lays itself out in the next frame; the well then takes its height.</summary>
    public void RepositionAndResize() =>
        this.InvokeAfterWaitFrame(() =>
            gridBackground?.Size = gridBackground.Size with { Y = Bounds.Of(grid).Height + 32 }
        );
}
