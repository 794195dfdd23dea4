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

    /// <summary>The list's well in each orientation; the scroll view fills it.</summary>
    public static readonly Vector2 ListLandscape = new(1040, 424);
    public static readonly Vector2 ListPortrait = new(624, 880);

    static readonly (float X, float Y) ListPlaceLandscape = (0, -72);
    static readonly (float X, float Y) ListPlacePortrait = (0, -96);

    [Template(TabFriendsWindowController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(
            "friends-title",
            landscape: (1104, 640),
            portrait: (672, 1152),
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

        var tabs = root.AddChild("Tabs").At(landscape: (0, 188), portrait: (0, 420));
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
        var tabController = tab.Add(
            new TabFriendsTabController
            {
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
