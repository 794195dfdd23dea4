/*
 * Builds the node trees of the friends screen and of its two kinds of row, and wires the finished
 * widgets into the controllers that run them. The scene and the rows are separate templates: each
 * tab's list looks its row up by path, so a row's path must be the same in its template attribute
 * and in that lookup. Nothing here loads friends or fills in names; labels start empty or with
 * fixed keys, and FriendsScene later passes the lists to the tabs, chooses the one on show and
 * resizes the tab buttons.
 */
namespace Zandrel.Game;

/// <summary>
/// The friends scene: a ribbon and the way back at the top, two tabs under them, and under those the framed grid of
/// the tab on show. The rows are shared with the friends window.
/// </summary>
public static class FriendsSceneTemplate
{
    public const string InGameRowPath = "Friends/TabFriendsItemInGame";
    public const string InviteRowPath = "Friends/TabFriendsItemAll";

    /// <summary>
    /// The card's own size; Cell adds 16 each way, so rows repeat every 312 by 160 units and the 16
    /// is the gap between neighbouring cards.
    /// </summary>
    public const float RowWidth = 296;
    public const float RowHeight = 144;

    /// <summary>The rows' cell: three fit the frame lying, two standing.</summary>
    public static readonly Vector2 Cell = new(RowWidth + 16, RowHeight + 16);

    const float EdgeInset = 56;
    const float TabWidth = 264;

    /// <summary>The name runs across the top of the card, so that long names keep a readable size.</summary>
    const float NameWidth = RowWidth - 24;

    const float NameY = 48;

    /// <summary>Under the name: the face on the left, and the column of what the row offers on its right.</summary>
    const float AvatarSize = 80;

    /// <summary>
    /// Measured from the card's centre: -148 + 40 + 14 = -94, so the face spans -134 to -54 and
    /// stands 14 clear of the card's left edge.
    /// </summary>
    const float AvatarX = -RowWidth / 2 + AvatarSize / 2 + 14;
    const float BodyY = -20;
    const float TextWidth = 180;
    /// <summary>
    /// With TextWidth 180 the column spans -44 to 136, which leaves 10 units after the face and 12
    /// before the card's right edge. Changing either number moves both gaps.
    /// </summary>
    const float TextX = 46;
    const float ButtonHeight = 52;

    [Template("Scenes/FriendsScene")]
    static Node Build()
    {
        var scene = new Node("FriendsScene");
        var ui = scene.AddSceneUi();
        ui.Panel.AddBackdrop("market");

        var top = ui.Panel.AddChild("TopBar");
        top.AddAnchor(Pivot.Top).AddRibbon("friends-title", 420).At(landscape: (0, -56), portrait: (0, -120));
        // The inset is to the button's centre: at 80 wide, 56 in from the corner leaves 16 units
        // to each screen edge.
        var back = top.AddAnchor(Pivot.TopLeft)
            .AddRoundButton("glyph-back", Hue.Blue, 80)
            .Named("BackButton")
            .At(EdgeInset, -EdgeInset);

        var tabs = top.AddAnchor(Pivot.Top).AddChild("Tabs").At(landscape: (0, -136), portrait: (0, -216));
        // The invite tab starts on, in step with FriendsScene, which opens on the friends to
        // invite. The centres at -140 and 140 leave 16 units between two tabs of 264.
        var all = AddTab(tabs, "friends-tab-invite", isOn: true).At(-TabWidth / 2 - 8, 0);
        var inGame = AddTab(tabs, "friends-tab-in-game", isOn: false).At(TabWidth / 2 + 8, 0);

        var allTab = AddFriendsTab(
            ui,
            "AllFriends",
            InviteRowPath,
            "friends-none-to-invite",
            "friends-count-to-invite"
        );
        var inGameTab = AddFriendsTab(
            ui,
            "InGameFriends",
            InGameRowPath,
            "friends-none-in-game",
            "friends-count-in-game"
        );

        // Added last because its required members are the widgets built above, and its OnCreate
        // subscribes to the toggle, the close button and the orientation controller.
        scene.Add(
            new FriendsScene
            {
                allFriendsScrollViewController = allTab,
                inGameFriendsScrollViewController = inGameTab,
                orientationController = ui.OrientationController,
                AllFriendsTabToggle = all,
                InGameFriendsTabToggle = inGame,
                closeButton = back,
            }
        );
        return scene;
    }

    /// <summary>A tab button; its sizer is the part that the scene makes taller while its tab is on show.</summary>
    static Toggle AddTab(Node tabs, string key, bool isOn)
    {
        var tab = tabs.AddTab(key, TabWidth, isOn);
        // Both tabs start at the hidden size, even the one that is on; FriendsScene sets the shown
        // and hidden sizes when it loads a tab. It looks for a direct child of this name and skips
        // the sizing silently if there is none.
        var sizer = tab.Node.AddBox(
            FriendsScene.TabSizerName,
            FriendsScene.HiddenTabSize.X,
            FriendsScene.HiddenTabSize.Y
        );
        // The search takes in inactive nodes too. A tab without a label would fail at
        // caption.Node.Y below.
        var caption = tab.Node.FindBelow<Label>(includeInactive: true)!;
        tab.Node.Add(
            new TabFaceSizing
            {
                sizer = sizer.Get<Widget>(),
                faces = [tab.OnMark!.Get<UiSprite>(), tab.OffMark!.Get<UiSprite>()],
                caption = caption,
                faceSize = tab.OnMark!.Get<UiSprite>().Size,
                captionDrop = -caption.Node.Y,
            }
        );
        return tab;
    }

