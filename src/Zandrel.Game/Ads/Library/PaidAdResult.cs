namespace Zandrel.Game;

/// <summary>A revenue report of one show.</summary>
/// <param name="Source">The place text that the show was asked for.</param>
/// <param name="Status">The show's status when the report came.</param>
public sealed record PaidAdResult(string? Source, EAdStatus Status, EAdType AdType, AdRevenueData AdRevenue)
{
    public static PaidAdResult Empty(EAdType adType) =>
        new(null, EAdStatus.NotAvailable, adType, new(0, 0, "", "", ""));
}
