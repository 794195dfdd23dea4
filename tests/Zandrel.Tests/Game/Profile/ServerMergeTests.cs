/*
 * Checks what happens when a server's reply meets the profile on the device: welcome coins, and
 * level results from both sides. Replies are either handed straight to User.Load or come from the
 * sandbox's server through Sync, whose data outlives a reinstall of the device. BestScores gives
 * the merged outcome, which should hold the better score for each level.
 */
using static Zandrel.Tests.ProfileRig;

namespace Zandrel.Tests;

public class ServerMergeTests
{
    /// <summary>
    /// A new guest gets 300 coins. A new account gets 200, or the configured gift when that is not
    /// 0, and an account that already existed gets none.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, 300)]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, true, 0, 200)]
    [InlineData(true, true, 150, 150)]
    [InlineData(true, false, 150, 0)]
    public void WelcomeCoinsComeOnceAndOnlyToANewAccount(bool signedIn, bool isNew, int loginGift, int coins) =>
        WithProfile(game =>
        {
            if (signedIn)
                SwitchToAccount();
            Controls.instance.moneyForFirstLogin = loginGift;
            User.DataForLoad(new JsonObject { ["just_registered"] = isNew });

            User.Load(null);
            // Loading the same answer again must not pay again.
            User.Load(null);

            Assert.Equal(coins, User.money.Coins);
            Assert.Equal(!isNew, User.NeedChangedSession);
        });

    [Fact]
    public void AGuestsBetterScoresSurviveSigningInAndReachTheServer()
    {
        using var device = new Device();
        device.WithProfile(static game =>
        {
            SwitchToAccount();
            Sync(game);
            Win(1, score: 110);
            Win(2, score: 320);
            RequestSync.Default("vk", "77", null, noResponse: true, shortSync: true);
            // The request is sent without waiting for a response, so the game needs time to
            // deliver it before the run ends.
            game.RunFor(1);
        });

        device.Reinstall();
        device.WithProfile(static game =>
        {
            Sync(game);
            Win(1, score: 310);
            Win(2, score: 120);
            Win(3, score: 230);
            User.Save();
            // With the waiting list emptied, the guest's scores can reach the account only through
            // the saved profile.
            User.levelStatistics.ClearLevelsForSync();

            SwitchToAccount();
            Sync(game);
            Assert.Equal([310, 320, 230], BestScores());
            // An empty list means that the merged results have been sent. Without this wait the
            // next run, on a wiped device, could find the old scores on the server.
            game.RunUntil(() => User.levelStatistics.levels.Count == 0);
        });

        device.Reinstall();
        device.WithProfile(static game =>
        {
            SwitchToAccount();
            Sync(game);
            Assert.Equal([310, 320, 230], BestScores());
            Assert.Equal((3, 4), (User.levelStatistics.lastPassedLevel, User.levelStatistics.currentLevel));
        });
    }

    [Fact]
    public void AResultStillWaitingToBeSentDoesNotStopTheNextMerge() =>
        WithProfile(static game =>
        {
            SwitchToAccount();
            Sync(game);
            var reply = Object(
                """
                {"level_statistics": [
                  {"id": "1", "point": "100", "count": 1, "stamp": 1},
                  {"id": 2, "point": 100, "count": 1, "stamp": 1},
                  {"id": 3, "point": 100, "count": 1, "stamp": 1}]}
                """
            );
            // The second pass merges while level 1 still waits from the first.
            foreach (var level in new[] { 1, 2 })
            {
                Win(level, score: 300);
                Win(3, score: 100);
                Win(AdvertisingLevel);
                User.levelStatistics.ClearLevelsForSync();
                User.Save();
                User.Load(reply);
            }

            Assert.Equal([300, 300, 100, 100], BestScores());
            // Only results better than the server's 100 wait to be sent. Level 3 merely equals it,
            // and the advertising level is left out.
            Assert.Equal("[[1,300],[2,300]]", UserDataManager.GetLevelStatisticToAuthorizeFromJson("vk", "77"));
        });

    static IEnumerable<int> BestScores() =>
        User.levelStatistics.dict.Values.OrderBy(result => result.level).Select(result => result.bestScore);
}
