namespace Zandrel.Tests;

public class KillsTests
{
    const int Kills = 5;

    /// <summary>The short form of ./tool kills: the real game in a process of its own, killed while it saves and buys.</summary>
    [Fact]
    public void KillsWhileSavingAndBuyingLoseNeitherTheWinNorAPayment()
    {
        var report = KillsCommand.Kill(Kills, seed: 1, TextWriter.Null);
        Assert.Empty(report.Faults);
        Assert.Equal(Kills, report.Kills);
    }

    /// <summary>New players who pay before any win, killed as they do: each start still finds what was paid, once.</summary>
    [Fact]
    public void KillsOfNewPlayersWhoPayLoseNoPayment()
    {
        var report = KillsCommand.Kill(Kills, seed: 1, TextWriter.Null, fromNew: true);
        Assert.Empty(report.Faults);
        Assert.Equal(Kills, report.Kills);
        Assert.True(report.Purchases > 0 && report.NewPlayers > 0);
    }

    /// <summary>From new, a start weighed against a new player's first, with the welcome coins and nothing paid.</summary>
    [Theory]
    [InlineData(0, 400, 1, 1, 1, true)] // the first pack, which kept the profile
    [InlineData(0, 300, 0, 0, 1, false)] // paid, and lost with the profile
    [InlineData(0, 700, 1, 1, 1, false)] // the welcome given again beside the kept profile
    [InlineData(1, 400, 1, 1, 1, false)] // a level won: the player is not new any more
    public void FromNewTheReportFindsAPaymentLostWithTheProfile(
        int won,
        int coins,
        int paymentsCount,
        int paymentsAmount,
        int paidSum,
        bool isSound
    )
    {
        var report = new KillReport { FromNew = true };
        report.BeginNewPlayer(new(0, 300, 0, 0, 0, 0, "", "Unknown"));
        report.Check(new(won, coins, paymentsCount, paymentsAmount, paidSum, 0, "", "Unknown"), "a start");
        Assert.Equal(isSound, report.Faults.Count == 0);
    }

    /// <summary>A start after three levels won with 300 coins, against what a later start found.</summary>
    [Theory]
    [InlineData(3, 400, 1, 1, 1, 0, "", "Unknown", true)] // a small pack, paid and granted
    [InlineData(3, 670, 2, 3, 3, 0, "", "Unknown", true)] // one of each
    [InlineData(3, 300, 0, 0, 0, 0, "bowpack1", "Pending", true)] // begun and killed before the payment
    [InlineData(0, 300, 0, 0, 0, 0, "", "Unknown", false)] // a new player: the profile was lost
    [InlineData(3, 500, 2, 2, 1, 0, "", "Unknown", false)] // granted twice
    [InlineData(3, 300, 0, 0, 1, 0, "", "Unknown", false)] // paid and never granted
    [InlineData(3, 300, 0, 0, 1, 1, "bowpack1", "Success", false)] // still owed after the start
    [InlineData(3, 400, 0, 0, 1, 0, "", "Unknown", false)] // granted, but not counted as paid
    public void TheReportFindsALostProfileAndAPaymentLostOrGrantedTwice(
        int won,
        int coins,
        int paymentsCount,
        int paymentsAmount,
        int paidSum,
        int unfinished,
        string pending,
        string pendingState,
        bool isSound
    )
    {
        var report = new KillReport { Baseline = new(3, 300, 0, 0, 0, 0, "", "Unknown") };
        report.Check(
            new(won, coins, paymentsCount, paymentsAmount, paidSum, unfinished, pending, pendingState),
            "a start"
        );
        Assert.Equal(isSound, report.Faults.Count == 0);
    }
}
