namespace Zandrel.Tests;

/// <summary>The friends screen of a player signed in to VK: who plays, who to invite, asking and inviting them.</summary>
public class FriendsSceneTests
{
    static UserData User => UserData.instance;

    static FriendsScene Scene => FriendsScene.instance!;

    /// <summary>Signs in, leaves the map's greetings and opens the friends screen by the map's button.</summary>
    internal static void ReachMapWithFriends(GameDriver game)
    {
        FriendsTests.SignInWithFriends(game);
        game.WaitForMapAtRest();
        while (game.TopWindow is not null)
        {
            game.Tap(Key.Escape);
            game.RunFor(1);
        }
    }

    static void WaitForTheList(GameDriver game)
    {
        game.WaitForScene<FriendsScene>();
        game.RunUntil(
            static () =>
                !GlobalSceneManager.instance.hasSplash
                && !WindowsManager.instance.IsLoadingShown
                && Scene.allFriendsScrollViewController.tabView.Alpha == 1,
            description: "the friends to show"
        );
    }

    static FriendsScene OpenFromMap(GameDriver game)
    {
        ReachMapWithFriends(game);
        game.Click(MapUI.instance!.friendsBtn);
        WaitForTheList(game);
        return Scene;
    }

    /// <summary>The rows on show, bound to their friends, in the order of the list.</summary>
    static List<T> Rows<T>()
        where T : TabFriendsItemBaseControllerCanvas =>
        [
            .. Stage
                .FindAll<T>()
                .Where(static row => row.Node.IsActiveInTree)
                .OrderBy(static row => row.itemBehavior.itemDataIndex),
        ];

    static T RowOf<T>(string firstName)
        where T : TabFriendsItemBaseControllerCanvas =>
        Rows<T>().Single(row => row.nameLabel.Text.StartsWith(firstName + " ", StringComparison.Ordinal));

    static float SizerHeight(Toggle tab) => tab.Node.FindChild(FriendsScene.TabSizerName)!.Get<Widget>().Size.Y;

    /// <summary>How tall the tab stands on the screen, whichever of its faces shows.</summary>
    static float FaceHeight(Toggle tab) => (tab.IsOn ? tab.OnMark : tab.OffMark)!.Get<UiSprite>().Size.Y;

    [Fact]
    public void TheScreenOpensOnTheFriendsToInviteAndShowsWhoPlaysWithTheirLevelsAndStars() =>
        Launch(static game =>
        {
            var scene = OpenFromMap(game);
            Assert.True(GlobalSceneManager.AllFriendWinActive);
            Assert.False(scene.AllFriendsTabToggle.IsInteractable);
            Assert.Equal(
                (112f, 75f),
                (SizerHeight(scene.AllFriendsTabToggle), SizerHeight(scene.InGameFriendsTabToggle))
            );
            Assert.True(FaceHeight(scene.AllFriendsTabToggle) > FaceHeight(scene.InGameFriendsTabToggle));
            var toInvite = SimulatedFriends.All.Where(static friend => !friend.Plays).ToList();
            Assert.Equal(
                toInvite.Select(static friend => friend.FirstName + " " + friend.LastName),
                Rows<TabFriendsItemAllFriendsControllerCanvas>().Select(static row => row.nameLabel.Text)
            );
            Assert.Empty(Rows<TabFriendsItemInGameFriendsControllerCanvas>());
            Assert.Equal(1, scene.allFriendsScrollViewController.tabView.Alpha);
            Assert.Equal("10 friends wait for an invitation", scene.allFriendsScrollViewController.countLabel.Text);

            game.Click(scene.InGameFriendsTabToggle);
            game.RunFor(1);
            Assert.True(scene.IsInGameFriendTab && !scene.InGameFriendsTabToggle.IsInteractable);
            Assert.Equal(
                (75f, 112f),
                (SizerHeight(scene.AllFriendsTabToggle), SizerHeight(scene.InGameFriendsTabToggle))
            );
            Assert.True(FaceHeight(scene.InGameFriendsTabToggle) > FaceHeight(scene.AllFriendsTabToggle));
            Assert.Empty(Rows<TabFriendsItemAllFriendsControllerCanvas>());
            var rows = Rows<TabFriendsItemInGameFriendsControllerCanvas>();
            Assert.Equal(SimulatedFriends.All.Count(static friend => friend.Plays), rows.Count);
            // The server counts the bear's twelve won levels from 0; the screen, as the map, shows the thirteenth.
            var bear = RowOf<TabFriendsItemInGameFriendsControllerCanvas>("Mikhail");
            Assert.Equal(("13", "24"), (bear.levelLabel.Text, bear.starLabel.Text));
            Assert.Equal(LocaleManager.instance.GetItem("friends_tab_ask_btn"), bear.btnLabel.Text);
            Assert.True(rows.All(static row => row.askLifeBtn.IsEnabled && row.askLifeBtn.Node.IsActiveInTree));
            Assert.Equal(3, scene.inGameFriendsScrollViewController.itemsGrid.MaxPerLine);

            game.Click(scene.AllFriendsTabToggle);
            game.RunFor(1);
            Assert.False(scene.IsInGameFriendTab);
            Assert.NotEmpty(Rows<TabFriendsItemAllFriendsControllerCanvas>());
        });

