namespace Zandrel.Game;

/// <summary>The row of a level's three stars on the win window.</summary>
public sealed class LevelWinStarsContentController : Component
{
    public LevelWinWindowController? windowController;
    public required List<LevelWinStarController> starsList;

    /// <summary>Only the stars that the score earned fly in; the rest stay as sockets.</summary>
    public void AnimateStarsForMainPart(LevelData levelData)
    {
        var stars = levelData.levelLib.GetCompleteStarsCount(levelData.score);
        foreach (var star in starsList.Take(stars))
            star.AnimateStarForMainPart();
    }

    /// <summary>The news's stars pop in as the template lays them, whatever the win earned.</summary>
    public void AnimateStarsForFadingPart()
    {
        foreach (var star in starsList)
            star.AnimateStarForFadingPart();
    }
}
