using System.Globalization;

namespace Zandrel.Tests;

public class LevelHudTests
{
    /// <summary>The largest board, with generators along its top, whose marks stand above it.</summary>
    const int LargestBoardWithGenerators = 18;

    static readonly string LargestBoard = string.Concat(Enumerable.Repeat("\n. . . . . . . . .", 9));

    static LevelScene Scene => LevelScene.instance!;

    /// <summary>Where the board, with its top marks, lies on the screen, in screen units from the centre.</summary>
    static Rect BoardOnScreen(GameDriver game)
    {
        var (board, zoom) = (game.Board, GlobalSceneManager.instance.mainCamera.Zoom);
        var half = new Vector2(PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT) / 2;
        var topLeft = board.Node.ToWorld(new Vector2(-half.X, half.Y + PlayPanel.CELL_HEIGHT / 8f));
        var bottomRight = board.Node.ToWorld(new Vector2(board.width - half.X, half.Y - board.height));
        return new Rect(topLeft.X * zoom, bottomRight.Y * zoom, bottomRight.X * zoom, topLeft.Y * zoom);
    }

    static Rect OnScreen(Widget panel) => panel.LocalBounds.Transformed(panel.Node.WorldMatrix);

    static IEnumerable<Widget> Panels(bool isPortrait) =>
        isPortrait
            ? [Scene.conditionsPanelBgPortrait, Scene.progressPanelBgPortrait, Scene.boostsPanelBgPortrait]
            : [Scene.conditionsPanelBgLandscape, Scene.progressPanelBgLandscape, Scene.boostsPanelBgLandscape];

    /// <summary>
    /// The zoom gives a nine-cell board the whole width of an upright screen and the whole height of a lying one, where
    /// a board of nine rows shrinks to leave a margin above its top marks; the panels are sized so that it and its top
    /// marks stay clear of each of them and of the screen's edges, in both shapes and on a turn back.
    /// </summary>
    [Fact]
    public void TheLargestBoardTouchesNoPanelInEitherShape() =>
        Launch(static game =>
        {
            game.StartLevel(LargestBoardWithGenerators);
            for (var turn = 0; turn < 3; turn++)
            {
                var board = BoardOnScreen(game);
                foreach (var panel in Panels(Screen.IsPortrait))
                    Assert.False(board.Grown(8).Overlaps(OnScreen(panel)), $"{board} touches {panel.Node}");

                var across = Screen.IsPortrait
                    ? board.Width
                    : (board.Height - PlayPanel.CELL_HEIGHT / 8f * Zoom * game.Board.Node.Scale.Y)
                        / ChangePositionUtil.PlayPanelScale.Y;
                Assert.Equal(Math.Min(Screen.Width, Screen.Height), across, 1f);
                if (!Screen.IsPortrait)
                    Assert.True(board.Top < Screen.Height / 2f, $"{board} reaches the top of the screen");
                game.TurnWindow();
                game.WaitForLevel();
            }
        });

    static float Zoom => GlobalSceneManager.instance.mainCamera.Zoom;

    [Fact]
    public void StarsFlyInAsTheScorePassesEachMarkAndTheOtherHudShowsThemOnATurn() =>
        Launch(static game =>
        {
            game.StartLevel("stars 1000 3000 6000\nR G B Y\nB Y G R\nG B Y G");
            var bar = Scene.levelUI.landscapeUI.FindBelow<ProgressPanelController>()!;

            game.Level.AddScore(999 - game.Level.score);
            game.RunFor(1);
            Assert.Empty(Filled(bar));
            game.Level.AddScore(1);
            game.RunFor(1);
            Assert.Single(Filled(bar));
            game.Level.AddScore(5000);
            game.RunFor(1);
            Assert.Equal(3, Filled(bar).Count());

            // A sound is played once in a frame, however many stars fill in it.
            Assert.Equal(2, game.Speaker.PlayedNames.Count(static name => name == "star_got"));
            game.RunFor(3);
            Assert.Equal(1, bar.progress.Value, 0.02f);

            game.TurnWindow();
            game.WaitForLevel();
            var other = Scene.levelUI.portraitUI.FindBelow<ProgressPanelController>()!;
            Assert.Equal("6,000", other.scoreTextField.Text);
            Assert.Equal(3, Filled(other).Count());
            Assert.All(Filled(bar), static star => Assert.NotNull(star.starFullTweenPosition));
            Assert.All(Filled(other), static star => Assert.Null(star.starFullTweenPosition));
            Assert.Equal(2, game.Speaker.PlayedNames.Count(static name => name == "star_got"));
            Assert.Same(Scene.levelUI.portraitUI, Scene.levelUI.currentUI);
        });

