namespace Zandrel.Tests;

public class MatchTests
{
    /// <summary>
    /// Every gem is drawn and nothing generates, so what is left after the move is certain. Where a column empties,
    /// its neighbours' gems slide into it.
    /// </summary>
    [Theory]
    [InlineData(
        "four in a column clear a row",
        "R G B / R B G / G R B / R G B",
        2,
        1,
        2,
        0,
        ". . B / . B G / G G B / R- G B",
        120
    )]
    [InlineData("four in a row clear a column", "B G R B / R R G R", 0, 2, 1, 2, ". . G . / B G R| B", 120)]
    [InlineData(
        "an L completed in its corner",
        "R G B / R B G / G R R / R Y B",
        3,
        0,
        2,
        0,
        ". . . / G B . / R* B G / G Y B",
        200
    )]
    [InlineData(
        "an L completed at the end of an arm",
        "R G B / R B G / R R G / B Y R",
        3,
        2,
        2,
        2,
        ". . B / R G G / R B R* / B Y G",
        120
    )]
    [InlineData("five in a row", "R R G R R / G B R B G", 1, 2, 0, 2, ". . @ . . / G B G B G", 200)]
    [InlineData(
        "a fall that makes a second match, which scores double",
        "B G G # / Y P B G / R Y R B / P R P Y",
        3,
        1,
        2,
        1,
        ". . . # / B . . . / Y P B B / P Y P Y",
        60 + 120
    )]
    public void TheShapeOfAMatchDecidesItsGemAndScore(
        string shape,
        string board,
        int fromRow,
        int fromCol,
        int toRow,
        int toCol,
        string after,
        int score
    ) =>
        Launch(game =>
        {
            var level = game.Play(board);

            Assert.True(game.Exchange((fromRow, fromCol), (toRow, toCol)), shape);

            Assert.Equal(after, level.Drawing());
            Assert.Equal(score, level.score);
        });

    /// <summary>The moved gem's match comes first, so the other, a four, scores as the second of the move.</summary>
    [Fact]
    public void ASwapThatMatchesOnBothCellsResolvesTheMovedGemsMatchFirst() =>
        Launch(static game =>
        {
            var level = game.Play("R R B G / B B R B / G Y G P");

            game.Exchange((1, 2), (0, 2));

            Assert.Equal(60 + 240, level.score);
            Assert.Single(level.gems.list, gem => gem is { IsLine: true, isVertical: true });
        });

    /// <summary>
    /// Three reds rest and a fourth is still on its way: the match waits a second for it. Only if the line still
    /// starts with the same gem then is it tested again.
    /// </summary>
    [Theory]
    [InlineData(false, "R| . . . / G B G B")]
    [InlineData(true, "R R R R / G B G B")]
    public void AMatchWaitsForAGemThatWouldMakeItBigger(bool replaceFirst, string after) =>
        Launch(game =>
        {
            var level = game.Play("R R R R / G B G B");
            var board = game.Board;
            var (first, last) = (level.GemAt(0, 0), level.GemAt(0, 3));
            last.isFixed = false;

            Assert.False(board.TryProcessCellMatch(first, first.cell!));
            last.isFixed = true;
            if (replaceFirst)
                Replace(level, first);
            game.Settle();

            Assert.Equal(after, level.Drawing());
        });

    static void Replace(LevelData level, GemData gem)
    {
        var twin = new GemData().LoadSimple(gem.color);
        twin.PlaceIn(gem.cell!);
        level.gems.AddGem(twin);
        level.gems.RemoveGem(gem);
        PlayPanel.instance!.gemsLayer.TransformColor(gem, twin, null);
    }

    /// <summary>
    /// A line gem moved into a four of its colour cannot become the new gem: that goes to the first simple gem to the
    /// right, and the old one clears its column.
    /// </summary>
    [Fact]
    public void AMatchMadeWithASpecialGemLeavesItsGemOnTheFirstSimpleOne() =>
        Launch(static game =>
        {
            var level = game.Play("R R P R / G B R| B / Y G Y G");

            game.Exchange((1, 2), (0, 2));

            var made = Assert.Single(level.gems.list, gem => gem.IsLine);
            Assert.Equal((true, 1), (made.isVertical, level.currentLineOfFourVer));
            Assert.Equal(120 + 2 * 40, level.score); // The four, then the column's two gems at the line's factor.
        });

    [Fact]
    public void ASwapWithoutAMatchChangesNothing() =>
        Launch(static game =>
        {
            var level = game.Play("R G R / B R B / Y G Y");

            Assert.False(game.Exchange((2, 0), (2, 1)));

            Assert.Equal("R G R / B R B / Y G Y", level.Drawing());
            Assert.Equal(0, level.score);
        });

    /// <summary>A four counts as the four of the other direction, after the line gem it makes.</summary>
    [Fact]
    public void EachShapeCountsForItsComboGoal() =>
        Launch(static game =>
        {
            var level = game.Play(
                "goal specials 1 red line-across, 1 green bomb / goal matches 1 line-across, 1 bomb / "
                    + "R G B / R B G / G R B / R G B"
            );

            game.Exchange((2, 1), (2, 0));

            Assert.Equal(
                (1, 0, 0),
                (level.currentLineOfFourHor, level.currentLineOfFourVer, level.currentFigureOfFive)
            );
            Assert.Equal([0, 1], level.colorComboConditionLeftCounts.Values);
        });

    [Fact]
    public void GemsFallThroughHolesAndPortals() =>
        Launch(static game =>
        {
            var holes = game.Play("Y B Y / # P # / R G R / B R B");
            game.Exchange((3, 1), (2, 1));
            Assert.Equal(". . . / # B # / Y P Y / B G B", holes.Drawing());
        });

    [Fact]
    public void APortalTakesItsGemFromItsEntrance() =>
        Launch(static game =>
        {
            var level = game.Play("Ri P G B / Y G G Bo / P Y B G / i = portal-in 1 / o = portal-out 1");

            game.Exchange((2, 3), (1, 3));

            Assert.Equal(". . . B / Y P G R / P Y B B", level.Drawing());
        });

    [Fact]
    public void GeneratorsRefillEveryCellTheMatchesOpened() =>
        Launch(static game =>
        {
            var level = game.Play("generators top / R G B P / R B G Y / G R B P / R G Y B");

            game.Exchange((2, 1), (2, 0));

            Assert.DoesNotContain(".", level.Drawing());
            Assert.Equal(16, level.gems.list.Count);
            Assert.True(level.score >= 120);
        });

    [Fact]
    public void ARuneThatLandsOnAReceiverIsCarriedOff() =>
        Launch(static game =>
        {
            var level = game.Play("goal runes 1 rune1 / u G B / Rx Y R / B R G / u = rune1 / x = receiver");

            game.Exchange((2, 1), (1, 1));

            Assert.Equal(". . . / . G B / B Y G", level.Drawing());
            Assert.Equal(60 + 1000, level.score);
            Assert.True(level.TestGuideGoalDone());
        });
}
