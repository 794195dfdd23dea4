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
