/*
 * Checks how the gem model finds possible moves, shuffles a stuck board and repairs a freshly made
 * one. Boards are written as text, loaded through ModelRig and examined with no scene. The search
 * is tested twice, against hand-written answers and against a brute-force trial of swaps on random
 * boards.
 */
using static Zandrel.Tests.ModelRig;

namespace Zandrel.Tests;

public class MoveSearchTests
{
    /// <summary>
    /// Appended below a board to define the letters its cells use.
    /// </summary>
    const string Key = "f = fetter / w = whirl / d = dirt / c = clew / r = rune1 / goal runes 1 rune1";

    /// <summary>
    /// The gem that has to move stands second in a line of three: in the first row (1, 0) goes up
    /// to join (0, 1) and (0, 2). Fetters on the two waiting gems do no harm, but one on the moving
    /// gem or on the cell it enters rules the move out. A pair that works by itself can be listed
    /// once from either side, as in the ninth row.
    /// </summary>
    [Theory]
    [InlineData("B R R / R G Y", "(0, 2) (1, 0) (0, 1)")]
    [InlineData("G R Y / R B R", "(1, 2) (0, 1) (1, 0)")]
    [InlineData("B Rf Rf / R G Y", "(0, 2) (1, 0) (0, 1)")]
    [InlineData("B R R / Rf G Y", "")]
    [InlineData("Bf R R / R G Y", "")]
    [InlineData("B Rw R / R G Y", "")]
    [InlineData("B R Rd / R G Y", "")]
    [InlineData("# R R / R G Y", "")]
    [InlineData("R* G-", "(0, 1) (0, 0); (0, 0) (0, 1)")]
    [InlineData("R* G-f", "")]
    [InlineData("@ G", "(0, 1) (0, 0)")]
    [InlineData("@ Gc", "")]
    [InlineData("$ r", "(0, 1) (0, 0)")]
    public void AHintListsTheGemsOfEachMove(string board, string moves) =>
        LaunchBare(game =>
        {
            var gems = game.LoadModel(Lines($"{board} / {Key}")).gems;

            Assert.Equal(
                moves,
                string.Join("; ", gems.availableTurns.Select(move => string.Join(' ', move.Select(gem => gem.cell))))
            );
        });

    [Fact]
    public void TheSearchAgreesWithTryingEverySwap() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(Lines(". . . . / . # . . / . . . . / . . . ."));
            HashSet<bool> outcomes = [];
            for (var deal = 0; deal < 2000; deal++)
            {
                level.gems.list.ForEach(gem => gem.ChangeColor(Hue("ROYGBP"[Dice.Range(0, 6)])));
                // A ready line would make the trial swaps below succeed whatever they moved, so
                // such deals are skipped.
                if (level.gems.FindTripleMatchCenterGem() is not null)
                    continue;

                // Right and bottom neighbours are enough, as they cover each adjoining pair once.
                var hasMove = level.cells.list.Exists(cell =>
                    MakesLine(cell, cell.rightCell) || MakesLine(cell, cell.bottomCell)
                );
                Assert.Equal(hasMove, level.gems.CheckHasMoves());
                outcomes.Add(hasMove);
            }
            // Both answers must have come up, or the comparison would have proved only half of the
            // search.
            Assert.Equal(2, outcomes.Count);

            bool MakesLine(CellData cell, CellData? neighbour)
            {
                if (cell.gem is not { } gem || neighbour?.gem is not { } other)
                    return false;
                level.gems.Swap(gem, other);
                var hasLine = level.gems.FindTripleMatchCenterGem() is not null;
                // Swapped back before returning, so that later trials and the search see the same
                // deal.
                level.gems.Swap(gem, other);
                return hasLine;
            }
        });

    [Theory]
    [InlineData("R G B Yf / G B r Rw / B R G Yd", true)]
    [InlineData("R G / B Y", false)]
    [InlineData("R R Gf", false)]
    [InlineData("Rf", false)]
    public void AShuffleEndsAndLeavesHeldGemsAlone(string board, bool findsMove) =>
        LaunchBare(game =>
        {
            var level = game.LoadModel(Lines($"{board} / {Key}"));
            // There are no views here, so the gems are entered with null ones.
            level.gems.list.ForEach(gem => GemsLayer.gemViews.Add(gem, null!));
            var held = level
                .gems.list.Where(gem => gem.IsRune || gem.cell!.elements.Count > 0)
                .ToDictionary(gem => gem, gem => gem.cell);
            List<bool> reports = [];

            level.gems.StuporShuffle(reports.Add);

            // One report and no more, even where no arrangement can help, as with four gems of
            // four colors.
            Assert.Equal([findsMove], reports);
            Assert.All(held, pair => Assert.Same(pair.Value, pair.Key.cell));
            // Cell and gem must still point at each other after the gems have changed places.
            Assert.All(level.gems.list, gem => Assert.Same(gem, gem.cell!.gem));
        });

    [Fact]
    public void TheRepairLoopBreaksUpReadyLines() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(Lines("R Rf R G / B Y G B / Y B P G / f = fetter"));
            // The gem reported for the ready line is its left end, not its middle, which is
            // fettered here.
            Assert.Same(level.GemAt(0, 0), level.gems.FindTripleMatchCenterGemInGame());

            level.gems.CheckGeneratedGems(100, level.gems.list);

            Assert.Null(level.gems.FindTripleMatchCenterGem());
            Assert.True(level.gems.CheckHasMoves());
        });
}
