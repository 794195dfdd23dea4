namespace Zandrel.Tests;

/// <summary>A few short monkeys from each kind of player: the short form of ./tool monkey.</summary>
public class MonkeyTests
{
    const double Minutes = 2;

    /// <summary>
    /// No logged error, no negative wallet, and a way home every sixty actions, over restarts, outages and turns; the
    /// record tells the command that replays a fault.
    /// </summary>
    [Theory]
    [InlineData(MonkeyProfile.New, 1)]
    [InlineData(MonkeyProfile.New, 2)]
    [InlineData(MonkeyProfile.Mid, 1)]
    [InlineData(MonkeyProfile.Mid, 2)]
    [InlineData(MonkeyProfile.SignedIn, 1)]
    [InlineData(MonkeyProfile.SignedIn, 2)]
    public void AMonkeyMeetsNoFault(MonkeyProfile profile, int seed)
    {
        var record = Monkey.Run(profile, seed, Minutes);

        Assert.True(record.IsSound, $"{record.Fault}\nreplay: {record.ReplayCommand}");
        Assert.Equal(Minutes, record.Minutes, 0.01);
        Assert.True(record.WaysOut > 0, "The monkey never went home");
        Assert.Contains(profile == MonkeyProfile.New ? nameof(StartScene) : nameof(MapScene), record.Screens);
    }
}
