namespace Zandrel.Game;

/// <summary>
/// Zandrel beside a level's window, clear of its frame and of the HUD's buttons. On a lying screen he stands where the
/// HUD keeps its own cat, under its goals and left of the frame; when the goals grow into that place, he stands on the
/// ground right of the frame if the boosts leave him room there, and otherwise stays away, as the HUD's cat does. A
/// window that leaves the HUD undimmed keeps him on its right, off the goals it tells. On an upright screen he stands
/// under its right end, or, for a window too tall to leave him room above the boosts there, where the HUD's own cat
/// stands, above its ribbon's right end. That one steps aside for him meanwhile.
/// </summary>
static class LevelWindowCat
{
    const float Gap = 16;

    /// <summary>Beside the frame he keeps further off, for what he holds up or thinks over his head.</summary>
    const float SideGap = 32;
    const float Height = 176;

    /// <summary>How far the ribbon reaches above the frame's top edge.</summary>
    const float RibbonRise = 40;

    public static CatFigure AddCatBeside(
        this KitWindow window,
        CatPose pose,
        float height = Height,
        bool uprightAbove = false,
        bool onLeft = true
    )
    {
        var cat = window.Body.AddCat(pose, height);
        var width = cat.Whole().Get<Widget>().Width;
        var x = window.Width / 2 - width / 2;
        var uprightY = uprightAbove
            ? window.Height / 2 + RibbonRise + Gap / 2 + height / 2
            : -(window.Height + height) / 2 - Gap;
        cat.FacesInward = true;
        var besideX = window.Width / 2 + SideGap + width / 2;
        if (!onLeft)
            return cat.At(landscape: (besideX, (height - window.Height) / 2), portrait: (x, uprightY));
        cat.Node.Add(
            new CatSeat
            {
                Cat = cat,
                Frame = window.Frame,
                Keep = [window.Ribbon],
                // A window too wide for either keeps him left of it, on the line of its bottom edge.
                Landscape = uprightAbove
                    ?
                    [
                        CatSeat.Place.HudCats,
                        CatSeat.Place.OnGround(besideX),
                        CatSeat.Place.At(-besideX, (height - window.Height) / 2),
                    ]
                    : [CatSeat.Place.HudCats, CatSeat.Place.OnGround(besideX)],
                Portrait = [uprightAbove ? CatSeat.Place.HudCats : CatSeat.Place.At(x, uprightY)],
            }
        );
        return cat;
    }
}
