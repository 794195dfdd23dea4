namespace Zandrel.Tests;

public class LessonTests
{
    static TutorialController Tutorial => TutorialController.instance;

    static UserData User => UserData.instance;

    /// <summary>
    /// Each swap lesson walked as a player follows it: a swap off the lit cells is refused, the window is turned while
    /// the last swap waits, and the lit cells stay over the same gems on the screen. Once the lesson is over, the board
    /// is free and the lesson noted.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    public void OnlyTheShownSwapsTeachTheLesson(int level) =>
        Launch(game =>
        {
            game.StartLesson(level);
            var swaps = TutorialController.LessonSwaps[level];
            for (var step = 0; step < swaps.Length; step++)
            {
                var swap = swaps[step];
                Assert.Equal(step, game.ShownSwap()?.Index);
                RefusesASwapOffTheLitCells(game, swap);
                if (step == swaps.Length - 1)
                {
                    game.TurnWindow();
                    game.WaitForLevel();
                    Assert.Equal(step, game.ShownSwap()?.Index);
                    AssertLitOnScreen(game, swap.Lit);
                }
                game.DragGem(swap.From, swap.To);
                game.RunUntil(() => game.ShownSwap() is not { } shown || shown.Index != step);
                Assert.False(game.IsPlayDone);
                game.SettleBoard();
            }

            game.RunUntil(() => TutorialController.currentScenario == -1);
            Assert.Empty(Tutorial.availableCells);
            Assert.Contains(level, User.tutorial.passedScenarios);
            Assert.False(TutorialHider.instance.hider.IsAlive());
            game.RunFor(1);
            Assert.Equal(Enumerable.Range(1, swaps.Length).Select(substep => (level, substep)), LessonRows(game));
        });

    /// <summary>
    /// The veil dims the gems off the lit cells but leaves them readable: a gem under it keeps more than half of its
    /// brightness, and loses at least a fifth.
    /// </summary>
    [Fact]
    public void TheVeilDimsTheGemsOffTheLitCellsWithoutBlackingThemOut() =>
        Launch(static game =>
        {
            game.StartLesson(1);
            var lit = TutorialController.LessonSwaps[1][0].Lit;
            var cell = game.Level.cells.list.First(cell =>
                cell.enabled && (cell.row < lit.BaseRow || cell.row >= lit.BaseRow + lit.RowCount)
            );
            var veil = TutorialHider.instance.hider!;
            var centre = game.PixelOfCell((cell.row, cell.col));

            var veiled = Brightness(centre);
            veil.SetActive(false);
            var bare = Brightness(centre);
            veil.SetActive(true);

            static float Brightness(Vector2 centre)
            {
                using var screen = DrawnScreen.Take();
                return screen.Brightness(centre, half: 12);
            }

            Assert.InRange(veiled / bare, 0.5f, 0.8f);
        });

    /// <summary>
    /// The arrow of a lesson's swap lies across the two cells' edge: through its whole nudge, the middle of each gem of
    /// the swap looks the same with the arrow as without it, so that a special gem under it still shows what it is.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void TheArrowLeavesTheMiddleOfBothGemsOfItsSwapInSight(int level) =>
        Launch(game =>
        {
            game.StartLesson(level);
            var swap = TutorialController.LessonSwaps[level][0];
            var arrow = TutorialArrow.instance.arrow!;
            for (var moment = 0; moment < 6; moment++)
            {
                game.RunFor(0.15f);
                foreach (var cell in ((int, int)[])[swap.From, swap.To])
                {
                    var centre = game.PixelOfCell(cell);
                    var shown = Middle(centre);
                    arrow.SetActive(false);
                    var bare = Middle(centre);
                    arrow.SetActive(true);
                    Assert.True(shown.SequenceEqual(bare), $"the arrow covers the middle of the gem at {cell}");
                }
            }

            static SkiaSharp.SKColor[] Middle(Vector2 centre)
            {
                using var screen = DrawnScreen.Take();
                return
                [
                    .. from dx in Enumerable.Range(-6, 13)
                    from dy in Enumerable.Range(-6, 13)
                    select screen.At(centre + new Vector2(dx, dy)),
                ];
            }
        });

