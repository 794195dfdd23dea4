using System.Numerics;

namespace Zandrel.Sandbox;

/// <summary>
/// Lays a sheet out from the top down, on a card that fits either orientation. It wears the game's window: the wooden
/// frame, the parchment, the red ribbon and glossy buttons, so that it does not jar beside the game; the dark strip under
/// the ribbon names the service and says plainly that this is the sandbox's stand-in, not the service's own screen.
/// </summary>
sealed class SheetLayout(Sheet sheet, Node card)
{
    internal const string Atlas = "ui";
    internal const float CardWidth = 640;
    const float TallestCard = 624;
    internal const float Margin = 40;
    internal const float Gap = 16;
    const float Width = CardWidth - 2 * Margin;

    /// <summary>How far down the parchment the ribbon reaches.</summary>
    internal const float HeaderDepth = 64;
    internal const float BannerHeight = 48;
    const float TallestText = 168;
    const float TallestPicture = 256;
    const float RowHeight = 64;
    const float RowGap = 8;
    internal const float ButtonHeight = 72;
    const int MostButtonsInLine = 3;
    internal const float Rounding = 10;
    internal const float FrameShadow = 24;
    internal const float CloseSize = 80;
    internal const float CloseInset = 12;
    const float RibbonHeight = 96;
    const float ButtonShadow = 8;

    /// <summary>
    /// The night that fills the screen behind a sheet or an ad. It hides the game whole, as a phone's own screen would:
    /// a see-through dim over a window's own dim doubles to black, and lets the red cross of the window below, or the
    /// cat beside it, read through as part of the sheet.
    /// </summary>
    internal static readonly Color Shade = Color.Hex(0x232056);

    // The colours of the game's art, so that the sheet's text sits on its parchment as the game's own does.
    internal static readonly Color Paper = Color.Hex(0xFFF8E4);
    internal static readonly Color Tile = Color.Hex(0xF3E2BC);
    internal static readonly Color Ink = Color.Hex(0x6B3815);
    internal static readonly Color SoftInk = Color.Hex(0x8A4C1F);
    internal static readonly Color Bark = Color.Hex(0x5A2D12);
    internal static readonly Color Accent = Color.Hex(0x23802A);
    static readonly Color GreenEdge = Color.Hex(0x1C6420);
    static readonly Color BlueEdge = Color.Hex(0x12459B);
    static readonly Color RedEdge = Color.Hex(0x861A33);

    /// <summary>How much of the card is filled, from its top edge.</summary>
    float filled = HeaderDepth;

    /// <summary>The button that backs out, whose answer the red cross gives too.</summary>
    SheetButton? Closing => sheet.Buttons.FirstOrDefault(button => button.Caption is "Close" or "Cancel");

    /// <summary>
    /// On a sheet whose answers are the rows of its list, such as a choice of accounts, the cross alone backs out: a
    /// Cancel button under the list would be a second way to do the same.
    /// </summary>
    bool CrossAloneBacksOut => sheet.Rows.Any(row => row.Answer is not null);

    IReadOnlyList<SheetButton> ShownButtons =>
        CrossAloneBacksOut ? [.. sheet.Buttons.Where(button => button != Closing)] : sheet.Buttons;

    SheetButton[][] ButtonLines =>
        [.. ShownButtons.Chunk(ShownButtons.Count > MostButtonsInLine ? 2 : MostButtonsInLine)];

    /// <summary>The height that is left above the buttons.</summary>
    float Room => TallestCard - filled - ButtonLines.Length * (ButtonHeight + Gap) - Margin;

    public static Node Build(Sheet sheet)
    {
        var root = new Node("Sheet") { Layer = PointerRouter.SystemLayer };
        root.Add<UiRoot>();
        root.Add(new Panel { Depth = PanelDepth.System + Stage.FindAll<Sheet>().Count });
        AddFill(root, Shade, 2 * Screen.LongSide, 2 * Screen.LongSide).Add<Collider>();
        new SheetLayout(sheet, root.AddChild("Card")).FillCard();
        return root.Add(sheet).Node;
    }

