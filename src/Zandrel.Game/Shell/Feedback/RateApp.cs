namespace Zandrel.Game;

/// <summary>Takes the player to the game's page in the store, to rate it there.</summary>
public sealed class RateApp
{
    static RateApp? instance;

    RateApp() => Init();

    public static RateApp Instance => instance ??= new();

    /// <summary>The store page needs nothing set up on a desktop; the call stays for the phone's sake.</summary>
    public static void Init() { }

    /// <param name="hintMsg">What the store page shows the player along with the game.</param>
    public void OpenMarket(string hintMsg) => App.OpenUrl($"{Main.playStoreLink}&hint={Uri.EscapeDataString(hintMsg)}");
}
