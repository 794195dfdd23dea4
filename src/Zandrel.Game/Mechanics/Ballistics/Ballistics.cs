namespace Zandrel.Game;

/// <summary>Throws its node along an arc to a point, and says when it lands. A throw asked for in flight is ignored.</summary>
public sealed class Ballistics : Component
{
    public float flightSeconds = 0.45f;

    /// <summary>The top of the arc, above the higher end, for a throw of no length; longer throws rise higher.</summary>
    public float minRise = 50;
    public float riseByDistance = 0.35f;

    Vector2 from;
    Vector2 to;
    float rise;
    float flown;
    bool inLocalSpace;
    Action? onLanded;

    public bool IsFlying { get; private set; }

    public void Throw(Vector3 destinationPos, bool bInLocalSpace, Action? OnFlyEndedCallback)
    {
        if (IsFlying)
            return;
        inLocalSpace = bInLocalSpace;
        from = inLocalSpace ? Node.Position.AsVector2() : Node.WorldPosition.AsVector2();
        to = destinationPos.AsVector2();
        rise = minRise + riseByDistance * Vector2.Distance(from, to);
        (flown, onLanded, IsFlying) = (0, OnFlyEndedCallback, true);
    }

    protected override void OnFrame()
    {
        if (!IsFlying)
            return;
        flown = Math.Min(flown + Time.Delta, flightSeconds);
        var progress = flown / flightSeconds;
        var point = Vector2.Lerp(from, to, progress) + new Vector2(0, rise * 4 * progress * (1 - progress));
        if (inLocalSpace)
            Node.XY = point;
        else
            Node.WorldPosition = new(point, Node.WorldPosition.Z);

        if (progress < 1)
            return;
        IsFlying = false;
        onLanded?.Invoke();
    }
}
