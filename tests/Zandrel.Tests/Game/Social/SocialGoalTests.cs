namespace Zandrel.Tests;

/// <summary>The social goal: sign in, invite a friend, take the coins once; and when its window opens by itself.</summary>
public class SocialGoalTests
{
    static UserData User => UserData.instance;

    static SocialAccount Player => SandboxVk.KnownAccounts[0];

    static MapUI Hud => MapUI.instance!;

    static int Reward => GoalLibrary.instance[ZododudedarWindowController.RewardItemId].drops.GetCurrency2Count();

    /// <summary>Waits for the map's windows of entry to end, closing the partner's invitation that greets this player.</summary>
    internal static void SettleOnTheMap(GameDriver game)
    {
        game.RunUntil(
            () => MapUI.callChain is null || game.TopWindow is OrvanneWindowController,
            description: "the map's windows of entry"
        );
        if (game.TopWindow is OrvanneWindowController)
            game.Tap(Key.Escape);
        game.RunUntil(() => MapUI.callChain is null && game.TopWindow is null, description: "a clear map");
    }

    static ZododudedarWindowController OpenFromTheMap(GameDriver game)
    {
        game.Click(Hud.zododudedarBtn);
        return game.WaitForWindow<ZododudedarWindowController>();
    }

    static ZododudedarWindowView ViewOnShow(ZododudedarWindowController window) =>
        Screen.IsPortrait ? window.portraitView : window.landscapeView;

    /// <summary>What the player sees of the three tasks: which can be pressed, and which bear a tick.</summary>
    static (bool, bool, bool, bool, bool) Tasks(ZododudedarWindowController window)
    {
        var view = ViewOnShow(window);
        return (
            view.AuthBtn.IsEnabled,
            view.IsDone(view.AuthBtn),
            view.ShareBtn.IsEnabled,
            view.IsDone(view.ShareBtn),
            view.RewardBtn.IsEnabled
        );
    }

    static IEnumerable<int> GoalSteps(GameDriver game) =>
        game
            .AnalyticsRows.Where(static row => row["type"].AsText() == "bulb")
            .Select(static row => row["step_id"].AsInt());

    [Fact]
    public void AGuestSignsInInvitesAFriendAndTakesTheRewardOnce() =>
        Launch(static game =>
        {
            game.SetUpPlayer(level: 3);
            game.ReachMap();
            SettleOnTheMap(game);
            Assert.Equal("0[FEDE59]/2[-]", Hud.zododudedarCounter.Text);

            // A guest can only sign in.
            var window = OpenFromTheMap(game);
            Assert.Equal($"+{Reward}", ViewOnShow(window).goalLabel.Text);
            Assert.Equal((true, false, false, false, false), Tasks(window));
            var guestsMap = Hud;
            game.Click(ViewOnShow(window).AuthBtn);
            game.SignInThroughWindow(Player.FullName);
            game.RunUntil(() => Hud != guestsMap && Hud.IsAlive(), description: "the map of the account");
            game.WaitForScene<MapScene>();
            SettleOnTheMap(game);
            Assert.Equal("1[FEDE59]/2[-]", Hud.zododudedarCounter.Text);

            // Signed in, the invitation goes to a friend who does not play yet, and closes the window.
            window = OpenFromTheMap(game);
            Assert.Equal((false, true, true, false, false), Tasks(window));
            game.Click(ViewOnShow(window).ShareBtn);
            var sheet = game.WaitForSheet();
            game.PressOnSheet("Send");
            game.RunUntil(() => window.IsClosing && !WindowsManager.instance.IsLoadingShown, description: "the share");
            var invited = FriendsManager.GetBySocialId(Assert.Single(User.FriendsRequestLife.Keys))!;
            Assert.Contains(invited, FriendsManager.nonAppFriendsList);
            Assert.Contains(invited.FirstName!, sheet.Title);
            Assert.True(User.shareFriendsDone);
            game.RunUntil(() => !window.IsAlive(), description: "the window to go");
            Assert.Equal("2[FEDE59]/2[-]", Hud.zododudedarCounter.Text);

            // Both done, the coins are taken once; the goal and its button are gone for good.
            window = OpenFromTheMap(game);
            Assert.Equal((false, true, false, true, true), Tasks(window));
            var coins = User.money.GetCount(CurrencyLibrary.Coins);
            game.Click(ViewOnShow(window).RewardBtn);
            // A second press in the same moment, before the window has gone, pays nothing more.
            window.OnRewardClick(ViewOnShow(window).RewardBtn);
            game.WaitForWindow<RewardInformerController>();
            Assert.Equal(coins + Reward, User.money.GetCount(CurrencyLibrary.Coins));
            Assert.False(User.zododudedarActive);
            Assert.False(Hud.zododudedarBtn.Node.IsActive);
            game.RunFor(2);
            Assert.Equal([2, 3, 4], GoalSteps(game));
            Assert.True(game.ServerAccount!.HasFinishedReferral);

            WindowsManager.instance.ShowZododudedar(null);
            game.RunFor(1);
            Assert.DoesNotContain(Stage.FindAll<ZododudedarWindowController>(), static goal => !goal.IsClosing);
        });

