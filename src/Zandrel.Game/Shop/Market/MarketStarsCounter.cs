namespace Zandrel.Game;

/// <summary>
/// The stars pill of the shop's top bar. Standing, the bar runs above the ribbon as the map's does, with lives, coins
/// and stars side by side; lying, the stars stand beside the lives, left of the ribbon. The stars cannot change in the
/// shop, so the count is read once.
/// </summary>
public sealed class MarketStarsCounter : Component
{
    public required Node pill;
    public required Label count;

    protected override void OnFirstFrame()
    {
        count.Text = UserData
            .instance.levelStatistics.GetTotalStarCount()
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
