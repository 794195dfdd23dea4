namespace Zandrel.Game;

/// <summary>
/// Numbers that would stand on one another rise in turn: one that lands where another is still growing waits until
/// the earlier has risen and begun to fade, so that a blow's numbers read one after the other rather than as a heap.
/// </summary>
public sealed class ScorePopupStagger
{
    /// <summary>From one number's start to the next's on the same spot: the earlier has then begun to fade.</summary>
    public const float Turn = 0.45f;

    /// <summary>However many land on one spot, none waits longer than this many turns.</summary>
    const int MostTurns = 3;

    /// <summary>How long a number lasts, from its start.</summary>
    const float Life = 0.7f;

    /// <summary>A digit's room, before its popup's size and its pop beyond it.</summary>
    const float DigitRoom = 18;

    const float PopBeyond = 1.25f;

    readonly List<(Vector2 At, Vector2 Half, double Starts)> rising = [];

    /// <summary>The seconds that a number of that many digits and that size, placed at a spot now, waits to start.</summary>
    public float WaitFor(Vector2 at, int digits, float size, double now)
    {
        // A new game's clock starts over: what it left is gone.
        for (var i = rising.Count - 1; i >= 0; i--)
            if (rising[i].Starts + Life < now || rising[i].Starts > now + MostTurns * Turn)
                rising.RemoveAt(i);
        var half = new Vector2(digits, 1) * (DigitRoom * size * PopBeyond / 2);
        var starts = now;
        foreach (var popup in rising)
            if (Covers(popup, at, half))
                starts = Math.Max(starts, popup.Starts + Turn);
        starts = Math.Min(starts, now + MostTurns * Turn);
        rising.Add((at, half, starts));
        return (float)(starts - now);
    }

    static bool Covers((Vector2 At, Vector2 Half, double Starts) popup, Vector2 at, Vector2 half)
    {
        var apart = Vector2.Abs(popup.At - at);
        var room = popup.Half + half;
        return apart.X < room.X && apart.Y < room.Y;
    }
}