    internal static Node AddFill(Node parent, Color color, float width, float height, float x = 0) =>
        parent
            .AddChild("Fill", x)
            .Add(
                new ColorFill
                {
                    Color = color,
                    Size = new(width, height),
                    CornerRadius = Rounding,
                }
            )
            .Node;

    /// <summary>One line of text in the device's language, shrunk to its width; an outline makes it light text.</summary>
    internal static Label AddText(
        Node parent,
        string text,
        float size,
        Color color,
        float width,
        Vector2 pivot,
        float x = 0,
        Color? outline = null
    ) =>
        parent
            .AddChild("Label", x)
            .Add(
                new Label
                {
                    Text = Wording.Say(text),
                    FontSize = size,
                    MinFontSize = 20,
                    Color = color,
                    Outline = outline,
                    Width = width,
                    Pivot = pivot,
                    MaxLines = 1,
                    HasMarkup = false,
                }
            );

    internal static UiSprite AddSprite(Node parent, string sprite, float width, float height, float x = 0, float y = 0)
    {
        var node = parent.AddChild(sprite, x, y);
        return node.Add(
            new UiSprite
            {
                Atlas = Resources.GetAtlas(Atlas),
                SpriteName = sprite,
                Size = new(width, height),
            }
        );
    }

    /// <summary>The frame and parchment of a card of this size, its middle at the parent's.</summary>
    internal static void AddFrame(Node parent, float width, float height) =>
        AddSprite(parent, "window", width + 2 * FrameShadow, height + 2 * FrameShadow).Node.Add<Collider>();

    /// <summary>The red ribbon over a card's top edge, bearing the title.</summary>
    internal static void AddRibbon(Node parent, string title, float cardWidth, float top)
    {
        const float tailsWidth = 112;
        const float textRise = 14;
        var width = Math.Min(cardWidth - 88, 620);
        var ribbon = parent.AddChild("Ribbon", 0, top - 8);
        AddScaled(ribbon, "ribbon", width, 1);
        AddText(ribbon, title, 36, Color.White, width - tailsWidth, Pivot.Center, 0, RedEdge).Node.Y = textRise;
    }

    /// <summary>
    /// A glossy button of the game's: green for the main answer, blue for the rest. The caption is translated; the
    /// control is known by the caption as given.
    /// </summary>
    internal static Node AddButton(Node parent, string caption, bool isMain, float width, float x = 0, float y = 0)
    {
        var node = parent.AddChild("Button", x, y);
        AddScaled(node, isMain ? "button-green" : "button-blue", width + 2 * ButtonShadow, 1);
        var edge = isMain ? GreenEdge : BlueEdge;
        AddText(node, caption, 28, Color.White, width - ButtonHeight * 0.55f, Pivot.Center, 0, edge);
        node.Add(new Collider { Area = Rect.Around(Vector2.Zero, new(width, ButtonHeight)) });
        return node;
    }

    /// <summary>The red cross on a card's top right corner.</summary>
    internal static Node AddCloseCross(Node parent, float cardWidth, float top)
    {
        var cross = AddSprite(parent, "close", CloseSize, CloseSize, cardWidth / 2 - CloseInset, top - CloseInset);
        cross.Fit = PictureFit.Contain;
        cross.Node.Add(new Collider { Area = Rect.Around(Vector2.Zero, new(CloseSize)) });
        return cross.Node;
    }

