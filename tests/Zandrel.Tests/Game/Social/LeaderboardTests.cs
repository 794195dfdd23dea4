namespace Zandrel.Tests;

/// <summary>
/// Friends' results on a level: the top three beside the start and win windows, the news of a win, its post to the
/// wall, and the lives that the top's places send. The VK friends' first level: the hedgehog 1296, the raccoon 1259,
/// the panda and the koala 1185, and lower.
/// </summary>
public class LeaderboardTests
{
    static UserData User => UserData.instance;

    static string IdOf(string key, string network = "vk") =>
        SimulatedFriends.IdOf(SimulatedFriends.All.First(f => f.Key == key), network);

    static string Player => SandboxVk.KnownAccounts[0].FirstName;

    static SocialFriendsWindowView ShownView(SocialFriendsWindowController window) =>
        (Screen.IsPortrait ? window.viewPortrait : window.viewLandscape)!;

    /// <summary>Signs in, gives the player that best score on level 1, and opens its start window with the top up.</summary>
    internal static ChampionsPanelController OpenStartWithTop(
        GameDriver game,
        int best,
        string network = PlatformVK.NAME,
        Action? beforeOpening = null
    )
    {
        if (network == PlatformVK.NAME)
            FriendsTests.SignInWithFriends(game);
        else
            SignInWithOk(game);
        beforeOpening?.Invoke();
        var first = LevelLibrary.instance.GetItem(1)!;
        User.levelStatistics.AddCompletionResult(first, best);
        WindowsManager.instance.ShowStartLevel(first);
        var window = game.WaitForWindow<StartLevelWindowController>();
        var panel = ShownView(window).topPanel!;
        game.RunUntil(() => panel.Node.IsActiveInTree, description: "the friends' top");
        game.RunFor(1);
        return panel;
    }

    static void SignInWithOk(GameDriver game)
    {
        game.SetUpPlayer(level: 2);
        SignInTests.SignIn(game, PlatformOK.NAME, SandboxOk.KnownAccounts[0].FullName);
        game.WaitForScene<MapScene>();
        game.RunUntil(static () => FriendsManager.AreFriendsLoaded, description: "the friends");
    }

    static IEnumerable<(string, string, string, string)> ShownPlaces(ChampionsPanelController panel) =>
        panel
            .itemsList.Select(static tween => tween.Node.Get<ChampionPanelItemController>())
            .Where(static place => place.Node.IsActiveInTree)
            .Select(static place =>
                (place.userName.Text, place.points.Text, place.cup.SpriteName, place.border.SpriteName)
            );

    /// <summary>Wins a level of the main path with that score and waits for the news about friends.</summary>
    static LevelWinFadingPartController Win(GameDriver game, int level, int score)
    {
        game.StartLevel(level);
        game.Level.AddScore(score);
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        game.WaitForWindow<LevelWinWindowController>();
        var fading = Stage.Find<LevelWinFadingPartController>()!;
        game.RunUntil(() => fading.animationFade.Node.IsActiveInTree, description: "the news about friends");
        return fading;
    }

    static BaseFriendData Known(string pid) => new() { FirstName = pid, SocialId = pid };

    /// <summary>
    /// Gold, Silver and Bronze in the server's order, with the player above an equal score, below a shorter list
    /// when they have any score, and beyond Bronze, where nothing shows, when three friends come first. A point that
    /// is no number counts as 0, and the list keeps the server's order.
    /// </summary>
    [Theory]
    [InlineData("A 500, B 300, C 200", 300, "A self B")]
    [InlineData("A 500", 100, "A self")]
    [InlineData("A 500", 0, "A")]
    [InlineData("X 500", 100, "self")]
    [InlineData("A 500, B 400, C 300, D 200, E 100", 250, "A B C self")]
    [InlineData("A 300, B 0", 0, "A self B")]
    [InlineData("A lots, B 200", 100, "self A B")]
    public void TheTopThreePlaceThePlayerByTheirBest(string top, int best, string places) =>
        Launch(game =>
        {
            game.SkipTitle();
            var entries = new JsonArray([
                .. top.Split(", ")
                    .Select(static entry => entry.Split(' '))
                    .Select(static entry => new JsonObject { ["pid"] = entry[0], ["point"] = entry[1] }),
            ]);
            var self = new SocialFriendsTopPlayerData("me", best, "", "", SocialFriendsTopPlayerData.SelfId, true);
            var map = SocialFriendsBaseController.PlacesOf(
                entries,
                best,
                self,
                static pid => pid == "X" ? null : Known(pid)
            );

            Assert.Equal(
                places.Split(' '),
                map.OrderBy(static entry => entry.Key).Select(static entry => entry.Value.userID)
            );
            Assert.Equal(Enumerable.Range(0, map.Count), map.Keys.Select(static place => (int)place));
        });

