namespace Zandrel.Platform;

/// <summary>Says what its node measures as in <see cref="Bounds"/>, whatever is drawn under it. It clips nothing.</summary>
public sealed class FixedBounds : Component
{
    public Rect Area { get; set; }
}
