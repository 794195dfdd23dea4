namespace Zandrel.Tests;

public class StartLevelWindowTests
{
    /// <summary>The yarn and the rainbow bomb are offered; the lucky coin opens later than this player has come.</summary>
    const string WithBoosts = """
        dot 27
        moves 25
        stars 700 1400 2100
        start coin clew color-bomb
        goal gems 30 red
        goal specials 2 red bomb, 1 blue line-down, 3 green line-across
        goal matches 2 bomb
        R R G R B Y
        B Y B Y O P
        G B Y G P O
        Y P O B G B
        """;

    static UserData User => UserData.instance;

    /// <summary>A player past levels 8 and 11, who opens the window over the map.</summary>
    static StartLevelWindowController OpenOnMap(GameDriver game, LevelLibItem level)
    {
        game.SetUpPlayer(3);
        foreach (var won in (int[])[8, 11])
            User.levelStatistics.AddCompletionResult(game.ReadLevel(". . .", won), 0);
        game.ReachMap();
        WindowsManager.instance.ShowStartLevel(level);
        var window = game.WaitForWindow<StartLevelWindowController>();
        game.RunFor(1);
        return window;
    }

    static StartLevelConditionItemController[] Goals(StartLevelWindowController window) =>
        [.. window.Node.FindAllBelow<StartLevelConditionItemController>()];

    [Fact]
    public void TheGoalsLeadWithTheScoreAndGiveEachCombinationItsOwnItem() =>
        Launch(static game =>
        {
            var level = game.ReadLevel(WithBoosts);
            var goals = Goals(OpenOnMap(game, level));

            Assert.Equal(GoalIcons.Score, goals[0].sprite.SpriteName);
            Assert.Equal("700", goals[0].starsLabel.Text);
            Assert.True(goals[0].starsLabel.Node.IsActiveInTree && !goals[0].label.Node.IsActiveInTree);

            // Gems, three combinations and the matches: the combinations have no item of their own.
            Assert.Equal(["1", "2", "2", "3", "30"], goals.Skip(1).Select(static item => item.label.Text).Order());
            Assert.DoesNotContain(goals, static item => item.condition is ColorComboLevelCondition);

            // Left to right, each one its width and ten further on.
            var steps = goals.Zip(goals.Skip(1), static (left, right) => right.Node.Position.X - left.Node.Position.X);
            Assert.All(steps, step => Assert.Equal(goals[0].Width + 10, step, 0.01f));
        });

    /// <summary>A level with only a score to reach has its well closed round that one card and its heading.</summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("goal gems 30 red", false)]
    public void TheGoalsWellIsNarrowOnlyRoundALoneScore(string goals, bool narrow) =>
        Launch(game =>
        {
            var window = OpenOnMap(game, game.ReadLevel($"moves 9\nstars 10 20 30\n{goals}\n. . .\n. . ."));
            var well = window.Node.FindBelow<StartLevelConditionsController>()!.goalsContent.Parent!.Parent!;
            var heading = Bounds.Of(well.FindBelow<Label>()!.Node, well);
            var card = Bounds.Of(Goals(window)[0].Node.Child("Card"), well);

            var width = well.Get<UiSprite>().Width;
            Assert.Equal(narrow, width < 300);
            Assert.InRange(card.Left, 8 - width / 2, width / 2 - 8 - card.Width);
            Assert.InRange(heading.Width, 0, width - 16);
        });

    /// <summary>
    /// A gems goal is one item, with the goal's own icon, whichever colours it asks: the start, banner and fail windows
    /// all show a goal by its icon.
    /// </summary>
    [Theory]
    [InlineData("30 green, 10 purple")]
    [InlineData("8 green, 30 purple, 4 blue, 2 red")]
    [InlineData("5 yellow")]
    public void TheGemsGoalShowsItsOwnIcon(string gems) =>
        Launch(game =>
        {
            var level = game.ReadLevel($"moves 9\nstars 10 20 30\ngoal gems {gems}\n. . .\n. . .");
            var item = Goals(OpenOnMap(game, level))[1];

            Assert.Equal("ico_condition_5_50x50", item.sprite.SpriteName);
        });