    /// <summary>
    /// An undo takes the score back but not what the bar has shown: the number follows, and the other HUD, shown for
    /// the first time after the undo, shows the same bar and stars as the one the player watched.
    /// </summary>
    [Fact]
    public void AnUndoTakesBackTheNumberButNeitherTheBarNorItsStarsInEitherHud() =>
        Launch(static game =>
        {
            game.SkipTitle().boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel("moves 20\nstars 10 5000 9000\nbar undo\nR R G R\nB Y B Y\nG B Y G\nY G B B");
            var bar = Scene.levelUI.landscapeUI.FindBelow<ProgressPanelController>()!;
            game.Swap((0, 2), (0, 3));
            game.SettleBoard();
            game.RunFor(3);
            var (scored, reached) = (game.Level.score, bar.progress.Value);
            Assert.True(reached > 0.3f, $"bar at {reached} after {scored}");

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            game.RunFor(1);
            Assert.Equal(0, game.Level.score);
            Assert.Equal(("0", 1), (bar.scoreTextField.Text, Filled(bar).Count()));
            Assert.True(bar.progress.Value >= reached);

            game.TurnWindow();
            game.WaitForLevel();
            game.RunFor(1);
            var other = Scene.levelUI.portraitUI.FindBelow<ProgressPanelController>()!;
            Assert.Equal(("0", 1), (other.scoreTextField.Text, Filled(other).Count()));
            Assert.True(other.progress.Value >= bar.progress.Value);
        });

    static IEnumerable<StarController> Filled(ProgressPanelController bar) =>
        bar
            .starContainers.SelectMany(static marker => marker.starsObjects)
            .Where(static star => star.starFull is not null);

    [Fact]
    public void TheGoalsBannerNamesEachGoalAndGoesByItselfWhileTheBoardComesIn() =>
        Launch(static game =>
        {
            game.SkipTitle();
            game.EnterLevel(
                game.ReadLevel(
                    """
                    stars 700 1400 2100
                    goal specials 2 red bomb, 1 blue line-down
                    goal all-shells
                    R G B Y
                    B Y G R
                    Gs B Y G
                    s = shell
                    """
                )
            );
            var frames = 0;
            game.RunUntil(() => ++frames > 0 && Stage.Find<PrestartLevelWindowController>() is not null);
            var banner = Stage.Find<PrestartLevelWindowController>()!;
            var items = banner.goalsContent.Node.Children;

            // The score, the shells, then one item for each special asked for: the combinations come last.
            Assert.Equal(4, items.Count);
            Assert.Equal("700", items[0].Child("StarsLabel").Get<Label>().Text);
            Assert.Equal(["1", "2", "1"], items.Skip(1).Select(static item => item.Child("Label").Get<Label>().Text));

            // The board slides in under the banner as the splash goes, and the banner goes 2 seconds after it came.
            game.RunUntil(() => ++frames > 0 && !GlobalSceneManager.instance.hasSplash);
            game.Step(10);
            Assert.True(banner.IsAlive() && !banner.IsClosing);
            Assert.NotEqual(PlayPanel.playPanelPos, game.Board.Node.Position);
            frames += 10;
            game.RunUntil(() => ++frames > 0 && (!banner.IsAlive() || banner.IsClosing));
            Assert.InRange(frames / 60f, 1.9f, 2.1f);
            game.RunUntil(() => game.Board.interactionAllowed);
        });

