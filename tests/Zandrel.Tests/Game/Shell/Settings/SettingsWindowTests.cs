/*
 * Drives the settings window over the title, the map and a level: how it stacks with other
 * windows, which account buttons it offers, how it pauses the board, and what its switches save. A
 * test brings the game to a scene, sets the player's state, opens the window through OpenSettings
 * or a button, and clicks. The game runs for a second or so after a window opens or closes, so
 * that its animation is over before opacity, life or clickability is read. Tests of saved settings
 * launch twice on one device.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class SettingsWindowTests
{
    [Fact]
    public void NotificationsStackOverSettingsAndCloseOneAtATime() =>
        Launch(static game =>
        {
            game.EnterEmptyScene("MapScene");
            var settings = game.OpenSettings();
            game.Click(settings.notificationsBtn);
            var notifications = game.WaitForWindow<NotificationsWindowController>();
            game.RunFor(1);
            // The settings window stays alive under the notifications but is fully transparent,
            // and the manager counts both windows.
            Assert.Equal((0, 1, 2), (settings.Alpha(), notifications.Alpha(), Windows.hiderCounter));
            // Two stacked windows share one curtain.
            Assert.Single(settings.Node.Parent!.Children, child => child.Name.Contains("Curtain"));

            game.Click(game.Visible(notifications).CloseButton);
            game.RunFor(1);
            Assert.Equal((false, 1, true), (notifications.IsAlive(), settings.Alpha(), HasCurtain));

            game.Tap(Key.Escape);
            game.RunFor(1);
            // Once the last window closes, the curtain is gone and the interface camera takes
            // events for the UI tag alone.
            Assert.Equal((false, false, "UI"), (settings.IsAlive(), HasCurtain, InputLock));
        });

    [Fact]
    public void AfterATurnOnlyTheTopWindowComesBackAndBothStayOnScreen() =>
        Launch(static game =>
        {
            game.EnterEmptyScene("MapScene");
            var settings = game.OpenSettings();
            Windows.ShowNotifications();
            var notifications = game.WaitForWindow<NotificationsWindowController>();
            game.RunFor(1);

            game.TurnWindow();
            game.RunFor(2);
            // The turn must not bring back the lower window along with the top one, or the two
            // would show through each other.
            Assert.Equal((0, 1), (settings.Alpha(), notifications.Alpha()));
            Assert.True(game.CanClick(notifications.portraitView.CloseButton));

            game.Click(notifications.portraitView.CloseButton);
            game.RunFor(1);
            Assert.Equal(1, settings.Alpha());
            // The settings window was hidden during the turn, so these clicks prove that it was
            // laid out for portrait all the same.
            Assert.True(game.CanClick(settings.closeBtn) && game.CanClick(settings.privacyBtn));
        });

    [Theory]
    [InlineData("1001", "id 1001")]
    [InlineData("", "")]
    public void TheFooterQuotesThePlayersIdOnlyWhenThereIsOne(string id, string shown) =>
        Launch(game =>
        {
            game.EnterEmptyScene("MapScene");
            // The id is set before the window opens, because the footer is read with no change to
            // the player afterwards.
            UserData.instance.uid = id;
            Assert.Equal(shown, game.OpenSettings().uid.Text);
        });

    /// <summary>
    /// Every text of the window prints at the kit's smallest size or larger, in either language: the footer, and the
    /// line over a guest's sign-in or a paused level's way out, which wraps rather than shrinks.
    /// </summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("ru", false)]
    [InlineData("ru", true)]
    public void EveryTextOfTheWindowPrintsAtTheKitsSmallestSizeOrLarger(string language, bool inALevel) =>
        Launch(
            game =>
            {
                if (inALevel)
                    game.StartLevel(1);
                else
                    game.EnterEmptyScene("MapScene");
                UserData.instance.uid = "1048576";
                var settings = game.OpenSettings();
                // Empty labels print nothing and are passed over. Each entry carries the text and
                // its size, so a failure names the label that is too small.
                var small = settings
                    .Node.FindAllBelow<Label>()
                    .Where(static label => label.Text != "" && label.PrintedFontSize < 20)
                    .Select(static label => $"{label.Text} at {label.PrintedFontSize}");
                Assert.Empty(small);
            },
            new() { Language = language }
        );

    /// <summary>The title's corner shows the player's id, but not while the settings window over it shows the same.</summary>
    [Fact]
    public void TheTitleLeavesThePlayersIdToTheSettingsWindowWhileItIsOpen() =>
        Launch(static game =>
        {
            var title = game.ReachTitle();
            Assert.True(title.uid.Node.IsActiveInTree && title.uid.Text.Length > 0);
            var settings = game.OpenSettings();
            // The title hides its own id one frame after the window has opened.
            game.Step();
            Assert.False(title.uid.Node.IsActiveInTree);
            Assert.Equal(title.uid.Text, settings.uid.Text);

            game.Click(settings.closeBtn);
            game.RunFor(1);
            Assert.True(title.uid.Node.IsActiveInTree);
        });

    [Fact]
    public void BackLeavesTheSettingsOfTheTitleScreenOpen() =>
        Launch(static game =>
        {
            game.ReachTitle();
            var settings = game.OpenSettings();
            game.Tap(Key.Escape);
            game.RunFor(1);
            // On the title screen Escape leaves the window open, whereas on the map it closes it;
            // here only the close button does.
            Assert.True(settings.isOpened);

            game.Click(settings.closeBtn);
            game.RunFor(1);
            Assert.False(settings.IsAlive());
        });

    /// <summary>
    /// A signed-in player's two account buttons stand one over the other with the well's colour showing between
    /// them, where the first one's rim and shadow end and before the second begins.
    /// </summary>
    [Fact]
    public void TheAccountButtonsStandApartWithTheWellBetweenThem() =>
        Launch(static game =>
        {
            game.ReachMap();
            // The two account buttons are shown only to a signed-in player outside a level, so the
            // state is set before the window opens.
            SettingsManager.SetSynchronized(true);
            var settings = game.OpenSettings();
            // Pixel rows grow upwards here: the upper button has the larger Y, and the scan runs
            // from the lower button's row up to the upper one's.
            var (upper, lower) = (game.PixelOf(settings.changeProfileBtn.Node), game.PixelOf(settings.syncBtn.Node));
            using var screen = DrawnScreen.Take();
            // The buttons are blue, the well a warm tan: a row of the gap is one where red outweighs blue. The
            // captions are white, and count for neither.
            var gap = Enumerable
                .Range((int)lower.Y, (int)(upper.Y - lower.Y))
                .Count(y => screen.At(new(upper.X + 60, y)) is var colour && colour.Red > colour.Blue + 40);
            // Fewer than 6 rows means that the buttons nearly touch, more than 24 that they have
            // drifted apart.
            Assert.InRange(gap, 6, 24);
        });

    /// <summary>
    /// Being in a level outweighs being signed in: the last row shows only the exit button, just as
    /// for a guest in a level.
    /// </summary>
    [Theory]
    [InlineData("guest", "loginBtn")]
    [InlineData("signed in", "changeProfileBtn,syncBtn,userAvatar")]
    [InlineData("in a level", "exitBtn")]
    [InlineData("signed in, in a level", "exitBtn")]
    public void TheAccountButtonsSuitThePlayerAndTheScreen(string player, string shown) =>
        Launch(game =>
        {
            SettingsManager.SetSynchronized(player.Contains("signed in"));
            if (player.Contains("level"))
                game.StartLevel(1);
            else
                game.EnterEmptyScene("MapScene");
            UserData.instance.avatar = "Null";
            var settings = game.OpenSettings();

            // The entries stand in the order that the expected strings use, because the join
            // follows the order of this dictionary.
            var parts = new Dictionary<string, Node>
            {
                ["loginBtn"] = settings.loginBtn.Node,
                ["changeProfileBtn"] = settings.changeProfileBtn.Node,
                ["syncBtn"] = settings.syncBtn.Node,
                ["exitBtn"] = settings.exitBtn.Node,
                ["userAvatar"] = settings.userAvatar.Node,
            };
            Assert.Equal(shown, string.Join(",", parts.Where(part => part.Value.IsActive).Select(part => part.Key)));
        });

    [Fact]
    public void TheBoardWaitsBehindTheLeaveQuestionAndGoesOnWhenItIsDeclined() =>
        Launch(static game =>
        {
            game.StartLevel(1);
            var lives = UserData.instance.life.count;
            game.Click(game.WaitFor<LevelUI>().GetSettingsButton());
            var settings = game.WaitForWindow<SettingsWindowController>();
            game.RunFor(1);
            Assert.True(game.Board.isPaused);

            game.Click(settings.exitBtn);
            var question = game.WaitForWindow<AlertWindowController>();
            game.RunFor(1);
            Assert.False(settings.IsAlive());
            // The settings window has closed, yet the board must not resume while the question is
            // open. This differs from simply closing the pause menu, which does resume it.
            Assert.True(game.Board.isPaused);

            game.Click(question.cancelBtn);
            // Declining resumes the board at once, with no frame in between, and costs no life.
            Assert.False(game.Board.isPaused);
            Assert.Equal(lives, UserData.instance.life.count);
        });

    [Fact]
    public void ClosingThePauseMenuLetsTheBoardGoOn() =>
        Launch(static game =>
        {
            game.StartLevel(1);
            // OpenSettings goes straight to the window manager and not through the level's button,
            // so the test pauses the board itself.
            game.Board.Pause();
            var settings = game.OpenSettings();
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.False(settings.IsAlive() || game.Board.isPaused);
        });

    [Fact]
    public void BackHeardFirstByTheWindowsOnlyClosesThePauseMenuAndTheNextOneAsksToLeave() =>
        Launch(static game =>
        {
            game.StartLevel(1);
            game.Click(game.WaitFor<LevelUI>().GetSettingsButton());
            var settings = game.WaitForWindow<SettingsWindowController>();

            // The level hears the same press after the window manager, and must not take it for a second one.
            game.Tap(Key.Escape);
            game.RunFor(1);
            // The first press closes the menu and opens nothing in its place; a leave question
            // here would mean that the level had acted on the same press.
            Assert.Equal((false, 0, null), (settings.IsAlive(), Windows.GetOpenWindowsCount(), game.TopWindow));

            game.Tap(Key.Escape);
            game.WaitForWindow<AlertWindowController>();
            Assert.Equal(1, Windows.GetOpenWindowsCount());
        });

    [Fact]
    public void MusicOffAndAFixedScreenOutliveARestart()
    {
        // The device keeps the saved settings between the two launches.
        using var device = new Device();
        device.Launch(static game =>
        {
            game.ReachTitle();
            var settings = game.OpenSettings();
            game.Click(settings.musicBtn);
            game.Click(settings.lockOrientationBtn);
            // Sound is pressed twice and ends up on again, so the saved music setting is seen to
            // be independent of it.
            game.Click(settings.soundBtn);
            game.Click(settings.soundBtn);
            Assert.Equal(
                (false, true, false),
                (Get(settings.musicBtn), Get(settings.soundBtn), Get(settings.lockOrientationBtn))
            );
            // The switch reads false when the screen is fixed and true when it may turn. Fixing it
            // in landscape saves LandscapeLeft; pressing it again saves AutoRotation.
            Assert.Equal(ScreenOrientation.LandscapeLeft, SettingsManager.GetScreenOrientationFromSave());
            game.Quit();
        });
        device.Launch(static game =>
        {
            game.ReachTitle();
            // The window turns to portrait while the lock holds, so the screen must stay in
            // landscape.
            game.TurnWindow();
            game.RunFor(1);
            Assert.False(Screen.IsPortrait);
            Assert.Empty(game.Speaker.AudibleLoops);

            var settings = game.OpenSettings();
            Assert.Equal((false, false), (Get(settings.musicBtn), Get(settings.lockOrientationBtn)));
            game.Click(settings.lockOrientationBtn);
            Assert.Equal(ScreenOrientation.AutoRotation, SettingsManager.GetScreenOrientationFromSave());
            game.RunFor(1);
            // No second turn is needed: once unlocked, the screen takes up the shape that the
            // window already has.
            Assert.True(Screen.IsPortrait);
        });

        static bool Get(Switch control) => control.GetState();
    }

    [Fact]
    public void ResyncOfflineOnlyWarnsAndOnlineBringsTheServersProfile() =>
        Launch(static game =>
        {
            game.ReachMap();
            SettingsManager.SetSynchronized(true);
            var settings = game.OpenSettings();
            game.GoOffline();
            game.Click(settings.syncBtn);
            var warning = game.WaitForWindow<InfoWindowController>();
            game.RunFor(1);
            Assert.Equal(LocaleManager.instance.GetItem("internet-alert"), warning.descriptionLabel.Text);
            game.Click(warning.okBtn);
            game.RunFor(1);
            // The warning changes nothing, so the same settings window is still there for the
            // second try.
            Assert.True(settings.isOpened);

            game.GoOnline();
            // Taken as a baseline because the game may have called the server on its way to the
            // map; only one more call is allowed.
            var calls = game.CallsTo("mobile_sync/default").Count;
            game.Click(settings.syncBtn);
            var done = game.WaitForWindow<InfoWindowController>();
            game.RunFor(1);
            Assert.Equal(LocaleManager.instance.GetItem("sync-success"), done.descriptionLabel.Text);
            Assert.Equal(calls + 1, game.CallsTo("mobile_sync/default").Count);
            // A successful sync closes the settings window and takes the loading sign down.
            Assert.False(settings.IsAlive() || Windows.IsLoadingShown);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SwitchingAccountAsksFirstAndOnlyAYesLeavesForTheTitle(bool isConfirmed) =>
        Launch(game =>
        {
            game.ReachMap();
            SettingsManager.SetSynchronized(true);
            // Set to true so that the reset can be seen: a yes clears it, a no leaves it alone.
            UserData.instance.isCloudChainInited = true;
            var settings = game.OpenSettings();
            game.Click(settings.changeProfileBtn);
            var question = game.WaitForWindow<AlertWindowController>();
            game.RunFor(1);
            // The settings window gives way to the question before any answer, so declining does
            // not return to it.
            Assert.False(settings.IsAlive());

            game.Click(isConfirmed ? question.okBtn : question.cancelBtn);
            game.RunFor(2);
            Assert.Equal(isConfirmed, Scenes.IsStartScene());
            Assert.Equal(!isConfirmed, UserData.instance.isCloudChainInited);
        });

    [Theory]
    [InlineData("leaderboard")]
    [InlineData("achievements")]
    public void TheGameServicesNeedTheInternet(string screen) =>
        Launch(game =>
        {
            game.ReachTitle();
            var settings = game.OpenSettings();
            game.GoOffline();
            // Both buttons must lead to the same warning when there is no connection.
            game.Click(screen == "leaderboard" ? settings.googleTopBtn : settings.googleAchievementsBtn);
            var warning = game.WaitForWindow<InfoWindowController>();
            game.RunFor(1);
            Assert.Equal(LocaleManager.instance.GetItem("window-error-title"), warning.titleLabel.Text);
        });

    [Fact]
    public void ANameTheFontCannotDrawIsShownAsYou() =>
        Launch(static game =>
        {
            game.ReachMap();
            SettingsManager.SetSynchronized(true);
            // Letters that the game's font has no shapes for, so the panel falls back to the
            // localised word for the player.
            UserData.instance.firstName = "\u16A0\u16A2\u16A6";
            var settings = game.OpenSettings();
            var panel = settings.Node.FindBelow<UserDataPanel>()!;

            Assert.Equal(LocaleManager.instance.GetItem("label-you"), panel.label.Text);
            // The background is fitted to the replacement text and not to the stored name: its
            // width is the printed width plus 41.
            Assert.Equal(panel.label.PrintedSize.X + 16 + 25, panel.background.Size.X, 0.5f);
        });
}
