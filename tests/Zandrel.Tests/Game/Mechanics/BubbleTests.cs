namespace Zandrel.Tests;

public class BubbleTests
{
    static UserData User => UserData.instance;

    static string LayersOf(GemData gem) => gem.bubbleController!._counterLabel.Text;

    /// <summary>
    /// Three layers: the whip takes one, a match two, which bursts it. Its gem stays as a plain gem, and the goal counts
    /// it. The undo puts back the layers of the bubble as they were.
    /// </summary>
    [Fact]
    public void ABlastPeelsOneLayerAMatchTwoAndTheUndoPutsThemBack() =>
        Launch(static game =>
        {
            game.SkipTitle();
            (User.boosts[BoostLibrary.ID_WHIP], User.boosts[BoostLibrary.ID_CANCEL_TURN]) = (1, 1);
            game.StartLevel(
                """
                colors red green blue yellow purple orange white
                moves 10
                stars 10 20 30
                goal bubbles 3
                bubbles layers 3
                bar whip undo
                R a G R B Y
                B Y B Y G B
                G B Y G Y R

                a = red bubble
                """
            );
            var bubbled = game.GemAt((0, 1))!;
            Assert.Equal("3", LayersOf(bubbled));

            game.ClickBoost(BoostLibrary.ID_WHIP);
            game.TapCell((0, 1));
            game.SettleBoard();
            Assert.Equal("2", LayersOf(bubbled));

            game.Swap((0, 2), (0, 3));
            Assert.True(bubbled.IsSimple);
            Assert.Null(bubbled.bubbleController);
            Assert.Same(bubbled, game.GemAt((0, 1)));
            Assert.Equal(1, game.Level.currentBurstBubbleCount);

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            var restored = game.GemAt((0, 1))!;
            Assert.True(restored.IsBubble);
            Assert.Equal("2", LayersOf(restored));
            Assert.Equal(0, game.Level.currentBurstBubbleCount);
        });

    /// <summary>
    /// The board never holds more bubbles, in sight or under dirt, than the goal still asks for, and none without a goal.
    /// </summary>
    [Theory]
    [InlineData("goal bubbles 6\n", false)]
    [InlineData("goal bubbles 7\n", true)]
    [InlineData("", false)]
    public void GeneratorsAddNoBubbleBeyondWhatTheGoalStillNeeds(string goal, bool isAllowed) =>
        Launch(game =>
        {
            game.StartLevel(
                "colors red green blue yellow purple orange white\nbubbles layers 1, chance 100%\n"
                    + goal
                    + """
                    a R G R B Y
                    B Y a Y G a
                    G a Y G Y R
                    d B Y G a R

                    a = bubble-start
                    d = red bubble, dirt
                    """
            );
            Assert.Equal((5, 1), (BubblesManager.AliveBubbleAmount, BubblesManager.AliveDirtyBubbleAmount));
            Assert.Equal(isAllowed, BubblesManager.IsGenerationAllowed());
        });
}
