namespace Zandrel.Platform;

/// <summary>Eases its node to a local position, quickly at first. It is enabled while it moves.</summary>
public sealed class SpringMover : Component
{
    public const float DefaultStrength = 12;

    const float ArrivalDistance = 0.25f;

    public SpringMover() => Enabled = false;

    public Vector2 Target { get; private set; }

    /// <summary>How quickly the way left dwindles, per second.</summary>
    public float Strength { get; private set; }

    public void Begin(Vector2 target, float strength = DefaultStrength) =>
        (Target, Strength, Enabled) = (target, strength, true);

    protected internal override void OnFrame()
    {
        Node.XY = Vector2.Lerp(Target, Node.XY, MathF.Exp(-Strength * Time.FrameSeconds));
        if (Vector2.Distance(Node.XY, Target) < ArrivalDistance)
            (Node.XY, Enabled) = (Target, false);
    }
}