    /// <summary>The lesson steps sent to analytics, as (lesson, step) pairs, in the order sent.</summary>
    public static IEnumerable<(int, int)> LessonRows(GameDriver game) =>
        game
            .AnalyticsRows.Where(row => row["type"]?.AsText() == "tutorial")
            .Select(row => (row["step_id"].AsInt(), row["substep_id"].AsInt()));

    /// <summary>What each lesson's first swap leaves on the board for the next one to use.</summary>
    [Theory]
    [InlineData(2, 4, 5, "line")]
    [InlineData(3, 4, 5, "bomb")]
    [InlineData(4, 5, 4, "color-bomb")]
    public void TheFirstSwapMakesTheSpecialGemThatTheLessonTeaches(int level, int row, int col, string kind) =>
        Launch(game =>
        {
            game.StartLesson(level);
            var swap = TutorialController.LessonSwaps[level][0];
            game.DragGem(swap.From, swap.To);
            game.RunUntil(() => TutorialController.stepOfScenario == 1);
            game.SettleBoard();

            var gem = game.GemAt((row, col));
            Assert.True(
                kind switch
                {
                    "line" => gem?.IsLine,
                    "bomb" => gem?.IsBomb,
                    _ => gem?.IsColorBomb,
                },
                $"{gem?.libItem?.title ?? "nothing"} at ({row}, {col})"
            );
        });

    /// <summary>The profile is saved once the player has a result; this one has come back to level 1.</summary>
    [Fact]
    public void APassedLessonNeverComesBackOnceTheProfileIsSaved()
    {
        using var device = new Device(new());
        device.Launch(static game =>
        {
            game.SetUpPlayer(level: 2, pastTutorial: false);
            game.StartLesson(1);
            game.WalkLesson(1);
            User.Save(saveToCloud: false);
        });

        device.Launch(static game =>
        {
            game.StartLevel(1, withTutorial: true);
            Assert.Equal(-1, TutorialController.currentScenario);
            Assert.Null(Stage.FindNode(TutorialHelpWindowController.CloneName));
            Assert.Empty(Tutorial.availableCells);
        });
    }

    /// <summary>
    /// A lesson that its level leaves unfinished, as the whip's can, where free swaps may lose the level: Back, the
    /// settings, the HUD and every swap work again, and the lesson comes back next time.
    /// </summary>
    [Fact]
    public void LeavingALevelDropsItsUnfinishedLesson() =>
        Launch(static game =>
        {
            game.StartLesson(6);
            TutorialController.waitingForBoostUse = true;
            Tutorial.needShowArrowForBoost = true;
            GlobalSceneManager.instance.ShowMapAccordingToContext();
            game.RunUntil(() => LevelScene.instance is null);

            Assert.Equal(-1, TutorialController.currentScenario);
            Assert.Empty(Tutorial.availableCells);
            Assert.False(TutorialController.waitingForBoostUse);
            Assert.False(Tutorial.needShowArrowForBoost);
            Assert.DoesNotContain(6, User.tutorial.passedScenarios);
            Assert.True(Tutorial.OnlyCheckNeedTutorial(6));
            Assert.DoesNotContain(TutorialController.TutorialLayer, Camera.Ui.EventMask ?? []);

            game.StartLevel(9);
            game.Click(LevelScene.instance!.levelUI.settingsBtnLandscape);
            game.WaitForWindow<SettingsWindowController>();
        });