    /// <summary>
    /// The strip that names the service and marks the card as a stand-in: the dark wooden bar of the game's counters,
    /// with the service's sign and name on the left and a red tag on the right.
    /// </summary>
    internal static void AddBanner(Node line, string service, float width)
    {
        const float pillHeight = 48;
        const float glyphSize = 32;
        const float tagHeight = 32;
        const float tagPadding = 12;
        const float inset = 8;
        const float textSize = 20;

        AddScaled(line, "pill", width, BannerHeight / pillHeight);
        var right = width / 2 - inset;
        var tag = line.AddChild("Tag");
        var tagScale = tagHeight / 40;
        var face = AddScaled(tag, "badge", 0, tagScale);
        var badge = AddText(tag, "SANDBOX STAND-IN", textSize, Color.White, width / 2, Pivot.Center);
        var tagWidth = badge.PrintedSize.X + 2 * tagPadding;
        face.Width = tagWidth / tagScale;
        tag.X = right - tagWidth / 2;

        var left = 12 - width / 2;
        var glyph = AddSprite(line, ServiceGlyph(service), glyphSize, glyphSize, left + glyphSize / 2);
        glyph.Fit = PictureFit.Contain;
        var nameX = left + glyphSize + inset;
        var room = right - tagWidth - inset;
        var name = AddText(line, service, textSize, Paper, room - nameX, Pivot.Left, nameX);
        // A long name, as some are in Russian, takes the sign's place rather than lose its end.
        if (name.IsCutShort)
        {
            glyph.Node.SetActive(false);
            (name.Node.X, name.Width) = (left + inset, room - left - inset);
        }
    }

    /// <summary>The sign of the kind of service that a card stands in for.</summary>
    static string ServiceGlyph(string service) =>
        service switch
        {
            "Store" => "glyph-shop",
            "App store" => "glyph-phone",
            "Game services" => "glyph-trophy",
            "Ad network" => "glyph-video",
            "VK" or "OK" => "glyph-friends",
            _ => "glyph-info",
        };

    /// <summary>A sprite with round ends: scaled as a whole, so that they stay round, and then stretched to a width.</summary>
    internal static UiSprite AddScaled(Node parent, string sprite, float width, float scale)
    {
        var picture = parent
            .AddChild(sprite)
            .Add(new UiSprite { Atlas = Resources.GetAtlas(Atlas), SpriteName = sprite });
        picture.Width = width / scale;
        picture.Node.Scale = new(scale);
        return picture;
    }

    static Node AddPicture(Node parent, Texture texture, float width, float height, float x = 0) =>
        parent
            .AddChild("Picture", x)
            .Add(
                new UiTexture
                {
                    Texture = texture,
                    Size = new(width, height),
                    Fit = PictureFit.Contain,
                }
            )
            .Node;

    void FillCard()
    {
        var frame = card.AddChild("Frame");
        AddBanner(NextLine(BannerHeight), sheet.Service, Width);
        if (sheet.Text.Length > 0)
            AddParagraph();
        if (sheet.Picture is { } picture)
            AddIllustration(picture);
        if (sheet.Rows.Count > 0)
            AddList();
        foreach (var line in ButtonLines)
            AddButtons(line);

        var height = filled - Gap + Margin;
        frame.Y = -height / 2;
        AddFrame(frame, CardWidth, height);
        AddRibbon(card, sheet.Title, CardWidth, 0);
        if (Closing is { } closing)
        {
            var cross = AddCloseCross(card, CardWidth, 0);
            // Where the cross is the only way out, it is also the control that the button's caption names.
            if (CrossAloneBacksOut)
                sheet.AddControl(closing.Caption, cross, () => sheet.Answer(closing.Answer));
            else
                sheet.AddCross(cross, () => sheet.Answer(closing.Answer));
        }
        card.Y = height / 2;
    }

    Node NextLine(float height)
    {
        var line = card.AddChild("Line", 0, -filled - height / 2);
        filled += height + Gap;
        return line;
    }

    void AddParagraph()
    {
        var label = AddText(card, sheet.Text, 24, Ink, Width, Pivot.Left, -Width / 2);
        (label.MaxLines, label.Height) = (0, TallestText);
        label.Node.SetParent(NextLine(label.PrintedSize.Y), keepWorldPlacement: false);
        // A line on its own stands in the middle of the card, as the title and the buttons do; a paragraph reads
        // from the left.
        if (label.LineCount == 1)
            (label.Pivot, label.Node.X) = (Pivot.Center, 0);
    }