    [Fact]
    public void TheStartWindowShowsTheTopThreeWithThePlayerPlacedAndAsksByLevelId() =>
        Launch(static game =>
        {
            var panel = OpenStartWithTop(game, best: 1200);

            Assert.Equal(
                [
                    ("Yozhik", "1,296", "ico_gold", "avatar_03"),
                    ("Yenot", "1,259", "ico_silver", "avatar_04"),
                    (Player, "1,200", "ico_bronze", "avatar_05"),
                ],
                ShownPlaces(panel)
            );
            Assert.Equal([IdOf("hedgehog"), IdOf("raccoon")], panel.waitSendUserId);
            Assert.True(panel.sendAllBtn.IsEnabled);
            Assert.False(panel.itemsList[2].Node.Get<ChampionPanelItemController>().sendLifeBtn!.Node.IsActive);
            Assert.Equal("1", game.CallsTo("mobile_contacts/top")[^1]["level"]);

            // The server knows a level by its id; the map shows its number.
            Stage.Find<StartLevelWindowController>()!.Close(forced: true);
            game.RunFor(0.5f);
            WindowsManager.instance.ShowStartLevel(game.ReadLevel("dot 27\n. . .", id: 901));
            game.WaitForWindow<StartLevelWindowController>();
            game.RunUntil(() => game.CallsTo("mobile_contacts/top")[^1]["level"] == "901", description: "the ask");
        });

    /// <summary>A Russian player's friends, and the player too, are named as they wrote it, in Cyrillic letters.</summary>
    [Fact]
    public void ARussianPlayerSeesTheNamesOfTheTopInCyrillic()
    {
        using var device = new Device(new() { Language = "ru" });
        device.Launch(static game =>
        {
            var panel = OpenStartWithTop(game, best: 1200);

            Assert.Equal(["Ёжик", "Енот", "Алина"], ShownPlaces(panel).Select(static place => place.Item1));
        });
    }

    /// <summary>The top of the orientation not on show comes active only when the screen turns, and keeps its places.</summary>
    [Fact]
    public void TheOtherOrientationsTopKeepsItsPlacesWhenTheScreenTurns() =>
        Launch(static game =>
        {
            var panel = OpenStartWithTop(game, best: 1200);
            var window = Stage.Find<StartLevelWindowController>()!;
            var other = (Screen.IsPortrait ? window.viewLandscape : window.viewPortrait)!.topPanel!;
            var places = ShownPlaces(panel).ToList();
            Assert.False(other.Node.IsActiveInTree);

            game.TurnWindow();
            game.RunUntil(() => other.Node.IsActiveInTree, description: "the turned top");
            game.RunFor(1);
            Assert.Equal(places, ShownPlaces(other));
            Assert.False(panel.Node.IsActiveInTree);
        });

    /// <summary>A guest online is offered the sign-in beside the window; offline, nothing is asked or shown.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGuestSeesTheSignInPanelOnlyOnline(bool offline) =>
        Launch(game =>
        {
            game.SetUpPlayer(level: 2);
            game.ReachMap();
            if (offline)
                game.GoOffline();
            WindowsManager.instance.ShowStartLevel(LevelLibrary.instance.GetItem(1)!);
            var window = game.WaitForWindow<StartLevelWindowController>();
            game.RunFor(2);

            var view = ShownView(window);
            Assert.Equal(
                (!offline, false, !offline),
                (view.authPanel!.Node.IsActiveInTree, view.topPanel!.Node.IsActiveInTree, window.hasPanel)
            );
            Assert.Empty(game.CallsTo("mobile_contacts/top"));
        });

    /// <summary>A failed, refused or unreadable answer about friends shows neither a top nor news.</summary>
    [Theory]
    [InlineData("failing")]
    [InlineData("error")]
    [InlineData("garbage")]
    public void ABadAnswerShowsNoTopAndNoNews(string answer) =>
        Launch(game =>
        {
            FriendsTests.SignInWithFriends(game);
            game.StartLevel(1);
            game.Level.AddScore(5000);
            game.Switch(switches =>
                answer switch
                {
                    "failing" => switches with { FailingServer = true },
                    "error" => switches with { ErrorReplies = true },
                    _ => switches with { GarbageReplies = true },
                }
            );
            if (answer == "garbage")
                game.ExpectError("GetPlaces exception:");
            LevelScene.instance!.ShowPlayResults(hackedVictory: true);
            var window = game.WaitForWindow<LevelWinWindowController>();
            game.RunFor(4);

            Assert.False(window.hasPanel);
            Assert.False(Stage.Find<LevelWinFadingPartController>()!.animationFade.Node.IsActiveInTree);
        });