    [Fact]
    public void ATouchSendsTheGoalsBannerAway() =>
        Launch(static game =>
        {
            game.SkipTitle();
            game.EnterLevel(LevelLibrary.instance[1]);
            var banner = game.WaitForWindow<PrestartLevelWindowController>();
            game.RunFor(0.5f);
            game.Click(banner.touchArea);
            game.RunFor(0.1f);
            Assert.True(!banner.IsAlive() || banner.IsClosing);
        });

    /// <summary>The banner is there to be read while play goes on: a level against the clock keeps counting under it.</summary>
    [Fact]
    public void TheGoalsBannerLeavesTheClockRunning() =>
        Launch(static game =>
        {
            game.SkipTitle();
            game.EnterLevel(game.ReadLevel("seconds 90\nstars 10 20 30\nR G B Y\nB Y G R\nG B Y G"));
            game.RunUntil(static () => !GlobalSceneManager.instance.hasSplash);
            game.Step(10);
            var banner = Stage.Find<PrestartLevelWindowController>()!;
            Assert.True(banner.isOpened && !banner.IsClosing);
            Assert.True(game.Level.timeLeftStamp != 0 && !game.Board.isPaused);
        });

    [Fact]
    public void TheGoalsBannerCountsTheIvyOnTheBoardRatherThanTheLevelsFigure() =>
        Launch(static game =>
        {
            // The board holds no ivy creature at all.
            game.SkipTitle();
            game.EnterLevel(game.ReadLevel("goal ivy 5\nstars 10 20 30\nR G B Y\nB Y G R\nG B Y G"));
            var banner = game.WaitForWindow<PrestartLevelWindowController>();
            Assert.Equal("0", banner.goalsContent.Node.Children[1].Child("Label").Get<Label>().Text);
        });