    /// <summary>
    /// Both tabs are built alike and left active; only the row path and the two text keys differ.
    /// FriendsScene turns both off on its first frame, before their lists are loaded.
    /// </summary>
    static FriendsTabController AddFriendsTab(SceneUi ui, string name, string rowPath, string emptyKey, string countKey)
    {
        var tab = ui.Panel.AddChild(name);
        var view = tab.Add(new Panel());
        var shelf = ScreenShelf.Add(tab, landscape: (0, -64), portrait: (0, -96), Cell, 3);
        var empty = shelf.Place.AddLabel(emptyKey, TextStyle.Heading, 560, 120).Named("NoFriends");
        var count = tab.AddAnchor(Pivot.Bottom)
            .AddText("", TextStyle.Light, 640)
            .At(landscape: (0, 36), portrait: (0, 44));
        // The list's step must equal the height of the cell given to the shelf, here 144 + 16 =
        // 160, or rows would drift from the grid.
        var list = shelf.Grid.Node.Add(
            new InfiniteListPopulatorNew
            {
                table = shelf.Grid,
                draggablePanel = shelf.View,
                cellHeight = Cell.Y,
                itemPrefab = PrefabHelper.GetPrefab(rowPath),
            }
        );
        return tab.Add(
            new FriendsTabController
            {
                orientationController = ui.OrientationController,
                itemsGrid = shelf.Grid,
                noFriendsMessage = empty.Node,
                tabView = view,
                infiniteList = list,
                shelfFrame = shelf.Frame,
                countLabel = count,
                countKey = countKey,
            }
        );
    }

    [Template(InGameRowPath)]
    static Node BuildInGameRow()
    {
        var (row, avatar, name, item) = AddRow("TabFriendsItemInGame");
        var progress = row.AddChild("Progress").At(TextX, 6);
        progress.AddIcon("glyph-map", 32).At(-72, 0);
        var level = progress.AddText("", TextStyle.Body, 56).At(-28, 0);
        progress.AddIcon("star", 32).At(24, 0);
        var stars = progress.AddText("", TextStyle.Body, 64).At(72, 0);
        // The label has no key here and is handed to the row's controller as btnLabel. Centred at
        // -38 and 52 high, the button spans -64 to -12, just under the 32-unit icons of the
        // progress line, which end at -10.
        var ask = row.AddButton(null, Hue.Blue, TextWidth, ButtonHeight).WithIcon("life").At(TextX, -38);
        row.Add(
            new TabFriendsItemInGameFriendsControllerCanvas
            {
                avatarIcon = avatar,
                nameLabel = name,
                itemBehavior = item,
                levelLabel = level,
                starLabel = stars,
                btnLabel = ask.Label,
                askLifeBtn = ask,
            }
        );
        return row;
    }

    [Template(InviteRowPath)]
    static Node BuildInviteRow()
    {
        var (row, avatar, name, item) = AddRow("TabFriendsItemAll");
        // With no progress line above it, the button is centred on the face's height.
        var invite = row.AddButton("friends-invite", Hue.Blue, TextWidth, ButtonHeight).At(TextX, BodyY);
        row.Add(
            new TabFriendsItemAllFriendsControllerCanvas
            {
                avatarIcon = avatar,
                nameLabel = name,
                itemBehavior = item,
                inviteBtn = invite,
            }
        );
        return row;
    }

    /// <summary>The card, the framed face and the name that both kinds of row show.</summary>
    static (Node Row, Node Avatar, Label Name, InfiniteItemNew Item) AddRow(string name)
    {
        var row = new Node(name);
        row.AddBox("Room", RowWidth, RowHeight);
        var item = row.Add(new InfiniteItemNew());
        row.AddCard(RowWidth, RowHeight);
        var portrait = row.AddBox("Portrait", AvatarSize, AvatarSize).At(AvatarX, BodyY);
        // At 70 units inside an 80-unit frame, the picture leaves a rim of 5 on each side. The
        // same blank portrait lies beneath and is also the starting image of the sprite that the
        // download component targets.
        portrait.AddSprite("portrait-blank", AvatarSize - 10, AvatarSize - 10);
        var avatar = portrait.AddChild("Avatar");
        var picture = avatar.AddSprite("portrait-blank", AvatarSize - 10, AvatarSize - 10).Named("Picture");
        avatar.Add(new DownLoadTextureTopImage { image = picture });
        portrait.AddSprite("portrait-frame", AvatarSize, AvatarSize).Named("Frame");
        var label = row.AddText("", TextStyle.Heading with { Size = 24 }, NameWidth).At(0, NameY);
        return (row, avatar, label, item);
    }
}
