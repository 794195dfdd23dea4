namespace Zandrel.Game;

/// <summary>
/// The cards that the continue offer and the ask-boost window set side by side: a picture, a line or two about the
/// offer, and its button. Each starts hidden; its window shows the ones that apply.
/// </summary>
static class OfferPanelTemplate
{
    public const string PictureName = "Picture";
    public const float Width = 184;
    public const float Height = 272;
    const float PictureSize = 96;

    /// <summary>The picture stands high, for three lines of Russian to fit between it and the button.</summary>
    const float PictureY = 80;
    const float BadgeSize = 44;
    const float ButtonWidth = 168;
    const float ButtonHeight = 64;

    /// <summary>Room kept between a caption and the button's ends.</summary>
    const float CaptionMargin = 24;

    /// <summary>Shows what an offer grants on its card.</summary>
    public static void SetPicture(WindowPanelView panel, string sprite) =>
        panel.panelObject.Child(PictureName).Get<UiSprite>().SpriteName = sprite;

    /// <summary>An offer that is paid for: the button carries the coin and the price.</summary>
    public static WindowPanelView AddPricedPanel(this Node row, string name, string picture, Hue hue)
    {
        var (card, text) = AddCard(row, name);
        card.AddIcon(picture, PictureSize).Named(PictureName).At(0, PictureY);
        var button = AddButton(card, null, hue).WithPrice(out var price);
        return View(card, text, price, button);
    }

    /// <summary>
    /// An offer that costs nothing: the glyph of what it asks for sits in a gold badge on the picture's lower left,
    /// across from the plus, so that it stays clear of the button; the caption keeps a margin on either side of the
    /// button ("Смотреть" is long) and shrinks to fit within it.
    /// </summary>
    public static WindowPanelView AddFreePanel(this Node row, string name, string picture, string glyph, string caption)
    {
        var (card, text) = AddCard(row, name);
        card.AddIcon(picture, PictureSize).Named(PictureName).At(0, PictureY);
        var button = AddButton(card, caption, Hue.Blue);
        button.Label.Width = ButtonWidth - 2 * CaptionMargin;
        card.AddIcon("round-gold", BadgeSize)
            .Named("Badge")
            .At(BadgeSize / 2 - PictureSize / 2 - 8, PictureY - PictureSize / 2 + BadgeSize / 2 - 8)
            .Node.AddIcon(glyph, BadgeSize * 0.66f);
        return View(card, text, button.Label, button);
    }

    /// <summary>The way for a guest to sign in, so that friends can help: the player's own blank portrait.</summary>
    public static WindowPanelView AddAuthPanel(this Node row, string caption)
    {
        var (card, text) = AddCard(row, "AuthPanel");
        card.AddPortrait(PictureSize).At(0, PictureY);
        var button = AddButton(card, caption, Hue.Blue);
        return View(card, text, button.Label, button);
    }

    /// <summary>The friend whom the game suggests asking, with a picture that arrives later.</summary>
    public static WindowSocialPanelView AddAskPanel(this Node row, string caption)
    {
        var (card, name) = AddCard(row, "AskPanel");
        var photograph = card.AddPortrait(PictureSize).At(0, PictureY);
        // Under the photograph, the friend's initials stand in for it.
        var blank = photograph.Node.Parent!.Children[0];
        card.Add(
            new FriendInitials
            {
                blank = blank.Get<UiSprite>(),
                initials = blank.AddText("", TextStyle.Light with { Size = 48 }, PictureSize - 24).Named("Initials"),
            }
        );
        var button = AddButton(card, caption, Hue.Blue).WithIcon("clock");
        button.Icon!.Node.Name = "Wait";
        button.Icon.Node.SetActive(false);
        return new WindowSocialPanelView
        {
            panelObject = card,
            buttonObject = button.Node,
            FriendName = name,
            Avatar = photograph.Node.Add(
                new DownloadTexTop { target = photograph, defaultAvatar = photograph.Texture }
            ),
        };
    }

    static (Node Card, Label Text) AddCard(Node row, string name)
    {
        var card = row.AddCard(Width, Height);
        card.Name = name;
        card.SetActive(false);
        return (card, card.AddText("", TextStyle.Body with { Size = 21 }, Width - 24, 80).At(0, -16));
    }

    static KitButton AddButton(Node card, string? caption, Hue hue) =>
        card.AddButton(caption, hue, ButtonWidth, ButtonHeight).Named("Button").At(0, -Height / 2 + 40);

    static WindowPanelView View(Node card, Label text, Label buttonLabel, Button button) =>
        new()
        {
            panelObject = card,
            panelLabel = text,
            buttonLabel = buttonLabel,
            buttonObject = button.Node,
        };
}
