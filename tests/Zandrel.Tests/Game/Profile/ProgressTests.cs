/*
 * Checks what play and purchases do to the profile: level results, rewards, pending payments and
 * the timed chase. Most tests act through User and the Win helpers, then read Place or the stars.
 * The numbers rest on the rig's small catalogs: levels 1 to 10, two zones of three levels on one
 * map, and stars at 100, 200 and 300 points.
 */
using static Zandrel.Tests.ProfileRig;

namespace Zandrel.Tests;

public class ProgressTests
{
    static LevelStatisticsData Statistics => User.levelStatistics;

    static (int Passed, int Current) Place => (Statistics.lastPassedLevel, Statistics.currentLevel);

    [Fact]
    public void OnlyWinningTheCurrentLevelMovesThePlayerOn() =>
        WithProfile(static game =>
        {
            WinUpTo(2);
            Win(1, score: 300);
            Win(1, score: 100);
            Win(BonusLevel, score: 200);
            Win(AdvertisingLevel, score: 300);
            Assert.Equal((2, 3), Place);
            // Level 1 keeps its best, 3 stars, level 2 has 1 and the bonus level 2, which makes 6.
            // The advertising level adds nothing, and the map counts only its own levels, 3 + 1 =
            // 4.
            Assert.Equal((6, 4), (Statistics.GetTotalStarCount(), Statistics.GetTotalStarCountForMap(1)));
            Assert.StartsWith("""[{"id":1,"point":300,"count":3,"new_stars":3,"stamp":""", User.GetLevelStatistics());

            WinUpTo(LastLevel);
            // There is no level after the last, so the current level stays on it.
            Assert.Equal((LastLevel, LastLevel), Place);
        });

    /// <summary>
    /// Reading a document raises a current level that is behind the results, but never lowers one
    /// that is ahead. With all 10 won the repaired place is 9 and 10, not the 10 and 10 reached by
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 6, 7)]
    [InlineData(LastLevel, 2, 9, LastLevel)]
    [InlineData(3, 8, 3, 8)]
    public void ALaggingCurrentLevelCatchesUpWithTheResults(int won, int stored, int passed, int current) =>
        WithProfile(game =>
        {
            WinUpTo(won);
            Statistics.currentLevel = stored;
            User.ParseData(Document());
            Assert.Equal((passed, current), Place);
        });

    /// <summary>
    /// The second zone holds levels 4 to 6 and the map 1 to 6. With 8 won nothing is unplayed, and
    /// both stay on their last level, 6.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1)]
    [InlineData(5, 6, 6)]
    [InlineData(8, 6, 6)]
    public void AZoneOrMapPointsAtItsFirstUnplayedLevel(int won, int ofSecondZone, int ofMap) =>
        WithProfile(game =>
        {
            WinUpTo(won);
            Assert.Equal(ofSecondZone, Statistics.GetCurrentLevelForZone(ZoneLibrary.instance[2])?.id);
            Assert.Equal(ofMap, Statistics.GetCurrentLevelForMap(1)?.id);
        });

    [Fact]
    public void ARewardIsGrantedWholeAndSpentByTheRules() =>
        WithProfile(static game =>
        {
            // A negative stock counts as none: 2 granted and 1 spent leave 1, where -1 + 2 - 1
            // would leave 0.
            User.boosts[5] = -1;
            User.ApplyDrops(
                new(
                    Object(
                        """
                        {"currency2": 50, "living": 5, "boost": [{"id": 5, "count": 2}, {"id": 12, "count": 4}],
                         "buff": [{"id": 1, "count": 3}, {"id": 1, "count": 1}, {"id": 99, "count": 1}]}
                        """
                    )
                )
            );
            // Granted lives may exceed the maximum, 5 + 5 = 10. The buff raises the maximum by 1
            // however often it is given, and the unknown id 99 is passed over.
            Assert.Equal((10, 6), (User.life.count, User.life.maxCount));
            Assert.Equal([MaxLifeBuff], User.buffs.Keys);

            // Boost 12 ends at 0 although the reward names 4, and boost 7, which was never
            // granted, stops at 0 instead of going negative.
            Array.ForEach([5, 12, 7], User.DecrementBoost);
            Assert.Equal([1, 0, 0], User.boosts.Values);

            Assert.False(User.money.TestCovers(Price.OfCoins(51)));
            Assert.True(User.money.TestCovers(Price.OfCoins(50)));
            User.money.SubtractMoney(Price.OfCoins(50));
            Assert.Equal(0, User.money.Coins);
        });

    [Fact]
    public void APendingPaymentIsStoredAtOnceAndClearedOnlyByItsProduct() =>
        WithProfile(static game =>
        {
            Win(1);
            User.SetPendingPayment(new() { BankId = 3, StoreId = "coins" });
            User.SetPendingPaymentState(EPaymentState.Success);
            // Product 4 is not the one pending, so this must change nothing.
            User.ClearPendingPayment(4);
            User.Init();
            User.LoadFromSave();
            Assert.Equal(("coins", EPaymentState.Success), (User.pendingPayment.StoreId, User.pendingPayment.State));

            User.ClearPendingPayment(3);
            User.LoadFromSave();
            Assert.Equal(0, User.pendingPayment.BankId);
        });

    [Fact]
    public void TheChaseStartsOverWhenItsRestEnds() =>
        WithProfile(static game =>
        {
            var now = QBExtension.GetTimestamp();
            var chase = new UserCatchMeData
            {
                ChaseStartTime = now,
                ChaseEndTime = now,
                TargetLevel = 6,
                IsCooldown = true,
            };
            game.JumpClock(TimeSpan.FromSeconds(59));
            chase.CheckIfCooldownFinished();
            // The rest lasts 60 seconds and holds at 59. The time left is measured against the
            // chase's 600 seconds: 600 - 59 = 541.
            Assert.Equal((true, 541), (chase.IsCooldown, chase.GetTimeLeft()));

            game.JumpClock(TimeSpan.FromSeconds(1));
            chase.CheckIfCooldownFinished();
            Assert.Equal((false, 0, 4), (chase.IsCooldown, chase.TargetLevel, chase.LevelsLeft));
        });
}
