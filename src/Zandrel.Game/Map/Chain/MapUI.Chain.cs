namespace Zandrel.Game;

// The windows that open one after another on entering the map, and the requests that other screens leave for them.
public sealed partial class MapUI
{
    // TODO: the chain of windows on entering the map; null once it has run.
    public static object? callChain;

    public static bool NeedShowZododudedar;
    public static bool NeedShowIntegrationReward;

    // TODO: the social goal's test of the won level.
    public static void CheckNeedShowZododudedar(int dotID) { }

    // TODO: the rate-app test of the won level.
    public static void CheckNeedShowRateApp(int dotID) { }

    // TODO: builds and starts the entry chain, or locks the map for its lesson; the HUD's first frame calls it.
    void StartEntryChainOrTutorialLock() { }

    // TODO: the map lesson's cat, 0.7 s after the level buttons are built.
    public void TryShowCatTutorial() { }

    // TODO: hides the lesson's cat and the dimmer while the screen turns.
    public void TryHideCatOnAWhile() { }
}
