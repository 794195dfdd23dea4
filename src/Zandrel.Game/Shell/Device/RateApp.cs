namespace Zandrel.Game;

/// <summary>Opens the game's page in the app store, where the player can rate it.</summary>
public sealed class RateApp
{
    public static RateApp Instance { get; } = new();

    /// <summary>The hint is shown on the page, to tell the player what to do there.</summary>
    public void OpenMarket(string hintMsg) => App.OpenUrl($"{Main.playStoreLink}&hint={Uri.EscapeDataString(hintMsg)}");
}
