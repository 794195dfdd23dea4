/*
 * Checks the window that offers a boost the player has run out of: which panels it shows, what
 * buying costs, and when the paused board resumes. Ask prepares a guest with a given number of
 * coins, pauses the board and opens the window; Shown and BuyButton then find the controls of the
 * layout that fits the screen. The test of a signed-in player does its own setup, because more has
 * to be in place before the window opens. Closing is judged by two things together: no window on
 * top and the board no longer paused.
 */
namespace Zandrel.Tests;

public class AskBoostWindowTests
{
    /// <summary>
    /// No row or column holds three of a colour in a line, so no match stands when the level
    /// starts.
    /// </summary>
    const string Level = """
        moves 20
        stars 500 1000 1500
        bar whip paw
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        """;

    /// <summary>What the shop asks for three whips.</summary>
    const int PackPrice = 90;

    static UserData User => UserData.instance;

    /// <summary>Opens the window over the paused board, as the boost bar does for a boost the player has none of.</summary>
    static AskBoostWindowController Ask(GameDriver game, int coins, bool showAuth = true)
    {
        game.SkipTitle();
        User.money.SetCount(CurrencyLibrary.Coins, coins);
        game.StartLevel(Level);
        User.boosts[BoostLibrary.ID_WHIP] = 0;
        Controls.instance.showAuth = showAuth;
        // The window is opened directly and not by a click on the bar, so the pause that the tests
        // expect to be lifted has to be made here.
        game.Board.Pause();
        WindowsManager.instance.ShowAskBoost(BoostLibrary.ID_WHIP);
        return game.WaitForWindow<AskBoostWindowController>();
    }

    /// <summary>
    /// The window holds a view for each orientation; clicks have to go to the one on screen.
    /// </summary>
    static AskBoostWindowView Shown(AskBoostWindowController window) =>
        Screen.IsPortrait ? window.viewPortrait : window.viewLandscape;

    static Button BuyButton(AskBoostWindowController window) => Shown(window).buyPanelView.buttonObject.Get<Button>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGuestBuysAPackWithTheirLastCoinsAndPlayResumes(bool showAuth) =>
        Launch(game =>
        {
            var window = Ask(game, PackPrice, showAuth);
            var view = Shown(window);
            // A guest can buy but not ask a friend, and the sign-in panel follows the showAuth
            // switch.
            Assert.Equal(
                (true, false, showAuth),
                (
                    view.buyPanelView.panelObject.IsActive,
                    view.askPanelView.panelObject.IsActive,
                    view.authPanelView.panelObject.IsActive
                )
            );
            Assert.Equal(
                (LocaleManager.instance.GetItem("boost-whip-description"), PackPrice.ToString()),
                (view.boostDescription.Text, view.buyPanelView.buttonLabel.Text)
            );

            game.Click(BuyButton(window));
            game.RunFor(1);
            // The purse held exactly the price, so 90 - 90 leaves 0 coins, and the pack lifts the
            // whips from 0 to 3.
            Assert.Equal((0, 3), (User.money.Coins, User.boosts[BoostLibrary.ID_WHIP]));
            Assert.Null(game.TopWindow);
            Assert.False(game.Board.isPaused);
        });

