namespace Zandrel.Game;

/// <summary>Hooks for another build flavour's app events. This flavour reports none.</summary>
public static class FacebookEventManager
{
    public static void LogMoneySpent(int itemType, int itemId, float amount) { }

    public static void LogTutorialCompleted(bool isSuccess, int levelId) { }
}