    /// <summary>
    /// With everyone who does not play invited before, the share calls back a friend who plays, by name, passing over
    /// one who refuses requests; when that one was the last, the player hears that nobody is left and the task stays open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithNobodyLeftToInviteTheShareCallsBackAFriendWhoPlays(bool foxIsLeft) =>
        Launch(game =>
        {
            FriendsTests.SignInWithFriends(game);
            SettleOnTheMap(game);
            var left = foxIsLeft ? new[] { "fox", SimulatedFriends.RefusingKey } : [SimulatedFriends.RefusingKey];
            var approached = SimulatedFriends.All.Where(friend => !left.Contains(friend.Key));
            foreach (var friend in approached)
                User.FriendsRequestLife[SimulatedFriends.IdOf(friend, "vk")] = "1";

            var window = OpenFromTheMap(game);
            game.Click(ViewOnShow(window).ShareBtn);
            if (foxIsLeft)
            {
                var sheet = game.WaitForSheet();
                Assert.Contains("Lisa", sheet.Title);
                Assert.StartsWith("Lisa, ", sheet.Text);
                game.PressOnSheet("Send");
                game.RunUntil(() => !window.IsAlive(), description: "the window to go");
                Assert.True(User.shareFriendsDone);
                return;
            }
            var info = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem("no-friends-alert-title"), info.titleLabel.Text);
            Assert.Null(Sheet.Top);
            game.Click(info.okBtn);
            game.RunFor(1);
            Assert.Same(window, game.TopWindow);
            Assert.False(WindowsManager.instance.IsLoadingShown);
            Assert.False(User.shareFriendsDone);
            Assert.Equal((false, true, true, false, false), Tasks(window));
        });

    /// <summary>The map's second goal button, a call to a friend who stopped playing, is there only when signed in.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMapsCallBackButtonOpensTheReminderOnceSignedIn(bool signedIn) =>
        Launch(game =>
        {
            if (signedIn)
                FriendsTests.SignInWithFriends(game);
            else
            {
                game.SetUpPlayer(level: 3);
                game.ReachMap();
            }
            SettleOnTheMap(game);
            Assert.Equal(signedIn, Hud.returnFriendBtn.Node.IsActiveInTree);
            if (!signedIn)
                return;

            game.Click(Hud.returnFriendBtn);
            var reminder = game.WaitForWindow<ReturnFriendWindowController>();
            game.RunUntil(() => reminder.isOpened, description: "the reminder to show");
            Assert.NotNull(FriendsManager.GetBySocialId(reminder.friendId));
        });

    /// <summary>A share that the player cancels in the network's dialog marks nobody and leaves the task to do.</summary>
    [Fact]
    public void ACancelledShareLeavesTheTaskOpen() =>
        Launch(static game =>
        {
            FriendsTests.SignInWithFriends(game);
            SettleOnTheMap(game);
            var window = OpenFromTheMap(game);
            game.Click(ViewOnShow(window).ShareBtn);
            game.PressOnSheet("Cancel");
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");
            game.RunFor(1);

            Assert.Same(window, game.TopWindow);
            Assert.Empty(User.FriendsRequestLife);
            Assert.False(User.shareFriendsDone);
            Assert.Equal((false, true, true, false, false), Tasks(window));
        });

    /// <summary>
    /// A player who shared and then signed out keeps the share's tick, but must sign in again for the coins, in either
    /// orientation.
    /// </summary>
    [Fact]
    public void APlayerWhoSharedAndSignedOutCannotTakeTheReward() =>
        Launch(static game =>
        {
            game.SetUpPlayer(level: 3);
            User.shareFriendsDone = true;
            game.ReachMap();
            SettleOnTheMap(game);
            Assert.Equal("1[FEDE59]/2[-]", Hud.zododudedarCounter.Text);

            var window = OpenFromTheMap(game);
            Assert.Equal((true, false, false, true, false), Tasks(window));

            // Turned, the other layout shows the same, once its cards have slid back in.
            game.TurnWindow();
            game.RunFor(2);
            Assert.Equal((true, false, false, true, false), Tasks(window));
            Assert.Equal(1, window.changebaleObjectsPanel.Alpha);
        });

    /// <summary>
    /// A first win from the trigger level on leaves the goal due: the map opens it by itself on the way back, once.
    /// Winning again a level won before, or a later first win after the offer, leaves the map clear.
    /// </summary>
    [Fact]
    public void AFirstWinFromTheTriggerLevelOnOffersTheGoalOnTheMapOnce() =>
        Launch(static game =>
        {
            game.FinishLoading();
            var trigger = Controls.instance.bongTriggerLevel;
            game.SetUpPlayer(level: trigger);
            game.ReachMap();
            AssertTheMapIsClear(game);

            WinAndLeave(game, trigger - 1);
            AssertTheMapIsClear(game);

            WinAndLeave(game, trigger);
            var window = game.WaitForWindow<ZododudedarWindowController>();
            Assert.True(User.isZododudedarForceShowed);
            game.Click(window.closeBtn);
            game.RunUntil(static () => MapUI.callChain is null, description: "the rest of the chain");
            Assert.Null(game.TopWindow);

            WinAndLeave(game, trigger + 1);
            AssertTheMapIsClear(game);
            Assert.True(User.zododudedarActive);
        });

    public enum Barrier
    {
        SwitchedOff,
        GoalOver,
        Offline,
    }

    /// <summary>The goal's window and its button stay away while it is switched off, over, or out of reach.</summary>
    [Theory]
    [InlineData(Barrier.SwitchedOff)]
    [InlineData(Barrier.GoalOver)]
    [InlineData(Barrier.Offline)]
    public void TheWindowNeverOpensWhileTheGoalIsOffOverOrOffline(Barrier barrier) =>
        Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            game.ReachMap();
            SettleOnTheMap(game);
            switch (barrier)
            {
                case Barrier.SwitchedOff:
                    Controls.instance.bulbEnabled = false;
                    break;
                case Barrier.GoalOver:
                    User.zododudedarActive = false;
                    break;
                case Barrier.Offline:
                    game.GoOffline();
                    break;
            }
            Hud.CheckBulbylator();
            Assert.False(Hud.zododudedarBtn.Node.IsActive);

            var called = false;
            WindowsManager.instance.ShowZododudedar(() => called = true);
            game.RunFor(1);
            Assert.Empty(Stage.FindAll<ZododudedarWindowController>());
            Assert.False(called);
        });

    /// <summary>Wins the main path's level at that dot and goes back to the map from the win window.</summary>
    static void WinAndLeave(GameDriver game, int dot)
    {
        game.StartLevel(LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, dot)!);
        game.Level.AddScore(game.Level.levelLib.gradingPoints[0]);
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        var won = game.WaitForWindow<LevelWinWindowController>();
        game.Click(((LevelWinButtonsController)won.mainPartButtonsController!).closeBtn);
        game.WaitForScene<MapScene>();
    }

    static void AssertTheMapIsClear(GameDriver game)
    {
        game.RunUntil(static () => MapUI.callChain is null, description: "the map's windows of entry");
        game.RunFor(1);
        Assert.Empty(Stage.FindAll<ZododudedarWindowController>());
    }
}