    /// <summary>
    /// The score for a star reads the same on the start window, on the banner as the level opens and in the goals of
    /// the HUD, standing and lying: in groups of three, as the player's language writes numbers, and whole.
    /// </summary>
    [Theory]
    [InlineData("en", "4,000")]
    [InlineData("ru", "4\u00A0000")]
    public void TheScoreGoalReadsTheSameFromTheStartWindowToTheHud(string language, string score)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(game =>
        {
            game.SetUpPlayer(3);
            game.ReachMap();
            WindowsManager.instance.ShowStartLevel(
                game.ReadLevel("moves 25\nstars 4000 8000 12000\ngoal gems 30 red\nR G B Y\nB Y G R\nG B Y G")
            );
            var window = game.WaitForWindow<StartLevelWindowController>();
            game.RunFor(1);
            var start = window.Node.FindBelow<StartLevelConditionItemController>()!.starsLabel;
            game.Click(window.buttonsController.playBtn);
            var banner = game.WaitForWindow<PrestartLevelWindowController>();
            var opening = banner.goalsContent.Node.Children[0].Child("StarsLabel").Get<Label>();
            Assert.Equal((score, score), (start.Text, opening.Text));
            game.RunUntil(() => !banner.IsAlive());
            for (var turn = 0; turn < 2; turn++)
            {
                var goal = Scene
                    .levelUI.currentUI!.FindAllBelow<ConditionController>()
                    .Single(static goal => goal.icon.SpriteName == GoalIcons.Score);
                Assert.Equal(score, goal.label.Text);
                Assert.False(goal.label.IsCutShort, goal.label.Text);
                game.TurnWindow();
                game.RunFor(1);
            }
        });
    }

    [Fact]
    public void TheGoalsBannerStandsEachGoalOnACardEightFromTheNextInTheMiddle() =>
        Launch(static game =>
        {
            game.SkipTitle();
            game.EnterLevel(LevelLibrary.instance[1]);
            var banner = game.WaitForWindow<PrestartLevelWindowController>();
            game.RunFor(0.5f);
            var well = banner.goalsContent.Node.Parent!;
            var cards = banner.goalsContent.Node.Children.Select(goal => Bounds.Of(goal.Child("Card"), well)).ToList();

            Assert.True(cards.Count > 1);
            Assert.All(cards.Zip(cards.Skip(1)), pair => Assert.Equal(8, pair.Second.Left - pair.First.Right, 0.01f));
            Assert.Equal(0, (cards[0].Left + cards[^1].Right) / 2, 0.01f);
        });

    /// <summary>An upright screen this short for its width leaves the widest boards too little room between the panels.</summary>
    [Theory]
    [InlineData(1400, -84, 112)]
    [InlineData(1920, 0, 0)]
    public void OnAShortUprightScreenTheWidestBoardsSlimThePanels(int height, float goalsBottom, float boostsTop) =>
        Launch(game =>
        {
            game.StartLevel(LargestBoardWithGenerators);
            var (goals, boosts) = (
                Scene.conditionsPanelBgPortrait.Node.Get<Anchors>(),
                Scene.boostsPanelBgPortrait.Node.Get<Anchors>()
            );
            var before = (goals.Bottom!.Value.Absolute, boosts.Top!.Value.Absolute);

            Scene.SlimPanelsIfShort(new(1080, height));
            var expected = goalsBottom == 0 ? before : (goalsBottom, boostsTop);
            Assert.Equal(expected, (goals.Bottom!.Value.Absolute, boosts.Top!.Value.Absolute));
        });

    /// <summary>Nine rows of eight columns, the left two highest and each pair to the right two rows lower.</summary>
    const string Staircase = """
        moves 20
        R R # # # # # #
        B Y # # # # # #
        G B Y G # # # #
        Y G B B # # # #
        P R G Y B Y # #
        R G R G Y G # #
        R R G R B Y R B
        B Y B Y G B G R
        G B Y G R R B Y
        """;

    const string SmallBoard = "moves 20\ngoal gems 20 red\nR R G R B\nB Y B Y G\nG B Y G R\nY G B B P\nP R G Y B";

    /// <summary>
    /// A small board stands in the middle of what the HUD leaves it: between the card and the boosts, or the settings
    /// button's corner where the level has no boosts, on an upright screen; between the card and the bar, or the
    /// screen's edge, on a lying one. The bar hugs its buttons, and a lying one keeps them at its top.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASmallBoardStandsInTheMiddleOfItsRoomAndTheBarHugsItsButtons(bool portrait) =>
        Launch(
            static game =>
            {
                game.SkipTitle();
                var bars = new List<Rect>();
                foreach (var bar in (string[])["", "bar whip paw\n", "bar whip extra-moves line paw undo\n"])
                {
                    game.StartLevel(bar + SmallBoard);
                    var board = BoardOnScreen(game);
                    var panel = Panels(Screen.IsPortrait).First();
                    var boosts = Live<BoostsPanelController>(Screen.IsPortrait);
                    Rect? frame = boosts.IsShown ? OnScreen(boosts.frame!) : null;
                    var settings = OnScreen(Scene.levelUI.settingsBtnPortrait.Node);
                    var (before, after) = Screen.IsPortrait
                        ? (OnScreen(panel).Bottom - board.Top, board.Bottom - (frame?.Top ?? settings.Top))
                        : (board.Left - OnScreen(panel).Right, (frame?.Left ?? Screen.Width / 2f) - board.Right);
                    Assert.True(Math.Abs(before - after) < 32, $"{bar}: {before} before the board, {after} after it");
                    if (frame is { } shown)
                        bars.Add(shown);
                }

                var (two, five) = (bars[0], bars[1]);
                var (length, fullLength) = Screen.IsPortrait ? (two.Width, five.Width) : (two.Height, five.Height);
                Assert.True(length < 0.6f * fullLength, $"two buttons take {length}, five {fullLength}");
                if (!Screen.IsPortrait)
                    Assert.Equal(five.Top, two.Top, 1f);
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// A short upright board leaves a band of sky under the card: the cat steps down into it and sits on the right end
    /// of the board's top row, within the screen and under the card by the kit's margin, and the score bar takes the
    /// row he leaves; a board whose top row rises near the card, as a staircase's does, and the largest board keep him
    /// in the card.
    /// </summary>
    [Fact]
    public void OnAShortUprightBoardTheCatSitsOnItsCornerUnderTheCard() =>
        Launch(
            static game =>
            {
                game.SkipTitle();
                foreach (
                    var (level, onBoard) in (ValueTuple<string, bool>[])
                        [
                            (SmallBoard, true),
                            (SmallBoard + "\nR R G R B", true),
                            (Staircase, false),
                            ("moves 20" + LargestBoard, false),
                        ]
                )
                {
                    game.StartLevel(level);
                    game.RunFor(1);
                    var hud = Scene.levelUI.portraitUI;
                    var cat = OnScreen(hud.FindBelow<CatFigure>()!.Node);
                    var card = OnScreen(Scene.conditionsPanelBgPortrait);
                    var board = BoardOnScreen(game);
                    Assert.Equal(onBoard, cat.Top <= card.Bottom - 8 + 0.5f);
                    if (!onBoard)
                        continue;
                    Assert.True(cat.Height >= UprightCatPlace.LeastHeight, $"the cat is {cat.Height} high");
                    Assert.InRange(cat.Bottom, board.Top - 1, board.Top + 8);
                    Assert.True(cat.Right <= Screen.Width / 2f - 8, $"the cat at {cat} runs off the screen");
                    var bar = OnScreen(Live<ProgressPanelController>(portrait: true).progress.Node);
                    Assert.True(bar.Right <= card.Right - 24, $"the score bar at {bar} runs into the card's edge");
                }
            },
            new() { Portrait = true }
        );

    /// <summary>
    /// An upright board of seven or eight rows leaves too low a band for the cat, who stays in the card: the card then
    /// reaches down to the board's frame, a step of 16 above it, rather than leave a thin strip of sky, and its goals keep
    /// the middle of its lower row; a short board that seats the cat leaves the card as it is.
    /// </summary>
    [Fact]
    public void OverABoardTooTallForTheCatTheUprightCardReachesDownToIt() =>
        Launch(
            static game =>
            {
                game.SkipTitle();
                foreach (var (columns, rows) in (ValueTuple<int, int>[])[(8, 8), (9, 7), (5, 5)])
                {
                    var row = "\n" + string.Join(" ", Enumerable.Repeat(".", columns));
                    game.StartLevel("moves 20\ngoal gems 30 red" + string.Concat(Enumerable.Repeat(row, rows)));
                    game.RunFor(1.5f);
                    var seat = Scene.uprightCat!;
                    var card = OnScreen(seat.card!.Node.Get<Widget>());
                    var goalsRow = OnScreen(Scene.conditionsPanelBgPortrait);
                    if (seat.IsOnBoard)
                    {
                        Assert.Equal(goalsRow.Bottom, card.Bottom, 0.5f);
                        continue;
                    }
                    var reach = PlayPanel.CELL_HEIGHT / 2f + FieldLayer.FrameReach * PlayPanel.PlayPanelScale;
                    var frameTop = game.Board.Node.ToWorld(new Vector2(0, reach)).Y * Zoom;
                    Assert.InRange(card.Bottom - frameTop, 16 - 0.5f, 16 + 0.5f);
                    var well = OnScreen(seat.goalsWell!);
                    Assert.InRange(well.Center.Y - (goalsRow.Top + card.Bottom) / 2, -8, 16);
                }
            },
            new() { Portrait = true }
        );

    /// <summary>A level without boosts gives the bar's room to its board; a boost bought in play takes it back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoostBoughtInPlayMovesTheBoardClearOfTheBarThatItStarts(bool portrait) =>
        Launch(
            static game =>
            {
                game.SkipTitle();
                game.StartLevel("moves 20" + LargestBoard);
                var bar = Live<BoostsPanelController>(Screen.IsPortrait);
                Assert.False(bar.IsShown);

                bar.UpdatePanel(BoostLibrary.ID_WHIP);
                game.RunFor(1);
                Assert.True(bar.IsShown);
                // The buttons' well, and the wood of the frame around it.
                var (board, wood) = (BoardOnScreen(game), OnScreen(bar.well!.Node).Grown(16));
                Assert.False(board.Overlaps(wood), $"{board} lies under the boosts at {wood}");
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// On an upright screen the board's frame keeps the kit's margin under the card: on the largest board, and in the
    /// whip lesson, whose cat under the board would otherwise lift it so far that the card hid the frame's top.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUprightBoardsFrameKeepsItsMarginUnderTheCard(bool inLesson) =>
        Launch(
            game =>
            {
                if (inLesson)
                    game.StartWhipLesson();
                else
                    game.StartLevel(LargestBoardWithGenerators);
                var board = game.Board;
                var reach = PlayPanel.CELL_HEIGHT / 2f + FieldLayer.FrameReach * PlayPanel.PlayPanelScale;
                var frameTop = board.Node.ToWorld(new Vector2(0, reach)).Y * Zoom;
                var card = OnScreen(Scene.conditionsPanelBgPortrait);
                Assert.True(
                    card.Bottom - frameTop >= 8 - 0.5f,
                    $"the frame's top at {frameTop}, the card's foot at {card.Bottom}"
                );
            },
            new() { Portrait = true }
        );

    /// <summary>The level's ribbon keeps the kit's margin of 8 from the top and the side of the screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLevelRibbonKeepsItsMarginFromTheTopOfTheScreen(bool portrait) =>
        Launch(
            static game =>
            {
                game.StartLevel(1);
                var hud = Screen.IsPortrait ? Scene.levelUI.portraitUI : Scene.levelUI.landscapeUI;
                var ribbon = OnScreen(hud.Subtree().Single(node => node.Name == "LevelNumber"));
                Assert.InRange(ribbon.Top, 0, Screen.Height / 2f - 8);
                Assert.InRange(ribbon.Left, -Screen.Width / 2f + 8, 0);
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// The level's word and number stand on the middle of their ribbon, as its own title would, rather than rise out
    /// of its top edge; the upright line is placed at its panel's height within the panel, which counts that height twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLevelsNumberStandsWithinItsRibbon(bool portrait) =>
        Launch(
            static game =>
            {
                game.StartLevel(1);
                game.RunFor(1);
                var hud = Screen.IsPortrait ? Scene.levelUI.portraitUI : Scene.levelUI.landscapeUI;
                var ribbon = hud.Subtree().Single(node => node.Name == "LevelNumber");
                var band = OnScreen(ribbon.Get<Widget>());
                foreach (var label in ribbon.FindAllBelow<Label>().Where(label => label.Text.Length > 0))
                {
                    var text = label.Node.ToWorld(new(0, label.PrintedSize.Y / 2)).Y;
                    Assert.True(
                        text <= band.Top - 4,
                        $"\"{label.Text}\" reaches {text}, the ribbon's top is {band.Top}"
                    );
                }
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// The upright line reads "Level" and a blank in white, then the level's number in pure green, both at 35 and
    /// edged in black.
    /// </summary>
    [Fact]
    public void TheUprightLevelLineIsWhiteThenGreenBothEdgedInBlack() =>
        Launch(
            static game =>
            {
                game.StartLevel(1);
                game.RunFor(1);
                var line = Scene.levelUI.portraitUI.FindBelow<LevelPanel>()!.levelLabel!;
                var word = LocaleManager.instance.GetItem("level-scene-level") + " ";
                var number = LevelScene.levelData.levelLib.dotID.ToString(CultureInfo.InvariantCulture);
                Assert.Equal(
                    [(word, 35, Color.White, true, Color.Black), (number, 35, new Color(0, 1, 0), true, Color.Black)],
                    line.items.Select(static piece =>
                        (piece.text, piece.size, piece.color, piece.outline, piece.outlineColor)
                    )
                );
            },
            new() { Portrait = true }
        );

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    static Rect Printed(Label label) => label.PrintedBounds.Transformed(label.Node.WorldMatrix);

    static T Live<T>(bool portrait)
        where T : Component => (portrait ? Scene.levelUI.portraitUI : Scene.levelUI.landscapeUI).FindBelow<T>()!;

    /// <summary>
    /// The score goal and a goal of yellow gems stand side by side in the goals panel: the score goal must not look like
    /// the star-shaped gem. Its medal is blue, where the gem is all gold.
    /// </summary>
    [Fact]
    public void TheScoreGoalIsNotDrawnAsTheStarShapedGem() =>
        Launch(game =>
        {
            game.StartLevel("moves 20\ngoal gems 20 yellow\nR R G R B\nB Y B Y G\nG B Y G R\nY G B B P\nP R G Y B");
            game.RunFor(1);
            var panel = Scene.levelUI.currentUI!;
            var goals = panel.FindAllBelow<ConditionController>();
            var score = goals.Single(goal => goal.icon.SpriteName == GoalIcons.Score);
            var gem = goals.Single(goal => goal.icon.SpriteName == GoalIcons.Gem(3));
            using var screen = SkiaSharp.SKBitmap.Decode(Renderer.Screenshot());

            double BlueShare(ConditionController goal)
            {
                // The picture's rows run down from the top; the screen's y runs up.
                var (centre, size) = (game.PixelOf(goal.icon.Node), goal.icon.Size);
                centre.Y = Screen.Height - centre.Y;
                var pixels = (
                    from x in Enumerable.Range((int)(centre.X - size.X / 2), (int)size.X)
                    from y in Enumerable.Range((int)(centre.Y - size.Y / 2), (int)size.Y)
                    select screen.GetPixel(x, y)
                ).ToList();
                return pixels.Count(pixel => pixel.Blue > pixel.Red + 40) / (double)pixels.Count;
            }
            Assert.InRange(BlueShare(gem), 0, 0.1);
            Assert.InRange(BlueShare(score), 0.2, 1);
        });

    /// <summary>
    /// Seven goals on an upright screen: the row keeps its counts at the kit's size of 20 or more, no count's box runs
    /// into the next, and the HUD's cat stands clear of the goals' well.
    /// </summary>
    [Fact]
    public void ALongGoalRowKeepsItsCountsReadableAndClearOfTheCat() =>
        Launch(
            static game =>
            {
                game.StartLevel(
                    "seconds 120\ngoal gems 30 red, 25 blue, 100 green\ngoal birds 4\n"
                        + "goal specials 2 red bomb, 1 blue line-down"
                        + LargestBoard
                );
                game.RunFor(1);
                var hud = Scene.levelUI.portraitUI;
                var goals = Live<ConditionsPanelController>(portrait: true);
                var labels = goals.items.Select(goal => goal.item.label).ToList();
                Assert.Equal(7, labels.Count);
                foreach (var label in labels)
                {
                    var scale = label.Node.WorldMatrix.M11 / hud.WorldMatrix.M11;
                    var size = label.PrintedFontSize * scale;
                    Assert.True(size >= 20, $"{label.Text} is printed at {size}");
                }
                foreach (var (left, right) in labels.Zip(labels.Skip(1)))
                    Assert.True(
                        OnScreen(left.Node).Right <= OnScreen(right.Node).Left,
                        $"{left.Text} meets {right.Text}"
                    );
                // What the counts print keeps a clear gap, rather than the narrow one of their boxes' edges.
                foreach (var (left, right) in labels.Zip(labels.Skip(1)))
                {
                    var gap = Printed(right).Left - Printed(left).Right;
                    Assert.True(gap >= 16, $"{left.Text} and {right.Text} print {gap} apart");
                }

                var cat = OnScreen(hud.FindBelow<CatFigure>()!.Node);
                var well = OnScreen(goals.Sheet.Node);
                Assert.False(cat.Overlaps(well), $"the cat at {cat} stands on the goals at {well}");
            },
            new() { Portrait = true }
        );

    /// <summary>
    /// On an upright screen, with the video on offer at few moves left: the cat stands inside the card's frame, ears
    /// included, and the video button stands beside the moves' pill, clear of it and of the score bar, in both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheUprightCardHoldsItsCatAndSetsTheVideoBesideTheMoves(string language) =>
        Launch(
            game =>
            {
                game.SetUpPlayer(3);
                game.WaitForAdsLoaded();
                game.StartLevel(
                    "moves 4\nstars 500 1000 1500\ngoal gems 30 red\nR R G R B Y\nB Y B Y G B\nG B Y G Y R"
                );
                game.RunFor(1);
                var hud = Scene.levelUI.portraitUI;
                var counter = Live<RestrictionPanelController>(portrait: true);
                Assert.True(counter.watchVideoBtn.Node.IsActiveInTree);

                var video = OnScreen(counter.watchVideoBtn.Node);
                var pill = OnScreen(counter.Node.Child("Face"));
                var bar = OnScreen(Live<ProgressPanelController>(portrait: true).progress.Node);
                Assert.False(video.Overlaps(pill), $"the video button at {video} lies on the pill at {pill}");
                Assert.False(video.Overlaps(bar), $"the video button at {video} lies on the score bar at {bar}");

                var card = OnScreen(hud.Subtree().First(static node => node.Name == "Board"));
                var cat = OnScreen(hud.FindBelow<CatFigure>()!.Node);
                Assert.True(
                    cat.Top <= card.Top - 8,
                    $"the cat's ears at {cat.Top} rise over the card's top {card.Top}"
                );
            },
            new() { Portrait = true, Language = language }
        );

    /// <summary>
    /// On a lying screen, with the video on offer at few moves left: the video button stands beside the moves' pill,
    /// clear of it and within the panel's parchment, with a badge that tells what it gives; and the pill comes back to the panel's middle once the offer is
    /// gone.
    /// </summary>
    [Fact]
    public void TheSidePanelSetsTheVideoBesideTheMovesWithinItsParchment() =>
        Launch(static game =>
        {
            game.SetUpPlayer(3);
            game.WaitForAdsLoaded();
            game.StartLevel("moves 4\nstars 500 1000 1500\ngoal gems 30 red\nR R G R B Y\nB Y B Y G B\nG B Y G Y R");
            game.RunFor(1);
            var counter = Live<RestrictionPanelController>(portrait: false);
            Assert.True(counter.watchVideoBtn.Node.IsActiveInTree);

            var video = OnScreen(counter.watchVideoBtn.Node);
            var pill = OnScreen(counter.Node.Child("Face"));
            var card = OnScreen(Scene.levelUI.landscapeUI.Subtree().First(static node => node.Name == "Board"));
            Assert.False(video.Grown(4).Overlaps(pill), $"the video button at {video} lies on the pill at {pill}");
            Assert.True(
                video.Right <= card.Right - 24 && pill.Left >= card.Left + 24,
                $"the pill at {pill} and the video at {video} reach the card's frame at {card}"
            );

            var gain = OnScreen(counter.videoGainLabel!.Node.Parent!);
            Assert.Equal("+" + Controls.instance.addTurns, counter.videoGainLabel.Text);
            Assert.True(
                !gain.Overlaps(pill) && gain.Right <= card.Right - 16,
                $"the video's gain at {gain} lies on the pill at {pill} or reaches the card's frame at {card}"
            );

            RestrictionPanelController.hasWatchedVideo = true;
            counter.UpdateMoveCount(game.Level.turnLeftCount);
            Assert.False(counter.watchVideoBtn.Node.IsActiveInTree);
            Assert.Equal(card.Center.X, OnScreen(counter.Node.Child("Face")).Center.X, 1f);
        });

    /// <summary>
    /// The next level's start window opens over the level just won: the finished board and its HUD, whose counter
    /// has run down, leave the screen to the backdrop, and a turn of the screen does not bring them back.
    /// </summary>
    [Fact]
    public void TheNextLevelsStartWindowOpensOverNoStaleBoardOrHud() =>
        Launch(static game =>
        {
            game.StartLevel(1);
            game.Level.AddScore(game.Level.levelLib.gradingPoints[0]);
            Scene.ShowPlayResults(hackedVictory: true);
            var win = game.WaitForWindow<LevelWinWindowController>();
            game.RunFor(2);
            Assert.True(game.Board.Node.IsActiveInTree);
            game.Click(((LevelWinButtonsController)win.mainPartButtonsController!).nextLevelBtn);
            game.WaitForWindow<StartLevelWindowController>();
            game.RunFor(1);
            Assert.False(game.Board.Node.IsActiveInTree);
            Assert.False(Scene.levelUI.elementsUIPanel.Node.IsActiveInTree);

            game.TurnWindow();
            game.RunFor(2);
            Assert.False(game.Board.Node.IsActiveInTree);
            Assert.False(Scene.levelUI.elementsUIPanel.Node.IsActiveInTree);
        });
}
