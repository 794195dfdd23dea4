/*
 * Checks how lives return with time, what costs them and how the endless-lives buff runs, all
 * under a clock that the tests move. Each test starts a profile through the rig, changes the lives
 * or buffs, lets time pass with RunFor, JumpClock or device.Now, and compares the count with the
 * seconds still to wait. A new profile has 5 lives, a life takes 1800 seconds to return and
 * HourBuff lasts 3600, and the expected numbers follow from these.
 */
using static Zandrel.Tests.ProfileRig;

namespace Zandrel.Tests;

public class LivesTests
{
    /// <summary>
    /// The count is read before the wait. Asking for the wait can itself add lives that are due, so
    /// the count has to be right without that help.
    /// </summary>
    static (int Count, int SecondsToNext) Lives => (User.life.count, User.life.GetTimeToNextAutoIncrement());

    [Fact]
    public void OneLifeReturnsEveryHalfHourAlsoWhileTheGameIsClosed()
    {
        using var device = new Device();
        device.WithProfile(static game =>
        {
            Win(1);
            User.life.ChangeCount(-5);
            game.RunFor(1798);
            Assert.Equal(0, User.life.count);
            game.RunFor(2.1f);
            Assert.Equal((1, 1800), Lives);
            User.Save();
        });

        // 5500 seconds hold three whole periods and 100 seconds of a fourth, so 1 + 3 = 4 lives
        // and 1800 - 100 = 1700 seconds remain.
        device.Now += TimeSpan.FromSeconds(3 * 1800 + 100);
        device.WithProfile(static game =>
        {
            User.LoadFromSave();
            Assert.Equal((4, 1700), Lives);
        });

        device.Now += TimeSpan.FromDays(2);
        device.WithProfile(static game =>
        {
            User.LoadFromSave();
            Assert.Equal((5, 0), Lives);
            // Nothing is waited for at the full count, so this loss starts a whole period instead
            // of using up the two days.
            User.life.ChangeCount(-1);
            Assert.Equal((4, 1800), Lives);
        });
    }

    /// <summary>Each change of the lives moves the one check that waits for the next life, rather than adding another.</summary>
    [Fact]
    public void LivesLostOneAfterAnotherKeepOneCheckWaiting() =>
        WithProfile(static game =>
        {
            User.life.ChangeCount(-1);
            game.Step();
            var waiting = FrameTask.Running;

            // The later losses leave the running period alone: 1980 seconds after the first loss
            // one life is back, 5 - 4 + 1 = 2, and 180 seconds of the next period are gone.
            for (var lost = 0; lost < 3; lost++)
            {
                User.life.ChangeCount(-1);
                game.RunFor(60);
            }
            game.RunFor(1800);

            Assert.Equal((2, 1800 - 3 * 60), Lives);
            Assert.Equal(waiting, FrameTask.Running);
        });

    /// <summary>
    /// Time passed and time skipped add up: 1200 + 900 = 2100 gives one life and leaves 1500. A
    /// clock set back by up to 10 seconds lengthens the wait, and from 11 on the period restarts.
    /// </summary>
    [Theory]
    [InlineData(800, 900, 3, 100)]
    [InlineData(1200, 900, 4, 1500)]
    [InlineData(-10, 0, 3, 1810)]
    [InlineData(-11, 0, 3, 1800)]
    public void TheWaitFollowsVideosAndTheClock(int passed, int skipped, int count, int secondsToNext) =>
        WithProfile(game =>
        {
            User.life.ChangeCount(-2);
            game.JumpClock(TimeSpan.FromSeconds(passed));
            User.life.DecrementTimeLife(skipped);
            Assert.Equal((count, secondsToNext), Lives);
        });

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void ALevelLeftUnfinishedCostsALifeUnlessLivesAreInfinite(bool hasBuff, int count) =>
        WithProfile(game =>
        {
            if (hasBuff)
                User.AddBuff(HourBuff);
            User.life.quitTimestamp = QBExtension.GetTimestamp();

            // The second document is made after the first has been read, so 4 rather than 3 shows
            // that one unfinished level is charged once.
            User.ParseData(Document());
            User.ParseData(Document());

            Assert.Equal(count, User.life.count);
        });

    /// <summary>
    /// After 600 seconds the 3000 left and a new 3600 make 6600. At exactly 3600 the first hour is
    /// already over, so nothing is carried on.
    /// </summary>
    [Theory]
    [InlineData(600, 6600)]
    [InlineData(3600, 3600)]
    [InlineData(90_000, 3600)]
    public void InfiniteLivesStackWhileRunningAndRestartOnceOver(int passed, int secondsLeft) =>
        WithProfile(game =>
        {
            User.AddBuff(HourBuff);
            game.JumpClock(TimeSpan.FromSeconds(passed));
            User.AddBuff(HourBuff);
            Assert.Equal(secondsLeft, User.buffs[HourBuff].GetTimeLeft());

            game.JumpClock(TimeSpan.FromSeconds(secondsLeft));
            Assert.False(User.IsInfinityLifeBuffActive(HourBuff));
            Assert.Empty(User.buffs);
        });

    /// <summary>The wait shown restarts at once, before the check that is due in half an hour has come round.</summary>
    [Fact]
    public void AClockSetBackNeverShowsAWaitLongerThanAPeriod() =>
        WithProfile(static game =>
        {
            User.life.ChangeCount(-1);
            game.JumpClock(TimeSpan.FromHours(-3));
            Assert.Equal((4, 1800), Lives);
        });

    /// <summary>The lives that a clock set forward has made due come as soon as their wait is asked for.</summary>
    [Fact]
    public void AClockSetForwardNeverShowsAWaitOfNothingWithLivesDue() =>
        WithProfile(static game =>
        {
            User.life.ChangeCount(-2);
            game.JumpClock(TimeSpan.FromMinutes(31));
            // The wait is asked for before the count, the reverse of Lives, because asking is what
            // adds the life. 31 minutes are 1860 seconds: one life, and 60 seconds into the next
            // period.
            var wait = User.life.GetTimeToNextAutoIncrement();
            Assert.Equal((4, 1740), (User.life.count, wait));
        });

    /// <summary>A clock set back runs the hour again from then, not for the set-back's length besides.</summary>
    [Theory]
    [InlineData(-10, 3610)]
    [InlineData(-11, 3600)]
    [InlineData(-90 * 86_400, 3600)]
    public void AClockSetBackGivesNoMoreThanTheEndlessHour(int setBack, int secondsLeft) =>
        WithProfile(game =>
        {
            User.AddBuff(HourBuff);
            game.JumpClock(TimeSpan.FromSeconds(setBack));
            Assert.Equal(secondsLeft, User.buffs[HourBuff].GetTimeLeft());

            game.JumpClock(TimeSpan.FromSeconds(secondsLeft));
            Assert.False(User.IsInfinityLifeBuffActive(HourBuff));
        });
}
