using System.Numerics;

namespace Zandrel.Sandbox;

/// <summary>
/// Lays a sheet out from the top down, on a card that fits either orientation. It is flat and grey on purpose: nobody
/// should take it for a part of the game.
/// </summary>
sealed class SheetLayout(Sheet sheet, Node card)
{
    const float CardWidth = 640;
    const float TallestCard = 688;
    const float Margin = 32;
    const float Gap = 16;
    const float Width = CardWidth - 2 * Margin;
    const float BannerHeight = 48;
    const float TallestText = 168;
    const float TallestPicture = 256;
    const float RowHeight = 56;
    const float RowGap = 4;
    const float ButtonHeight = 60;
    const int MostButtonsInLine = 3;
    internal const float Rounding = 10;

    static readonly Color Shade = Color.Hex(0x0B0E13, 0.72f);
    internal static readonly Color Paper = Color.Hex(0xFAFBFC);
    internal static readonly Color Tile = Color.Hex(0xE6EAEF);
    internal static readonly Color Ink = Color.Hex(0x1F2733);
    internal static readonly Color SoftInk = Color.Hex(0x556273);
    internal static readonly Color Accent = Color.Hex(0x0F7B83);
    internal static readonly Color Caution = Color.Hex(0xFFD34E);

    /// <summary>How much of the card is filled, from its top edge.</summary>
    float filled;

    SheetButton[][] ButtonLines =>
        [.. sheet.Buttons.Chunk(sheet.Buttons.Count > MostButtonsInLine ? 2 : MostButtonsInLine)];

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

    internal static Label AddText(
        Node parent,
        string text,
        float size,
        Color color,
        float width,
        Vector2 pivot,
        float x = 0
    ) =>
        parent
            .AddChild("Label", x)
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = size,
                    Color = color,
                    Width = width,
                    Pivot = pivot,
                    MaxLines = 1,
                    HasMarkup = false,
                }
            );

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
        var paper = card.Add(
            new ColorFill
            {
                Color = Paper,
                Pivot = Pivot.Top,
                CornerRadius = Rounding,
            }
        );
        AddBanner();
        AddText(NextLine(40), sheet.Title, 32, Ink, Width, Pivot.Left, -Width / 2);
        if (sheet.Text.Length > 0)
            AddParagraph();
        if (sheet.Picture is { } picture)
            AddIllustration(picture);
        if (sheet.Rows.Count > 0)
            AddList();
        foreach (var line in ButtonLines)
            AddButtons(line);

        paper.Size = new(CardWidth, filled - Gap + Margin);
        card.Y = paper.Height / 2;
    }

    Node NextLine(float height)
    {
        var line = card.AddChild("Line", 0, -filled - height / 2);
        filled += height + Gap;
        return line;
    }

    void AddBanner()
    {
        var banner = AddFill(NextLine(BannerHeight), Ink, CardWidth, BannerHeight);
        AddText(banner, sheet.Service, 20, Paper, Width / 2, Pivot.Left, -Width / 2);
        AddText(banner, "SANDBOX STAND-IN", 20, Caution, Width / 2, Pivot.Right, Width / 2);
    }

    void AddParagraph()
    {
        var label = AddText(card, sheet.Text, 22, SoftInk, Width, Pivot.Left, -Width / 2);
        (label.MaxLines, label.Height) = (0, TallestText);
        label.Node.SetParent(NextLine(label.PrintedSize.Y), keepWorldPlacement: false);
    }

    void AddIllustration(Texture picture)
    {
        var height = Math.Min(TallestPicture, sheet.Rows.Count > 0 ? Room / 2 : Room);
        AddPicture(NextLine(height), picture, Width, height);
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
        const float markSize = 40;
        const float detailWidth = 176;

        var tile = AddFill(parent, Tile, Width, RowHeight);
        var (left, right) = (Gap - Width / 2, Width / 2 - Gap);
        if (row.IsTicked is not null)
            AddCheckBox(tile, row, NextMarkX());
        else if (row.Answer is not null)
            sheet.AddControl(row.Text, tile, () => sheet.Answer(row.Answer));
        if (row.Picture is { } picture)
            AddPicture(tile, picture, markSize, markSize, NextMarkX());

        var textWidth = right - left - (row.Detail.Length > 0 ? detailWidth + Gap : 0);
        AddText(tile, row.Text, 22, Ink, textWidth, Pivot.Left, left);
        AddText(tile, row.Detail, 22, Accent, detailWidth, Pivot.Right, right);

        float NextMarkX()
        {
            left += markSize + Gap / 2;
            return left - (markSize + Gap) / 2;
        }
    }

    void AddCheckBox(Node tile, SheetRow row, float x)
    {
        var box = AddFill(AddFill(tile, SoftInk, 32, 32, x), Paper, 28, 28);
        var tick = AddFill(box, Accent, 20, 20);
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
        var line = NextLine(ButtonHeight);
        var pitch = (Width + Gap) / buttons.Length;
        foreach (var (index, button) in buttons.Index())
        {
            var isMain = button == sheet.Buttons[0];
            var x = (index - (buttons.Length - 1) / 2f) * pitch;
            var face = AddFill(line, isMain ? Accent : Tile, pitch - Gap, ButtonHeight, x);
            AddText(face, button.Caption, 24, isMain ? Paper : Ink, pitch - 2 * Gap, Pivot.Center);
            sheet.AddControl(button.Caption, face, () => sheet.Answer(button.Answer));
        }
    }
}
