namespace Zandrel.Tests;

public class ComboTests
{
    internal const int Size = 7;

    [Theory]
    [InlineData("-", "*")]
    [InlineData("k", "")]
    [InlineData("k", "@")]
    [InlineData("@", "k")]
    public void ALineWithABombOrACatBombWithAnythingClearsThreeRowsAndThreeColumns(string moved, string partner) =>
        Launch(game =>
        {
            game.StartLevel(Board(((3, 3), moved), ((3, 4), partner)));

            var destroyed = DestroyedBySwap(game, (3, 3), (3, 4), "wide cross");

            Assert.Equal(Cells().Where(cell => cell.row is >= 2 and <= 4 || cell.col is >= 3 and <= 5), destroyed);
        });

    [Fact]
    public void TwoLinesClearOneRowAndOneColumn() =>
        Launch(static game =>
        {
            game.StartLevel(Board(((3, 3), "|"), ((2, 3), "-")));

            var destroyed = DestroyedBySwap(game, (3, 3), (2, 3), "cross");

            Assert.Equal(Cells().Where(cell => cell.row == 2 || cell.col == 3), destroyed);
        });

    [Fact]
    public void AColourBombBlastsThePartnersColourAndGoesItself() =>
        Launch(static game =>
        {
            game.StartLevel(Board(((3, 3), "@")));
            var color = game.GemAt((3, 4))!.color;
            var blasted = Cells().Where(cell => game.GemAt(cell)?.color == color || cell == (3, 3)).ToList();

            Assert.Equal(blasted, DestroyedBySwap(game, (3, 3), (3, 4), "colour blast"));
        });

    // Creatures, runes and timer bombs count when the wave hits them, as they do when any effect does.
    [Theory]
    [InlineData("b")]
    [InlineData("t")]
    [InlineData("n")]
    [InlineData("f")]
    public void ACatBombLeavesItsPartnerToTheWave(string partner) =>
        Launch(game =>
        {
            game.StartLevel(
                Board(((3, 3), "k"), ((3, 4), partner))
                    + "\ngoal birds 1\ngoal timer-bombs 1\ngoal runes 1 rune1\ngoal fish 1"
                    + "\nb = bird\nt = timer-bomb\nn = rune1\nf = fish"
            );
            var level = game.Level;

            game.Swap((3, 3), (3, 4));

            Assert.Equal(partner == "b" ? 0 : 1, level.birdCountToCollect);
            Assert.Equal(partner == "t" ? 1 : 0, level.timerBombsDestroyed);
            Assert.Empty(level.timerBombs);
            Assert.Equal(partner == "n", level.gems.list.Exists(gem => gem.IsRune));
            Assert.Equal(partner == "f" ? 0 : 1, level.fishCountToCollect);
        });

    [Fact]
    public void TwoColourBombsBlastTheWholeBoardButClewsCoinsAndRunes() =>
        Launch(static game =>
        {
            game.StartLevel(
                Board(((3, 3), "@"), ((3, 4), "@"), ((0, 0), "c"), ((0, 6), "n"), ((5, 5), "b"), ((1, 1), "|"))
                    + "\nc = clew\nb = bird\nn = rune1\ngoal runes 1 rune1\ngoal birds 1"
            );

            var destroyed = DestroyedBySwap(game, (3, 3), (3, 4), "blow all");

            Assert.Equal(Cells().Except([(0, 0), (0, 6), (Size - 1, 0)]), destroyed);
            Assert.Equal(0, game.Level.birdCountToCollect);
        });

    // Each of these bombs blasts once now and once more when the turn ends.
    [Theory]
    [InlineData("*", "gem_exp_3_x_3")]
    [InlineData("@", "fireball")]
    public void ABombWithABombOrAColourBombBlastsTwice(string moved, string blastSound) =>
        Launch(game =>
        {
            game.StartLevel(Board(((3, 3), moved), ((3, 4), "*")));
            var movedGem = game.GemAt((3, 3))!;
            game.Speaker.Played.Clear();

            game.Swap((3, 3), (3, 4));

            Assert.Equal(2, game.Speaker.PlayedNames.Count(name => name == blastSound));
            Assert.Null(movedGem.libItem);
            Assert.Empty(game.Board.sheduledSecondaryBombGems);
        });

    // Two colour bombs send a quiet spark to every cell, and one sound a frame is heard of them; any other combo sounds
    // once, at full volume.
    [Theory]
    [InlineData("k", "", "destroy_3_lines", false)]
    [InlineData("-", "*", "destroy_3_lines", false)]
    [InlineData("@", "", "fireball", false)]
    [InlineData("@", "@", "fireball", true)]
    public void EachComboSoundsAsItGoesOff(string moved, string partner, string sound, bool quietSparks) =>
        Launch(game =>
        {
            game.StartLevel(Board(((3, 3), moved), ((3, 4), partner)));
            game.Speaker.Played.Clear();

            // The whole board's worth of points may win the level, which then never comes to rest for the player.
            game.Drag(game.PixelOfCell((3, 3)), game.PixelOfCell((3, 4)));
            game.RunFor(3);

            var played = game.Speaker.Played.Where(played => played.Name == sound).ToList();
            if (!quietSparks)
            {
                Assert.Equal(1f, Assert.Single(played).Gain, 0.01f);
                return;
            }
            Assert.InRange(played.Count, Size * Size / 2, Size * Size);
            Assert.All(played, spark => Assert.Equal(0.3f, spark.Gain, 0.01f));
        });