    [Theory]
    [InlineData("")]
    [InlineData("goal gems 30 red")]
    [InlineData("goal gems 30 red\ngoal matches 2 bomb\ngoal birds 4")]
    [InlineData(
        "goal gems 30 red\ngoal matches 2 bomb\ngoal specials 2 red bomb, 1 blue line-down, 3 green line-across"
    )]
    public void TheGoalsStandOnCardsEightApartInTheMiddleOfTheirWell(string goals) =>
        Launch(game =>
        {
            var window = OpenOnMap(game, game.ReadLevel($"moves 9\nstars 10 20 30\n{goals}\n. . .\n. . ."));
            var well = window.Node.FindBelow<StartLevelConditionsController>()!.goalsContent.Parent!.Parent!;
            var cards = Goals(window).Select(item => Bounds.Of(item.Node.Child("Card"), well)).ToList();

            var gaps = cards.Zip(cards.Skip(1), static (left, right) => right.Left - left.Right);
            Assert.All(gaps, gap => Assert.Equal(8, gap, 0.01f));
            Assert.Equal(0, (cards[0].Left + cards[^1].Right) / 2, 0.01f);
            Assert.InRange(cards[^1].Right, 0, Bounds.Of(well).Right - 8);
        });

    /// <summary>Goal counts and the score for a star are written as the scores are, in groups of three.</summary>
    [Theory]
    [InlineData("en", "4,000", "1,200")]
    [InlineData("ru", "4\u00A0000", "1\u00A0200")]
    public void TheGoalsWriteTheirCountsAsScoresAre(string language, string score, string gems)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(game =>
        {
            var level = game.ReadLevel("moves 25\nstars 4000 8000 12000\ngoal gems 1200 red\nR G B\nB R G");
            var goals = Goals(OpenOnMap(game, level));
            Assert.Equal((score, gems), (goals[0].starsLabel.Text, goals[1].label.Text));
            // The longer number, outline and all, keeps clear of its card's edges.
            var card = Bounds.Of(goals[0].Node.Child("Card"));
            var printed = goals[0].starsLabel.PrintedBounds.Transformed(goals[0].starsLabel.Node.WorldMatrix);
            var within = card.Transformed(goals[0].Node.Child("Card").WorldMatrix);
            Assert.InRange(printed.Left - within.Left, 8, float.MaxValue);
            Assert.InRange(within.Right - printed.Right, 8, float.MaxValue);
        });
    }

    [Theory]
    [InlineData("en", "moves 25", "Reach the goals in [00FF00][b]25[/b][-] moves")]
    [InlineData("en", "moves 1", "Reach the goals in [00FF00][b]1[/b][-] move")]
    [InlineData("en", "seconds 90", "Reach the goals in [00FF00][b]90[/b][-] seconds")]
    [InlineData("ru", "moves 22", "Выполните цели за [00FF00][b]22[/b][-] хода")]
    [InlineData("ru", "seconds 21", "Выполните цели за [00FF00][b]21[/b][-] секунду")]
    public void TheLimitIsOneSentenceWithItsNumberInBoldGreen(string language, string limit, string expected)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(game =>
        {
            var window = OpenOnMap(game, game.ReadLevel($"{limit}\nstars 10 20 30\n. . .\n. . ."));
            Assert.Equal(expected, window.Node.FindBelow<StartLevelDescriptionController>()!.descriptionLabel.Text);
        });
    }

    [Fact]
    public void StarsShowTheBestResultAndALevelWithoutBoostsShowsThePicture() =>
        Launch(static game =>
        {
            var level = game.ReadLevel("moves 9\nstars 10 20 30\n. . .\n. . .");
            game.SetUpPlayer(3);
            User.levelStatistics.AddCompletionResult(level, 30);
            User.levelStatistics.GetStatistics(level.id)!.bestStarCount = 2;
            var window = OpenOnMap(game, level);

            var stars = window.Node.FindBelow<StartLevelStarsController>()!.stars;
            Assert.Equal(
                [
                    StartLevelStarsController.FullStar,
                    StartLevelStarsController.FullStar,
                    StartLevelStarsController.EmptyStar,
                ],
                stars.Select(static star => star.SpriteName)
            );
            var boosts = window.boostContent;
            Assert.True(boosts.pictureContent.IsActiveInTree);
            Assert.False(boosts.boostsContent.IsActiveInTree);
            Assert.Empty(boosts.boostItems);
        });

    /// <summary>The coin is locked, the yarn is to buy, the bomb is owned.</summary>
    [Fact]
    public void EachBoostShowsWhatThePlayerMayDoWithItAndABuyTurnsItIntoATickBox() =>
        Launch(static game =>
        {
            var window = OpenOnMap(game, game.ReadLevel(WithBoosts));
            User.boosts[BoostLibrary.ID_GENERATE_COLOR_BOMB] = 2;
            window.boostContent.UpdateBoosts();
            var shown = window.boostContent.boostItems.Select(static item =>
                (item.addBtn.Node.IsActiveInTree, item.toggle.Node.IsActiveInTree)
            );
            Assert.Equal([(false, false), (true, false), (false, true)], shown);
            Assert.Equal(
                [true, false, false],
                window.boostContent.boostItems.Select(static item => item.lockMark!.IsActiveInTree)
            );
            // The tick box takes a click anywhere on the boost's well, not only on its small mark.
            var well = Bounds.Of(window.boostContent.boostItems[2].Node);
            Assert.True(
                window.boostContent.boostItems[2].toggle.Node.Get<Collider>().LocalBounds.Size.X >= well.Size.X
            );
            Assert.Equal("2", window.boostContent.boostItems[2].toggle.Node.Child("Label").Get<Label>().Text);

            // What the buy window does when the purchase is made: the boost is owned, and not yet chosen.
            User.boosts[BoostLibrary.ID_GENERATE_CLEW] = 3;
            window.boostContent.UpdateBoosts();
            var yarn = window.boostContent.boostItems[1];
            Assert.Equal((false, true), (yarn.addBtn.Node.IsActiveInTree, yarn.toggle.Node.IsActiveInTree));
            Assert.Equal("3", yarn.toggle.Node.Child("Label").Get<Label>().Text);
            Assert.Empty(window.boostContent.startBoosts);
        });

    [Fact]
    public void PlayTakesTheTickedBoostsInTheirOrderAndTheLevelSpendsThem() =>
        Launch(static game =>
        {
            var window = OpenOnMap(game, game.ReadLevel(WithBoosts));
            (User.boosts[BoostLibrary.ID_GENERATE_COLOR_BOMB], User.boosts[BoostLibrary.ID_GENERATE_CLEW]) = (2, 1);
            window.boostContent.UpdateBoosts();
            var (yarn, bomb) = (window.boostContent.boostItems[1], window.boostContent.boostItems[2]);

            game.Click(yarn.toggle);
            game.Click(yarn.toggle);
            Assert.Empty(window.boostContent.startBoosts);
            game.Click(bomb.toggle);
            game.Click(yarn.toggle);
            Assert.Equal([BoostLibrary.ID_GENERATE_COLOR_BOMB, BoostLibrary.ID_GENERATE_CLEW], LevelSceneBoosts());
            Assert.Equal(
                (2, 1),
                (User.boosts[BoostLibrary.ID_GENERATE_COLOR_BOMB], User.boosts[BoostLibrary.ID_GENERATE_CLEW])
            );

            game.Click(window.buttonsController.playBtn);
            game.RunUntil(static () => GlobalSceneManager.instance.IsLevelScene() && LevelScene.levelData.IsLoaded);
            Assert.Equal([BoostLibrary.ID_GENERATE_COLOR_BOMB, BoostLibrary.ID_GENERATE_CLEW], LevelScene.startBoosts);
            Assert.Equal(1, User.boosts[BoostLibrary.ID_GENERATE_COLOR_BOMB]);
            Assert.Equal(0, User.boosts.GetValueOrDefault(BoostLibrary.ID_GENERATE_CLEW));

            List<int> LevelSceneBoosts() => window.boostContent.StartBoosts;
        });

    [Fact]
    public void OnTheMapClosingOnlyClosesTheWindowAndStartsNothing() =>
        Launch(static game =>
        {
            var window = OpenOnMap(game, game.ReadLevel(WithBoosts));
            game.Click(window.buttonsController.closeBtn);
            game.RunFor(1);
            Assert.False(window.IsAlive());

            WindowsManager.instance.ShowStartLevel(game.ReadLevel(WithBoosts));
            window = game.WaitForWindow<StartLevelWindowController>();
            game.RunFor(1);
            game.Tap(Key.Escape);
            game.RunFor(3);
            Assert.False(window.IsAlive());
            Assert.True(GlobalSceneManager.instance.IsMapScene() && !GlobalSceneManager.instance.inProcess);
        });

    /// <summary>
    /// The win window opens the next level's start window inside the level: leaving it goes to the map, by its Close or
    /// by Back; Play goes on, and quitting that next level half-way costs a life when the game next starts.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("back")]
    [InlineData("play")]
    public void AfterAWinTheStartWindowLeadsToTheMapOrOnToALevelThatCostsALifeWhenAbandoned(string way)
    {
        using var device = new Device(new());
        var lives = device.Launch(game =>
        {
            game.StartLevel(1);
            game.Level.AddScore(game.Level.levelLib.gradingPoints[0]);
            LevelScene.instance!.ShowPlayResults(hackedVictory: true);
            var win = game.WaitForWindow<LevelWinWindowController>();
            game.Click(((LevelWinButtonsController)win.mainPartButtonsController!).nextLevelBtn);
            var window = game.WaitForWindow<StartLevelWindowController>();
            game.RunFor(1);
            Assert.Equal(2, window.levelLib.id);

            if (way == "play")
            {
                game.Click(window.buttonsController.playBtn);
                game.RunUntil(static () => LevelScene.levelData.levelLib.id == 2 && LevelScene.levelData.IsLoaded);
                game.WaitForLevel();
                var before = UserData.instance.life.count;
                game.Quit();
                return before;
            }
            if (way == "close")
                game.Click(window.buttonsController.closeBtn);
            else
                game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();
            return -1;
        });

        if (lives >= 0)
            Assert.Equal(lives - 1, device.Launch(static game => game.SkipTitle().life.count));
    }

    /// <summary>
    /// A locked boost keeps its picture sharp and whole, only greyed, with nothing laid over it but the lock; an open
    /// one shows its own colours.
    /// </summary>
    [Fact]
    public void ALockedBoostIsGreyedUnderItsLockNotFaded() =>
        Launch(static game =>
        {
            var items = OpenOnMap(game, game.ReadLevel(WithBoosts)).boostContent.boostItems;
            var (locked, open) = (items[0], items[1]);
            Assert.True(locked.IsLocked && !open.IsLocked);

            // The coin's own grey drawing, whole and untinted; the yarn as it is.
            Assert.Equal(
                (locked.boostLibItem.GetSpriteName() + StartLevelBoostItemController.LockedSuffix, Color.White),
                (locked.icon.SpriteName, locked.icon.Color)
            );
            Assert.NotNull(locked.icon.Atlas!.Find(locked.icon.SpriteName));
            Assert.Equal((open.boostLibItem.GetSpriteName(), Color.White), (open.icon.SpriteName, open.icon.Color));
            var overIcon = locked.lockMark!.FindAllBelow<Drawable>().Where(static drawn => drawn.Node.IsActiveInTree);
            Assert.All(overIcon, static drawn => Assert.Equal("lock", Assert.IsType<UiSprite>(drawn).SpriteName));
        });

    /// <summary>
    /// Lying, the window and the friends' panel beside it, the sign-in for a guest or the top for a signed-in player,
    /// leave the map's counters, life timer and buttons in sight, the campaigns' clocks and the offers among them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LyingTheWindowAndItsFriendsPanelLeaveTheMapsHudInSight(bool signedIn) =>
        Launch(game =>
        {
            StartLevelWindowController window;
            if (signedIn)
            {
                LeaderboardTests.OpenStartWithTop(game, 1200, beforeOpening: static () => User.life.ChangeCount(-2));
                window = game.WaitForWindow<StartLevelWindowController>();
            }
            else
            {
                game.SetUpPlayer(level: 2);
                game.ReachMap();
                User.life.ChangeCount(-2);
                WindowsManager.instance.ShowStartLevel(LevelLibrary.instance.GetItem(1)!);
                window = game.WaitForWindow<StartLevelWindowController>();
                game.RunUntil(() => window.hasPanel, description: "the sign-in panel");
            }
            game.RunFor(1.5f);

            var view = window.viewLandscape!;
            var panel = signedIn ? view.topPanel!.Node : view.authPanel!.Node;
            Assert.True(panel.IsActiveInTree);
            // The panel's coming slides the window aside by the usual hundred, no further.
            var slide = window.animator!;
            Assert.Equal(new Vector3(-100, 0, 0), slide.To - slide.From);
            MapHudRoom.AssertClear(
                window.Node,
                (window.background!.Node, MapHudRoom.FrameShadow),
                (window.Node.Child("Header").Child("Ribbon"), 0),
                (window.buttonsController.closeBtn.Node, 0),
                (panel.Child("Board"), 0)
            );
            // The pair is shown smaller lying; the places' hearts and names stay large enough all the same.
            if (signedIn)
                foreach (var place in panel.FindAllBelow<ChampionPanelItemController>())
                {
                    var heart = place.sendLifeBtn!.Node;
                    if (heart.IsActiveInTree)
                        Assert.True(OnScreen(heart).Height >= 56, $"a heart {OnScreen(heart).Height} high");
                    var size = place.userName.PrintedFontSize * place.userName.Node.WorldMatrix.M11;
                    Assert.True(size >= 20, $"{place.userName.Text} is printed at {size}");
                }
        });

    /// <summary>
    /// Upright, the window and the friends' panel under it are as wide as the screen and cover the map's side columns:
    /// those fade out rather than show in slivers past their edges, and come back once the window has gone.
    /// </summary>
    [Fact]
    public void UprightTheMapsSideColumnsGiveWayToTheWindowAndComeBack()
    {
        using var device = new Device(new() { Portrait = true });
        device.Launch(static game =>
        {
            LeaderboardTests.OpenStartWithTop(game, 1200);
            var window = game.WaitForWindow<StartLevelWindowController>();
            var panel = window.viewPortrait!.topPanel!.Node;
            var parts = (Node[])[window.background!.Node, panel.Child("Board")];
            var covered = MapUI
                .instance!.Node.FindAllBelow<Button>()
                .Where(static button => button.Node.IsActiveInTree)
                .Where(button => parts.Any(part => OnScreen(part).Overlaps(OnScreen(button.Node))))
                .ToList();

            Assert.Contains(covered, static button => button.Node.Name == "GoalButton");
            Assert.All(covered, static button => Assert.Equal(0, DrawnAlpha(button.Node)));
            window.Close(forced: true);
            game.RunFor(1);
            Assert.All(covered, static button => Assert.Equal(1, DrawnAlpha(button.Node)));
        });
    }

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>The alpha that a node is drawn at, through the panels that hold it.</summary>
    static float DrawnAlpha(Node node) =>
        (node.Find<Panel>()?.Alpha ?? 1) * (node.Parent is { } up ? DrawnAlpha(up) : 1);

    /// <summary>
    /// Lying and offline, a guest's window has no friends' panel beside it and stays where it stands: it and its cat,
    /// when he is in sight, leave the map's HUD in sight too.
    /// </summary>
    [Fact]
    public void LyingWithoutAFriendsPanelTheWindowAndItsCatLeaveTheMapsHudInSight() =>
        Launch(static game =>
        {
            game.SetUpPlayer(level: 2);
            game.ReachMap();
            game.GoOffline();
            User.life.ChangeCount(-2);
            WindowsManager.instance.ShowStartLevel(LevelLibrary.instance.GetItem(1)!);
            var window = game.WaitForWindow<StartLevelWindowController>();
            game.RunFor(2);

            Assert.False(window.hasPanel);
            var cat = window.Node.Child("Behind").Child("Landscape").FindBelow<CatFigure>()!;
            var parts = new List<(Node, float)>
            {
                (window.background!.Node, MapHudRoom.FrameShadow),
                (window.Node.Child("Header").Child("Ribbon"), 0),
                (window.buttonsController.closeBtn.Node, 0),
            };
            if (!cat.KeptOut)
                parts.Add((cat.Node, 12));
            MapHudRoom.AssertClear(window.Node, [.. parts]);
        });

    /// <summary>
    /// The level's gold number stands out of the parchment: its outline is dark enough to read as the heading beside
    /// it does, at better than ten to one against the parchment.
    /// </summary>
    [Fact]
    public void TheLevelsGoldNumberIsOutlinedDarkOnTheParchment() =>
        Launch(static game =>
        {
            var window = OpenOnMap(game, game.ReadLevel(WithBoosts));
            var digits = window.Node.FindBelow<StartLevelLevelIdController>()!.levelId.container;
            var camera = Camera.Showing(digits);
            var area = Bounds.Of(digits).Transformed(digits.WorldMatrix);
            var (low, high) = (
                camera.WorldToScreen(area.PointAt(Pivot.BottomLeft)),
                camera.WorldToScreen(area.PointAt(Pivot.TopRight))
            );
            using var screen = SkiaSharp.SKBitmap.Decode(Renderer.Screenshot());

            static double Linear(double channel) =>
                channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
            static double Of(double r, double g, double b) =>
                0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
            static double Luminance(SkiaSharp.SKColor colour) =>
                Of(colour.Red / 255.0, colour.Green / 255.0, colour.Blue / 255.0);
            var pixels = (
                from x in Enumerable.Range((int)low.X, (int)(high.X - low.X))
                from y in Enumerable.Range((int)low.Y, (int)(high.Y - low.Y))
                select Luminance(screen.GetPixel(x, screen.Height - 1 - y))
            ).ToList();
            var (darkest, parchment) = (pixels.Min(), Of(Palette.Cream.R, Palette.Cream.G, Palette.Cream.B));
            Assert.True(
                (parchment + 0.05) / (darkest + 0.05) > 10,
                $"the outline's luminance {darkest:F3} reads weakly"
            );
        });
}
