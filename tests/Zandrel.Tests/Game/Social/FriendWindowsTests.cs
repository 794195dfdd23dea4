namespace Zandrel.Tests;

/// <summary>The friends list as a window, and the window that pays for reminding a friend to come back.</summary>
public class FriendWindowsTests
{
    static UserData User => UserData.instance;

    static WindowsManager Windows => WindowsManager.instance;

    static bool Shows(TabFriendsTabController tab) => tab.itemsGrid.Node.IsActiveInTree;

    static void WaitForTheTab(GameDriver game, TabFriendsTabController tab) =>
        game.RunUntil(
            () => tab.scrollViewUIPanel.Alpha == 1 && !Windows.IsLoadingShown,
            description: "the tab to show"
        );

    /// <summary>The flag names the tab that the window does not open on; the tab just left takes no touch at first.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWindowOpensOnTheTabThatItsFlagDoesNotNameAndSwitchesByItsButtons(bool inGameFlag) =>
        Launch(game =>
        {
            FriendsSceneTests.ReachMapWithFriends(game);
            Windows.ShowAllFriends(inGameFlag);
            var window = game.WaitForWindow<TabFriendsWindowController>();
            var (first, second) = inGameFlag
                ? (window.allFriendsScrollViewController, window.inGameFriendsScrollViewController)
                : (window.inGameFriendsScrollViewController, window.allFriendsScrollViewController);
            var (left, other) = inGameFlag
                ? (window.inGameFriendsTabToggle, window.allFriendsTabToggle)
                : (window.allFriendsTabToggle, window.inGameFriendsTabToggle);
            game.RunUntil(() => window.allFriendsDataList.Count > 0, description: "the friends");
            Assert.True(GlobalSceneManager.AllFriendWinActive);
            Assert.Equal(!inGameFlag, window.IsInGameFriendTab);
            Assert.True(Shows(first) && !Shows(second));
            Assert.False(left.Node.Get<Collider>().Enabled);
            WaitForTheTab(game, first);
            Assert.True(left.Node.Get<Collider>().Enabled && left.IsOn == false && other.IsOn);

            game.Click(left);
            WaitForTheTab(game, second);
            Assert.Equal(inGameFlag, window.IsInGameFriendTab);
            Assert.True(Shows(second) && !Shows(first));

            game.Click(window.buttonsController.closeBtn.Single(static button => button.Node.IsActiveInTree));
            game.RunUntil(() => !window.IsAlive(), description: "the window to close");
            Assert.False(GlobalSceneManager.AllFriendWinActive);
        });

