namespace Zandrel.Platform;

/// <summary>
/// A component that can be seen. Drawables are layered by panel depth, then <see cref="SortingLayer"/>, then
/// <see cref="Order"/>, then z, and last by their order in the tree, which is usually all that is needed.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>The tint; white leaves a picture as it is.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public int SortingLayer { get; set; }

    /// <summary>The sorting order of a world sprite, or the depth of a widget in its panel. Higher is in front.</summary>
    public int Order { get; set; }

    /// <summary>What the drawable covers, in its node's space.</summary>
    public abstract Rect LocalBounds { get; }

    public Rect WorldBounds => LocalBounds.Transformed(Node.WorldMatrix);

    /// <summary>Adds the textures that drawing it would decode first; it draws none, or none that it names.</summary>
    internal virtual void AddUndecoded(List<Texture> undecoded) { }

    /// <summary>Draws in the node's space. The painter already carries the opacity of the panels above.</summary>
    protected internal abstract void Draw(Painter painter);
}
