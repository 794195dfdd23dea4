namespace Zandrel.Game;

/// <summary>
/// The navigator: a framed board off the right edge of the screen, with its tab showing, and the entries of its list.
/// The HUD puts it in place with <see cref="AddNavigator"/>.
/// </summary>
public static class NavigatorTemplate
{
    public const string NavigatorPath = "Map/Navigator";
    public const string ItemPath = "Map/NavigatorItem";

    /// <summary>The board starts just past the screen's edge; open, it stops 15 units short of the other side.</summary>
    const float BoardGap = 12;
    const float BoardWidth = 328;
    const float BoardHeight = 416;

    /// <summary>
    /// The tab keeps to the bottom of the right edge, below the HUD's column of buttons; the board stands on the same
    /// line as the tab's foot, low enough that open, its ribbon included, it clears the column's home button on a
    /// lying screen.
    /// </summary>
    const float TabY = 100;
    const float BoardY = TabY - TabHeight / 2 + BoardHeight / 2;
    const float ListWidth = 296;
    const float ListHeight = 304;

    /// <summary>The list sits under the ribbon, which overhangs the board's top.</summary>
    const float ListDrop = 32;
    const float RibbonRise = BoardHeight / 2 - 8;

    /// <summary>
    /// The tab's drawing is as wide as its sprite; its wood begins this far in, rounded on that inner side, and runs
    /// <see cref="TabWood"/> to the screen's edge and on past it square, with no corner or rim for the edge to cut,
    /// so that it reads as a handle pulled out from under the edge. Its parchment is inset evenly into the wood, and
    /// the map's button stands in its middle.
    /// </summary>
    const float TabWidth = 128;
    const float TabHeight = 136;
    const float TabWoodInset = 24;
    const float TabWood = 96;
    const float TabEdgeGap = 0;
    const float MapButtonSize = 64;

    const float RowWidth = ListWidth - 40;
    const float RowHeight = 88;
    const float RowInset = 16;
    const float RowText = RowWidth - 2 * RowInset;

    /// <summary>The two lines of an entry: its levels over its name, its star over its count.</summary>
    const float LineRise = 15;
    const float StarSize = 44;
    const float StarsWidth = 80;

    /// <summary>Puts the navigator at the bottom of the right edge of a HUD panel.</summary>
    public static Navigator AddNavigator(this Node panel) =>
        PrefabHelper.GetPrefab(NavigatorPath).Instantiate(panel.AddAnchor(Pivot.BottomRight)).Get<Navigator>();

    [Template(NavigatorPath)]
    static Node Build()
    {
        var root = new Node("Navigator");
        var tab = root.AddSprite("navigator-tab", TabWidth, TabHeight).Named("Tab");
        tab.Node.XY = new(TabWidth / 2 - TabWoodInset - TabWood - TabEdgeGap, TabY);
        var mapButton = root.AddRoundButton("glyph-map", size: MapButtonSize).Named("MapButton");
        mapButton.Node.XY = new(-TabEdgeGap - TabWood / 2, TabY);

        var board = root.AddBoard(BoardWidth, BoardHeight).At(BoardGap + BoardWidth / 2, BoardY);
        // Touches on the panel stay with it, and never scroll or tap the map beneath.
        board.Add<Collider>();
        tab.Node.Add<Collider>();
        board.AddRibbon("navigator-title", BoardWidth + 24).At(0, RibbonRise);
        var list = board.AddList(ListWidth, ListHeight).At(0, -ListDrop);
        var grid = list.Content.AddGrid(RowWidth, RowHeight + 8, columns: 1);
        grid.Pivot = Pivot.Top;

        root.Add<TweenPosition>().Enabled = false;
        root.Add(
            new Navigator
            {
                itemPrototype = PrefabHelper.GetPrefab(ItemPath),
                scrollView = list,
                itemGrid = grid,
                tab = mapButton,
            }
        );
        root.Add(new ChangeNavigatorPositionUtil { button = tab, decor = mapButton.Node });
        return root;
    }

    [Template(ItemPath)]
    static Node BuildItem()
    {
        var row = new Node("NavigatorItem");
        var size = new Vector2(RowWidth, RowHeight);
        row.Add(new Widget { Size = size });
        row.Add(new FixedBounds { Area = Rect.Pivoted(size, Pivot.Center) });
        row.AddCard(RowWidth, RowHeight);

        var (left, right) = (-RowText / 2, RowText / 2);
        var levels = row.AddText("", TextStyle.Heading, RowText - StarsWidth).Aligned(Pivot.Left).At(left, LineRise);
        var title = row.AddText("", TextStyle.Caption, RowText - StarsWidth).Aligned(Pivot.Left).At(left, -LineRise);
        var star = row.AddSprite(NavigatorItem.starEmptyIcon, StarSize, StarSize);
        star.Node.XY = new(right - StarSize / 2, LineRise);
        var stars = row.AddText("", TextStyle.Caption with { Color = Palette.Ink }, StarsWidth);
        stars.At(right - StarSize / 2, -LineRise);
        row.AsButton();
        row.Add(
            new NavigatorItem
            {
                levelsCount = levels,
                starsCount = stars,
                starIcon = star,
                title = title,
            }
        );
        return row;
    }
}
