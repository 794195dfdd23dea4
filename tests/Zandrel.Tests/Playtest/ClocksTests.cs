namespace Zandrel.Tests;

/// <summary>The short form of ./tool clocks: a few walks of the clock, three zones, the zone of the
/// process, the timed level and the comma.</summary>
public class ClocksTests
{
    const int Jumps = 10;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12)]
    public void AClockMovedBackAndForthKeepsEveryTimerInBoundsAndGivesNothing(int seed) =>
        AssertHeld(ClockCases.Walk(seed, Jumps));

    [Fact]
    public void TheDailyGiftIsPaidOnceADayInTheZonesAtEitherEndAndAtGreenwich() =>
        AssertHeld(ZoneRun.Visit([ZoneRun.WestmostHours, 0, ZoneRun.EastmostHours]));

    [Fact]
    public void AProcessTakesItsZoneFromTz() => AssertHeld(HostZone.RunInChildren());

    [Fact]
    public void AClockSetBackDuringALevelAgainstTheClockAddsNoSeconds() => AssertHeld(LevelRun.Play(seed: 1));

    [Fact]
    public void APlayerWhoseSystemWritesADecimalCommaLeavesTheSameFiles() => AssertHeld(CultureRun.Compare(seed: 1));

    static void AssertHeld(ClockOutcome outcome) =>
        Assert.True(
            outcome.Faults.Count == 0,
            string.Join("\n", [outcome.Summary, .. outcome.Faults, "", .. outcome.Lines])
        );
}
