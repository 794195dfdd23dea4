namespace Zandrel.Tests;

public class ResultWindowTests
{
    /// <summary>A level with a goal of every kind that the fail window counts differently.</summary>
    const string ManyGoals = """
        stars 500 1000 1500
        goal gems 30 red
        goal specials 2 red bomb, 1 blue line-down
        goal matches 2 bomb
        R R G R B Y
        B Y B Y O P
        G B Y G P O
        Y P O B G B
        """;

    const string FewGoals = "stars 500 1000 1500\ngoal gems 30 red\nR R G R\nB Y B Y\nG B Y G";

    /// <summary>The same, with the bar of boosts that the HUD sets beside or under the board.</summary>
    const string WithBoosts = "bar whip paw line\n" + FewGoals;

    static UserData User => UserData.instance;

    static WindowsManager Windows => WindowsManager.instance;

    /// <summary>Wins the catalog level with a score worth that many stars, and waits for the win window.</summary>
    static LevelWinWindowController Win(GameDriver game, int level, int stars)
    {
        game.StartLevel(level);
        game.Level.AddScore(game.Level.levelLib.gradingPoints[stars - 1]);
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        return game.WaitForWindow<LevelWinWindowController>();
    }

    static LevelFailWindowController Lose(GameDriver game, string level, int score = 0)
    {
        game.StartLevel(level);
        game.Level.AddScore(score);
        LevelScene.playDone = true;
        Windows.ShowLevelFail(game.Level);
        return game.WaitForWindow<LevelFailWindowController>();
    }

    static (string, string, string) Shown(LevelFailConditionItemController item) =>
        (item.sprite.SpriteName, item.label.Text, item.completeSprite.SpriteName);

    static IEnumerable<bool> LandedStars(LevelWinWindowController window) =>
        window._starsController.starsList.Select(star => star.ghostStarSprite!.Node.IsActiveInTree);

