namespace Zandrel.Game;

/// <summary>
/// Throws its node along a parabola to a point, seen from a tilted view, and says when it lands. The launch angle
/// grows with the apex setting <see cref="h"/>; a throw asked for in flight is ignored.
/// </summary>
public sealed class Ballistics : Component
{
    // The cosine and sine of the view's 27 degrees of tilt, fixed whatever `a` holds.
    const float TiltCos = 0.891f;
    const float TiltSin = 0.454f;

    public float h = 50;

    /// <summary>The view tilt in degrees, for information: the flight uses the fixed factors.</summary>
    public float a = 27;

    /// <summary>How fast the flight's own time runs, per second of game time.</summary>
    public float flyingAccel = 40;

    public float S;
    public float alpha;
    public float t;
    public float V0;
    public float x;
    public float y;
    public float z;
    public float curS;
    public float g = 9.81f;
    public float flyTime;
    public Vector2 R;
    public Vector3 startPos;
    public Vector3 curPos;
    public Vector3 destPos;

    public bool IsFlying { get; private set; }

    public Action? OnFlyEnded;
    public bool bLocalSpace;
    public Node? cachedTrandform;

    public void Throw(Vector3 destinationPos, bool bInLocalSpace, Action? OnFlyEndedCallback)
    {
        if (IsFlying)
            return;
        OnFlyEnded = OnFlyEndedCallback;
        IsFlying = true;
        bLocalSpace = bInLocalSpace;
        cachedTrandform = Node;

        startPos = bLocalSpace ? Node.Position : Node.WorldPosition;
        R = new(destinationPos.X - startPos.X, destinationPos.Y - startPos.Y);
        destPos = destinationPos;
        S = R.Length();
        (t, curS, curPos) = (0, 0, Vector3.Zero);

        alpha = MathF.Atan((8 * h + MathF.Sqrt(64 * h * h - 4 * (1 - S) * (S + 1))) / (2 * (S + 1)));
        V0 = MathF.Sqrt(S * g / MathF.Sin(2 * alpha));
        flyTime = 2 * V0 * MathF.Sin(alpha) / g;
        StartTask(Fly());
    }

    IEnumerator<Wait> Fly()
    {
        var direction = S > 0 ? Vector2.Normalize(R) : Vector2.Zero;
        var waited = false;
        while (curS < S)
        {
            t += flyingAccel * Time.Delta;
            curS = V0 * t * MathF.Cos(alpha);
            if (curS >= S)
                Place(destPos);
            else
            {
                (x, y) = (curS * direction.X, curS * direction.Y);
                z = V0 * t * MathF.Sin(alpha) - g * t * t / 2;
                curPos = new(x, TiltCos * y + TiltSin * z, 0);
                Place(startPos + curPos);
            }
            yield return Wait.EndOfFrame;
            waited = true;
        }
        // A throw of no length lands at the end of the frame it was thrown in.
        if (!waited)
            yield return Wait.EndOfFrame;

        IsFlying = false;
        Place(destPos);
        OnFlyEnded?.Invoke();
    }

    void Place(Vector3 position)
    {
        if (bLocalSpace)
            Node.Position = position;
        else
            Node.WorldPosition = position;
    }
}