    /// <summary>
    /// The tabs stand close under the title, and the well under them holds whole lines of rows, none cut through its
    /// buttons: lying, three lines of three, the tenth friend below them and the bar beside the list telling so;
    /// standing, all five lines of two, with no bar.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWellHoldsWholeLinesCloseUnderTheTabsAndItsBarShowsWhenTheListRunsOn(bool portrait) =>
        Launch(
            game =>
            {
                FriendsSceneTests.ReachMapWithFriends(game);
                Windows.ShowAllFriends(false);
                var window = game.WaitForWindow<TabFriendsWindowController>();
                var tab = window.inGameFriendsScrollViewController;
                WaitForTheTab(game, tab);
                var view = tab.scrollView;
                var seen = Stage
                    .FindAll<TabFriendsItemInGameFriendsControllerCanvas>()
                    .Where(static row => row.Node.IsActiveInTree)
                    .Select(row => (row.nameLabel.Text, Place: Bounds.Of(row.Node, view.Node)))
                    .Where(row => row.Place.Overlaps(view.LocalBounds))
                    .ToList();
                Assert.Equal(portrait ? 10 : 9, seen.Count);
                Assert.All(
                    seen,
                    row =>
                        Assert.True(
                            view.LocalBounds.Contains(row.Place.PointAt(Pivot.TopLeft))
                                && view.LocalBounds.Contains(row.Place.PointAt(Pivot.BottomRight)),
                            $"{row.Text} at {row.Place} is cut by the list's {view.LocalBounds}"
                        )
                );
                Assert.Equal(!portrait, view.Range > 0 && tab.scrollBar!.Node.IsActiveInTree);

                var frame = portrait ? window.uiPortrait : window.uiLandscape;
                var tabs = Bounds.Of(window.inGameFriendsTabToggle.Node, frame);
                var close = Bounds.Of(window.buttonsController.closeBtn.Single(b => b.Node.IsActiveInTree).Node, frame);
                Assert.InRange(close.Bottom - tabs.Top, 0, 24);
                Assert.InRange(tabs.Bottom - Bounds.Of(view.Node, frame).Top, 8, 24);
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// Standing, the window is as tall as five lines of rows: the ten friends to invite fill its well down to the last
    /// line, with no empty band under it.
    /// </summary>
    [Fact]
    public void StandingTenFriendsToInviteFillTheWell() =>
        Launch(
            static game =>
            {
                FriendsSceneTests.ReachMapWithFriends(game);
                Windows.ShowAllFriends(true);
                var window = game.WaitForWindow<TabFriendsWindowController>();
                var tab = window.allFriendsScrollViewController;
                WaitForTheTab(game, tab);
                var view = tab.scrollView;
                var rows = Stage
                    .FindAll<TabFriendsItemAllFriendsControllerCanvas>()
                    .Where(static row => row.Node.IsActiveInTree)
                    .Select(row => Bounds.Of(row.Node, view.Node))
                    .ToList();
                Assert.Equal(10, rows.Count);
                var gap = rows.Min(static row => row.Bottom) - view.LocalBounds.Bottom;
                Assert.True(gap is >= 0 and <= 16, $"the well runs {gap} under its last line of friends");
            },
            new() { Portrait = true }
        );

    /// <summary>The window's rows are the screen's: the bear shows his level and stars, and is asked as from the screen.</summary>
    [Fact]
    public void TheWindowsRowsAskAsTheScreensDoAndTheGridsTakeTheirTurnsToCentre() =>
        Launch(static game =>
        {
            FriendsSceneTests.ReachMapWithFriends(game);
            Windows.ShowAllFriends(false);
            var window = game.WaitForWindow<TabFriendsWindowController>();
            var inGame = window.inGameFriendsScrollViewController;
            WaitForTheTab(game, inGame);
            var bear = Stage
                .FindAll<TabFriendsItemInGameFriendsControllerCanvas>()
                .Single(static row => row.nameLabel.Text == "Mikhail Toptygin");
            Assert.Equal(("13", "24"), (bear.levelLabel.Text, bear.starLabel.Text));
            // Ten friends in lines of three fill three whole lines; standing, in lines of two, five.
            Assert.Equal(3 * inGame.infiniteList.cellHeight, inGame.infiniteList.CalculatePoolBoundPosition().Y);
            game.TurnWindow();
            WaitForTheTab(game, inGame);
            Assert.True(window.uiPortrait.IsActiveInTree && !window.uiLandscape.IsActiveInTree);
            Assert.Equal(2, inGame.itemsGrid.MaxPerLine);
            Assert.Equal(5 * inGame.infiniteList.cellHeight, inGame.infiniteList.CalculatePoolBoundPosition().Y);

            game.Click(bear.askLifeBtn);
            game.PressOnSheet("Send");
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");
            Assert.False(bear.askLifeBtn.IsEnabled);
            Assert.True(User.FriendsRequestLife.ContainsKey(bear.socialId!));

            // The view of the friends who play centres on a row; that of the others only from its second showing on.
            var centring = window.allFriendsScrollViewController.itemsGrid.Node.Get<CenterOnChild>();
            Assert.True(inGame.itemsGrid.Node.Get<CenterOnChild>().Enabled);
            game.Click(window.allFriendsTabToggle);
            WaitForTheTab(game, window.allFriendsScrollViewController);
            Assert.False(centring.Enabled || inGame.itemsGrid.Node.Get<CenterOnChild>().Enabled);
            game.Click(window.inGameFriendsTabToggle);
            WaitForTheTab(game, inGame);
            game.Click(window.allFriendsTabToggle);
            WaitForTheTab(game, window.allFriendsScrollViewController);
            Assert.True(centring.Enabled);
        });

    static ReturnFriendWindowController OpenReturnFriend(GameDriver game)
    {
        Windows.ShowReturnFriend();
        var window = game.WaitForWindow<ReturnFriendWindowController>();
        game.RunUntil(() => window.isOpened && !Windows.IsLoadingShown, description: "the window to show");
        game.RunFor(1);
        return window;
    }

    /// <summary>
    /// The server names the first friend not yet reminded. A reminder that reaches them pays and is noted on both sides,
    /// so the next window names someone else; a cancelled one, or one to a friend who refuses requests, pays nothing.
    /// </summary>
    [Fact]
    public void ASentReminderPaysOnceAndTheServerNamesTheNextFriend() =>
        Launch(static game =>
        {
            FriendsSceneTests.ReachMapWithFriends(game);
            var reward = Controls.instance.window_return_friend_reward_count;
            var coins = User.money.Coins;
            var window = OpenReturnFriend(game);
            Assert.StartsWith("Ryzhova has not played for a while. Remind her", window.text.Text);
            Assert.Equal(reward + "x", window.myRewardCount.Text);

            game.Click(window.sendBtn);
            game.PressOnSheet("Cancel");
            game.RunFor(1);
            Assert.True(window.IsAlive() && !window.IsClosing);
            Assert.Equal(coins, User.money.Coins);

            game.Click(window.sendBtn);
            game.PressOnSheet("Send");
            game.RunUntil(() => !window.IsAlive(), description: "the window to close");
            Assert.Equal((coins + reward, 1), (User.money.Coins, User.secondaryPanel_requestCount));
            Assert.Equal(ServerTimestampHandler.ServerTime.Date, User.secondaryPanel_lastRequest.Date);
            var noted = Assert.Single(game.CallsTo("mobile_virality/set_filter"));
            Assert.Equal((FilterType.RETANTION, window.friendId), (noted["type"], noted["pids"]));

            var next = OpenReturnFriend(game);
            Assert.StartsWith("Toptygin has not played for a while. Remind him", next.text.Text);
            game.Click(next.closeBtn);
            game.RunUntil(() => !next.IsAlive(), description: "the window to close");
            Assert.Equal(coins + reward, User.money.Coins);
        });

    /// <summary>Offline the server names nobody: the window goes without ever showing, and leaves no overlay up.</summary>
    [Fact]
    public void WithNobodyNamedTheWindowGoesUnseen() =>
        Launch(static game =>
        {
            FriendsSceneTests.ReachMapWithFriends(game);
            game.GoOffline();
            Windows.ShowReturnFriend();
            game.RunFor(3);
            Assert.Null(Stage.Find<ReturnFriendWindowController>());
            Assert.False(Windows.IsLoadingShown);
            Assert.Equal((0, 0), (Windows.GetOpenWindowsCount(), Windows.hiderCounter));
        });
}
