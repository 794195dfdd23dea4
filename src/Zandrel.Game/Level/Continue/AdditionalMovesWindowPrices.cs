namespace Zandrel.Game;

// TODO: the prices of the continue offer.
public sealed class AdditionalMovesWindowPrices;
