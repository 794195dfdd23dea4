namespace Zandrel.Game;

/// <summary>
/// While the news about friends is on show, its own stars stand in the window's: those of the main part are not
/// drawn, so the stars show once, popping in again as the news comes.
/// </summary>
public sealed class LevelWinStarsHandOver : Component
{
    public required Node mainStars;

    protected override void OnEnable() => Draw(false);

    protected override void OnDisable() => Draw(true);

    void Draw(bool isDrawn)
    {
        foreach (var sprite in mainStars.FindAllBelow<UiSprite>(includeInactive: true))
            sprite.Enabled = isDrawn;
    }
}
