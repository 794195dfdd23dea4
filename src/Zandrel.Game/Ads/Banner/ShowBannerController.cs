namespace Zandrel.Game;

// TODO: the banner that some screens show at their bottom edge.
public static class ShowBannerController
{
    public static void HideBanner() { }
}
