namespace Zandrel.Game;

// TODO: the prices of the continue offer.
public sealed class AdditionalMovesWindowPrices
{
    // TODO: every price back to its market item's base price.
    public void ResetAllPrices() { }
}
