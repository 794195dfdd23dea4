namespace Zandrel.Game;

// TODO: the banner that some screens show at their bottom edge.
public static class ShowBannerController
{
    public static void HideBanner() { }

    // TODO: the map's banner, which only the "fb_and" build shows.
    public static void TryShowBanner() { }
}
