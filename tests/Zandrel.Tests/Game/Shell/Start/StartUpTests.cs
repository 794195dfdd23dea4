/*
 * Starts the whole game under a test rig and follows it from the consent window to the title, the
 * map or the first lesson. A consent window holds the load of a new player part of the way, and
 * several tests use that pause: they wait for the window, change shared state such as UserData or
 * Controls, and then let FinishLoading or ReachTitle carry the load past the code that reads it.
 * State changed after that would come too late to steer the start. Where files must outlast one
 * run, a Device is kept and launched twice.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class StartUpTests
{
    [Fact]
    public void AFreshStartWaitsForConsentAndThenShowsTheTitle() =>
        Launch(static game =>
        {
            // The load runs up to the consent window by itself, so the scene can be looked up
            // while that window is still unanswered.
            var consent = game.WaitForWindow<PrivacyWindowController>();
            var scene = game.WaitFor<StartScene>();
            game.Click(consent.cancelBtn);
            var notice = game.WaitForWindow<InfoWindowController>();
            // Five seconds are ample for a bar that ignored the refusal to run on, so a value
            // still between 0.7 and 0.72 shows that the load stands still until consent is given.
            game.RunFor(5);
            Assert.Equal("Consent needed", notice.titleLabel.Text);
            Assert.InRange(scene.progress.Value, 0.7f, 0.72f);
            Assert.False(UserData.instance.privacyAccept || scene.ui.startUI.IsActive);
            Assert.False(scene.ui.loadUI.IsActive);

            // The notice lies over the consent window and has to be closed first. The same consent
            // window is then answered again, which shows that a refusal does not use it up.
            game.Click(notice.okBtn);
            game.Click(consent.okBtn);
            Assert.True(scene.ui.loadUI.IsActive);
            var title = game.ReachTitle();
            Assert.Equal("100%", scene.progressCountLabel.Text);
            Assert.Equal("id " + game.ServerAccount?.Uid, title.uid.Text);
            Assert.Equal(["map_theme_1_1"], game.Speaker.AudibleLoops);
            Assert.False(title.loadUI.IsActive);
            Assert.True(game.CanClick(title.socialBtn) && game.CanClick(title.settingsBtn));
            // Exactly one call is allowed, so a start that synchronised twice, or not at all,
            // fails here.
            Assert.Single(game.CallsTo("mobile_sync/default"));

            // A new player goes on from the map straight into the first lesson.
            game.Click(title.playBtn);
            game.WaitForScene<LevelScene>();
            Assert.Equal(1, LevelScene.levelData.levelLib.id);
            Assert.False(Windows.IsLoadingShown);
        });

    /// <summary>
    /// Standing or lying, the gift of the sign-in bonus rides inside its pill, and the player's id and the settings
    /// button keep one margin from the bottom corners they stand in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTitlesBonusHoldsItsGiftAndItsCornersKeepOneMargin(bool isPortrait) =>
        Launch(
            static game =>
            {
                var title = game.ReachTitle();
                game.RunFor(1);
                // Both rectangles are measured in the space of the bonus panel, so they can be
                // compared directly. The intersection equals the gift just when no part of it
                // sticks out: a gift from 10 to 50 in a pill from 0 to 40 would be cut to 10 to 40
                // and differ.
                var bonus = title.bonusPanel;
                var (pill, gift) = (
                    Bounds.Of(bonus.FindChild("Face")!, bonus),
                    Bounds.Of(bonus.FindChild("Icon")!, bonus)
                );
                Assert.Equal(gift, gift.Intersection(pill));

                // The screen lies around the origin with y growing upwards, so on a screen 1280
                // wide the left edge is at -640 and the id has to begin at -616.
                var screen = Rect.Around(Vector2.Zero, new(Screen.Width, Screen.Height));
                var (id, gear) = (OnScreen(title.uid.Node), OnScreen(title.settingsBtn.Node));
                var margins = (id.Left - screen.Left, id.Bottom - screen.Bottom, screen.Right - gear.Right);
                Assert.Equal((24, 24, 24), margins);
                // This margin is compared after rounding to one decimal place, while the three
                // above must be exactly 24.
                Assert.Equal(24, gear.Bottom - screen.Bottom, 1);
            },
            new() { Portrait = isPortrait }
        );

    /// <summary>
    /// Carries the bounds from the node's own space into world space, so that nodes with different
    /// parents can be measured against one screen rectangle.
    /// </summary>
    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    [Fact]
    public void BackRefusesConsentWithoutPilingUpNotices() =>
        Launch(static game =>
        {
            game.WaitForWindow<PrivacyWindowController>();
            game.Tap(Key.Escape);
            game.WaitForWindow<InfoWindowController>();
            // The second press meets the notice that the first one brought up. After a further
            // second the count must still be two, the consent window and one notice; a piled-up
            // notice would make it three.
            game.Tap(Key.Escape);
            game.RunFor(1);

            Assert.Equal(2, Windows.GetOpenWindowsCount());
        });

    [Fact]
    public void AReturningPlayerIsNotAskedAgainAndKeepsTheDownloadCache()
    {
        // Both launches share this device, so the second finds the player and the files that the
        // first left behind.
        using var device = new Device();
        var cached = Path.Combine(device.DeviceFolder, "BundleCache", "bundle");
        Files.WriteAtomically(cached, "from an older version");
        device.Launch(static game => game.SetUpPlayer(level: 2));
        // The first launch clears a cache left by an older version. The file is then written anew,
        // to tell that one clearing from a clearing at every start.
        Assert.False(File.Exists(cached));

        Files.WriteAtomically(cached, "downloaded since");
        // Nothing here answers a consent window, so the load can end only if the returning player
        // is not asked.
        device.Launch(static game => game.RunUntil(() => !Scenes.isLoad));
        Assert.True(File.Exists(cached));
    }

    [Theory]
    [InlineData("unreachable")]
    [InlineData("hanging")]
    [InlineData("failing")]
    [InlineData("talking nonsense")]
    public void TheGameStartsWhateverTheServersDo(string servers) =>
        Launch(game =>
        {
            // Each row turns on exactly one kind of failure, because the four comparisons exclude
            // one another. A misspelt row would turn on none and test a healthy server.
            game.Switch(switches =>
                switches with
                {
                    Offline = servers == "unreachable",
                    HangingHosts = servers == "hanging",
                    FailingServer = servers == "failing",
                    GarbageReplies = servers == "talking nonsense",
                }
            );

            // A new player goes from the title by way of the map straight into the first lesson.
            game.Click(game.ReachTitle().playBtn);
            game.WaitForScene<LevelScene>();
            Assert.Equal((1, 1), (UserData.instance.CurrentUnlockedLevel?.id, LevelScene.levelData.levelLib.id));
        });

    [Fact]
    public void AnOnlineButtonExplainsThatThereIsNoConnection() =>
        Launch(
            static game =>
            {
                game.ReachTitle();
                // The callback stands for the online action. It fails the test if it runs, so the
                // check has to withhold it and show the alert instead.
                NetworkChecker.CheckConnection(() => Assert.Fail("There is no connection"));

                var alert = game.WaitForWindow<InfoWindowController>();
                Assert.Equal(LocaleManager.instance.GetItem("internet-alert"), alert.descriptionLabel.Text);
            },
            new() { Offline = true }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithBothProbesLostTheGameStartsAndItsOnlineButtonsExplain(bool areHanging) =>
        Launch(game =>
        {
            // The flag picks one of two ways to lose the probes: false refuses connections at
            // once, true leaves the hosts hanging without an answer.
            game.Switch(switches => switches with { Offline = !areHanging, HangingHosts = areHanging });
            game.Click(game.ReachTitle().settingsBtn);
            var settings = game.WaitForWindow<SettingsWindowController>();
            game.Click(settings.googleTopBtn);

            var alert = game.WaitForWindow<InfoWindowController>();
            var texts = LocaleManager.instance;
            Assert.Equal(
                (texts.GetItem("window-error-title"), texts.GetItem("internet-alert")),
                (alert.titleLabel.Text, alert.descriptionLabel.Text)
            );
            game.Click(alert.okBtn);
            // Closing the alert must uncover the very window that was open before, not a newly
            // made one.
            Assert.Same(settings, game.WaitForWindow<SettingsWindowController>());
        });

    [Fact]
    public void WithoutGameDataTheStartEndsAtANotice() =>
        Launch(static game =>
        {
            // A file in the place of the working folder leaves the catalogs nowhere to be copied to.
            Files.WriteAtomically(Path.GetDirectoryName(LibraryManager.WorkingCopyPath)!, "");
            // Both errors are announced before the game runs, since the copying is tried during
            // the run that follows.
            game.ExpectError("The game data cannot be copied");
            game.ExpectError("not exists");
            game.RunFor(5);

            // The notice is a node on the stage and not a window, which is why it can be present
            // while no window is open. The load flag stays set because the start never gets past
            // this point.
            Assert.NotNull(Stage.FindNode(nameof(MissingDataNotice)));
            Assert.True(Scenes.isLoad && Windows.HasNoOpenWindows());
        });

    [Theory]
    [InlineData("ok")]
    [InlineData("cancel")]
    [InlineData("back")]
    public void TechnicalWorksEndTheGameWhateverTheAnswer(string answer) =>
        Launch(game =>
        {
            game.WaitForWindow<PrivacyWindowController>();
            // Set while consent holds the load, so the flag is in place when FinishLoading takes
            // the start further.
            Controls.instance.technicalWorks = true;
            game.FinishLoading();
            var alert = game.WaitForWindow<AlertWindowController>();
            Assert.False(game.WaitFor<StartUI>().startUI.IsActive);

            if (answer == "back")
                game.Tap(Key.Escape);
            else
                game.Click(answer == "ok" ? alert.okBtn : alert.cancelBtn);
            Assert.True(game.HasEnded);
        });

    [Fact]
    public void ASignedInPlayerGoesStraightToTheMap() =>
        Launch(static game =>
        {
            game.WaitForWindow<PrivacyWindowController>();
            var title = game.WaitFor<StartUI>();
            // Being synchronised and having passed the first scenario are both set before the load
            // ends, when the choice between title and map is made.
            SettingsManager.SetSynchronized(true);
            UserData.instance.tutorial.passedScenarios.Add(1);
            game.FinishLoading();

            // The scene change is already under way as the load ends, and the title's own panel
            // has not been shown in between.
            Assert.True(Scenes.inProcess);
            Assert.False(title.startUI.IsActive);
            SettingsManager.SetSynchronized(false);
            game.WaitForScene<MapScene>();
        });

    [Fact]
    public void TheZonesBeforeThePlayersOwnAreReportedAsAchieved() =>
        Launch(static game =>
        {
            game.WaitForWindow<PrivacyWindowController>();
            // Each zone gets one level, so current level 3 puts the player in zones[3]. Zones 1
            // and 2 lie before it and are reported; the strict comparison ignores order but fails
            // if zone 3 is reported too.
            var zones = ZoneLibrary.instance;
            (zones[1].levels, zones[2].levels, zones[3].levels) = ([1], [2], [3]);
            UserData.instance.levelStatistics.currentLevel = 3;
            game.ReachTitle();

            var achieved = ((SandboxGameServices)Service.Get<IGameServices>()).Achievements.Keys;
            Assert.Equivalent(new[] { zones[1].googleAchievement, zones[2].googleAchievement }, achieved, strict: true);
        });

    [Fact]
    public void ShownAgainTheSceneOnlyBeginsANewSession() =>
        Launch(static game =>
        {
            game.ReachTitle();
            var began = UserData.instance.SessionBeginTime;
            // The scene is shown a second time within one run. The later begin time proves a new
            // session, while the single settings request proves that the loading work is not
            // repeated.
            Scenes.ShowStart();
            var title = game.WaitForScene<StartScene>().ui;
            game.RunFor(1);

            Assert.True(game.CanClick(title.playBtn));
            Assert.False(title.loadUI.IsActive);
            Assert.True(UserData.instance.SessionBeginTime > began);
            Assert.Single(game.CallsTo("mobile_settings/get_app_settings"));
        });

    [Fact]
    public void ThePolicyOpensOnlineAndFromOneCopyOffline() =>
        Launch(static game =>
        {
            var consent = game.WaitForWindow<PrivacyWindowController>();
            game.Click(consent.privacyBtn);
            // The first offline click makes the copy without logging the message; the second finds
            // the copy and logs it. The order of clicks and log checks therefore tells making from
            // reusing.
            game.GoOffline();
            game.Click(consent.privacyBtn);
            Assert.False(game.HasLogged("privacy be loaded"));
            game.Click(consent.privacyBtn);
            Assert.True(game.HasLogged("privacy be loaded"));

            var pages = game.Window.OpenedLinks.ConvertAll(link => link.LocalPath);
            var copy = Path.Combine(App.DeviceFolder, "test.html");
            // The first page was opened online and is left out here; the two offline ones must
            // share one path.
            Assert.Equal([copy, copy], pages[1..]);
            Assert.All(pages, page => Assert.Contains("privacy policy", File.ReadAllText(page)));
        });

    [Fact]
    public void AnUnreadablePolicyLeavesNoCopyAndIsTriedAgain()
    {
        using var content = new Device();
        // This launch serves just to learn where the shipped content lies. GetFiles does not go
        // into subfolders, so the Pages folder is not copied and the policy is missing from the
        // new content folder.
        var shipped = LaunchBare(static _ => App.ContentFolder);
        foreach (var file in Directory.GetFiles(shipped))
            File.Copy(file, Path.Combine(content.DataFolder, Path.GetFileName(file)));

        LaunchBare(
            static game =>
            {
                game.ExpectError("privacy error = the shipped page cannot be read");
                PrivacyPolicy.Show();
                Assert.Empty(game.Window.OpenedLinks);

                // The page appears between the two tries. Opening the new text shows that the
                // failed try left no empty or broken copy to be reused, and the single link shows
                // that it opened nothing.
                Files.WriteAtomically(Path.Combine(App.ContentFolder, "Pages", "test.html"), "The policy");
                PrivacyPolicy.Show();
                Assert.Equal("The policy", File.ReadAllText(Assert.Single(game.Window.OpenedLinks).LocalPath));
            },
            new() { Offline = true, ContentFolder = content.DataFolder }
        );
    }
}
