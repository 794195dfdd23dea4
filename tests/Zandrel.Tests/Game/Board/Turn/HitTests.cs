using static Zandrel.Tests.ModelRig;

namespace Zandrel.Tests;

public class HitTests
{
    [Fact]
    public void ALineGemInAMatchClearsItsRowUpToAntilineGarbage() =>
        Launch(static game =>
        {
            var level = game.Play("B Y P G B / R- R G x Y / Y Y R B P / x = antiline");

            game.Exchange((2, 2), (1, 2));

            Assert.Equal(". . . . B / B Y P G Y / Y Y G B P", level.Drawing());
            Assert.Equal(60 + 40, level.score); // The match, then the garbage at the line's factor.
        });

    /// <summary>The columns beyond the holes keep a move, so that play goes on without a shuffle.</summary>
    const string BombBoard = "G B Y # R B / Y R* P # R Y / B G Y # G R";

    [Fact]
    public void ABombBlastsOnceWhenHitAndOnceMoreAtTheEndOfTheMove() =>
        Launch(static game =>
        {
            var level = game.Play("G B Y # R B / Y R* P # R Y / B R Y # G R / P G R # B P");

            game.Exchange((3, 2), (3, 1));
            Assert.Equal(". . . # R B / . . . # R Y / . . . # G R / P R+ G # B P", level.Drawing());

            game.RunSettleChain();

            Assert.Equal(". . . # R B / . . . # R Y / . . . # G R / . . . # B P", level.Drawing());
            Assert.Equal(60 + 2 * (2 * 9 * 20), level.score);
            Assert.Empty(game.Board.sheduledSecondaryBombGems);
        });

    /// <summary>A serial hit passes by a bomb that waits for its second blast, which then goes off as it should.</summary>
    [Fact]
    public void ABombWaitingForItsSecondBlastOutlivesASerialHit() =>
        Launch(static game =>
        {
            var level = game.Play(BombBoard);
            var board = game.Board;
            board.HitGem(level.GemAt(1, 1), level.At(1, 1), false, 0, false, false);
            game.Settle();
            var bomb = Assert.Single(board.sheduledSecondaryBombGems);

            List<CellData> involved = [bomb.cell!, level.At(0, 5)];
            involved.ForEach(cell => cell.lockCount++);
            board.AddInteractionLock();
            board.TryHitNextGem([bomb.cell, level.At(0, 5)], involved);
            game.Settle();

            Assert.Equal(". . . # R . / . . . # R Y / . R+ . # G R", level.Drawing());
            game.RunSettleChain();
            Assert.Equal(". . . # R . / . . . # R Y / . . . # G R", level.Drawing());
        });

    /// <summary>
    /// Three bombs set off together fall into a line while they wait for their second blast. A line that clears nothing
    /// is no match: it must neither score nor come back each time those bombs land, which kept cascades going.
    /// </summary>
    [Fact]
    public void BombsWaitingForTheirSecondBlastMakeNoMatchOfTheirOwn() =>
        Launch(static game =>
        {
            var level = game.Play("R* R* R* / G B Y / B Y G / Y G B");
            var board = game.Board;
            board.HitGem(level.GemAt(0, 1), level.At(0, 1), false, 0, false, false);
            game.Settle();

            Assert.Equal(". . . / R+ R+ R+ / B Y G / Y G B", level.Drawing());
            Assert.Equal(3 * (2 * 9 * 20), level.score);
            Assert.Equal(3, board.sheduledSecondaryBombGems.Count);
        });

    /// <summary>The end of the move must not set off a queued bomb that something else has taken off the board.</summary>
    [Fact]
    public void AQueuedBombThatHasLeftTheBoardIsDropped() =>
        Launch(static game =>
        {
            var level = game.Play(BombBoard);
            var board = game.Board;
            board.HitGem(level.GemAt(1, 1), level.At(1, 1), false, 0, false, false);
            game.Settle();
            var bomb = board.sheduledSecondaryBombGems[0];
            board.HitSimpleGem(bomb, bomb.cell!, fromCell: false, 0);
            game.Settle();

            game.RunSettleChain();

            Assert.Empty(board.sheduledSecondaryBombGems);
            Assert.Equal(". . . # R B / . . . # R Y / . . . # G R", level.Drawing());
        });

