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

    /// <summary>All three pop in, those that the score earned in gold and the rest as silver sockets.</summary>
    public void AnimateStarsForFadingPart()
    {
        var earned = windowController?.LevelData is { } level
            ? level.levelLib.GetCompleteStarsCount(level.score)
            : starsList.Count;
        foreach (var (index, star) in starsList.Index())
        {
            if (index < earned)
            {
                star.SetToGold();
                star.SetToSmall();
            }
            star.AnimateStarForFadingPart();
        }
    }
}
