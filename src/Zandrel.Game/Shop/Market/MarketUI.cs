namespace Zandrel.Game;

// TODO: the market screen.
public sealed class MarketUI : ScrollableUI
{
    /// <summary>Something was bought that has not been saved to the cloud yet.</summary>
    public bool wasBought;

    protected override IEnumerator<Wait> ChangeOrientationCoroutine()
    {
        yield break;
    }
}