    [Theory]
    [InlineData("G G Ys / R B G / P Y B / s = color-shell red", 1, 2, true)]
    [InlineData("R R Gs / B G R / P Y B / s = color-shell red", 1, 2, false)]
    [InlineData("B P Ys / R P R| / Y R B / s = color-shell red", 2, 1, false)]
    [InlineData("G G Ys / R B G / P Y B / s = shell 2", 1, 2, true)]
    public void AShellLosesOneLayerToAMatchOfItsColourOrToAnEffect(
        string board,
        int fromRow,
        int fromCol,
        bool stays
    ) =>
        Launch(game =>
        {
            var level = game.Play(board);

            Assert.True(game.Exchange((fromRow, fromCol), (fromRow - 1, fromCol)));

            Assert.Equal(stays, level.At(0, 2).shell is not null);
        });

    [Fact]
    public void AFetteredGemOutlivesTheHitThatFreesIt() =>
        Launch(static game =>
        {
            var level = game.Play("G Gf Y / R B G / P Y B / f = fetter");

            game.Exchange((1, 2), (0, 2));

            Assert.Equal(". G . / R B Y / P Y B", level.Drawing());
            Assert.False(level.At(0, 1).hasFetter);
            Assert.Contains(level.At(0, 1), game.Board.delayedMatchCheck);
        });

    /// <summary>The match ends at (0, 2); the cell beside it takes one hit on what lies on it.</summary>
    [Theory]
    [InlineData("block 1", false, 60)]
    [InlineData("block 2", true, 60)]
    [InlineData("quicksand", false, 60)]
    public void AMatchBreaksOneLayerOfWhatLiesBesideIt(string beside, bool remains, int layerScore) =>
        Launch(game =>
        {
            var level = game.Play($"R R G x / B G R Y / Y B Y B / x = {beside}");
            var cell = level.At(0, 3);

            game.Exchange((1, 2), (0, 2));

            Assert.Equal(remains, cell.block is not null || cell.hasQuicksand);
            Assert.Equal(60 + layerScore, level.score);
        });

    /// <summary>A clew in a match sends its blasts to the other gems of its colour; each scores at the clew's factor.</summary>
    [Fact]
    public void AClewBlastsTheGemsOfItsColourOutsideItsMatch() =>
        Launch(static game =>
        {
            var level = game.Play("R c G B / G B R Y / B R Y R / R Y B G / c = red, clew");

            game.Exchange((1, 2), (0, 2));

            Assert.DoesNotContain(level.gems.list, gem => gem.color == Hue('R'));
            Assert.Equal(60 + 4 * 40, level.score);
        });

    /// <summary>A fish scores its own points whatever hits it, here a bomb that gives gems nothing.</summary>
    [Fact]
    public void AFishScoresItsOwnPointsEvenInABlast() =>
        Launch(static game =>
        {
            var level = game.Play("goal fish 1 / G f Y # R B / Y R* P # R Y / B G Y # G R / f = fish");

            game.Board.HitGem(level.GemAt(1, 1), level.At(1, 1), false, 0, false, false);
            game.Settle();

            Assert.Equal(2 * 9 * 20 + 200, level.score);
        });

    [Theory]
    [InlineData(60, 63)]
    [InlineData(0, 0)]
    public void AGemWithExtraTimeAddsSecondsOnlyWhileTheClockHasSome(int secondsLeft, int after) =>
        Launch(game =>
        {
            var level = game.Play("seconds 60 / G B Y / Y R P / B G Y");
            level.timeLeft = secondsLeft;
            var gem = level.GemAt(1, 1);
            gem.containsExtraTime = true;

            game.Board.HitGem(gem, gem.cell!, false, 0, false, false);
            game.Settle();

            Assert.Equal(after, level.GetLeftTime(QBExtension.GetTimestamp()));
        });
}
