namespace Zandrel.Platform;

/// <summary>
/// The player's account with the system's game services. Every callback comes exactly once, on a later frame.
/// </summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    ISavedGames SavedGames { get; }

    void SignIn(Action<bool> done);

    /// <summary>The leaderboard keeps the player's best score.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool>? done = null);

    /// <summary>An achievement is unlocked at 100 percent, and its progress never goes back.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool>? done = null);

    void ShowLeaderboards();

    void ShowAchievements();
}
