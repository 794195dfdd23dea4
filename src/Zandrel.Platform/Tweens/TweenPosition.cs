namespace Zandrel.Platform;

/// <summary>Tweens the node's local position.</summary>
public sealed class TweenPosition : Tween<Vector3>
{
    /// <summary>Where the node rests, for owners that slide it away and back.</summary>
    public Vector3 StartPosition { get; set; }

    public override Vector3 Value
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    protected override Vector3 Between(Vector3 from, Vector3 to, float progress) => from + (to - from) * progress;
}