    /// <summary>
    /// First place, which a tie with the best friend takes too, a friend's score beaten, or a friend passed on the
    /// map: the news names whom it is about, and its share posts that news, naming the friend beaten.
    /// </summary>
    [Theory]
    [InlineData(1, 5000, "Best", "Alina 5,000; Yozhik 1,296; Yenot 1,259", "I am first among my friends on level 1.")]
    [InlineData(1, 1296, "Best", "Alina 1,296; Yozhik 1,296; Yenot 1,259", "I am first among my friends on level 1.")]
    [InlineData(1, 1200, "ScoreOutrun", "Alina 1,200; Bao 1,185", "Bao, I have beaten your score on level 1!")]
    [InlineData(2, 900, "LevelOutrun", "Alina 900; Kvakva 0", "Kvakva, I have passed you on the map.")]
    public void TheWinWindowTellsHowThePlayStandsAgainstFriends(
        int level,
        int score,
        string news,
        string people,
        string post
    ) =>
        Launch(game =>
        {
            FriendsTests.SignInWithFriends(game);
            var fading = Win(game, level, score);
            game.RunFor(1);

            var shown = new[] { fading.uiFirstPlace, fading.uiFriendsScoreOutrun, fading.uiFriendsLevelOutrun }
                .Where(static part => part.IsActive)
                .ToList();
            var part = Assert.Single(shown);
            Assert.Equal(news, part.Name);
            Assert.Equal(
                people,
                string.Join(
                    "; ",
                    part.Children.Where(static place => place.IsActive && place.FindChild("Name") is not null)
                        .Select(static place =>
                            place.Child("Name").Get<Label>().Text + " " + place.Child("Score").Get<Label>().Text
                        )
                )
            );

            game.Click(fading.fadingPartButtonsController.shareAndNextLeveBtn);
            Assert.StartsWith(post, game.WaitForSheet().Text);
        });

    /// <summary>
    /// The news's share posts a first place on the player's wall, by the level's number; with social actions off it
    /// posts nothing and says so.
    /// </summary>
    [Fact]
    public void TheShareOfAFirstPlacePostsItToThePlayersWall() =>
        Launch(static game =>
        {
            FriendsTests.SignInWithFriends(game);
            var fading = Win(game, level: 1, score: 5000);
            var social = (LevelWinSocialFriendsController)Stage.Find<LevelWinWindowController>()!.socialController!;
            game.RunFor(1);

            Controls.instance.isOnVirality = false;
            social.ShareWithFriends();
            game.RunFor(1);
            Assert.Null(Sheet.Top);
            var notice = LocaleManager.instance.GetItem("virality-message-text");
            Assert.Contains(Stage.FindAll<Label>(), label => label.Text == notice);
            game.Tap(Key.Escape);
            game.RunFor(1);
            Controls.instance.isOnVirality = true;

            game.Click(fading.fadingPartButtonsController.shareAndNextLeveBtn);
            var sheet = game.WaitForSheet();
            Assert.Equal("Post on your wall", sheet.Title);
            Assert.Contains("I am first among my friends on level 1", sheet.Text);
            Assert.Contains(AppSettings.Text("social.vk.shareLink"), sheet.Text);
            game.PressOnSheet("Post");
            game.RunUntil(static () => Sheet.Top is null, description: "the wall to close");
        });

    /// <summary>
    /// Send-all takes presses only while a friend shown is still to be served, and a player who registered after
    /// the free gifts ended has none at all.
    /// </summary>
    [Theory]
    [InlineData("fresh", true, true)]
    [InlineData("served", true, false)]
    [InlineData("late", false, false)]
    public void SendAllWaitsForAFriendStillToServe(string player, bool shown, bool pressable) =>
        Launch(game =>
        {
            var panel = OpenStartWithTop(
                game,
                best: 1200,
                beforeOpening: () =>
                {
                    if (player == "served")
                        foreach (var key in (string[])["hedgehog", "raccoon"])
                            User.AddFriendsRequestLife(IdOf(key));
                    if (player == "late")
                        Controls.instance.registerDateForFreebie = (int)User.RegisterTime - 1;
                }
            );
            game.RunFor(1);

            Assert.Equal((shown, pressable), (panel.sendAllBtn.Node.IsActiveInTree, panel.sendAllBtn.IsEnabled));
        });

    /// <summary>A level that none of the friends has played.</summary>
    const string UnplayedByFriends = """
        dot 27
        moves 20
        stars 2000 6000 18000
        goal gems 30 red
        . . . . . .
        . . . . . .
        . . . . . .
        . . . . . .
        """;

