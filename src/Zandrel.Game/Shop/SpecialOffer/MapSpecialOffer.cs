namespace Zandrel.Game;

// TODO: the map's button of the timed special offer.
public sealed class MapSpecialOffer : Component
{
    /// <summary>The button on the map on show; null while there is none.</summary>
    public static MapSpecialOffer? instance;

    /// <summary>Opens the offer's window as if the button were pressed; false when it could not.</summary>
    public bool OpenOfferWithoutClick(Action? onClose) => false;
}
