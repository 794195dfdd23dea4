namespace Zandrel.Tests;

public class DirtTests
{
    const string Colors = "colors red green blue yellow purple orange white\n";

    static UserData User => UserData.instance;

    static DirtViewController DirtOf(GameDriver game, (int row, int col) cell) =>
        game.Board.cellsLayer.cellViews[game.CellAt(cell)].dirtVC!;

    static int[] ShownRim(DirtViewController dirt) =>
        [.. Enumerable.Range(0, dirt.borderAnimators.Length).Where(index => dirt.borderAnimators[index].Node.IsActive)];

    /// <summary>A rim shows on every side that touches no dirt, the grid's edge included, and a corner where both its sides do.</summary>
    [Fact]
    public void TheRimRunsRoundAPatchOfDirtAndNotBetweenItsCells() =>
        Launch(static game =>
        {
            game.Play(
                Colors
                    + """
                    R d B Y P
                    d d d G R
                    B d Y P G

                    d = dirt
                    """
            );

            Assert.Empty(ShownRim(DirtOf(game, (1, 1))));
            Assert.Equal([0, 1, 2, 6, 7], ShownRim(DirtOf(game, (0, 1))));
            Assert.Equal([0, 4, 5, 6, 7], ShownRim(DirtOf(game, (1, 0))));
        });

    /// <summary>
    /// Matches beside dirt wear it down a layer at a time; the gem under it is out of play until the last goes. A timer
    /// bomb under dirt neither counts down nor shows its count.
    /// </summary>
    [Fact]
    public void DirtHidesItsGemAndHoldsItsTimerBombUntilItsLastLayerGoes() =>
        Launch(static game =>
        {
            game.StartLevel(
                Colors
                    + """
                    moves 10
                    stars 10 20 30
                    goal gems 30 red
                    timer-bombs turns 5
                    R R G R B
                    t w B Y G
                    G B G Y Y
                    Y G P B u

                    t = blue timer-bomb, dirt 2
                    w = green, dirt 2
                    u = green timer-bomb
                    """
            );
            var (buried, free, twoLayers) = (game.CellAt((1, 0)), game.CellAt((3, 4)), game.CellAt((1, 1)));
            var buriedBomb = game.Level.timerBombs.Single(bomb => bomb.color == ModelRig.Hue('B'));
            var buriedGreen = twoLayers.StoredGem!;
            var dirt = DirtOf(game, (1, 1));
            Assert.True(dirt.viewSpriteAnimator.Node.IsActive);

            // The reds of the top row wear the row below down to one layer: bare soil, without its clods.
            game.Swap((0, 2), (0, 3));
            game.RunFor(1);
            Assert.Equal((4, 5), (free.gem!.turnsTillExplosion, buriedBomb.turnsTillExplosion));
            Assert.Null(buried.gem);
            Assert.False(GemsLayer.gemViews[buriedBomb].TimerBomb!.IsActive);
            Assert.Equal((true, 0), (twoLayers.HasDirt, dirt.stateIndex));
            Assert.False(dirt.viewSpriteAnimator.Node.IsActive);
            Assert.Null(twoLayers.gem);

            // The greens of the third row take the last layer: the gems come out and fall into the gap, and the bomb counts
            // from this move on.
            game.Swap((2, 1), (3, 1));
            game.RunFor(1);
            Assert.False(buried.HasDirt || twoLayers.HasDirt);
            Assert.Null(game.Board.cellsLayer.cellViews[buried].dirtVC);
            Assert.Same(buriedBomb, buriedBomb.cell!.gem);
            var counter = GemsLayer.gemViews[buriedBomb].TimerBomb!;
            Assert.True(counter.IsActive);
            Assert.Equal("4", counter.Get<Label>().Text);
            Assert.Same(buriedGreen, buriedGreen.cell!.gem);
            Assert.True(GemsLayer.gemViews.ContainsKey(buriedGreen));
        });

    /// <summary>
    /// The shovel clears every row with dirt in it, the rows between costing nothing; the gems it uncovers match only
    /// once all is clean. It is spent once, and not at all on a board without dirt.
    /// </summary>
    [Fact]
    public void TheShovelDigsOutTheWholeBoardAndThenLetsTheUncoveredGemsMatch() =>
        Launch(static game =>
        {
            game.SkipTitle();
            User.boosts[BoostLibrary.ID_SHOVEL] = 2;
            game.StartLevel(
                Colors
                    + """
                    moves 10
                    stars 10 20 30
                    goal gems 30 red
                    bar shovel
                    a G B Y G
                    B Y B Y G
                    G a a a Y
                    Y G B B P
                    P B Y G a

                    a = red, dirt 3
                    """
            );
            var board = game.Board;
            var redsBefore = game.Level.GetColorCountToCollect(ModelRig.Hue('R'));

            game.ClickBoost(BoostLibrary.ID_SHOVEL);
            game.SettleBoard();

            Assert.DoesNotContain(game.Level.cells.list, cell => cell.HasDirt);
            Assert.Equal(1, User.boosts[BoostLibrary.ID_SHOVEL]);
            Assert.Empty(board.dirtWavesList);
            Assert.True(game.Level.GetColorCountToCollect(ModelRig.Hue('R')) < redsBefore);

            game.ClickBoost(BoostLibrary.ID_SHOVEL);
            game.SettleBoard();
            Assert.Equal(1, User.boosts[BoostLibrary.ID_SHOVEL]);
        });

    /// <summary>The undo lays back the layer that a move wore off, with its clods and its rim.</summary>
    [Fact]
    public void TheUndoLaysBackTheWornLayer() =>
        Launch(static game =>
        {
            game.SkipTitle();
            User.boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel(
                Colors
                    + """
                    moves 10
                    stars 10 20 30
                    goal gems 30 red
                    bar undo
                    R R G R B
                    B w B Y G
                    G B Y G Y

                    w = yellow, dirt 2
                    """
            );
            game.Swap((0, 2), (0, 3));
            Assert.Equal(0, DirtOf(game, (1, 1)).stateIndex);

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            var dirt = DirtOf(game, (1, 1));
            Assert.Equal(1, dirt.stateIndex);
            Assert.True(dirt.viewSpriteAnimator.Node.IsActive);
            Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], ShownRim(dirt));
            Assert.Null(game.CellAt((1, 1)).gem);
        });
}
