namespace Zandrel.Game;

// TODO: the ad manager.
public sealed partial class AdvertisementManager
{
    public static AdvertisementManager Instance { get; } = new();

    public void UpdateAds(string? json, bool syncNeeded) { }
}