    /// <summary>
    /// A signed-in player may ask a friend once a level, in both orientations; while the day's requests are spent the
    /// ask button is grey, and it turns back by itself once the day is over.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASignedInPlayerMayAskAFriendOnceALevel(bool askedAlready) =>
        Launch(game =>
        {
            // Ask is not used here: the signed-in state, the friend to ask and the time of the
            // last request are all set before the window opens.
            game.SkipTitle();
            game.StartLevel(Level);
            SettingsManager.SetSynchronized(true);
            game.Level.notAppFriendsForInvite.Add(new() { FirstName = "Mira", LastName = "Vale" });
            game.Level.boostAsked = askedAlready;
            // A request sent a minute ago keeps the day's block running.
            User.ViralityLastSend = QBExtension.GetTimestamp() - 60;
            game.Board.Pause();
            WindowsManager.instance.ShowAskBoost(BoostLibrary.ID_WHIP);
            var window = game.WaitForWindow<AskBoostWindowController>();

            // Both views are filled whichever one is showing, so they are checked without turning
            // the screen.
            AskBoostWindowView[] views = [window.viewLandscape, window.viewPortrait];
            Assert.All(
                views,
                view =>
                    Assert.Equal(
                        (true, !askedAlready, false),
                        (
                            view.buyPanelView.panelObject.IsActive,
                            view.askPanelView.panelObject.IsActive,
                            view.authPanelView.panelObject.IsActive
                        )
                    )
            );
            // With the ask panel hidden there is no button whose colour could change.
            if (askedAlready)
                return;

            Assert.All(views, static view => Assert.Equal(AskFriendBlock.OffColor, FaceOf(view).Color));
            // Blocked, the ask buttons are shaded half grey and half seen through.
            Assert.All(
                views,
                static view =>
                    Assert.Equal(new Color(128 / 255f, 128 / 255f, 128 / 255f, 128 / 255f), FaceOf(view).Color)
            );
            // The last request is now a day and a minute old, past the block. Nothing is clicked:
            // the second of play alone must bring the colour back.
            game.JumpClock(TimeSpan.FromDays(1));
            game.RunFor(1);
            // Without this check the next one would also pass if the usual colour had been
            // recorded while the button was grey.
            Assert.NotEqual(AskFriendBlock.OffColor, window.usualAskColor);
            Assert.All(views, view => Assert.Equal(window.usualAskColor, FaceOf(view).Color));
        });

    static Drawable FaceOf(AskBoostWindowView view) => AskFriendBlock.FaceOf(view.askPanelView)!;

    /// <summary>
    /// The first two ways close the window itself; the other two press buy first and then close the
    /// message that follows.
    /// </summary>
    public enum Way
    {
        CloseButton,
        Back,
        BankClosedByOk,
        BankClosedByBack,
    }

    /// <summary>Short of coins, a message stands in for the bank; the board resumes when that goes too.</summary>
    [Theory]
    [InlineData(Way.CloseButton)]
    [InlineData(Way.Back)]
    [InlineData(Way.BankClosedByOk)]
    [InlineData(Way.BankClosedByBack)]
    public void PlayResumesHoweverTheWindowGoes(Way way) =>
        Launch(game =>
        {
            // Ten coins are too few for the pack at 90, so pressing buy cannot succeed.
            var window = Ask(game, coins: 10);
            if (way == Way.CloseButton)
                game.Click(Shown(window).closeBtn);
            else if (way == Way.Back)
                game.Tap(Key.Escape);
            else
            {
                game.Click(BuyButton(window));
                var message = game.WaitForWindow<InfoWindowController>();
                // The message alone must not let play go on; the board resumes only after it is
                // closed.
                Assert.True(game.Board.isPaused);
                if (way == Way.BankClosedByOk)
                    game.Click(message.okBtn);
                else
                    game.Tap(Key.Escape);
            }
            game.RunFor(1);

            // No window on top means that the boost window went together with the message and did
            // not come back from under it.
            Assert.Null(game.TopWindow);
            Assert.False(game.Board.isPaused);
            // Nothing was bought on any of the ways, so coins and whips are as they were.
            Assert.Equal((10, 0), (User.money.Coins, User.boosts[BoostLibrary.ID_WHIP]));
        });

    [Fact]
    public void OfflineAndShortOfCoinsTheWindowStaysAndTheBoardWaits() =>
        Launch(static game =>
        {
            var window = Ask(game, coins: 10);
            // The connection is dropped once the window is already open, so only the purchase
            // meets it.
            game.GoOffline();
            game.Click(BuyButton(window));
            game.WaitForWindow<InfoWindowController>();
            game.Tap(Key.Escape);
            game.RunFor(1);

            // Unlike online, closing the message leads back to the very same boost window, and the
            // pause holds with it.
            Assert.Same(window, game.TopWindow);
            Assert.True(game.Board.isPaused);
        });
}