    /// <summary>
    /// A win that no friend has results for brings no news, and its share tells of the level by the number the map
    /// shows: done, or done with three stars.
    /// </summary>
    [Theory]
    [InlineData(7000, "Level 27 is done, with a score of 7000!")]
    [InlineData(20000, "Level 27: three stars and a score of 20000!")]
    public void AWinWithoutNewsSharesTheLevelDone(int score, string post) =>
        Launch(game =>
        {
            FriendsTests.SignInWithFriends(game);
            game.StartLevel(game.ReadLevel(UnplayedByFriends, id: 901));
            game.Level.AddScore(score);
            LevelScene.instance!.ShowPlayResults(hackedVictory: true);
            var window = game.WaitForWindow<LevelWinWindowController>();
            game.RunFor(2);
            Assert.False(Stage.Find<LevelWinFadingPartController>()!.animationFade.Node.IsActiveInTree);

            game.Click(((LevelWinButtonsController)window.mainPartButtonsController!).shareBtn);
            Assert.StartsWith(post, game.WaitForSheet().Text);
        });

    /// <summary>A place sends its friend a life unless today's requests are used up; it marks nobody as served.</summary>
    [Fact]
    public void APlaceSendsItsFriendALifeWithinTheDailyLimit() =>
        Launch(static game =>
        {
            var panel = OpenStartWithTop(game, best: 1200);
            var raccoon = panel.itemsList[1].Node.Get<ChampionPanelItemController>();

            game.Click(raccoon.sendLifeBtn!);
            Assert.StartsWith("Send a request to Yenot", game.WaitForSheet().Title);
            game.PressOnSheet("Send");
            Assert.Equal(IdOf("raccoon"), Assert.Single(game.CallsTo("mobile_virality/give_life"))["fid"]);
            Assert.False(User.FriendsRequestLife.ContainsKey(IdOf("raccoon")));

            User.sendRequestCount = Controls.instance.sendRequestLimit;
            game.RunFor(1);
            game.Click(raccoon.sendLifeBtn!);
            game.RunFor(1);
            Assert.Single(game.CallsTo("mobile_virality/give_life"));
            Assert.Null(Sheet.Top);
        });

    /// <summary>
    /// Send-all gives lives to the friends shown and not yet served, and asks VK about one after another: the
    /// hedgehog refuses, which lets the button be pressed again; the panda, told, is served.
    /// </summary>
    [Fact]
    public void SendAllServesTheFriendsNotYetServedOneAfterAnother() =>
        Launch(static game =>
        {
            var panel = OpenStartWithTop(game, best: 100);
            Assert.Equal([IdOf("hedgehog"), IdOf("raccoon"), IdOf("panda")], panel.waitSendUserId);
            User.AddFriendsRequestLife(IdOf("raccoon"));

            game.Click(panel.sendAllBtn);
            Assert.StartsWith("Send a request to Bao", game.WaitForSheet().Title);
            Assert.True(panel.sendAllBtn.IsEnabled);
            game.PressOnSheet("Send");
            game.RunFor(1);

            Assert.Equal(
                [IdOf("hedgehog"), IdOf("panda")],
                game.CallsTo("mobile_virality/give_life").Select(static call => call["fid"])
            );
            Assert.True(User.FriendsRequestLife.ContainsKey(IdOf("panda")));
            Assert.False(User.FriendsRequestLife.ContainsKey(IdOf("hedgehog")));
        });

    /// <summary>
    /// OK takes every friend still to be served in one dialog: the hedgehog, served already, gets neither a life nor a
    /// word; the others, told, are served, and the button rests until something fails.
    /// </summary>
    [Fact]
    public void SendAllOnOkTellsTheRestInOneDialog() =>
        Launch(static game =>
        {
            var panel = OpenStartWithTop(game, best: 100, PlatformOK.NAME);
            string[] shown = [IdOf("hedgehog", "ok"), IdOf("raccoon", "ok"), IdOf("panda", "ok")];
            Assert.Equal(shown, panel.waitSendUserId);
            User.AddFriendsRequestLife(shown[0]);

            game.Click(panel.sendAllBtn);
            var sheet = game.WaitForSheet();
            Assert.Equal("Send a notification", sheet.Title);
            Assert.EndsWith("To: Yenot Polosatov, Bao Chen", sheet.Text);
            Assert.False(panel.sendAllBtn.IsEnabled);
            game.PressOnSheet("Send");
            game.RunFor(1);

            Assert.Equal(2, game.CallsTo("mobile_virality/give_life").Count);
            Assert.All(shown, id => Assert.True(User.FriendsRequestLife.ContainsKey(id)));
            Assert.False(panel.sendAllBtn.IsEnabled);
        });
}
