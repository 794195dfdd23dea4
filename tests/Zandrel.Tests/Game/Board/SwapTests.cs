namespace Zandrel.Tests;

public class SwapTests
{
    // The only move is in the bottom row.
    const string NoMatch = """
        R G B Y
        Y P R G
        G B Y P
        R R B R
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwapWithoutAMatchReturnsAndCostsNothing(bool byTaps) =>
        Launch(game =>
        {
            game.StartLevel(NoMatch);
            var (left, right) = (game.GemAt((0, 0)), game.GemAt((0, 1)));
            var moves = game.MovesLeft;
            game.Speaker.Played.Clear();

            if (byTaps)
                game.SwapByTaps((0, 0), (0, 1));
            else
                game.Swap((0, 0), (0, 1));

            Assert.Contains("gem_change", game.Speaker.PlayedNames);
            Assert.Equal((left, right), (game.GemAt((0, 0)), game.GemAt((0, 1))));
            Assert.Equal((game.CellAt((0, 0)), game.CellAt((0, 1))), (left!.cell, right!.cell));
            Assert.Equal(Vector2.Zero, GemsLayer.gemViews[left].Node.Position.AsVector2());
            Assert.Equal((moves, 0), (game.MovesLeft, game.Level.turnsCount));
        });
}
