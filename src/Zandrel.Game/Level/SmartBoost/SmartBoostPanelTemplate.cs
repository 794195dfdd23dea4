namespace Zandrel.Game;

/// <summary>
/// The smart-boost popup: a small framed parchment with the boost's picture, its name and a green button with the
/// price. It slides in over the boost bar, which it stands for while it is up: from the right beside a lying board,
/// from below under an upright one.
/// </summary>
static class SmartBoostPanelTemplate
{
    /// <summary>Where the parts lie in one orientation, around the card's centre.</summary>
    sealed record Layout(
        Vector2 Card,
        Vector2 CardCentre,
        Vector2 Picture,
        float Well,
        Vector2 Title,
        float TitleWidth,
        float? TitleHeight,
        Vector2 Name,
        float NameWidth,
        Vector2 Buy
    );

    /// <summary>How much of its well the picture fills.</summary>
    const float PictureShare = 0.8f;

    const float ButtonWidth = 216;
    const float CloseSize = 64;
    const float CloseInset = 8;

    // Over the landscape boost bar from near its top, clear of the settings button, as the bar keeps its buttons there;
    // and far enough right to start wholly off the screen.
    static readonly Vector2 LandscapeShown = new(516, 32);
    const float LandscapeSlide = 264;

    // Portrait: the card hangs from the top of the boost bar, and rises from below the screen.
    const float PortraitBarTop = LevelHudTemplate.PortraitBoostsHeight;
    const float PortraitBarX = 48;
    const float PortraitSlide = 232;

    static readonly Layout Lying = new(
        Card: new(232, 400),
        CardCentre: Vector2.Zero,
        Picture: new(0, 32),
        Well: 152,
        Title: new(0, 152),
        TitleWidth: 192,
        TitleHeight: 72,
        Name: new(0, -80),
        NameWidth: 192,
        Buy: new(0, -144)
    );

    static readonly Layout Upright = new(
        Card: new(592, 168),
        CardCentre: new(0, -84),
        Picture: new(-200, 0),
        Well: 136,
        Title: new(56, 36),
        TitleWidth: 360,
        TitleHeight: null,
        Name: new(-24, -36),
        NameWidth: 176,
        Buy: new(176, -36)
    );

    public static SmartBoostPanelController AddTo(Node hud, bool isPortrait)
    {
        var slot = isPortrait ? hud.AddAnchor(Pivot.Bottom) : hud;
        var panel = slot.AddChild("SmartBoost");
        var shown = isPortrait ? new Vector2(PortraitBarX, PortraitBarTop) : LandscapeShown;
        var hidden = shown + (isPortrait ? new Vector2(0, -PortraitSlide) : new Vector2(LandscapeSlide, 0));
        panel.Add(
            new TweenPosition
            {
                From = new(hidden, 0),
                To = new(shown, 0),
                Duration = 0.35f,
                Curve = Curve.EaseOut,
                IgnoreTimeScale = false,
                Enabled = false,
            }
        );
        panel.XY = hidden;
        return panel.Add(Build(panel, isPortrait ? Upright : Lying));
    }

    static SmartBoostPanelController Build(Node panel, Layout layout)
    {
        var card = panel.AddBoard(layout.Card.X, layout.Card.Y).At(layout.CardCentre.X, layout.CardCentre.Y);
        var well = card.AddWell(layout.Well, layout.Well).At(layout.Picture.X, layout.Picture.Y);
        well.AddRays(layout.Well, alpha: 0.8f);
        var icon = well.AddIcon("", layout.Well * PictureShare);

        var corner = layout.Card / 2 - new Vector2(CloseInset);
        var buy = card.AddButton("smart-boost-buy", width: ButtonWidth).WithPrice(out var price);
        return new SmartBoostPanelController
        {
            boostIcon = icon,
            closeButton = card.AddSpriteButton("close", CloseSize).Named("CloseButton").At(corner.X, corner.Y),
            buyBtn = buy.At(layout.Buy.X, layout.Buy.Y),
            priceLabel = price,
            titleLable = card.AddText("", TextStyle.Heading, layout.TitleWidth, layout.TitleHeight)
                .At(layout.Title.X, layout.Title.Y),
            boostName = card.AddText("", TextStyle.Body, layout.NameWidth).At(layout.Name.X, layout.Name.Y),
        };
    }
}
