namespace Zandrel.Tests;

public class WhipLessonTests
{
    static readonly (int Row, int Col) WhipCell = (6, 4);

    static TutorialController Tutorial => TutorialController.instance;

    static UserData User => UserData.instance;

    static int Whips => User.boosts.GetValueOrDefault(BoostLibrary.ID_WHIP);

    /// <summary>
    /// The lesson as a player without whips plays it, all by clicks: while it points at the whip nothing else takes a
    /// touch; the whip's first press offers four for free, the next chooses it, and a tap on the one lit cell uses it.
    /// </summary>
    [Fact]
    public void TheWhipLessonIsPlayedOnTheBoostBar() =>
        Launch(static game =>
        {
            game.StartWhipLesson();
            Assert.Equal(0, Whips);
            AssertArrowBesideTheWhip(game);
            RefusesAllButTheWhip(game);

            game.Click(game.WhipLessonButton.buttonObject);
            var window = game.WaitForWindow<AskBoostTutorialWindowController>();
            Assert.False(game.Board.activeBoost is not null || Stage.Find<AskBoostWindowController>() is not null);
            game.Click(game.FreeWhipsButton(window));
            Assert.Equal(4, Whips);
            Assert.Contains(7, User.tutorial.passedScenarios);
            game.RunUntil(() => !window.IsAlive() && GameDriver.IsPointedAt(game.WhipLessonButton));
            RefusesAllButTheWhip(game);

            game.Click(game.WhipLessonButton.buttonObject);
            game.RunUntil(() => TutorialController.waitingForBoostUse);
            Assert.True(game.Board.activeBoost?.isWhip);
            Assert.False(GameDriver.IsPointedAt(game.WhipLessonButton));
            Assert.False(game.CanClick(game.WhipLessonButton.buttonObject));
            Assert.Equal([new Vector2(WhipCell.Row, WhipCell.Col)], Tutorial.availableCells);
            Assert.Equal(new LitCells(6, 4, 1, 1), LitOf(TutorialHider.instance.lastRect));

            game.TapCell((2, 2));
            game.RunFor(1);
            Assert.Equal(4, Whips);
            Assert.True(game.Board.activeBoost?.isWhip);

            var (gem, shell) = (game.GemAt(WhipCell), game.CellAt(WhipCell).shell);
            game.TapCell(WhipCell);
            game.RunUntil(() => TutorialController.currentScenario == -1);
            Assert.Equal(3, Whips);
            Assert.Equal(
                LocaleManager.instance.GetItem("window-tutorial-message-lvl7-04"),
                game.WaitFor<TutorialHelpWindowController>().description.Text
            );
            Assert.NotSame(gem, game.GemAt(WhipCell));
            Assert.NotEqual(shell, game.CellAt(WhipCell).shell);
            Assert.Null(game.Board.activeBoost);
            Assert.Empty(Tutorial.availableCells);
            Assert.False(TutorialController.waitingForBoostUse || game.Board.isTutorialBustBuy);

            game.SettleBoard();
            game.RunFor(3);
            Assert.True(game.CanClick(game.BoostButton(BoostLibrary.ID_PAW).buttonObject));
            Assert.True(game.CanClick(LevelScene.instance!.levelUI.settingsBtnLandscape));
            Assert.Equal([(7, 1), (7, 2), (7, 3), (7, 3)], LessonTests.LessonRows(game));
        });

    /// <summary>A player who owns whips already gets four more; the first press only opens the offer.</summary>
    [Fact]
    public void TheFirstPressOnAnOwnedWhipOnlyOpensTheOffer() =>
        Launch(static game =>
        {
            game.StartWhipLesson();
            User.AddBoost(BoostLibrary.ID_WHIP, 2);
            game.RunFor(0.5f);

            game.Click(game.WhipLessonButton.buttonObject);
            var window = game.WaitForWindow<AskBoostTutorialWindowController>();
            Assert.False(TutorialController.waitingForBoostUse);
            Assert.Equal("A pack of 4", window.viewLandscape.BuyPanelView.PanelLabel.Text);
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.False(window.IsClosing);

            game.Click(game.FreeWhipsButton(window));
            Assert.Equal(6, Whips);
            game.RunUntil(() => !window.IsAlive() && GameDriver.IsPointedAt(game.WhipLessonButton));
            game.Click(game.WhipLessonButton.buttonObject);
            game.RunUntil(() => TutorialController.waitingForBoostUse);
            Assert.True(game.Board.activeBoost?.isWhip);
            Assert.Equal(6, Whips);
        });

