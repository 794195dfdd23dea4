namespace Zandrel.Game;

/// <summary>The widgets of the continue offer: its texts, and the row of offers in a well that fits around them.</summary>
public sealed class AdditionalMovesWindowView : Component
{
    /// <summary>The well reaches this far past the offers above and below.</summary>
    const float WellPadding = 16;

    public required Label titleLabel;
    public required Label descriptionLabel;
    public required Node grid;
    public required UiSprite gridBackground;
    public required Button closeBtn;
    public required WindowPanelView buyPanel;
    public required WindowPanelView glovePanel;
    public required WindowPanelView authPanel;
    public required WindowSocialPanelView askPanel;
    public required WindowPanelView adsPanel;
    public required WindowPanelView catbombPanel;
    public required WindowPanelView timerBombPanel;

    public Button CloseBtn => closeBtn;

    public WindowPanelView BuyPanel => buyPanel;

    public WindowPanelView GlovePanel => glovePanel;

    public WindowPanelView AuthPanel => authPanel;

    public WindowSocialPanelView AskPanel => askPanel;

    public WindowPanelView AdsPanel => adsPanel;

    public WindowPanelView CatbombPanel => catbombPanel;

    public WindowPanelView TimerBombPanel => timerBombPanel;

    public void SetTitleLabelText(string text) => titleLabel.Text = text;

    public void SetDescriptionLabelText(string text) => descriptionLabel.Text = text;

    public void SetDescriptionLabelSpacing(float spacing) => descriptionLabel.LineSpacing = spacing;

    /// <summary>The row lays itself out in the next frame; the well then takes the height of what it shows.</summary>
    public void RepositionAndResize() =>
        this.InvokeAfterWaitFrame(() =>
            gridBackground.Size = gridBackground.Size with { Y = Bounds.Of(grid).Height + 2 * WellPadding }
        );
}
