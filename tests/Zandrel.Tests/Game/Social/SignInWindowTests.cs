using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

/// <summary>The sign-in window, as a player meets it: from the title or the settings, on the map, offline or failing.</summary>
public class SignInWindowTests
{
    const int CloudCoins = 4321;
    const int GuestCoins = 77;

    static UserData User => UserData.instance;

    /// <summary>What reached the opener's three callbacks.</summary>
    sealed class Outcome
    {
        public int Successes;
        public List<bool> Failures = [];
        public int Cancels;

        /// <summary>Whether the overlay was up when the success came.</summary>
        public bool? OverlayAtSuccess;

        public void Open() =>
            Windows.ShowAuthorize(
                (_, _) => (Successes, OverlayAtSuccess) = (Successes + 1, Windows.IsLoadingShown),
                Failures.Add,
                () => Cancels++
            );
    }

    [Theory]
    [InlineData("title", "vk")]
    [InlineData("title", "ok")]
    [InlineData("settings", "vk")]
    [InlineData("settings", "ok")]
    public void AGuestSignsInFromTheTitleOrTheSettingsAndKeepsTheProgress(string opener, string network)
    {
        var account = network == "ok" ? SandboxOk.KnownAccounts[0] : SandboxVk.KnownAccounts[0];
        Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            var title = game.ReachTitle();
            if (opener == "title")
                game.Click(title.socialBtn);
            else
            {
                Windows.ShowSettings();
                game.Click(game.WaitForWindow<SettingsWindowController>().loginBtn);
            }
            game.SignInThroughWindow(account.FullName, withOk: network == "ok");
            game.WaitForScene<MapScene>();
            game.RunUntil(static () => !Windows.IsLoadingShown, description: "the overlay to go");

            Assert.Equal(
                (network, account.Id, true),
                (SettingsManager.GetPlatform(), SettingsManager.GetId(), SettingsManager.IsSynchronized())
            );
            Assert.NotNull(User.levelStatistics.GetStatistics(2));
            Assert.True(FriendsManager.AreFriendsLoaded);
            Assert.Null(Stage.Find<WindowAuthController>());
            Assert.True(User.isCloudChainInited);
        });
    }

    /// <summary>Zandrel shows once: over the title, the sign-in window's cat stands alone, and the title's comes back after.</summary>
    [Fact]
    public void OverTheTitleTheSignInWindowsCatIsTheOnlyOne() =>
        Launch(static game =>
        {
            game.Click(game.ReachTitle().socialBtn);
            var window = game.WaitForWindow<WindowAuthController>();
            game.RunFor(1);
            Assert.True(Assert.Single(ResultWindowTests.CatsOnShow()).Node.IsWithin(window.Node));

            game.Click(window._cancelBtn);
            game.RunUntil(static () => Stage.Find<WindowAuthController>() is null, description: "the sign-in to close");
            game.RunFor(1);
            Assert.False(Assert.Single(ResultWindowTests.CatsOnShow()).Node.IsWithin(window.Node));
        });

    /// <summary>The title keeps the overlay up only for an opener that goes on to the map; with none it must lift.</summary>
    [Fact]
    public void ASignInOnTheTitleThatLeadsNowhereLiftsTheOverlay() =>
        Launch(static game =>
        {
            game.ReachTitle();
            Windows.ShowAuthorize(null, null, null);
            game.SignInThroughWindow(SandboxVk.KnownAccounts[0].FullName);
            game.RunUntil(static () => Stage.Find<WindowAuthController>() is null, description: "the sign-in");
            game.RunFor(1);
            Assert.Equal((true, false), (GlobalSceneManager.instance.IsStartScene(), Windows.IsLoadingShown));
        });

    /// <summary>
    /// The window's cat stands on its parchment beside the word and the buttons, as in the other dialogs: not over the
    /// frame's wood, its ribbon, its cross or a button; in both shapes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCatStandsOnTheParchmentClearOfTheFrameAndButtons(bool portrait) =>
        Launch(
            static game =>
            {
                game.ReachTitle();
                Windows.ShowAuthorize(null, null, null);
                var window = game.WaitForWindow<WindowAuthController>();
                game.RunFor(1);
                static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);
                var cat = OnScreen(window.Node.FindBelow<CatFigure>()!.Node);
                // The frame's sprite keeps 24 round the wood for its shadow, and the wood is as wide again.
                var parchment = OnScreen(window.Node.Child("Frame")).Grown(-48);
                Assert.Equal(parchment, parchment.Union(cat));
                var others = window
                    .Node.Subtree()
                    .Where(static node => node.Name == "Ribbon" || node.Find<Button>() is not null)
                    .Select(OnScreen)
                    .Concat(
                        window
                            .Node.FindAllBelow<Label>()
                            .Where(static label => label.Text.Length > 0)
                            .Select(static label => label.PrintedBounds.Transformed(label.Node.WorldMatrix))
                    );
                foreach (var other in others)
                    Assert.False(cat.Overlaps(other), $"the cat at {cat} lies over {other}");
            },
            new() { Portrait = portrait }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancelOrBackClosesTheWindowAndChangesNothing(bool withBack) =>
        Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            game.ReachMap();
            var outcome = new Outcome();
            outcome.Open();
            var window = game.WaitForWindow<WindowAuthController>();
            game.RunFor(1);

            // The window cancels as every window closes, by the red cross on its frame.
            Assert.Equal("CloseButton", window._cancelBtn.Node.Name);
            if (withBack)
                game.Tap(Key.Escape);
            else
                game.Click(window._cancelBtn);
            game.RunFor(1);

            Assert.Equal((0, 0, 1), (outcome.Successes, outcome.Failures.Count, outcome.Cancels));
            Assert.Null(Stage.Find<WindowAuthController>());
            Assert.Null(Sheet.Top);
            Assert.False(Windows.IsLoadingShown);
            Assert.Equal(("local", false), (SettingsManager.GetPlatform(), SettingsManager.IsSynchronized()));
            Assert.True(GlobalSceneManager.instance.IsMapScene());
            // The window held cloud writes back while it was up, and gives them back.
            Assert.True(User.isCloudChainInited);
        });

    /// <summary>A failure leaves the window up for another try, and no overlay; so does a click while offline.</summary>
    [Fact]
    public void AFailedOrOfflineSignInLeavesTheWindowForAnotherTryThatWorks() =>
        Launch(static game =>
        {
            game.SetUpPlayer(level: 3);
            game.ReachMap();
            var account = SandboxVk.KnownAccounts[1];
            var outcome = new Outcome();
            outcome.Open();

            game.Switch(static switches => switches with { FailingServer = true });
            game.SignInThroughWindow(account.FullName);
            game.RunUntil(() => outcome.Failures.Count > 0, description: "the failure");
            var window = game.WaitForWindow<WindowAuthController>();
            Assert.Equal([false], outcome.Failures);
            Assert.False(Windows.IsLoadingShown);
            Assert.Equal(("local", false), (SettingsManager.GetPlatform(), SettingsManager.IsSynchronized()));

            game.Switch(static switches => switches with { FailingServer = false });
            game.GoOffline();
            game.Click(window._okAuthBtn);
            game.Click(game.WaitForWindow<InfoWindowController>().okBtn);
            Assert.Null(Sheet.Top);
            Assert.False(Windows.IsLoadingShown);

            game.GoOnline();
            game.SignInThroughWindow(account.FullName);
            game.RunUntil(() => outcome.Successes > 0, description: "the success");
            Assert.Equal(
                (1, 1, 0, false),
                (outcome.Successes, outcome.Failures.Count, outcome.Cancels, outcome.OverlayAtSuccess)
            );
            Assert.Equal(account.Id, SettingsManager.GetId());
            game.RunFor(1);
            Assert.Null(Stage.Find<WindowAuthController>());
        });

    /// <summary>
    /// A guest with progress on a new device signs in to an account whose save is in the cloud: the choice comes before
    /// the map. Once the cloud copy is taken the account is reconciled, and neither a start nor a sign-in asks again.
    /// </summary>
    [Fact]
    public void SigningInOffersTheAccountsCloudSaveOnceItIsTaken()
    {
        using var device = new Device();
        var account = SandboxVk.KnownAccounts[0];
        LeaveACloudSaveAndReinstall(device, account);

        device.Launch(game =>
        {
            game.SetUpPlayer(level: 2);
            User.money.SetCount(CurrencyLibrary.Coins, GuestCoins);
            game.Click(game.ReachTitle().socialBtn);
            game.SignInThroughWindow(account.FullName);
            var choice = game.WaitForWindow<CloudWindowController>();
            var view = Screen.IsPortrait ? choice.portraitView : choice.landscapeView;
            Assert.True(GlobalSceneManager.instance.IsStartScene());
            Assert.Equal(
                ($"{GuestCoins}", $"{CloudCoins}"),
                (view._localMoneyCountText.Text, view._cloudMoneyCountText.Text)
            );

            game.Click(view._cloudSaveButton);
            game.WaitForScene<MapScene>();
            Assert.Equal((CloudCoins, true), (User.money.Coins, User.isCloudAuthSynced));
            Assert.NotNull(User.levelStatistics.GetStatistics(1));
        });

        device.Launch(game =>
        {
            game.WaitForScene<MapScene>();
            Windows.ShowAuthorize(null, null, null);
            game.SignInThroughWindow(account.FullName);
            game.RunUntil(static () => Stage.Find<WindowAuthController>() is null, description: "the sign-in");
            Assert.False(game.HasLogged("=== Show Cloud Compare Window"));
            Assert.True(game.HasLogged("=== OnSignInSuccess. Platform: vk; authSynced: True"));
            Assert.Equal(CloudCoins, User.money.Coins);
        });
    }

    /// <summary>
    /// On the map, the choice between the saves lifts the overlay only while it is asked: until the friends are in, the
    /// window below it is never open to a second click. Keeping this device's copy while the cloud holds more coins
    /// leaves the account unreconciled, its cloud copy untouched and the question for the next start.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASignInOnTheMapAsksForTheSaveAndKeepsTheWindowCoveredUntilItEnds(bool takesCloud)
    {
        using var device = new Device();
        var account = SandboxVk.KnownAccounts[0];
        LeaveACloudSaveAndReinstall(device, account);

        device.Launch(game =>
        {
            game.SetUpPlayer(level: 2);
            User.money.SetCount(CurrencyLibrary.Coins, GuestCoins);
            game.ReachMap();
            var outcome = new Outcome();
            outcome.Open();
            game.SignInThroughWindow(account.FullName);
            var choice = game.WaitForWindow<CloudWindowController>();
            var view = Screen.IsPortrait ? choice.portraitView : choice.landscapeView;
            game.Click(takesCloud ? view._cloudSaveButton : view._localSaveButton);
            while (Stage.Find<WindowAuthController>() is { IsClosing: false })
            {
                Assert.True(Windows.IsLoadingShown, "The sign-in window stood open without the overlay");
                game.RunFor(0.05f);
            }
            game.RunFor(1);

            Assert.Equal((1, false, false), (outcome.Successes, outcome.OverlayAtSuccess, Windows.IsLoadingShown));
            Assert.Equal(
                takesCloud ? (CloudCoins, true, 0) : (GuestCoins, false, CloudCoins),
                (User.money.Coins, User.isCloudAuthSynced, User.cloudMoneyTmp)
            );
            User.Save(saveToCloud: true);
            Assert.Equal(!takesCloud, game.HasLogged("=== Cloud save failed, "));
        });

        device.Launch(game =>
        {
            if (takesCloud)
            {
                game.WaitForScene<MapScene>();
                Assert.False(game.HasLogged("=== Show Cloud Compare Window"));
                return;
            }
            var choice = game.WaitForWindow<CloudWindowController>();
            var view = Screen.IsPortrait ? choice.portraitView : choice.landscapeView;
            Assert.Equal(
                ($"{GuestCoins}", $"{CloudCoins}"),
                (view._localMoneyCountText.Text, view._cloudMoneyCountText.Text)
            );
        });
    }

    /// <summary>
    /// Every place that offers a guest the sign-in opens this window, and whether the player signs in or gives up, the
    /// game is left with neither the window nor the overlay up.
    /// </summary>
    [Theory]
    [InlineData("map", true)]
    [InlineData("map", false)]
    [InlineData("friends", true)]
    [InlineData("no-lives", true)]
    [InlineData("no-lives", false)]
    [InlineData("continue", true)]
    [InlineData("continue", false)]
    [InlineData("ask-boost", true)]
    [InlineData("ask-boost", false)]
    public void EveryOfferToSignInEndsWithNothingLeftUp(string place, bool signsIn) =>
        Launch(game =>
        {
            var offer = OfferToSignIn(game, place);
            game.RunFor(1);
            game.Click(offer);
            var window = game.WaitForWindow<WindowAuthController>();
            game.RunFor(1);
            if (signsIn)
                game.SignInThroughWindow(SandboxVk.KnownAccounts[0].FullName);
            else
                game.Click(window._cancelBtn);

            game.RunUntil(
                static () => Stage.Find<WindowAuthController>() is null && !Windows.IsLoadingShown,
                description: "the sign-in window and the overlay to go"
            );
            game.RunFor(1);
            Assert.False(Windows.IsLoadingShown);
            Assert.Equal(signsIn, SettingsManager.IsSynchronized());
        });

    /// <summary>Brings up the place and gives the button with which it offers a guest the sign-in.</summary>
    /// <summary>Signs the account in on the device, saves more coins to its cloud copy and reinstalls the game.</summary>
    static void LeaveACloudSaveAndReinstall(Device device, SocialAccount account)
    {
        device.Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            game.Click(game.ReachTitle().socialBtn);
            game.SignInThroughWindow(account.FullName);
            game.WaitForScene<MapScene>();
            User.money.SetCount(CurrencyLibrary.Coins, CloudCoins);
            User.Save(saveToCloud: true);
            game.RunFor(1);
        });
        device.Reinstall();
    }

    static Button OfferToSignIn(GameDriver game, string place)
    {
        const string board = "stars 500 1000 1500\nbar whip paw\nR R G R B Y\nB Y B Y G B\nG B Y G Y R";
        game.SetUpPlayer(level: 3);
        switch (place)
        {
            case "map" or "friends":
                game.ReachMap();
                return place == "map" ? MapUI.instance!.authBtn : MapUI.instance!.friendsBtn;
            case "no-lives":
                game.ReachMap();
                // The window offers the sign-in to players who registered before the cut-off, or to all without one.
                Controls.instance.registerDateForFreebie = 0;
                User.life.ChangeCount(-User.life.count);
                Windows.ShowNoLives();
                return game.WaitForWindow<NoLivesWindowController>().view.socialBtn;
            case "continue":
                game.SkipTitle();
                game.StartLevel("moves 10\ncontinue more-moves\n" + board);
                return game.WaitForContinueOffer().view.authPanel.buttonObject.Get<Button>();
            default:
                game.SkipTitle();
                game.StartLevel("moves 20\n" + board);
                User.boosts[BoostLibrary.ID_WHIP] = 0;
                Controls.instance.showAuth = true;
                game.Board.Pause();
                Windows.ShowAskBoost(BoostLibrary.ID_WHIP);
                var ask = game.WaitForWindow<AskBoostWindowController>();
                return (
                    Screen.IsPortrait ? ask.viewPortrait : ask.viewLandscape
                ).authPanelView.buttonObject.Get<Button>();
        }
    }

    /// <summary>No screen opens the banner; its opener would find it shut offline, and under the sign-in it opens.</summary>
    [Fact]
    public void TheVkBannerOpensOnlineLeadsToTheSignInAndClosesOnThePressOfItsCross() =>
        Launch(static game =>
        {
            game.SetUpPlayer(level: 3);
            game.ReachMap();
            game.GoOffline();
            Windows.ShowVKBanner(dontLoadMapOnSuccess: true);
            game.RunFor(1);
            Assert.Null(Stage.Find<VKBannerWindowController>());

            game.GoOnline();
            Windows.ShowVKBanner(dontLoadMapOnSuccess: true);
            var banner = game.WaitForWindow<VKBannerWindowController>();
            Assert.True(banner.dontLoadMapOnSuccess);
            game.Click(banner.VKBtn);
            game.SignInThroughWindow(SandboxVk.KnownAccounts[0].FullName);
            game.RunUntil(static () => Stage.Find<WindowAuthController>() is null, description: "the sign-in");
            Assert.Equal(("vk", true), (SettingsManager.GetPlatform(), banner.isOpened));

            game.Press(game.PixelOf(banner.closeBtn.Node));
            Assert.True(banner.IsClosing);
            game.Release(game.PixelOf(banner.closeBtn.Node));
            game.RunFor(1);
            Assert.Null(Stage.Find<VKBannerWindowController>());
        });

    /// <summary>The panel stands beside a level window for a guest; its button signs in and starts again from the map.</summary>
    [Fact]
    public void TheSignInPanelSlidesInAndSignsInToTheMap() =>
        Launch(static game =>
        {
            game.SetUpPlayer(level: 3);
            game.ReachMap();
            var (_, panel) = OpenStartWithSignInPanel(game, level: 1);
            var rest = panel.Node.XY;
            panel.Animate();
            Assert.NotEqual(rest, panel.Node.XY);
            game.RunFor(1);
            Assert.Equal(rest, panel.Node.XY);

            var before = (Account: SettingsManager.GetSynchronizedAccount(), Map: Scenes.currentScene);
            game.Click(panel.button);
            game.SignInThroughWindow(SandboxVk.KnownAccounts[1].FullName);
            game.RunUntil(() => Scenes.currentScene != before.Map, description: "the map again");
            game.WaitForScene<MapScene>();
            Assert.Equal(before.Account, panel.oldSynchronizedAccountValue);
            Assert.Equal(SandboxVk.KnownAccounts[1].Id, SettingsManager.GetId());
        });

    /// <summary>
    /// After a sign-in reported from elsewhere, a new account or a screen other than a level starts again from the map;
    /// the same account in a level keeps the player there and gives the window's buttons back.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void ASignInReportedFromElsewhereGoesToTheMapUnlessNothingChangedInALevel(
        bool inLevel,
        bool accountChanged,
        bool goesToTheMap
    ) =>
        Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            if (inLevel)
                game.StartLevel(1);
            else
                game.ReachMap();
            var (window, panel) = OpenStartWithSignInPanel(game, level: 2);
            var play = window.buttonsController.playBtn.Node.Get<Collider>();
            play.Enabled = false;
            panel.oldSynchronizedAccountValue =
                SettingsManager.GetSynchronizedAccount() + (accountChanged ? "_old" : "");
            var scene = Scenes.currentScene;

            panel.OnSuccesFacebookAuthorization();
            game.RunFor(2 * GlobalSceneManager.maxTimeForAnimation + 0.5f);

            Assert.Equal(goesToTheMap, Scenes.currentScene != scene);
            if (!goesToTheMap)
                Assert.True(play.Enabled && GlobalSceneManager.instance.IsLevelScene());
        });

    /// <summary>Opens a level's start window for a guest online and waits for its own sign-in panel to stand beside it.</summary>
    static (StartLevelWindowController Window, AuthPanelController Panel) OpenStartWithSignInPanel(
        GameDriver game,
        int level
    )
    {
        Windows.ShowStartLevel(LevelLibrary.instance.GetItem(level)!);
        var window = game.WaitForWindow<StartLevelWindowController>();
        var panel = (Screen.IsPortrait ? window.viewPortrait : window.viewLandscape)!.authPanel!;
        game.RunUntil(() => panel.Node.IsActiveInTree, description: "the sign-in panel");
        game.RunFor(1);
        return (window, panel);
    }
}
