namespace Zandrel.Game;

/// <summary>Shows one of the game's own pages. On a desktop that is the system browser's job.</summary>
public sealed class WebView
{
    public static WebView Instance { get; } = new();

    public void OpenUrl(string url) => App.OpenUrl(url);
}
