namespace Zandrel.Game;

/// <summary>The best stars earned on the level so far; a level never won keeps its empty sockets.</summary>
public sealed class StartLevelStarsController : Component
{
    public const string FullStar = "ico_star_full_70x70";
    public const string EmptyStar = "ico_star_70x70";

    public required StartLevelWindowController windowController;
    public required List<UiSprite> stars;

    public void LoadStars()
    {
        if (UserData.instance.levelStatistics.GetStatistics(windowController.levelLib.id) is not { } statistics)
            return;
        foreach (var star in stars.Take(statistics.bestStarCount))
            star.SpriteName = FullStar;
    }

    protected override void OnFirstFrame() => LoadStars();
}