    [Theory]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(3, new[] { true, true, true })]
    public void AWinShowsTheStarsItEarnedAndARecordThatOutlivesARestart(int stars, bool[] landed)
    {
        using var device = new Device(new());
        var best = device.Launch(game =>
        {
            var window = Win(game, level: 1, stars);
            var score = game.Level.score;
            Assert.Equal(landed, LandedStars(window));
            game.RunFor(2);
            Assert.Equal(
                (Digits.Grouped(score), Digits.Grouped(score)),
                (window.scoreLabel.Text, window._recordController.recordLabel.Text)
            );
            Assert.All(
                window._starsController.starsList.Take(stars),
                star => Assert.Equal(Vector2.One, star.ghostStarSprite!.Node.Scale)
            );
            return score;
        });

        Assert.Equal(best, device.Launch(static game => game.SkipTitle().levelStatistics.GetStatistics(1)?.bestScore));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheNewsAboutFriendsRepeatsTheStarsThatTheWinEarned(int stars) =>
        Launch(game =>
        {
            var window = Win(game, level: 1, stars);
            var news = window.Node.FindBelow<LevelWinFadingPartController>(includeInactive: true)!;
            string[] Sprites() =>
                [.. news.starsController.starsList.Select(static star => star.mainStarSprite!.SpriteName)];

            // Its stars pop in as sockets; those that the win earned turn gold once they are in.
            news.ShowFirstPlace();
            Assert.All(Sprites(), sprite => Assert.Equal(LevelWinStarController.silverSmallStarSpriteName, sprite));
            game.RunFor(1);
            var expected = Enumerable
                .Range(0, 3)
                .Select(index =>
                    index < stars
                        ? LevelWinStarController.goldSmallStarSpriteName
                        : LevelWinStarController.silverSmallStarSpriteName
                );
            Assert.Equal(expected, Sprites());
            // The news lies over the score, so it tells the score again.
            Assert.Equal(Digits.Grouped(game.Level.score), window.newsScoreLabel!.Text);
        });

    /// <summary>
    /// The gold stars fly in under the level's number, clear of it and of the ribbon, all the way; when the news about
    /// friends comes, its stars stand in theirs, on the same spots at the same size, and the stars show once.
    /// </summary>
    [Fact]
    public void TheStarsFlyInUnderTheNumberAndShowOnceWhenTheNewsComes() =>
        Launch(static game =>
        {
            var window = Win(game, level: 1, stars: 3);
            var main = window._starsController.starsList;
            var number = window.Node.FindBelow<BitmapNumber>()!.Node.Parent!;
            var ribbon = window.Node.Subtree().First(static node => node.Name == "Ribbon" && node.IsActiveInTree);
            for (var frame = 0; frame < 150; frame++)
            {
                game.Step();
                foreach (var star in main.Where(static star => star.ghostStarSprite!.Node.IsActiveInTree))
                {
                    var flying = OnScreen(star.ghostStarSprite!.Node);
                    Assert.False(
                        flying.Overlaps(OnScreen(number)),
                        $"a star at {flying} crosses the level's number at {OnScreen(number)}"
                    );
                    Assert.False(flying.Overlaps(OnScreen(ribbon)), $"a star at {flying} crosses the ribbon");
                }
            }

            var news = window.Node.FindBelow<LevelWinFadingPartController>(includeInactive: true)!;
            news.ShowFirstPlace();
            game.RunFor(1.5f);
            static bool IsDrawn(LevelWinStarController star) =>
                star.Node.FindAllBelow<UiSprite>().Any(static sprite => sprite.Enabled);
            Assert.DoesNotContain(main, IsDrawn);
            foreach (var (own, told) in main.Zip(news.starsController.starsList))
            {
                Assert.True(IsDrawn(told));
                // The window's own are not drawn, so their spot is their socket's box.
                var spot = own.mainStarSprite!.LocalBounds.Transformed(own.Node.WorldMatrix);
                var place = told.mainStarSprite!.LocalBounds.Transformed(told.Node.WorldMatrix);
                Assert.InRange(Vector2.Distance(spot.Center, place.Center), 0, 1);
                Assert.InRange(place.Width / spot.Width, 0.99f, 1.01f);
            }
        });

    /// <summary>
    /// Each kind of news breaks into lines of even length in both languages, so that no word is left alone on its
    /// last line: its widest line is little more than half the text's length set on one line.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheNewsLinesAreEven(string language)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(static game =>
        {
            var window = Win(game, level: 1, stars: 2);
            var news = window.Node.FindBelow<LevelWinFadingPartController>(includeInactive: true)!;
            foreach (
                var (kind, show) in new (Node, Action)[]
                {
                    (news.uiFirstPlace, news.ShowFirstPlace),
                    (news.uiFriendsScoreOutrun, news.ShowFriendsScoreOutrun),
                    (news.uiFriendsLevelOutrun, news.ShowFriendsLevelOutrun),
                }
            )
            {
                show();
                game.RunFor(0.2f);
                Assert.True(kind.IsActiveInTree);
                var line = kind.FindBelow<Label>()!;
                var (printed, evened) = (line.PrintedSize.X, line.Width);
                line.Width = 2000;
                var whole = line.PrintedSize.X;
                line.Width = evened;
                Assert.True(
                    line.LineCount == 1 || printed <= whole * 0.65f,
                    $"\"{line.Text}\" is {printed} wide in {line.LineCount} lines, {whole} on one"
                );
                kind.SetActive(false);
            }
        });
    }

    /// <summary>
    /// The news about friends is a part of the window: it has no cross of its own but the window's, on the same spot,
    /// which leads to the map; its one way on stands in the middle of its card; a friend's long name keeps readable
    /// and within its place. In both shapes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNewsAboutFriendsKeepsTheWindowsCrossAndItsWayOnInTheMiddle(bool portrait) =>
        Launch(
            static game =>
            {
                var window = Win(game, level: 1, stars: 2);
                var news = window.Node.FindBelow<LevelWinFadingPartController>(includeInactive: true)!;
                news.ShowFirstPlace();
                var gold = news.uiFirstPlace.Child("Gold");
                gold.Child("Name").Get<Label>().Text = "Maximilian-Alexander";
                gold.Child("Score").Get<Label>().Text = "1234567";
                game.RunFor(1);

                var (main, own) = (
                    (LevelWinButtonsController)window.mainPartButtonsController!,
                    news.fadingPartButtonsController
                );
                Assert.Equal(game.PixelOf(main.closeBtn.Node), game.PixelOf(own.closeBtn.Node));
                Assert.Equal(OnScreen(main.closeBtn.Node).Size, OnScreen(own.closeBtn.Node).Size);

                var card = own.nextLevelBtn.Node.Parent!;
                var wayOn = Assert.Single(
                    (Button[])[own.nextLevelBtn, own.shareAndNextLeveBtn, own.shareBtn],
                    static button => button.Node.IsActiveInTree
                );
                var (shown, inside) = (Bounds.Of(wayOn.Node, card), Bounds.Of(card.Get<UiSprite>().Node, card));
                Assert.InRange(shown.Center.X - inside.Center.X, -1, 1);
                Assert.True(
                    inside.Contains(shown.PointAt(Pivot.BottomLeft)) && inside.Contains(shown.PointAt(Pivot.TopRight))
                );

                foreach (var text in (string[])["Name", "Score"])
                {
                    var label = gold.Child(text).Get<Label>();
                    Assert.True(label.PrintedFontSize >= 20, $"{text} is printed at {label.PrintedFontSize}");
                    Assert.True(label.PrintedSize.X <= label.Width + 0.5f, $"{text} runs out of its place");
                }

                game.Click(game.PixelOf(own.closeBtn.Node));
                game.WaitForScene<MapScene>();
            },
            new() { Portrait = portrait }
        );

    [Fact]
    public void ALowerScoreKeepsTheOldRecordOnTheWindow() =>
        Launch(static game =>
        {
            Win(game, level: 1, stars: 3).Close(forced: true);
            var record = game.Level.score;
            game.WaitForScene<MapScene>();

            var window = Win(game, level: 1, stars: 1);
            Assert.Equal(Digits.Grouped(record), window._recordController.recordLabel.Text);
        });

    /// <summary>Stands for the last level that is not in design, whichever that is.</summary>
    const int LastReleased = -1;

    /// <summary>
    /// The last level of the catalog has none after it, and a pop-up that the map owes takes the player there first:
    /// both lead to the map whatever was pressed.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, 2)]
    [InlineData(1, false, false, 0)]
    [InlineData(LastReleased, true, false, 0)]
    [InlineData(1, true, true, 0)]
    public void NextLeadsToTheNextLevelAndCloseToTheMap(int level, bool next, bool popUpDue, int nextLevel) =>
        Launch(game =>
        {
            if (level == LastReleased)
            {
                game.SkipTitle();
                level = Controls.instance.level_design - 1;
            }
            var window = Win(game, level, stars: 1);
            if (popUpDue)
                MakeTheSocialGoalDue();
            var buttons = (LevelWinButtonsController)window.mainPartButtonsController!;
            game.Click(next ? buttons.nextLevelBtn : buttons.closeBtn);
            if (nextLevel == 0)
            {
                game.WaitForScene<MapScene>();
                return;
            }
            game.Click(game.WaitForWindow<StartLevelWindowController>().buttonsController.playBtn);
            game.RunUntil(() => game.Level.levelLib.id == nextLevel && game.Level.IsLoaded);
            game.WaitForLevel();
        });

    /// <summary>The pop-up that a first win can leave for the map in this build; the rating is never asked for here.</summary>
    static void MakeTheSocialGoalDue()
    {
        var controls = Controls.instance;
        (controls.bongTriggerEnabled, controls.bulbEnabled, controls.bongTriggerLevel) = (true, true, 1);
        (UserData.instance.zododudedarActive, UserData.instance.isZododudedarForceShowed) = (true, false);
    }

    [Fact]
    public void BackClosesTheWinWindowAndRoutesOnce() =>
        Launch(static game =>
        {
            var window = Win(game, level: 1, stars: 2);
            game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();

            Assert.False(window.ShowNextLevel);
            Assert.Single(
                game.Logged,
                entry => entry.Message.Contains("Closing window with name: " + window.Node.Name)
            );
        });

    [Theory]
    [InlineData(3, false, 2)]
    [InlineData(3, true, 3)]
    [InlineData(1, false, 0)]
    public void GivingUpCostsOneLifeUnlessLivesAreInfinite(int lives, bool infinite, int left) =>
        Launch(game =>
        {
            game.SkipTitle();
            if (infinite)
                User.AddBuff(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR);
            User.life.RestoreFully();
            User.life.ChangeCount(lives - User.life.count);

            var window = Lose(game, ManyGoals);
            Assert.Equal(left, User.life.count);

            game.Click(window.replayBtn);
            game.RunFor(1);
            Assert.Equal(left == 0, window.IsAlive() && !window.IsClosing);
            if (left > 0)
                game.WaitForLevel();
        });

    [Fact]
    public void TheFailWindowTicksEachGoalAndShowsWhatItAskedFor() =>
        Launch(static game =>
        {
            var window = Lose(game, ManyGoals, score: 600);
            var items = window
                .goalsContent.Children.Select(static item => item.Get<LevelFailConditionItemController>())
                .ToList();

            // The score item leads, ticked although the level was lost; each special asked for has an item of its own.
            Assert.Equal((GoalIcons.Score, "500", "ico_check"), Shown(items[0]));
            Assert.Equal(["1", "2", "2", "30"], items.Skip(1).Select(static item => item.label.Text).Order());
            Assert.All(items.Skip(1), static item => Assert.Equal("ico_cross", item.completeSprite.SpriteName));
            Assert.Equal(4, items.Skip(1).Select(static item => item.sprite.SpriteName).Distinct().Count());

            // Laid out from the left, overlapping a little, with the row centred on the window.
            var steps = items.Zip(items.Skip(1), static (left, right) => right.Node.Position.X - left.Node.Position.X);
            Assert.All(steps, step => Assert.Equal(items[0].GetWidth() - 5, step, 0.01f));
        });

    /// <summary>
    /// After a lost play of 3,800 on a level never won, the window names its well as the level's goals, writes them
    /// as scores are written, and names the 0 on its plaque as the best win, which no lost play sets.
    /// </summary>
    [Theory]
    [InlineData("en", "Level goals", "4,000 1,200", "Best win: 0")]
    [InlineData("ru", "Цели уровня", "4\u00A0000 1\u00A0200", "Лучшая победа: 0")]
    public void TheFailWindowShowsTheGoalsAsScoresAreAndTheBestAsAWin(
        string language,
        string heading,
        string goals,
        string best
    )
    {
        using var device = new Device(new() { Language = language });
        device.Launch(game =>
        {
            var window = Lose(
                game,
                "moves 20\nstars 4000 8000 12000\ngoal gems 1200 red\nR R G R\nB Y B Y\nG B Y G",
                3800
            );
            game.RunFor(1);
            var items = window.goalsContent.Children.Select(static item =>
                item.Get<LevelFailConditionItemController>()
            );
            var plaque = window.recordLabel.Node.Parent!.FindAllBelow<Label>().Select(static label => label.Text);
            var labels = window.Node.FindAllBelow<Label>().Select(static label => label.Text);
            Assert.Contains(heading, labels);
            Assert.Equal(goals, string.Join(' ', items.Select(static item => item.label.Text)));
            Assert.Equal(best, string.Join(' ', plaque));
        });
    }

    [Fact]
    public void AGoalLeftOpenShowsOnlyWhatItAskedForHoweverFarThePlayerGot() =>
        Launch(static game =>
        {
            game.StartLevel(ManyGoals);
            var level = game.Level;
            level.colorCountsToCollect[level.colorCountsToCollect.Keys.Single()] = 18;
            (level.currentFigureOfFive, level.currentLineOfFive) = (level.totalFigureOfFive, level.totalLineOfFive);
            level.AddScore(200);
            LevelScene.playDone = true;
            Windows.ShowLevelFail(level);
            var window = game.WaitForWindow<LevelFailWindowController>();
            game.RunFor(1);
            var items = window.Node.FindAllBelow<LevelFailConditionItemController>().ToList();

            // Every text the item shows: what was asked for, and no count of what was reached beside it.
            static string Reads(LevelFailConditionItemController item) =>
                string.Concat(
                    item.Node.FindAllBelow<Label>()
                        .Where(static label => label.Node.IsActiveInTree)
                        .Select(static label => label.Text)
                );
            var gems = items.Single(static item => item.condition?.type == LevelConditionType.Colors);
            var matches = items.Single(static item => item.condition?.type == LevelConditionType.Combos);
            Assert.Equal(("500", "30", "2"), (Reads(items[0]), Reads(gems), Reads(matches)));
            Assert.Equal(["1", "2"], items.Skip(1).Where(static item => item.condition is null).Select(Reads).Order());
            Assert.Equal("ico_check", matches.completeSprite.SpriteName);
            Assert.Equal("ico_cross", gems.completeSprite.SpriteName);
            // The way to the market says so, beside the way to try again.
            Assert.Equal("Shop", Assert.IsType<KitButton>(window.askBtn).Label.Text);

            // The count stands centred on its card.
            var card = gems.Node.Child("Card");
            var count = gems.label.PrintedBounds.Transformed(gems.label.Node.WorldMatrix);
            Assert.Equal(card.Get<UiSprite>().LocalBounds.Transformed(card.WorldMatrix).Center.X, count.Center.X, 0.5f);
        });

    [Fact]
    public void BackUnderAnotherWindowClosesOnlyThatOneAndThenLeadsToTheMap() =>
        Launch(static game =>
        {
            var window = Lose(game, ManyGoals);
            var livesAfterLoss = User.life.count;
            Windows.ShowInfoByKeys("window-alert-title", "internet-alert");
            game.WaitForWindow<InfoWindowController>();

            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.True(window.IsAlive() && !window.IsClosing && GlobalSceneManager.instance.IsLevelScene());

            game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();

            // The manager alone passes Back on, so the window closes once and the loss costs one life only.
            Assert.Single(
                game.Logged,
                entry => entry.Message.Contains("Closing window with name: " + window.Node.Name)
            );
            Assert.Equal(livesAfterLoss, User.life.count);
        });

    /// <summary>
    /// "Level" and the big digits of a one-digit number stand side by side, a small gap apart, and the line is centred,
    /// in the start, fail and win windows and in both languages.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheWordLevelAndItsNumberStandAsOneCentredLine(string language) =>
        Launch(
            static game =>
            {
                game.StartLevel(2);
                Windows.ShowStartLevel(LevelLibrary.instance[2]);
                AssertOneLine(game, game.WaitForWindow<StartLevelWindowController>());

                game.StartLevel(2);
                LevelScene.playDone = true;
                Windows.ShowLevelFail(game.Level);
                AssertOneLine(game, game.WaitForWindow<LevelFailWindowController>());

                game.StartLevel(2);
                LevelScene.instance!.ShowPlayResults(hackedVictory: true);
                AssertOneLine(game, game.WaitForWindow<LevelWinWindowController>());
            },
            new() { Language = language }
        );

    static void AssertOneLine(GameDriver game, WindowController window)
    {
        game.RunFor(1.5f);
        var number = window.Node.FindBelow<BitmapNumber>()!.Node;
        var line = number.Parent!;
        var word = line.FindBelow<Label>()!;
        var (wordLeft, wordRight) = (word.Node.X + word.PrintedBounds.Left, word.Node.X + word.PrintedBounds.Right);
        var digits = Bounds.Of(number, line);
        // A plain space: the digit sprites' own room round their outlines is most of it, and more reads as two.
        Assert.InRange(digits.Left - wordRight, 0, 8);
        Assert.InRange((wordLeft + digits.Right) / 2, -8, 8);
        window.Close(forced: true);
        game.RunFor(0.5f);
    }

    /// <summary>
    /// Zandrel shows once at a time: the HUD's cat is drawn over the board, and steps aside for the win window's and
    /// the fail window's own, which stand whole on the screen; in both shapes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneCatShowsAtATimeAndTheResultWindowsCatStandsOnTheScreen(bool portrait) =>
        Launch(
            static game =>
            {
                game.StartLevel(FewGoals);
                var hudCat = Assert.Single(CatsOnShow());

                LevelScene.playDone = true;
                Windows.ShowLevelFail(game.Level);
                game.RunFor(1.5f);
                AssertWindowsCat(hudCat, game.WaitForWindow<LevelFailWindowController>());

                game.StartLevel(FewGoals);
                hudCat = Assert.Single(CatsOnShow());
                LevelScene.instance!.ShowPlayResults(hackedVictory: true);
                var win = game.WaitForWindow<LevelWinWindowController>();
                game.RunFor(1.5f);
                AssertWindowsCat(hudCat, win);
            },
            new() { Portrait = portrait }
        );

    static void AssertWindowsCat(CatFigure hudCat, WindowController window)
    {
        var cat = Assert.Single(CatsOnShow());
        Assert.NotEqual(hudCat, cat);
        Assert.True(cat.Node.IsWithin(window.Node), $"{cat.Node} is not the window's");
        var (onScreen, screen) = (
            Bounds.Of(cat.Node).Transformed(cat.Node.WorldMatrix),
            Rect.Around(default, Screen.Size)
        );
        Assert.True(
            screen.Contains(onScreen.PointAt(Pivot.BottomLeft)) && screen.Contains(onScreen.PointAt(Pivot.TopRight)),
            $"{onScreen} leaves the screen"
        );
    }

    /// <summary>
    /// The cat of each window of a level stands beside it, clear of its frame, its ribbon, its cross and any button,
    /// and whole on the screen; in both shapes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachLevelWindowsCatStandsClearOfItsFrame(bool portrait) =>
        Launch(
            static game =>
            {
                game.StartLevel(WithBoosts);
                LevelScene.instance!.ShowPlayResults(hackedVictory: true);
                AssertCatClearOfFrame(game, game.WaitForWindow<LevelWinWindowController>());

                AssertCatClearOfFrame(game, Lose(game, WithBoosts));

                game.StartLevel(WithBoosts);
                LevelScene.playDone = true;
                var moves = BoostLibrary.instance.GetItem(BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE);
                Windows.ShowAdditionalMoves(game.Level, moves, null);
                AssertCatClearOfFrame(game, game.WaitForWindow<AdditionalMovesWindowController>());

                game.StartLevel(WithBoosts);
                game.Board.Pause();
                Windows.ShowAskBoost(BoostLibrary.ID_WHIP);
                AssertCatClearOfFrame(game, game.WaitForWindow<AskBoostWindowController>());
            },
            new() { Portrait = portrait }
        );

    const float FrameShadow = 24;

    static void AssertCatClearOfFrame(GameDriver game, WindowController window)
    {
        game.RunFor(1.5f);
        var cat = Assert.Single(CatsOnShow(), cat => cat.Node.IsWithin(window.Node));
        // His raised paws and his tail reach a little past his box.
        var figure = OnScreen(cat.Node).Grown(4);
        var screen = Rect.Around(default, Screen.Size);
        Assert.True(screen.Contains(figure.PointAt(Pivot.BottomLeft)), $"{figure} leaves the screen");
        Assert.True(screen.Contains(figure.PointAt(Pivot.TopRight)), $"{figure} leaves the screen");
        // The frame's sprite keeps room round the wood for its soft shadow, which he may stand on. A window with a
        // layout for each shape has a frame and a ribbon in each, and one on show.
        var layout = Assert.Single(
            window.Node.Subtree(),
            static node => node.FindChild("Frame") is not null && node.FindChild("Header/Ribbon") is not null
        );
        var wood = OnScreen(layout.Child("Frame")).Grown(-FrameShadow);
        Assert.False(figure.Overlaps(wood), $"{cat.Node.Name} at {figure} lies over the frame at {wood}");
        foreach (var part in Crosses(window).Append(layout.Child("Header/Ribbon")))
            Assert.False(figure.Overlaps(OnScreen(part)), $"{cat.Node.Name} at {figure} lies over {part.Name}");
        // Nor over a button of the screen behind, such as the boosts under the board.
        foreach (var button in Stage.FindAll<Button>().Where(static button => button.Node.IsActiveInTree))
            Assert.False(
                figure.Overlaps(OnScreen(button.Node)),
                $"{cat.Node.Name} at {figure} lies over {button.Node.Name} at {OnScreen(button.Node)}"
            );
    }

    /// <summary>Goals enough that the lying HUD's panel grows down into its cat's place, and a board that keeps a move.</summary>
    const string MostGoals = """
        stars 500 1000 1500
        goal gems 30 red, 8 blue
        goal matches 2 bomb
        goal specials 2 red bomb, 1 blue line-down
        bar whip paw line
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        """;

    /// <summary>
    /// The cat of the win window, the fail window and the continue offer keeps clear of what the HUD tells: its level
    /// number, counters, star bar and goals, and its buttons; with few goals or with so many that the lying HUD's panel
    /// takes its own cat's place; in both shapes. With few goals he is on show in every window.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheResultWindowsCatKeepsClearOfWhatTheHudTells(bool portrait, bool manyGoals) =>
        Launch(
            game =>
            {
                var level = manyGoals ? MostGoals : WithBoosts;
                game.StartLevel(level);
                LevelScene.instance!.ShowPlayResults(hackedVictory: true);
                AssertCatClearOfHud(game, game.WaitForWindow<LevelWinWindowController>(), manyGoals);

                AssertCatClearOfHud(game, Lose(game, level), manyGoals);

                game.StartLevel(level);
                LevelScene.playDone = true;
                var moves = BoostLibrary.instance.GetItem(BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE);
                Windows.ShowAdditionalMoves(game.Level, moves, null);
                AssertCatClearOfHud(game, game.WaitForWindow<AdditionalMovesWindowController>(), manyGoals);
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// On a lying screen whose HUD's goals take its cat's place, the win window's cat still cheers: on the ground right
    /// of the frame, clear of the HUD, the frame and the friends' panels beside it.
    /// </summary>
    [Fact]
    public void TheLyingWinsCatStandsBesideTheFrameWhenTheGoalsTakeTheHudsPlace() =>
        Launch(static game =>
        {
            game.StartLevel(MostGoals);
            LevelScene.instance!.ShowPlayResults(hackedVictory: true);
            var window = game.WaitForWindow<LevelWinWindowController>();
            AssertCatClearOfHud(game, window, mayStayAway: false);
            var cat = OnScreen(Assert.Single(CatsOnShow(), cat => cat.Node.IsWithin(window.Node)).Node);
            var frame = OnScreen(window.background!.Node);
            Assert.True(cat.Left > frame.Right - 24, $"the cat at {cat} stands over the frame at {frame}");
            foreach (var panel in window.Node.Subtree().Where(node => node.Name is "Champions" or "Auth"))
            {
                if (panel.IsActiveInTree)
                    Assert.False(cat.Overlaps(OnScreen(panel)), $"the cat at {cat} lies over {panel}");
            }
        });

    /// <summary>
    /// Once on show, the win window's cat keeps his place on the screen while the friends' panel comes beside the frame
    /// and moves it over, rather than going with the frame off the HUD's cat's place; in both shapes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWinsCatKeepsHisPlaceWhileTheFriendsPanelMovesTheFrame(bool portrait) =>
        Launch(
            static game =>
            {
                var window = Win(game, level: 1, stars: 2);
                var places = new List<Vector2>();
                for (var step = 0; step < 240; step++)
                {
                    game.Step();
                    if (CatsOnShow().SingleOrDefault(cat => cat.Node.IsWithin(window.Node)) is not { } cat)
                        continue;
                    places.Add(cat.Node.ToWorld(Vector2.Zero));
                }
                Assert.NotEmpty(places);
                Assert.All(places, place => Assert.InRange(Vector2.Distance(place, places[^1]), 0, 0.5f));
            },
            new() { Portrait = portrait }
        );

    static void AssertCatClearOfHud(GameDriver game, WindowController window, bool mayStayAway)
    {
        game.RunFor(1.5f);
        var cats = CatsOnShow().Where(cat => cat.Node.IsWithin(window.Node)).ToList();
        Assert.True(cats.Count == 1 || (mayStayAway && cats.Count == 0), $"{cats.Count} cats of {window.Node.Name}");
        if (cats.Count == 0)
            return;
        var figure = OnScreen(cats[0].Node);
        var hud = Stage.Find<LevelUI>()!.currentUI!;
        var told = hud.FindAllBelow<Label>()
            .Where(static label => label.Enabled && label.Node.IsActiveInTree && label.Text != "")
            .Select(static label => label.Node)
            .Concat(hud.FindAllBelow<ConditionsPanelController>().Select(static goals => goals.conditionsGrid.Node))
            .Append(hud.FindChild("LevelPanel")!.FindBelow<ProgressPanelController>()!.Node)
            .Concat(Stage.FindAll<Button>().Where(static button => button.Node.IsActiveInTree).Select(b => b.Node));
        foreach (var part in told)
            Assert.False(figure.Overlaps(OnScreen(part)), $"{window.Node.Name}'s cat at {figure} lies over {part}");
    }

    static IEnumerable<Node> Crosses(WindowController window) =>
        window.Node.Subtree().Where(node => node.Name == "CloseButton");

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>The cats drawn now, with some of them within the screen.</summary>
    public static List<CatFigure> CatsOnShow() =>
        [
            .. Stage
                .FindAll<CatFigure>()
                .Where(cat =>
                    cat.Node.FindBelow<UiSprite>() is { Enabled: true }
                    && Rect.Around(Vector2.Zero, Screen.Size)
                        .Overlaps(Bounds.Of(cat.Node).Transformed(cat.Node.WorldMatrix))
                ),
        ];
}
