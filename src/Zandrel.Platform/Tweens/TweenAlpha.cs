namespace Zandrel.Platform;

/// <summary>Fades the node's panel, or else its drawable. A node with neither gets a panel, and fades as a whole.</summary>
public sealed class TweenAlpha : Tween<float>
{
    public TweenAlpha() => From = To = 1;

    public override float Value
    {
        get => Node.Find<Panel>()?.Alpha ?? Node.Find<Drawable>()?.Alpha ?? 1;
        set
        {
            if (Node.Find<Panel>() is null && Node.Find<Drawable>() is { } drawable)
                drawable.Alpha = value;
            else
                Node.GetOrAdd<Panel>().Alpha = value;
        }
    }

    protected override float Between(float from, float to, float progress) => float.Lerp(from, to, progress);
}
