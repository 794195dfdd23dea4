namespace Zandrel.Game;

/// <summary>
/// Zandrel beside a level's window, clear of its frame: right of it on a lying screen, his paws on the line of its
/// bottom edge, and under its right end on an upright one. The level's own cat steps aside for him meanwhile.
/// </summary>
static class LevelWindowCat
{
    const float Gap = 16;
    const float Height = 176;

    public static CatFigure AddCatBeside(this KitWindow window, CatPose pose, float height = Height)
    {
        var cat = window.Body.AddCat(pose, height);
        var width = cat.Whole().Get<Widget>().Width;
        cat.FacesLeft = true;
        return cat.At(
            landscape: (window.Width / 2 + Gap + width / 2, (height - window.Height) / 2),
            portrait: (window.Width / 2 - width / 2, -(window.Height + height) / 2 - Gap)
        );
    }
}