    /// <summary>Lying and standing, the friends show on the frame's parchment alone, never over its wood.</summary>
    [Fact]
    public void TheListShowsOnTheFramesParchment() =>
        Launch(static game =>
        {
            var tab = OpenFromMap(game).allFriendsScrollViewController;
            for (var turn = 0; turn < 2; turn++)
            {
                var view = tab.infiniteList.draggablePanel;
                // The parchment starts past the picture's shadow and wood, here with a unit to spare.
                var parchment = Bounds.Of(tab.shelfFrame.Node, view.Node).Grown(-34);
                var shown = view.LocalBounds;
                Assert.True(
                    shown.Left >= parchment.Left
                        && shown.Right <= parchment.Right
                        && shown.Bottom >= parchment.Bottom
                        && shown.Top <= parchment.Top,
                    $"{shown} reaches out of {parchment}"
                );
                game.TurnWindow();
                WaitForTheList(game);
            }
        });

    /// <summary>
    /// At rest, the cards of the list's top row stand whole inside its window, clear of its edge, on both tabs, lying
    /// and standing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTopRowStandsWholeInsideTheList(bool portrait) =>
        Launch(
            static game =>
            {
                var scene = OpenFromMap(game);
                foreach (
                    var tab in new[] { scene.allFriendsScrollViewController, scene.inGameFriendsScrollViewController }
                )
                {
                    if (tab == scene.inGameFriendsScrollViewController)
                    {
                        game.Click(scene.InGameFriendsTabToggle);
                        game.RunUntil(() => tab.tabView.Alpha == 1, description: "the players to show");
                    }
                    game.RunFor(1);
                    var window = tab.infiniteList.draggablePanel.WorldBounds;
                    var cards = tab
                        .itemsGrid.Node.FindAllBelow<TabFriendsItemBaseControllerCanvas>()
                        .Where(static row => row.Node.IsActiveInTree)
                        .Select(static row => Bounds.Of(row.Node).Transformed(row.Node.WorldMatrix))
                        .ToList();
                    Assert.NotEmpty(cards);
                    var top = cards.Max(static card => card.Top);
                    // The frame's parchment, within its wooden rim, is where the list shows.
                    var sheet = tab.shelfFrame.WorldBounds.Grown(-ScreenShelf.SheetInset);
                    Assert.True(sheet.Top - top >= 8, $"the top row reaches {top}, the frame's sheet {sheet.Top}");
                    Assert.True(window.Top <= sheet.Top, $"the list shows from {window.Top}, over the rim");
                    foreach (var card in cards.Where(card => card.Top == top))
                        Assert.True(
                            card.Left >= window.Left && card.Right <= window.Right,
                            $"{card} leaves the list at {window}"
                        );
                }
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// Two tabs asked for within one frame each load their tab, and the last one stays on show: the tab loaded first
    /// must not take the choice back, or the two would go on choosing each other for ever. The input spreads a player's
    /// clicks over frames, so the two come from code here.
    /// </summary>
    [Fact]
    public void OfTwoTabsAskedForInOneFrameTheLastStaysOnShow() =>
        Launch(static game =>
        {
            var scene = OpenFromMap(game);
            static int TabLoads(GameDriver game) =>
                game.Logged.Count(static entry => entry.Message.StartsWith("loadTab ", StringComparison.Ordinal));
            var loads = TabLoads(game);
            scene.SwitchTab(true);
            scene.SwitchTab(false);
            WaitForTheList(game);
            game.RunFor(1);
            Assert.Equal(loads + 2, TabLoads(game));
            Assert.False(scene.IsInGameFriendTab || scene.InGameFriendsTabToggle.IsOn);
            Assert.True(scene.AllFriendsTabToggle.IsOn && !scene.AllFriendsTabToggle.IsInteractable);
            Assert.True(scene.InGameFriendsTabToggle.IsInteractable);
            Assert.NotEmpty(Rows<TabFriendsItemAllFriendsControllerCanvas>());
            Assert.Empty(Rows<TabFriendsItemInGameFriendsControllerCanvas>());
        });

    /// <summary>
    /// An ask reaches the friend through the network's dialog and the server. The row's button is spent for that friend
    /// while the screen is open, and the friend is left out of the list for the rest of the day.
    /// </summary>
    [Fact]
    public void AskingALifeSpendsTheButtonAndLeavesTheFriendOutUntilTomorrow() =>
        Launch(static game =>
        {
            var scene = OpenFromMap(game);
            game.Click(scene.InGameFriendsTabToggle);
            game.RunFor(1);
            var bear = RowOf<TabFriendsItemInGameFriendsControllerCanvas>("Mikhail");
            var asks = game.CallsTo("mobile_virality/ask_life").Count;

            game.Click(bear.askLifeBtn);
            game.PressOnSheet("Send");
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");
            Assert.False(bear.askLifeBtn.IsEnabled);
            Assert.True(User.FriendsRequestLife.ContainsKey(bear.socialId!));
            Assert.Equal(asks + 1, game.CallsTo("mobile_virality/ask_life").Count);
            var row = Assert.Single(
                LogTable.jarr.OfType<JsonNode>(),
                static row => row["virality_type"].AsText() == "ask"
            );
            Assert.Equal(bear.socialId, row["to_pid"].AsText());

            // Turning the screen binds the rows again behind the splash: the spent button stays spent, the others
            // stay ready.
            var inGame = scene.inGameFriendsScrollViewController;
            game.TurnWindow();
            game.Step();
            Assert.True(GlobalSceneManager.instance.hasSplash && inGame.tabView.Alpha == 0);
            game.RunFor(0.9f);
            Assert.True(GlobalSceneManager.instance.hasSplash && inGame.tabView.Alpha == 1);
            game.RunFor(1);
            Assert.False(GlobalSceneManager.instance.hasSplash);
            Assert.Equal(2, inGame.itemsGrid.MaxPerLine);
            Assert.False(bear.askLifeBtn.IsEnabled);
            Assert.All(
                Rows<TabFriendsItemInGameFriendsControllerCanvas>().Where(other => other != bear),
                static other => Assert.True(other.askLifeBtn.IsEnabled)
            );

            // Cancelled in the dialog, an ask changes nothing.
            var fox = RowOf<TabFriendsItemInGameFriendsControllerCanvas>("Lisa");
            game.Click(fox.askLifeBtn);
            game.PressOnSheet("Cancel");
            game.RunFor(1);
            Assert.True(fox.askLifeBtn.IsEnabled);

            game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();
            Assert.False(GlobalSceneManager.AllFriendWinActive);
            game.RunFor(1);
            game.Click(MapUI.instance!.friendsBtn);
            WaitForTheList(game);
            Assert.DoesNotContain(bear.socialId, Scene.inGameFriendsDataList.Select(static friend => friend.SocialId));
            Assert.Contains(fox.socialId, Scene.inGameFriendsDataList.Select(static friend => friend.SocialId));
        });

    /// <summary>An invitation goes by the network alone; a friend who refuses requests is named, and not asked again.</summary>
    [Fact]
    public void AnInvitationGoesByTheNetworkAloneAndAFriendWhoRefusesIsNamed() =>
        Launch(static game =>
        {
            var scene = OpenFromMap(game);
            var mouse = RowOf<TabFriendsItemAllFriendsControllerCanvas>("Mysha");
            var serverCalls = game.Server.Calls.Count;

            game.Click(mouse.inviteBtn);
            game.PressOnSheet("Send");
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");
            Assert.False(mouse.inviteBtn.IsEnabled);
            Assert.Equal(serverCalls, game.Server.Calls.Count);
            Assert.DoesNotContain(
                LogTable.jarr.OfType<JsonNode>(),
                static row => row["virality_type"].AsText() == "ask"
            );

            game.Click(scene.InGameFriendsTabToggle);
            game.RunFor(1);
            // The hedgehog stands on the last line, which the list shows once it is scrolled; the rows stay as they were.
            var rows = Rows<TabFriendsItemInGameFriendsControllerCanvas>();
            var hedgehog = RowOf<TabFriendsItemInGameFriendsControllerCanvas>("Yozhik");
            Assert.False(game.CanClick(hedgehog.askLifeBtn));
            game.Drag(game.PixelOf(hedgehog.nameLabel.Node), game.PixelOf(rows[0].nameLabel.Node));
            game.RunFor(1);
            Assert.Equal(rows, Rows<TabFriendsItemInGameFriendsControllerCanvas>());
            game.Click(hedgehog.askLifeBtn);
            var error = game.WaitForWindow<InfoWindowController>();
            Assert.Contains("Yozhik", error.descriptionLabel.Text);
            // Back closes the window over the screen, and only that.
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.False(error.IsAlive() || GlobalSceneManager.instance.inProcess);
            Assert.False(hedgehog.askLifeBtn.IsEnabled);

            // Offline, nothing is sent and the player is told.
            game.GoOffline();
            var owl = RowOf<TabFriendsItemInGameFriendsControllerCanvas>("Filip");
            game.Click(owl.askLifeBtn);
            var alert = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem("internet-alert"), alert.descriptionLabel.Text);
            Assert.False(WindowsManager.instance.IsLoadingShown);
            Assert.True(owl.askLifeBtn.IsEnabled);
        });

    /// <summary>The no-lives window leads to the screen too, and the close button back to the map.</summary>
    [Fact]
    public void TheNoLivesWindowLeadsHereAndTheCloseButtonBack() =>
        Launch(static game =>
        {
            ReachMapWithFriends(game);
            User.life.ChangeCount(-User.life.count);
            WindowsManager.instance.ShowNoLives();
            var noLives = game.WaitForWindow<NoLivesWindowController>();
            game.RunFor(1);
            game.Click(noLives.view.socialBtn);
            WaitForTheList(game);
            Assert.NotEmpty(Rows<TabFriendsItemAllFriendsControllerCanvas>());

            game.Click(Scene.closeButton);
            game.WaitForScene<MapScene>();
            Assert.False(GlobalSceneManager.AllFriendWinActive);
        });

    /// <summary>A load that ends with nobody, as a guest's does, leaves each tab saying so.</summary>
    [Fact]
    public void WithNobodyLoadedEachTabSaysSo() =>
        Launch(static game =>
        {
            game.ReachMap();
            GlobalSceneManager.instance.ShowFriends();
            WaitForTheList(game);
            var (all, inGame) = (Scene.allFriendsScrollViewController, Scene.inGameFriendsScrollViewController);
            Assert.True(all.noFriendsMessage.IsActiveInTree && !all.countLabel.Node.IsActiveInTree);
            Assert.Empty(Rows<TabFriendsItemAllFriendsControllerCanvas>());

            game.Click(Scene.InGameFriendsTabToggle);
            game.RunFor(1);
            Assert.True(inGame.noFriendsMessage.IsActiveInTree && !all.noFriendsMessage.IsActiveInTree);
        });

    /// <summary>Lives are free to ask for only for players who registered before the free offers' cut-off.</summary>
    [Fact]
    public void APlayerWhoRegisteredLaterSeesNoAskButtons() =>
        Launch(static game =>
        {
            ReachMapWithFriends(game);
            Controls.instance.registerDateForFreebie = (int)User.RegisterTime - 1;
            game.Click(MapUI.instance!.friendsBtn);
            WaitForTheList(game);
            game.Click(Scene.InGameFriendsTabToggle);
            game.RunFor(1);
            var rows = Rows<TabFriendsItemInGameFriendsControllerCanvas>();
            Assert.NotEmpty(rows);
            Assert.All(rows, static row => Assert.False(row.askLifeBtn.Node.IsActiveInTree));
        });
}
