namespace Zandrel.Game;

/// <summary>Where the player goes from a level's result window when it does not lead on to another level.</summary>
static class LevelResultRoutes
{
    /// <summary>
    /// A level played away from the head of the path brings the map back where the player left it; the path's own
    /// level lets the map find the newest level by itself.
    /// </summary>
    public static void ShowMapAfter(LevelLibItem level)
    {
        var user = UserData.instance;
        var statistics = user.levelStatistics;
        var isOffThePath =
            level.isBonusType
            || (level.isUsualType && level.id != statistics.currentLevel && level.id != statistics.lastPassedLevel);
        if (isOffThePath)
            GlobalSceneManager.instance.ShowMap(level.id, user.lastCamPosition);
        else
            GlobalSceneManager.instance.ShowMap();
    }

    /// <summary>The best score on record for a level, or 0 before its first win.</summary>
    public static int BestScore(LevelLibItem level) =>
        UserData.instance.levelStatistics.GetStatistics(level.id)?.bestScore ?? 0;
}
