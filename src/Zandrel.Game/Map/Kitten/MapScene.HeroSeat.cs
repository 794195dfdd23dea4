namespace Zandrel.Game;

// Where the hero stands on his level's cushion: on its back rim, unless he would hide the next level's face there.
public sealed partial class MapScene
{
    /// <summary>The seat on the back rim of the cushion, where he leaps from and lands.</summary>
    static readonly Vector2 BackSeat = new(0, PillowTemplates.HeroRise);

    /// <summary>
    /// Where the path climbs steeply, the next level's cushion lies just above the back rim: then he stands on the
    /// cushion's side instead, the one turned away from the next level, a little lower.
    /// </summary>
    const float SideSeatX = 76;

    const float SideSeatRise = 16;

    /// <summary>The air around the cat in the frames of his clip, which may lie over anything.</summary>
    const float FigureAir = 12;

    /// <summary>The rim of a cushion, round its face, which he may stand in front of.</summary>
    const float CushionRim = 16;

    /// <summary>How fast he steps between his seats, as a share of the way per second.</summary>
    const float SeatStepRate = 10;

    /// <summary>The place of the hero's marker at the last frame, and the seat chosen for the place he rests on.</summary>
    Vector3 heroLastPlace;

    (Vector3 Place, Vector2 Seat)? heroSeat;

    /// <summary>
    /// While he leaps he keeps to the back seat; once he has stood still a frame he takes the seat of the level he stands
    /// on, which is worked out once for that place.
    /// </summary>
    void SeatHero()
    {
        var place = currentLevelLabel.Position;
        var resting = place == heroLastPlace;
        heroLastPlace = place;
        var target = BackSeat;
        if (resting)
        {
            if (heroSeat is not { } seat || seat.Place != place)
                heroSeat = seat = (place, HeroSeatAt(place));
            target = seat.Seat;
        }
        var figure = HeroFigure;
        if (figure.XY == target)
            return;
        var step = Math.Min(1, Time.Delta * SeatStepRate);
        figure.XY = Vector2.Distance(figure.XY, target) < 0.5f ? target : Vector2.Lerp(figure.XY, target, step);
    }

    /// <summary>The seat on the button at this place of the hero's marker: the back one when he stands on none.</summary>
    Vector2 HeroSeatAt(Vector3 place)
    {
        var here = simplePillows.Find(pillow =>
            Vector2.Distance(pillow.Node.Position.AsVector2(), place.AsVector2()) < 1
        );
        if (here is null)
            return BackSeat;
        var next = simplePillows.Find(pillow => pillow.level.dotID == here.level.dotID + 1);
        return next is null ? BackSeat : ChooseHeroSeat(Bounds.Of(HeroFigure), FaceOf(next, here));
    }

    /// <summary>A button's face, in the space of another button's place.</summary>
    static Rect FaceOf(Pillow pillow, Pillow from) =>
        Bounds
            .Of(pillow.pillowSpriteRenderer.Node, pillow.Node)
            .Moved(pillow.Node.Position.AsVector2() - from.Node.Position.AsVector2());

    /// <summary>Whether the hero, seated so, hides a cushion's face within its rim.</summary>
    public static bool HidesFace(Rect figure, Vector2 seat, Rect face) =>
        figure.Grown(-FigureAir).Moved(seat).Overlaps(face.Grown(-CushionRim));

    /// <summary>
    /// The first seat from which the hero, whose clip's frames cover <paramref name="figure"/> from his feet, leaves the
    /// next level's face within its rim in sight: the back rim, then the side away from it, then the other side; the
    /// back rim when none does.
    /// </summary>
    public static Vector2 ChooseHeroSeat(Rect figure, Rect nextFace)
    {
        var away = nextFace.Center.X > 0 ? -1 : 1;
        foreach (
            var seat in (ReadOnlySpan<Vector2>)
                [BackSeat, new(away * SideSeatX, SideSeatRise), new(-away * SideSeatX, SideSeatRise)]
        )
        {
            if (!HidesFace(figure, seat, nextFace))
                return seat;
        }
        return BackSeat;
    }
}
