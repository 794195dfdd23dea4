namespace Zandrel.Game;

// TODO: the smart-boost offer.
public sealed class SmartBoostPanelController : Component;
