namespace Zandrel.Game;

// TODO: the mail to support.
public static class GameSupportHelper
{
    public static void OpenSupportWebView(string mailPrefix) { }
}
