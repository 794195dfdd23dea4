namespace Zandrel.Tests;

/// <summary>The social goal: sign in, invite a friend, take the coins once; and when its window opens by itself.</summary>
public class SocialGoalTests
{
    static UserData User => UserData.instance;

    static SocialAccount Player => SandboxVk.KnownAccounts[0];

    static MapUI Hud => MapUI.instance!;

    static int Reward => GoalLibrary.instance[ZododudedarWindowController.RewardItemId].drops.GetCurrency2Count();

    /// <summary>Waits for the map's windows of entry to end, closing the partner's invitation that greets this player.</summary>
    static void SettleOnTheMap(GameDriver game)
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
            game.PressOnSheet(Player.FullName);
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
            window.OnRewardClick();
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
}
