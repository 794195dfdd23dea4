namespace Zandrel.Game;

/// <summary>The buy-boost window: the goods in a sunlit well beside (or over) what they do, and one green buy button.</summary>
static class WindowBoostBuyTemplate
{
    public const string Path = "Windows/WindowBoostBuy";

    const float IconSize = 168;
    const float PackIconSize = 80;

    [Template(Path)]
    static Node Build()
    {
        var window = Kit.Window(
            null,
            landscape: (880, 464),
            portrait: (640, 616),
            BuildLayout,
            WindowMotion.SlideCentred
        );
        window.Root.Add(
            new BuyBoostWindowController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                landscapeView = window.Landscape,
                portraitView = window.Portrait,
            }
        );
        return window.Root;
    }

    /// <summary>Lying, the goods stand left of their text; standing, above it.</summary>
    static BuyBoostWindowView BuildLayout(KitWindow layout)
    {
        var body = layout.Body;
        var (wellAt, textAt, textWidth, textHeight) = layout.IsPortrait
            ? ((0f, 112f), (0f, -104f), 544f, 120f)
            : ((-208f, 16f), (192f, 16f), 400f, 168f);

        var well = body.AddWell(304, 264).At(wellAt.Item1, wellAt.Item2);
        well.AddRays(360, alpha: 0.5f);
        well.AddSparkle(40, seconds: 1.9f).At(96, 80);
        var icon = well.AddIcon("", IconSize).Floating(rise: 6, seconds: 3);
        var count = well.AddBadge(64).At(88, -72).Hidden();

        var text = body.AddChild("Text", textAt.Item1, textAt.Item2);
        var description = text.AddText("", TextStyle.Body with { Size = 28 }, textWidth, textHeight);
        var pack = text.AddChild("Pack").Hidden();
        var grid = pack.AddGrid(PackIconSize + 32, PackIconSize + 40, columns: 4);

        // A level keeps a cat of its own at the left when lying; standing, one sits on the frame's lower corner, in
        // front of it, where he covers neither the text nor the button nor much of the screen behind.
        if (layout.IsPortrait)
            layout.AddCornerCat(CatPose.Pointing);

        var buy = body.AddButton("boost-buy-buy", width: 280).WithPrice(out var price).At(textAt.Item1, layout.ButtonY);
        return layout.Root.Add(
            new BuyBoostWindowView
            {
                boostIcon = icon,
                boostName = layout.Title,
                boostDescription = description,
                boostPrice = price,
                boostCountLabel = count,
                boostsGrid = grid.Node,
                closeBtn = layout.AddCloseButton(),
                buyBtn = buy,
                itemPrototype = new("PackLine", BuildPackLine),
            }
        );
    }

    static Node BuildPackLine()
    {
        var line = new Node("PackLine");
        line.AddBox("Room", PackIconSize, PackIconSize + 24);
        var icon = line.AddIcon("", PackIconSize).At(0, 12);
        var label = line.AddText("", TextStyle.Number with { Size = 28 }, PackIconSize).At(24, -28);
        return line.Add(new WindowBoostBuyItem { icon = icon, label = label }).Node;
    }
}