    void AddIllustration(Texture picture)
    {
        var height = Math.Min(TallestPicture, sheet.Rows.Count > 0 ? Room / 2 : Room);
        var well = NextLine(height);
        AddSprite(well, "well", Width, height);
        AddPicture(well, picture, Width - Gap, height - Gap);
    }

    void AddList()
    {
        var height = Math.Min(sheet.Rows.Count * (RowHeight + RowGap) - RowGap, Room);
        var list = NextLine(height);
        var content = list.AddChild("Content", 0, (height - RowHeight) / 2);
        foreach (var (index, row) in sheet.Rows.Index())
            AddRow(content.AddChild("Row", 0, -index * (RowHeight + RowGap)), row);

        var view = list.Add(
            new ScrollView
            {
                Content = content,
                Axis = Axis.Vertical,
                Size = new(Width, height),
            }
        );
        card.AddChild("ScrollBar", (Width + Margin) / 2, list.Y)
            .Add(
                new ScrollBar
                {
                    View = view,
                    Color = SoftInk,
                    Size = new(6, height),
                }
            );
    }

    void AddRow(Node parent, SheetRow row)
    {
        const float markSize = 48;
        const float detailWidth = 200;

        var tile = AddSprite(parent, "row", Width, RowHeight).Node;
        tile.Add(new Collider { Area = Rect.Around(Vector2.Zero, new(Width, RowHeight)) });
        var (left, right) = (Gap - Width / 2, Width / 2 - Gap);
        if (row.IsTicked is not null)
            AddCheckBox(tile, row, NextMarkX());
        else if (row.Answer is not null)
        {
            sheet.AddControl(row.Text, tile, () => sheet.Answer(row.Answer));
            // An arrow at the end tells a row that is chosen by a tap from one that is only read.
            const float arrowSize = 32;
            AddSprite(tile, "arrow-right", arrowSize, arrowSize, right - arrowSize / 2).Fit = PictureFit.Contain;
            right -= arrowSize + Gap / 2;
        }
        if (row.Picture is { } picture)
            AddPicture(tile, picture, markSize, markSize, NextMarkX());

        var textWidth = right - left - (row.Detail.Length > 0 ? detailWidth + Gap : 0);
        AddText(tile, row.Text, 24, Ink, textWidth, Pivot.Left, left);
        AddText(tile, row.Detail, 24, Accent, detailWidth, Pivot.Right, right);

        float NextMarkX()
        {
            left += markSize + Gap / 2;
            return left - (markSize + Gap) / 2;
        }
    }

    void AddCheckBox(Node tile, SheetRow row, float x)
    {
        const float boxSize = 40;
        var box = AddSprite(tile, "checkbox", boxSize, boxSize, x).Node;
        // The tick stands a little proud of its box, as the game's own check boxes have it.
        var tick = AddSprite(box, "tick", boxSize - 2, boxSize - 2, 3, 3).Node;
        tick.SetActive(row.IsTicked == true);
        sheet.AddControl(row.Text, tile, TurnOver);

        void TurnOver()
        {
            row.IsTicked = !row.IsTicked;
            tick.SetActive(row.IsTicked == true);
        }
    }

    void AddButtons(SheetButton[] buttons)
    {
        const float widestButton = 280;
        var line = NextLine(ButtonHeight);
        var pitch = Math.Min((Width + Gap) / buttons.Length, widestButton + Gap);
        foreach (var (index, button) in buttons.Index())
        {
            // Backing out is never the main action, even where it is the only button.
            var isMain = button == ShownButtons[0] && button.Caption != "Cancel";
            var x = (index - (buttons.Length - 1) / 2f) * pitch;
            var face = AddButton(line, button.Caption, isMain, pitch - Gap, x);
            sheet.AddControl(button.Caption, face, () => sheet.Answer(button.Answer));
        }
    }
}
