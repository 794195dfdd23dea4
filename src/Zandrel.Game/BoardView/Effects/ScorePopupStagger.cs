namespace Zandrel.Game;

/// <summary>
/// Numbers that would stand on one another rise in turn: one that lands where another is still growing waits until
/// the earlier has risen and begun to fade, so that a blow's numbers read one after the other rather than as a heap.
/// </summary>
public sealed class ScorePopupStagger
{
    /// <summary>From one number's start to the next's on the same spot: the earlier has then begun to fade.</summary>
    public const float Turn = ScorePopupTemplate.Seconds * ScorePopupTemplate.FadeStarts;

    /// <summary>However many land on one spot, none waits longer than this many turns.</summary>
    const int MostTurns = 3;

    /// <summary>How long a number lasts, from its start.</summary>
    const float Life = ScorePopupTemplate.Seconds;

    /// <summary>A digit's room, before its popup's size and its pop beyond it.</summary>
    const float DigitRoom = 18;

    const float PopBeyond = 1.25f;

    /// <summary>
    /// A blow's numbers, smaller than a match's, ripple out from where its first one landed, this many seconds a cell
    /// further off, up to the most: the dozens that a combo strikes at once spread as one wave rather than blink up
    /// everywhere at once. Numbers that come more than a gap after the last one start a wave of their own.
    /// </summary>
    const float RipplePerCell = 0.035f;

    const float MostRipple = 0.21f;
    const float WaveGap = 0.1f;
    const float CellRoom = 70;

    readonly List<(Vector2 At, Vector2 Half, double Starts)> rising = [];
    (Vector2 At, double Last) wave = (Vector2.Zero, double.MinValue);

    /// <summary>The seconds that a number of that many digits and that size, placed at a spot now, waits to start.</summary>
    public float WaitFor(Vector2 at, int digits, float size, double now)
    {
        // A new game's clock starts over: what it left is gone.
        for (var i = rising.Count - 1; i >= 0; i--)
            if (rising[i].Starts + Life < now || rising[i].Starts > now + MostTurns * Turn)
                rising.RemoveAt(i);
        var half = new Vector2(digits, 1) * (DigitRoom * size * PopBeyond / 2);
        var starts = now + Ripple(at, size, now);
        // Every number lives as long as the popup's own tween lasts, a strike's as a match's: the next on its spot
        // waits until the one before has begun to fade.
        foreach (var popup in rising)
            if (Covers(popup, at, half))
                starts = Math.Max(starts, popup.Starts + Turn);
        starts = Math.Min(starts, now + MostTurns * Turn);
        rising.Add((at, half, starts));
        return (float)(starts - now);
    }

    float Ripple(Vector2 at, float size, double now)
    {
        if (size >= ScorePopup.FullSize)
            return 0;
        if (now - wave.Last > WaveGap || now < wave.Last)
            wave.At = at;
        wave.Last = now;
        return Math.Min(Vector2.Distance(at, wave.At) / CellRoom * RipplePerCell, MostRipple);
    }

    static bool Covers((Vector2 At, Vector2 Half, double Starts) popup, Vector2 at, Vector2 half)
    {
        var apart = Vector2.Abs(popup.At - at);
        var room = popup.Half + half;
        return apart.X < room.X && apart.Y < room.Y;
    }
}
