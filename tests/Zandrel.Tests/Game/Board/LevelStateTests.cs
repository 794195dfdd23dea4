/*
 * Checks the level model's bookkeeping without a scene: the move limit, the countdown, the test
 * for victory, the sharing of treasures and the clearing of a level. A test loads a short level
 * text through ModelRig, calls the model directly and compares what it reports. The clock tests
 * move time by jumping the game's clock and then ask for the seconds left at Now.
 */
using static Zandrel.Tests.ModelRig;

namespace Zandrel.Tests;

public class LevelStateTests
{
    /// <summary>
    /// Read afresh at each use, so a value taken after JumpClock includes the jump.
    /// </summary>
    static int Now => QBExtension.GetTimestamp();

    [Fact]
    public void OnlyTheLastGiftFromAFriendIsAddedToTheLimit() =>
        LaunchBare(static game =>
        {
            // Set before loading, because the loaded limit already includes it: 15 from the text,
            // 2 from here and the effectCounter of the last gift.
            UserData.instance.buffTurnsBonus = 2;
            var level = game.LoadModel(
                "moves 15\nR",
                BoostLibrary.ID_ADDITIONAL_TIME_FOR_STUCK_FRIEND,
                BoostLibrary.ID_ADDITIONAL_TURNS_FOR_STUCK_FRIEND
            );
            var limit = 15 + 2 + BoostLibrary.instance[BoostLibrary.ID_ADDITIONAL_TURNS_FOR_STUCK_FRIEND].effectCounter;
            List<int> shown = [];
            level.OnMoveCountChange += shown.Add;

            level.DecrementTurnCount(5);
            Assert.Equal(100f * (limit - 5) / limit, level.PercentsLeftToLevelCompleteWhileTurnType);
            // Taking 99 from fewer moves stops at 0, which is the second entry in shown.
            level.DecrementTurnCount(99);
            // The whip raises no event and adds no moves, so its 7 is missing from shown; the
            // boost after a loss lifts 0 to 5.
            level.ApplyRestrictionBoost(BoostLibrary.instance[BoostLibrary.ID_WHIP], 7);
            level.ApplyRestrictionBoost(BoostLibrary.instance[BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE], 5);

            Assert.Equal([limit - 5, 0, 5], shown);
        });

    [Fact]
    public void TheClockRunsOnlyWhileStartedAndOnlyAContinueRevivesIt() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel("seconds 30\nR");
            Assert.Equal(30, LeftAfter(5));

            level.StartTimer();
            Assert.Equal(18, LeftAfter(12));
            level.StopTimer();
            // The added seconds count (18 + 5 = 23), but the clock stays stopped, so the next 60
            // seconds cost nothing.
            level.ForcedAddTime(5, allowRestartTimer: false);
            Assert.Equal(23, LeftAfter(60));

            PlayPanel.isFreezeTime = true;
            // While time is frozen a start has no effect; it takes another StartTimer after the
            // freeze to run the clock.
            level.StartTimer();
            Assert.Equal(23, LeftAfter(60));

            PlayPanel.isFreezeTime = false;
            level.StartTimer();
            Assert.Equal(0, LeftAfter(60));
            // The clock has run down to 0, and seconds added without leave to restart do not undo
            // that.
            level.ForcedAddTime(10, allowRestartTimer: false);
            Assert.True(level.TestOutOfMoves(Now));

            level.StopTimer();
            // No StartTimer follows, so the drop from 10 to 7 shows that this boost sets the clock
            // going by itself.
            level.ApplyRestrictionBoost(BoostLibrary.instance[BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE], 10);
            Assert.Equal(7, LeftAfter(3));

            int LeftAfter(int seconds)
            {
                game.JumpClock(TimeSpan.FromSeconds(seconds));
                return level.GetLeftTime(Now);
            }
        });

    /// <summary>Seconds played stay played when the clock is set back, by a little or by a day.</summary>
    [Theory]
    [InlineData(10, -86_400, 20)]
    [InlineData(25, -20, 5)]
    [InlineData(10, -5, 20)]
    public void AClockSetBackNeverAddsSecondsToTheLevel(int played, int setBack, int left) =>
        LaunchBare(game =>
        {
            var level = game.LoadModel("seconds 30\nR");
            level.StartTimer();
            game.JumpClock(TimeSpan.FromSeconds(played));
            Assert.Equal(30 - played, level.GetLeftTime(Now));
            game.JumpClock(TimeSpan.FromSeconds(setBack));
            Assert.Equal(left, level.GetLeftTime(Now));

            // The countdown goes on from the set-back time: with 25 played and 20 set back, 5 are
            // left, then 2.
            game.JumpClock(TimeSpan.FromSeconds(3));
            Assert.Equal(left - 3, level.GetLeftTime(Now));
        });

    [Fact]
    public void ALevelWithoutGoalsIsWonByItsScoreWhenTheLimitIsSpent() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel("moves 1\nstars 100 200 300\nR");
            Assert.False(level.TestConditionComplete(Now));

            level.DecrementTurnCount(1);
            // One point short of the first star: the level is over, since its only move is spent,
            // but it is not won. The next point makes 100 and wins.
            level.AddScore(99);
            Assert.True(level.TestConditionComplete(Now) && !level.TestVictory(Now));

            level.AddScore(1);
            Assert.True(level.TestVictory(Now));
        });

    /// <summary>
    /// Shares are as even as whole numbers allow, 10 over four chests giving 2, 2, 3, 3, but a
    /// chest gets at least 1 even if the goal is smaller or absent. The stack is sorted first, so
    /// its own order is not checked.
    /// </summary>
    [Theory]
    [InlineData("goal treasures 10 / c c c c", new[] { 2, 2, 3, 3 })]
    [InlineData("goal treasures 1 / c c", new[] { 1, 1 })]
    [InlineData("c c", new[] { 1, 1 })]
    public void ChestsShareTheTreasures(string text, int[] shares) =>
        Assert.Equal(
            shares,
            LaunchBare(game => game.LoadModel(Lines($"{text} / c = chest")).treasureCountStack!.Order().ToArray())
        );

    [Fact]
    public void ClearingLeavesNothingOfTheLevel() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(Lines("goal birds 3 / Rt s / t = timer-bomb / s = snitch"));
            // Kept from before the clearing, to show that the waiting bird itself is emptied and
            // not just dropped from its list.
            var waiting = level.birdsToGenerate![0];

            level.Clear();

            Assert.False(level.IsLoaded || level.hasBirdForGeneration);
            Assert.Null(waiting.libItem);
            Assert.Empty(level.cells.list);
            Assert.Empty(level.gems.list.Concat(level.timerBombs).Concat(level.snitches));
        });
}