    /// <summary>While a lesson runs, Back and the settings do nothing; its last step gives them back.</summary>
    [Fact]
    public void BackAndTheSettingsWaitForTheLessonToEnd() =>
        Launch(static game =>
        {
            game.StartLesson(1);
            var settings = LevelScene.instance!.levelUI.settingsBtnLandscape;
            game.Tap(Key.Escape);
            game.Click(game.PixelOf(settings.Node));
            game.RunFor(1);
            Assert.Null(Stage.Find<AlertWindowController>());
            Assert.Null(Stage.Find<SettingsWindowController>());

            game.WalkLesson(1);
            game.RunUntil(() => TutorialController.currentScenario == -1);
            game.Tap(Key.Escape);
            game.WaitForWindow<AlertWindowController>();
        });

    /// <summary>The cat holds the lying HUD's settings button off while it slides, but not once the lesson is over.</summary>
    [Fact]
    public void TurningAfterTheLessonLeavesTheSettingsButtonWorking() =>
        Launch(static game =>
        {
            game.StartLesson(1);
            game.WalkLesson(1);
            game.RunFor(3);
            foreach (var _ in (int[])[1, 2])
            {
                game.TurnWindow();
                game.WaitForLevel();
                game.RunFor(1);
            }

            game.Click(LevelScene.instance!.levelUI.settingsBtnLandscape);
            game.WaitForWindow<SettingsWindowController>();
        });

    static void RefusesASwapOffTheLitCells(GameDriver game, LessonSwap swap)
    {
        var beside = (swap.From.Row + swap.To.Col - swap.From.Col, swap.From.Col + swap.To.Row - swap.From.Row);
        if (game.Level.cells.GetCell(beside.Item1, beside.Item2) is null)
            beside = (swap.From.Row - swap.To.Col + swap.From.Col, swap.From.Col - swap.To.Row + swap.From.Row);
        var (gem, refusals) = (game.GemAt(swap.From), Refusals(game));

        game.Swap(swap.From, beside);

        Assert.Same(gem, game.GemAt(swap.From));
        Assert.Equal(refusals + 1, Refusals(game));
    }

    static int Refusals(GameDriver game) => game.Logged.Count(entry => entry.Message == "NOT AVAILABLE");

    /// <summary>The curtain's top-left corner lies on the top-left corner of the first lit cell, wherever the board is.</summary>
    static void AssertLitOnScreen(GameDriver game, LitCells lit)
    {
        var corner = TutorialHider.instance.hider!.Child("TopLeftTexture");
        var shown = Camera.World.WorldToScreen(corner.WorldXY);
        var expected = game.PixelOfCell(
            (lit.BaseRow, lit.BaseCol),
            right: -PlayPanel.CELL_WIDTH / 2,
            down: -PlayPanel.CELL_HEIGHT / 2
        );
        Assert.True(Vector2.Distance(shown, expected) < 1, $"the curtain opens at {shown}, the cells at {expected}");
    }

    /// <summary>
    /// At every lesson's first step, the whip's among them, the tutor cat and his bubble stand whole on the screen and
    /// cover no cell of the board, no panel of the HUD and no boost, and keep 8 units off the board's frame; the HUD's
    /// own cat steps aside for him.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorCatCoversNoCellAndNoCounter(bool portrait) =>
        Launch(
            static game =>
            {
                foreach (var level in TutorialController.LessonSwaps.Keys.Order())
                {
                    game.StartLesson(level);
                    AssertTutorCatClear(game, level);
                }
                game.StartWhipLesson();
                AssertTutorCatClear(game, 7);
            },
            new() { Portrait = portrait }
        );

