namespace Zandrel.Game;

/// <summary>What one ad earned.</summary>
/// <param name="ad_value">In millionths of the currency's unit.</param>
/// <param name="ad_micro_value">In whole units, despite its name.</param>
public sealed record AdRevenueData(
    long ad_value,
    float ad_micro_value,
    string ad_precision,
    string ad_currency,
    string ad_network
);
