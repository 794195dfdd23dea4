/*
 * Checks the profile's rules that depend on dates and elapsed time: the daily bonus, requests to
 * friends, session lengths and the invite queue. Tests store a moment in the profile, move the
 * clock with JumpClock or JumpTo, and ask the profile again. Those about calendar days run in
 * zones on both sides of UTC, made by In, so that a local date and a UTC date differ for part of
 * the day.
 */
using static Zandrel.Tests.ProfileRig;

namespace Zandrel.Tests;

public class ProfileClockTests
{
    /// <summary>
    /// A day later the grade stands, 3 staying 3 and 5 staying 5, but 6 goes back to 1. Missing a
    /// day also goes back to 1, whatever was reached.
    /// </summary>
    [Theory]
    [InlineData(-8, false, 1, 3, 3)]
    [InlineData(-8, true, 1, 3, 3)]
    [InlineData(9, false, 1, 5, 5)]
    [InlineData(9, false, 2, 3, 1)]
    [InlineData(0, false, 1, 6, 1)]
    public void TheDailyLadderGoesOnFromYesterdayInAnyZone(
        int zoneHours,
        bool offline,
        int days,
        int grade,
        int expected
    ) =>
        WithProfile(
            game =>
            {
                User.dailyBonusGrade = grade;
                // The stamp is made from the server's time, while the result is compared with the
                // local date, so the two must agree in each zone and offline too.
                User.dailyBonusLastTaken = QBExtension.GetTimestamp(User.GetServerTime());
                game.JumpClock(TimeSpan.FromDays(days));

                Assert.Equal(Clock.Now.Date, User.CalcDailyBonus().Date);
                Assert.Equal(expected, User.dailyBonusGrade);
            },
            In(zoneHours) with
            {
                Offline = offline,
            }
        );

    [Theory]
    [InlineData(-8)]
    [InlineData(9)]
    public void AFriendAskedForALifeIsHiddenUntilLocalMidnight(int zoneHours) =>
        WithProfile(
            static game =>
            {
                SwitchToAccount();
                // Asked at 00:10, the friend must still be hidden at 23:50 and be back at 00:01.
                // UTC midnight falls at 16:00 local time in zone -8 and at 09:00 in zone 9, so a
                // rule that went by the UTC date would show the friend too early.
                JumpTo(game, Clock.Now.Date.AddMinutes(10));
                User.AddFriendsRequestLife("1");

                JumpTo(game, Clock.Now.Date.AddMinutes(24 * 60 - 10));
                Assert.Equal(["2"], FriendsOnOffer());
                game.JumpClock(TimeSpan.FromMinutes(11));
                Assert.Equal(["1", "2"], FriendsOnOffer());
            },
            In(zoneHours)
        );

    /// <summary>
    /// Exactly the next midnight, 86,400 seconds, still keeps the count, and one second more clears
    /// it. A clock set back by days keeps it as well.
    /// </summary>
    [Theory]
    [InlineData(86_400, 4)]
    [InlineData(86_401, 0)]
    [InlineData(-200_000, 4)]
    public void TheRequestCountRestartsOnlyOnALaterDay(int secondsAfterMidnight, int count) =>
        WithProfile(game =>
        {
            // The first call records today, which gives the second call a day to compare with.
            User.CheckLocalTimestamp();
            User.sendRequestCount = 4;
            JumpTo(game, Clock.Now.Date.AddSeconds(secondsAfterMidnight));
            User.CheckLocalTimestamp();
            Assert.Equal(count, User.sendRequestCount);
        });

    /// <summary>A run that is killed never records its end; the next start must not count the session as negative.</summary>
    [Fact]
    public void ASessionCutShortByAKillLastsNoLessThanNothing()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            game.ReachMap();
            Win(1);
            User.Save();
            game.RunFor(30);
            game.Kill();
        });
        device.Launch(static game =>
        {
            game.JumpClock(TimeSpan.FromMinutes(5));
            game.ReachMap();
            // Both values are in milliseconds, so the session may last up to a minute and the gap
            // up to an hour.
            Assert.InRange(User.SessionDuration, 0, 60_000);
            Assert.InRange(User.SessionInactivity, 0, 3_600_000);
        });
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void ALongPauseEndsTheSession(bool justRegistered, int session) =>
        WithProfile(game =>
        {
            User.justRegister = justRegistered;
            User.BeginNewSession(prevEndedNow: false, difOnPause: 0, needSave: true, from: "", cloudSave: false);
            game.JumpClock(TimeSpan.FromSeconds(100));
            // Of the 100 seconds since the first call 30,000 ms were pause, so the session that
            // ends lasted 100,000 - 30,000 = 70,000 ms. The number reaches 2 after two calls, but
            // stays 0 for a player who has just registered.
            User.BeginNewSession(prevEndedNow: true, difOnPause: 30_000, needSave: true, from: "", cloudSave: false);
            Assert.Equal((session, 70_000, 30_000), (User.SessionID, User.SessionDuration, User.SessionInactivity));
        });

    [Fact]
    public void TheLastAllowedRequestForHelpStartsTheBlock() =>
        WithProfile(static game =>
        {
            // The rig's Controls allow three requests. The first two leave no time stamp; the
            // third sets it and puts the count back to 0.
            User.TryBlockVirality();
            User.TryBlockVirality();
            Assert.Equal(0, User.ViralityLastSend);
            User.TryBlockVirality();
            Assert.Equal((QBExtension.GetTimestamp(), 0), (User.ViralityLastSend, User.ViralitySendCount));
        });

    [Fact]
    public void TheInviteQueueOffersEachFriendOnceADay() =>
        WithProfile(static game =>
        {
            FriendsManager.nonAppFriendsList = TwoFriends();
            User.InitializeViralityFriends();
            // Friend 1 is marked as invited when already in the queue, so GetViralityFriend has to
            // pass over them as it takes names out. The second call then finds nobody.
            User.notAppInvites.Add("1");
            Assert.Equal(("2", ""), (User.GetViralityFriend(), User.GetViralityFriend()));

            User.InitializeViralityFriends();
            Assert.False(User.HasViralityFriends());
            game.JumpClock(TimeSpan.FromDays(1));
            User.InitializeViralityFriends();
            Assert.Equal(["1", "2"], User.viralityFriends.Order());
        });

    /// <summary>
    /// A zone made this way has no daylight saving rules, so each local day has exactly 24 hours
    /// and the offsets in minutes and seconds hold on any date.
    /// </summary>
    static LaunchOptions In(int zoneHours) =>
        new() { Zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), "test", "test") };

    static void JumpTo(GameDriver game, DateTime localTime) => game.JumpClock(localTime - Clock.Now);

    static List<BaseFriendData> TwoFriends() => [new() { SocialId = "1" }, new() { SocialId = "2" }];

    static IEnumerable<string?> FriendsOnOffer()
    {
        // The call takes hidden friends out of the list it is given, so each call needs a new
        // list, and what is left in it is the answer.
        var friends = TwoFriends();
        User.InitializeViralityFriends([], friends);
        return friends.Select(friend => friend.SocialId);
    }
}
