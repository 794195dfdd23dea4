/*
 * Checks the rules tied to cells: which moves their contents allow, when gems slide diagonally,
 * how portals and cats are set up on loading, how many hits obstacles take, and where quicksand
 * spreads. A final test covers how counts of like neighbours are named as shapes. Nearly all of
 * them load a tiny board from text and question its cells directly, with no gem actually moving.
 * Rows and columns count from zero at the top left.
 */
using static Zandrel.Tests.ModelRig;

namespace Zandrel.Tests;

public class GridTests
{
    [Theory]
    [InlineData("red", "down slide in step swap")]
    [InlineData("red, floor", "slide in step swap")]
    [InlineData("red, floor, portal-in 1", "down slide in step swap")]
    [InlineData("red, fetter", "")]
    [InlineData("red, whirl", "in")]
    [InlineData("red, dirt", "")]
    [InlineData("block", "")]
    [InlineData("chest", "")]
    [InlineData("quicksand", "")]
    [InlineData("rune1", "down slide in step swap")]
    [InlineData("rune1, receiver", "in step swap")]
    public void WhatLiesOnACellDecidesHowGemsMove(string content, string allowed) =>
        LaunchBare(game =>
        {
            // The rune goal is present in every case because a rune written on the board is placed
            // only if a goal's queue can supply it.
            var cell = game.LoadModel($"goal runes 1 rune1\nx\nx = {content}").At(0, 0);
            AddIdleBoard().isLoaded = true;

            (string Name, bool Holds)[] rules =
            [
                ("down", cell.IsAllowsVerticalFallOut()),
                ("slide", cell.IsAllowsDiagonalFallOut()),
                ("in", cell.IsAllowsVerticalFallIn()),
                ("step", cell.IsAllowsForMovement()),
                ("swap", cell.TestAllowsSwapOutGem()),
            ];
            // Names are joined in the order of the array, so the expected strings must list them
            // in that order too; an empty string means that nothing is allowed.
            Assert.Equal(allowed, string.Join(' ', rules.Where(rule => rule.Holds).Select(rule => rule.Name)));
        });

    [Theory]
    [InlineData("R / e", false)]
    [InlineData("R / # / e", false)]
    [InlineData("R_ / e", true)]
    [InlineData("R / x / e", true)]
    [InlineData("Ri / e", true)]
    [InlineData("R / eo", true)]
    [InlineData("e R / e e / e e", false)]
    public void GemsSlideOnlyWhereNothingCanFallStraight(string board, bool slides) =>
        LaunchBare(game =>
        {
            var level = game.LoadModel(
                Lines($"{board} / e = empty-start / x = block / i = portal-in 1 / o = portal-out 1")
            );

            // Asks about the bottom-left cell. A gem that can drop into it, even across a gap,
            // rules out a slide; something that stops the straight fall permits one. In the last
            // case column 0 holds no gem, yet the answer is still no while R has empty cells
            // beneath it.
            Assert.Equal(slides, level.cells.IsAllowsFallInDiagonal(level.cells.matrix[^1][0]));
        });

    [Fact]
    public void LoadingLinksPortalsAndTakesTheCatsCellsOutOfPlay() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(
                """
                c . o l
                . . . .
                . . i .
                c = cat
                i = portal-in 1
                o = portal-out 1, converter
                l = portal-in 2
                """
            );

            Assert.Same(level.At(2, 2), level.At(0, 2).topPortalCell);
            Assert.Same(level.At(0, 2), level.At(2, 2).bottomPortalCell);
            // Portal 2 has an entrance but no exit on this board, so it stays unlinked.
            Assert.Null(level.At(0, 3).bottomPortalCell);
            // The cat covers two rows and two columns from (0, 0), so the highest cells of columns
            // 0 and 1 are in row 2. Its four cells also leave only 8 of the 12 for gems.
            Assert.Equal(
                "(0, 2) (0, 3) (2, 0) (2, 1)",
                string.Join(' ', level.cells.list.Where(cell => cell.isHighestCell))
            );
            Assert.Equal(8, level.gems.list.Count);
            Assert.True(CellListSpecialElementChecklist.hasPortalConverter);
        });

    [Fact]
    public void EveryObstacleTakesTheHitsItsLevelFileSays() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(
                """
                a b c d e
                a = shell 2
                b = color-shell blue 2
                c = block 3
                d = chest 3
                e = dirt 5
                """
            );
            List<int> reported = [];
            level.onShellCountChange += reported.Add;
            Assert.Equal(3, CellListSpecialElementChecklist.blockDict.Count);
            Assert.Same(Hue('B'), level.At(0, 1).shellColor);

            Assert.Equal([2, 2, 3, 3, 5], level.cells.list.Select(HitsToClear));
            // Only the two shells report, and each does so once it is gone: four hits on shells
            // give two reports, not four.
            Assert.Equal([1, 2], reported);

            // Counts rounds until the cell has no elements left. Each round tries all four kinds
            // of hit, so those that do not apply must leave the cell unchanged.
            static int HitsToClear(CellData cell)
            {
                var hits = 0;
                for (; cell.elements.Count > 0; hits++)
                {
                    cell.TransformShell();
                    cell.TransformBlock();
                    cell.TransformChest();
                    cell.TransformDirt();
                }
                return hits;
            }
        });

    /// <summary>
    /// The generator takes R* although a simple gem lies beside the plain sand. Without a generator
    /// a simple gem goes before a special one. Fettered gems and timer bombs are never taken here,
    /// and sand under dirt does not grow.
    /// </summary>
    [Theory]
    [InlineData("R* g x q G", 0)]
    [InlineData("R* q G", 2)]
    [InlineData("Rf q G*", 2)]
    [InlineData("Rt q Gf", null)]
    [InlineData("R qd G", null)]
    public void QuicksandPrefersItsGeneratorThenSimpleGems(string row, int? takenColumn) =>
        LaunchBare(game =>
        {
            const string Key =
                "q = quicksand / g = sand-generator, quicksand / x = block / f = fetter / t = timer-bomb / d = dirt";
            var cells = game.LoadModel(Lines($"{row} / {Key}")).cells;
            // Without the flag set below there is no growth, even where a gem could be taken.
            Assert.Null(cells.GetQuicksandGrowth());

            cells.needCreateNewQuicksand = true;

            // Asking repeatedly shows that the choice does not vary and that asking does not use
            // up the flag.
            Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(takenColumn, cells.GetQuicksandGrowth()?.col));
        });

    /// <summary>
    /// The counts leave out the gem in the centre, so 2 across is a line of three. A lone neighbour
    /// adds nothing, two or more both ways make a figure of five, and 4 in one direction wins over
    /// that, as in (4, 2).
    /// </summary>
    [Theory]
    [InlineData(1, 1, null)]
    [InlineData(2, 1, "line of three")]
    [InlineData(0, 2, "line of three")]
    [InlineData(3, 1, "line of four hor")]
    [InlineData(0, 3, "line of four ver")]
    [InlineData(2, 3, "figure of five")]
    [InlineData(4, 2, "line of five")]
    [InlineData(0, 5, "line of five")]
    public void NeighboursOfOneColourMakeAShape(int across, int down, string? shape) =>
        Assert.Equal(shape, Game.MatchType.GetByMatchCounts(across, down)?.title);
}