    static void AssertTutorCatClear(GameDriver game, int level)
    {
        game.RunFor(2);
        var tutor = Stage.FindNode(TutorialHelpWindowController.CloneName)!.Children[0];
        var cat = OnScreen(tutor);
        var screen = Rect.Around(default, Screen.Size);
        Assert.True(
            screen.Contains(cat.PointAt(Pivot.BottomLeft)) && screen.Contains(cat.PointAt(Pivot.TopRight)),
            $"level {level}: the cat at {cat} leaves the screen"
        );

        var scene = LevelScene.instance!;
        var (goals, score, boosts) = Screen.IsPortrait
            ? (scene.conditionsPanelBgPortrait, scene.progressPanelBgPortrait, scene.boostsPanelBgPortrait)
            : (scene.conditionsPanelBgLandscape, scene.progressPanelBgLandscape, scene.boostsPanelBgLandscape);
        var bar = boosts.Node.Find<BoostsPanelController>()!;
        var covered = new List<(string, Rect)>
        {
            ("the board", BoardOnScreen(game)),
            ("8 units round the board's frame", FrameOnScreen(game).Grown(8 - 0.5f)),
            ("the goals", OnScreen(goals.Node)),
        };
        covered.Add(("the score", OnScreen(score.Node)));
        if (bar.IsShown)
            covered.Add(("the boosts", OnScreen(bar.well!.Node)));
        foreach (var (name, area) in covered)
            Assert.False(cat.Overlaps(area), $"level {level}: the cat at {cat} covers {name} at {area}");
        Assert.Equal(tutor.FindBelow<CatFigure>(), Assert.Single(ResultWindowTests.CatsOnShow()));
    }

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>Where the board's frame lies on the screen, its wood included, in screen units from the centre.</summary>
    static Rect FrameOnScreen(GameDriver game)
    {
        var (board, zoom) = (game.Board, GlobalSceneManager.instance.mainCamera.Zoom);
        var reach = FieldLayer.FrameReach * PlayPanel.PlayPanelScale;
        var cells = BoardOnScreen(game);
        var wood = (board.Node.ToWorld(new Vector2(reach, 0)) - board.Node.ToWorld(Vector2.Zero)).Length() * zoom;
        return cells.Grown(wood);
    }

    /// <summary>Where the board's cells lie on the screen, in screen units from the centre.</summary>
    static Rect BoardOnScreen(GameDriver game)
    {
        var (board, zoom) = (game.Board, GlobalSceneManager.instance.mainCamera.Zoom);
        var half = new Vector2(PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT) / 2;
        var topLeft = board.Node.ToWorld(new Vector2(-half.X, half.Y)) * zoom;
        var bottomRight = board.Node.ToWorld(new Vector2(board.width - half.X, half.Y - board.height)) * zoom;
        return new Rect(topLeft.X, bottomRight.Y, bottomRight.X, topLeft.Y);
    }

    /// <summary>
    /// A lesson's last words stay up for a moment only: the cat then slides off the screen with them, untouched. They
    /// must be short enough to read before they are gone, at about four words a second.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    public void ALessonsLastWordsCanBeReadBeforeTheCatTakesThemAway(int level) =>
        Launch(game =>
        {
            const float WordsPerSecond = 4;
            game.StartLesson(level);
            var swaps = TutorialController.LessonSwaps[level];
            var lastKey = TutorialHelpWindowController.TextKey(level, swaps.Length);
            var lastWords = LocaleManager.instance.GetItem(lastKey!);
            var cat = Stage.FindNode(TutorialHelpWindowController.CloneName)!;
            var bubble = cat.Find<TutorialHelpWindowController>()!.description;
            for (var step = 0; step < swaps.Length; step++)
            {
                game.RunUntil(() =>
                    game.ShownSwap() is { } shown && shown.Index == step && game.Board.interactionAllowed
                );
                game.DragGem(swaps[step].From, swaps[step].To);
            }
            game.RunUntil(() => bubble.Text == lastWords, description: "the lesson's last words");

            var frames = 0;
            while (game.PixelOf(bubble.Node).X < Screen.Width && frames < 600)
            {
                game.Step();
                frames++;
            }
            var words = lastWords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            Assert.True(
                words <= frames / 60f * WordsPerSecond,
                $"{words} words in {frames / 60f:0.0} s: \"{lastWords}\""
            );
        });
}