    /// <summary>
    /// The window turned while the arrow points at the whip after the offer, and again while the whip waits for its
    /// cell: the arrow moves to the other bar, and the lit cell and its arrow stay over the same cell on the screen.
    /// </summary>
    [Fact]
    public void TurningTheWindowMidLessonKeepsTheArrowAndTheLitCell() =>
        Launch(static game =>
        {
            game.StartWhipLesson();
            game.Click(game.WhipLessonButton.buttonObject);
            var window = game.WaitForWindow<AskBoostTutorialWindowController>();
            game.Click(game.FreeWhipsButton(window));
            game.RunUntil(() => !window.IsAlive() && GameDriver.IsPointedAt(game.WhipLessonButton));

            var lying = game.WhipLessonButton;
            TurnAndSettle(game);
            Assert.True(Screen.IsPortrait);
            Assert.False(GameDriver.IsPointedAt(lying));
            game.RunUntil(() => GameDriver.IsPointedAt(game.WhipLessonButton));
            Assert.NotSame(lying, game.WhipLessonButton);
            AssertArrowBesideTheWhip(game);

            game.Click(game.WhipLessonButton.buttonObject);
            game.RunUntil(() => TutorialController.waitingForBoostUse);
            TurnAndSettle(game);
            Assert.False(Screen.IsPortrait);
            Assert.True(TutorialController.waitingForBoostUse);
            AssertOnCellOnScreen(game, TutorialHider.instance.hider!.Child("TopLeftTexture"), -0.5f);
            AssertOnCellOnScreen(game, TutorialArrow.instance.arrow!, 0);

            game.TapCell(WhipCell);
            game.RunUntil(() => TutorialController.currentScenario == -1);
            Assert.Equal(3, Whips);
        });

    /// <summary>A player who has fixed the orientation keeps it when the lesson lets the screen turn again.</summary>
    [Fact]
    public void TheEndOfTheWhipLessonLeavesAFixedOrientationFixed() =>
        Launch(static game =>
        {
            game.SkipTitle();
            SettingsManager.SetScreenOrientation(ScreenOrientation.LandscapeLeft);
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
            game.StartWhipLesson();
            game.TakeFreeWhipsAndChooseOne();

            game.TapCell(WhipCell);
            game.RunUntil(() => TutorialController.currentScenario == -1);
            game.TurnWindow();
            game.RunFor(1);

            Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
            Assert.False(TutorialController.waitingForBoostUse);
        });

    static void TurnAndSettle(GameDriver game)
    {
        game.TurnWindow();
        game.WaitForLevel();
        game.RunFor(1);
    }

    /// <summary>Only the whip's button takes a touch: not the board, not the bar's other button, not the HUD.</summary>
    static void RefusesAllButTheWhip(GameDriver game)
    {
        var isBoardMoved = false;
        void OnLock(int count) => isBoardMoved |= count > 0;
        game.Board.interationLockCountChange += OnLock;
        game.Swap((2, 2), (2, 3));
        game.Board.interationLockCountChange -= OnLock;
        Assert.False(isBoardMoved, "the board took a swap");
        Assert.False(game.CanClick(game.BoostButton(BoostLibrary.ID_PAW).buttonObject));
        Assert.False(game.CanClick(LevelScene.instance!.levelUI.settingsBtnLandscape));
        Assert.True(game.CanClick(game.WhipLessonButton.buttonObject));
    }

    /// <summary>The arrow at the bar lies by the whip, not over the paw before it, whichever way the bar runs.</summary>
    static void AssertArrowBesideTheWhip(GameDriver game)
    {
        var arrow = Stage.FindAllTagged(TutorialArrow.BoostArrowTag).Single(node => node.IsActiveInTree);
        var picture = arrow.Children[0];
        var shown = Camera.Showing(picture).WorldToScreen(picture.WorldXY);
        var (whip, paw) = (
            game.PixelOf(game.WhipLessonButton.buttonObject.Node),
            game.PixelOf(game.BoostButton(BoostLibrary.ID_PAW).buttonObject.Node)
        );
        Assert.True(
            Vector2.Distance(shown, whip) < Vector2.Distance(shown, paw),
            $"the arrow is at {shown}, the whip at {whip}, the paw at {paw}"
        );
    }

    /// <summary>A node's point lies on the whip's cell on the screen, <paramref name="corner"/> cells up and left of its middle.</summary>
    static void AssertOnCellOnScreen(GameDriver game, Node node, float corner)
    {
        var shown = Camera.World.WorldToScreen(node.WorldXY);
        var expected = game.PixelOfCell(
            WhipCell,
            right: corner * PlayPanel.CELL_WIDTH,
            down: corner * PlayPanel.CELL_HEIGHT
        );
        Assert.True(Vector2.Distance(shown, expected) < 1, $"{node.Name} is at {shown}, the cell at {expected}");
    }

    static LitCells LitOf(BoardRect rect) =>
        new(
            (int)MathF.Round(rect.Y / PlayPanel.CELL_HEIGHT + 0.5f),
            (int)MathF.Round(rect.X / PlayPanel.CELL_WIDTH + 0.5f),
            (int)(rect.Width / PlayPanel.CELL_WIDTH),
            (int)(rect.Height / PlayPanel.CELL_HEIGHT)
        );
}
