namespace Zandrel.Platform;

/// <summary>Tweens the node's turn, in degrees counter-clockwise. It takes no short cuts: 0 to 720 is two turns.</summary>
public sealed class TweenRotation : Tween<float>
{
    public override float Value
    {
        get => Node.Rotation;
        set => Node.Rotation = value;
    }

    protected override float Between(float from, float to, float progress) => float.Lerp(from, to, progress);
}