    [Fact]
    public void AColourBombWithALineTurnsEveryGemOfTheLinesColourIntoALine() =>
        Launch(static game =>
        {
            game.StartLevel(Board(((3, 3), "@"), ((3, 4), "-")));
            var color = game.GemAt((3, 4))!.color;
            var sameColor = game.Level.gems.list.Where(gem => gem.color == color && gem.IsSimple).ToList();

            game.Drag(game.PixelOfCell((3, 3)), game.PixelOfCell((3, 4)));

            Assert.True(game.TryRunUntil(() => sameColor.All(gem => gem.IsLine), limitSeconds: 3));
            game.SettleBoard();
            Assert.All(sameColor, gem => Assert.Null(gem.libItem));
        });

    // The coin springs back and fires from its own cell through the other; the simple gems on its way become lines
    // across its path.
    [Theory]
    [InlineData(3, 0, 3, 1, true)]
    [InlineData(0, 3, 1, 3, false)]
    public void ACoinTurnsTheGemsOnItsWayIntoLinesAcrossIt(int coinRow, int coinCol, int row, int col, bool isAcross) =>
        Launch(game =>
        {
            game.StartLevel(Board(((coinRow, coinCol), "$")));
            var coin = game.GemAt((coinRow, coinCol))!;
            var path = Cells()
                .Where(cell =>
                    isAcross ? cell.row == coinRow && cell.col > coinCol : cell.col == coinCol && cell.row > coinRow
                )
                .Select(cell => game.GemAt(cell)!)
                .ToList();

            game.Drag(game.PixelOfCell((coinRow, coinCol)), game.PixelOfCell((row, col)));

            Assert.True(game.TryRunUntil(() => path.All(gem => gem.IsLine), limitSeconds: 3));
            Assert.All(path, gem => Assert.Equal(isAcross, gem.isVertical));
            Assert.Null(coin.libItem);
        });

    [Fact]
    public void OfTwoCoinsOnlyTheMovedOneFires() =>
        Launch(static game =>
        {
            game.StartLevel(Board(((3, 3), "$"), ((3, 4), "$")));
            var (moved, other) = (game.GemAt((3, 3))!, game.GemAt((3, 4))!);

            game.Swap((3, 3), (3, 4));

            Assert.Null(moved.libItem);
            Assert.True(other.IsCoin);
        });

    [Fact]
    public void AClewWithAColourBombIsNoCombo() =>
        Launch(static game =>
        {
            game.StartLevel(Board(((3, 3), "@"), ((3, 4), "c")) + "\nc = clew");
            var moves = game.MovesLeft;

            game.Swap((3, 3), (3, 4));

            Assert.Equal((true, true), (game.GemAt((3, 3))!.IsColorBomb, game.GemAt((3, 4))!.IsClew));
            Assert.Equal(moves, game.MovesLeft);
        });

    /// <summary>
    /// A board of seven by seven on which no two neighbours share a colour, and a coin in the bottom-left corner keeps
    /// a move. A special gem takes the colour of its cell, written after its letter; an empty symbol leaves the plain
    /// gem.
    /// </summary>
    internal static string Board(params ((int row, int col) cell, string symbol)[] specials)
    {
        var rows = Enumerable
            .Range(0, Size)
            .Select(row =>
                string.Join(
                    ' ',
                    Enumerable
                        .Range(0, Size)
                        .Select(col =>
                        {
                            var letter = "ROYGB"[(row + 2 * col) % 5].ToString();
                            var symbol =
                                (row, col) == (Size - 1, 0)
                                    ? "$"
                                    : specials.FirstOrDefault(special => special.cell == (row, col)).symbol;
                            return symbol switch
                            {
                                null or "" => letter,
                                "-" or "|" or "*" or "b" or "t" or "c" => letter + symbol,
                                _ => symbol,
                            };
                        })
                )
            );
        return string.Join('\n', rows) + "\nk = cat-bomb";
    }

    static IEnumerable<(int row, int col)> Cells() =>
        Enumerable.Range(0, Size).SelectMany(row => Enumerable.Range(0, Size).Select(col => (row, col)));

    /// <summary>
    /// Swaps two gems and gives the cells whose gems the effect has destroyed when it lets go of its lock, before any
    /// gem that falls after it can match.
    /// </summary>
    static List<(int row, int col)> DestroyedBySwap(
        GameDriver game,
        (int row, int col) from,
        (int row, int col) to,
        string effect
    )
    {
        var before = Cells().ToDictionary(cell => cell, cell => game.GemAt(cell)!);
        game.Drag(game.PixelOfCell(from), game.PixelOfCell(to));
        game.RunUntil(() => game.Board.HeldLocks.Contains(effect), limitSeconds: 1);
        game.RunUntil(() => !game.Board.HeldLocks.Contains(effect), limitSeconds: 5);
        return [.. Cells().Where(cell => before[cell].libItem is null)];
    }
}
