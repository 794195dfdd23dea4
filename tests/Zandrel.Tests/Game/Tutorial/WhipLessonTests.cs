namespace Zandrel.Tests;

public class WhipLessonTests
{
    static TutorialController Tutorial => TutorialController.instance;

    static UserData User => UserData.instance;

    /// <summary>
    /// Level 7's lesson up to the whip's choice. The boost bar turns the first press on the whip into the lesson's
    /// second step, and a later one into the whip's choice on the board; the bar is not played here.
    /// </summary>
    static void ChooseTheWhip(GameDriver game)
    {
        game.StartLevel(7, withTutorial: true);
        game.RunUntil(() => game.Board.isTutorialBustBuy);
        Tutorial.BoostWhipScenarioStep2();
        var window = game.WaitForWindow<AskBoostTutorialWindowController>();
        game.Click(window.viewLandscape.BuyPanelView.ButtonObject);
        game.RunUntil(() => !window.IsAlive());
        game.Board.AfterStartBoostActivated(BoostLibrary.instance[BoostLibrary.ID_WHIP]);
    }

    [Fact]
    public void TheFreeWhipsComeOnTopOfThoseOwnedThroughTheWindowsOnlyButton() =>
        Launch(static game =>
        {
            game.StartLevel(7, withTutorial: true);
            game.RunUntil(() => game.Board.isTutorialBustBuy);
            User.AddBoost(BoostLibrary.ID_WHIP, 2);
            Tutorial.BoostWhipScenarioStep2();
            var window = game.WaitForWindow<AskBoostTutorialWindowController>();
            Assert.Equal("A pack of 4", window.viewLandscape.BuyPanelView.PanelLabel.Text);

            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.False(window.IsClosing);

            game.Click(window.viewLandscape.BuyPanelView.ButtonObject);
            Assert.Equal(6, User.boosts[BoostLibrary.ID_WHIP]);
            Assert.Contains(7, User.tutorial.passedScenarios);
            Assert.Equal(7, TutorialController.currentScenario);
            Assert.False(game.Board.isTutorialBustBuy);
        });

    [Fact]
    public void ChoosingTheWhipLightsTheOneCellItMayStrike() =>
        Launch(static game =>
        {
            ChooseTheWhip(game);

            Assert.True(TutorialController.waitingForBoostUse);
            Assert.Equal([new Vector2(6, 4)], Tutorial.availableCells);
            Assert.Equal(new LitCells(6, 4, 1, 1), LitOf(TutorialHider.instance.lastRect));
        });

    /// <summary>A player who has fixed the orientation keeps it when the lesson lets the screen turn again.</summary>
    [Fact]
    public void TheEndOfTheWhipLessonLeavesAFixedOrientationFixed() =>
        Launch(static game =>
        {
            game.SkipTitle();
            SettingsManager.SetScreenOrientation(ScreenOrientation.LandscapeLeft);
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
            ChooseTheWhip(game);

            // TODO: strike the lit cell with a tap, once the whip breaks what it hits.
            Tutorial.BoostWhipScenarioStep5();
            game.TurnWindow();
            game.RunFor(1);

            Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
            Assert.Equal(-1, TutorialController.currentScenario);
            Assert.False(TutorialController.waitingForBoostUse);
        });

    static LitCells LitOf(BoardRect rect) =>
        new(
            (int)MathF.Round(rect.Y / PlayPanel.CELL_HEIGHT + 0.5f),
            (int)MathF.Round(rect.X / PlayPanel.CELL_WIDTH + 0.5f),
            (int)(rect.Width / PlayPanel.CELL_WIDTH),
            (int)(rect.Height / PlayPanel.CELL_HEIGHT)
        );
}
