namespace Zandrel.Tests;

public class MethodsApartTests
{
    /// <summary>
    /// The test processes of <c>./check</c> each run one part: a name that fell outside every part would never run, and
    /// one part much larger than the others would be the last to end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachTestFallsInOnePartAndThePartsAreEven(int parts)
    {
        const int Names = 3000;

        var sizes = Enumerable
            .Range(0, Names)
            .Select(i => MethodsApart.PartOf($"Zandrel.Tests.SomeTests.ARow(number: {i})", parts))
            .CountBy(part => part)
            .ToDictionary();

        Assert.Equal(Enumerable.Range(1, parts), sizes.Keys.Order());
        Assert.All(sizes.Values, size => Assert.InRange(size, Names / parts * 0.9, Names / parts * 1.1));
    }

    /// <summary>
    /// A theory's rows are shared out in turn, whatever order they are listed in, and a collection's tests stay in one
    /// part: each process works out the parts from the same list.
    /// </summary>
    [Fact]
    public void ATheorysRowsTakeTurnsAndACollectionStaysTogether()
    {
        (string, string?)[] tests =
        [
            .. Enumerable.Range(0, 32).Select(i => ("Fuzz.Row", (string?)$"Fuzz.Row(number: {i})")),
            .. Enumerable.Range(0, 7).Select(_ => ("collection Clips", (string?)null)),
            ("Campaign.Play", "Campaign.Play"),
        ];

        var parts = MethodsApart.Parts(tests, 3);

        Assert.Equal([10, 11, 11], parts[..32].CountBy(part => part).Select(count => count.Value).Order());
        Assert.Single(parts[32..39].Distinct());
        Assert.Equal(MethodsApart.PartOf("Campaign.Play", 3), parts[39]);
        Assert.Equal(parts, MethodsApart.Parts([.. tests.Reverse()], 3).Reverse());
    }

    /// <summary>Each process works its part out for itself, so a name must hash alike in all of them.</summary>
    [Fact]
    public void ATestIsInTheSamePartInEveryProcess() =>
        Assert.Equal(
            [3, 2],
            new[]
            {
                "Zandrel.Tests.FuzzTests.AFullDiskLeavesTheLastSaveWhole",
                "Zandrel.Tests.CampaignTests.ANewPlayerWhoNeverPaysWinsEveryLevelAndFindsTheEndOfTheMap",
            }.Select(name => MethodsApart.PartOf(name, 3))
        );
}
