namespace Zandrel.Game;

/// <summary>
/// The friends window: a frame for each orientation, and over both the two tab buttons and the two pooled grids,
/// which move and re-lay themselves when the screen turns. Its rows are those of the friends scene.
/// </summary>
public static class TabFriendsWindowTemplate
{
    const float TabWidth = 264;
    const float ScrollPadding = 8;

    static readonly Vector2 Cell = new(FriendsSceneTemplate.RowWidth + 4, FriendsSceneTemplate.RowHeight + 8);

    /// <summary>
    /// The list's well in each orientation; the scroll view fills it. It holds whole rows, three lying and five
    /// standing, so that a longer list runs on below a row's edge rather than through its buttons, and its bar tells
    /// that it does; standing, the window is no taller than those five rows need, so that a list of ten friends
    /// fills it rather than leaving an empty band under the last row.
    /// </summary>
    public static readonly Vector2 ListLandscape = new(1040, 464);
    public static readonly Vector2 ListPortrait = new(624, 768);

    /// <summary>The bar down the right of the well, clear of the rows; it is drawn only while the list runs on.</summary>
    public const float ScrollBarWidth = 8;
    const float ScrollBarInset = 4;

    /// <summary>The tabs sit just under the title's ribbon, and the well just under them.</summary>
    static readonly (float X, float Y) TabsPlaceLandscape = (0, 220);
    static readonly (float X, float Y) TabsPlacePortrait = (0, 380);
    static readonly (float X, float Y) ListPlaceLandscape = (0, -60);
    static readonly (float X, float Y) ListPlacePortrait = (0, -52);

    /// <summary>Where the scroll bar stands and how long it is, in the tab's frame, for an orientation.</summary>
    public static (Vector2 Place, Vector2 Size) ScrollBarFit(bool portrait)
    {
        var list = portrait ? ListPortrait : ListLandscape;
        return (
            new(list.X / 2 - ScrollBarInset - ScrollBarWidth / 2, 0),
            new(ScrollBarWidth, list.Y - 4 * ScrollBarWidth)
        );
    }

    [Template(TabFriendsWindowController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(
            "friends-title",
            landscape: (1104, 640),
            portrait: (672, 960),
            layout =>
            {
                var place = layout.IsPortrait ? ListPlacePortrait : ListPlaceLandscape;
                var size = layout.IsPortrait ? ListPortrait : ListLandscape;
                layout.Body.AddWell(size.X, size.Y).At(place.X, place.Y);
                return layout.AddCloseButton();
            },
            // The window never moves once built, so its middle stays in the middle of the screen whatever it holds.
            WindowMotion.SlideCentred
        );
        var root = window.Root;
        var orientation = root.Add(new OrientationController());

        var tabs = root.AddChild("Tabs").At(landscape: TabsPlaceLandscape, portrait: TabsPlacePortrait);
        var all = tabs.AddTab("friends-tab-invite", TabWidth, isOn: true).At(-TabWidth / 2 - 8, 0);
        var inGame = tabs.AddTab("friends-tab-in-game", TabWidth).At(TabWidth / 2 + 8, 0);

        var (allTab, allView) = AddTab(root, orientation, FriendsSceneTemplate.InviteRowPath, "friends-none-to-invite");
        var (inGameTab, inGameView) = AddTab(
            root,
            orientation,
            FriendsSceneTemplate.InGameRowPath,
            "friends-none-in-game"
        );
        var buttons = root.Add(new TabFriendsButtonsController { closeBtn = [window.Landscape, window.Portrait] });
        var controller = root.Add(
            new TabFriendsWindowController
            {
                buttonsController = buttons,
                allFriendsScrollViewController = allTab,
                inGameFriendsCollider = inGame.Node.GetOrAdd<Collider>(),
                allFriendsCollider = all.Node.GetOrAdd<Collider>(),
                inGameFriendsScrollViewController = inGameTab,
                allFriendsTabToggle = all,
                inGameFriendsTabToggle = inGame,
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                orientationController = orientation,
            }
        );
        buttons.windowController = allTab.windowController = inGameTab.windowController = controller;

        // Choosing the tab of the friends who play shows their view, the other tab the view of those to invite.
        CenterOnChild[] centring =
        [
            inGameTab.itemsGrid.Node.Get<CenterOnChild>(),
            allTab.itemsGrid.Node.Get<CenterOnChild>(),
        ];
        Node[] views = [inGameView, allView];
        inGame.OffMark!.Add(
            new ListLoadDelegate
            {
                friendDataType = FriendDataType.IN_APP,
                scrollViews = views,
                uiGrids = centring,
            }
        );
        all.OffMark!.Add(
            new ListLoadDelegate
            {
                friendDataType = FriendDataType.NON_APP,
                scrollViews = views,
                uiGrids = centring,
            }
        );
        return root;
    }

    static (TabFriendsTabController Tab, Node View) AddTab(
        Node root,
        OrientationController orientation,
        string rowPath,
        string emptyKey
    )
    {
        var tab = root.AddChild("Tab").At(landscape: ListPlaceLandscape, portrait: ListPlacePortrait);
        var panel = tab.Add(new Panel());
        var empty = tab.AddLabel(emptyKey, TextStyle.Heading, 560, 120).Named("NoFriends");
        var window = tab.AddChild("List");
        var content = window.AddChild("Content");
        var grid = content
            .AddChild("Grid")
            .Add(
                new Grid
                {
                    CellSize = Cell,
                    Pivot = Pivot.Top,
                    IsAutomatic = true,
                }
            );
        grid.Node.Add(new CenterOnChild { Enabled = false });
        var view = window.Add(
            new ScrollView
            {
                Content = content,
                Padding = ScrollPadding,
                Size = ListLandscape,
            }
        );
        var list = grid.Node.Add(
            new TabFriendsInfiniteListPopulator
            {
                table = grid,
                draggablePanel = view,
                cellHeight = Cell.Y,
                cellWidth = Cell.X,
                itemPrefab = PrefabHelper.GetPrefab(rowPath),
            }
        );
        var bar = tab.AddChild("ScrollBar").Add(new ScrollBar { View = view, Color = Palette.SoftInk });
        var tabController = tab.Add(
            new TabFriendsTabController
            {
                scrollBar = bar,
                infiniteList = list,
                orientationController = orientation,
                itemsGrid = grid,
                scrollView = view,
                scrollViewUIPanel = panel,
                noFriendsMessage = empty.Node,
            }
        );
        return (tabController, window);
    }
}
