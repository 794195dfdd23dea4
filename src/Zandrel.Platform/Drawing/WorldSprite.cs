namespace Zandrel.Platform;

/// <summary>Shows a sprite at its own size, with its pivot on the node.</summary>
public sealed class WorldSprite : Drawable
{
    public Sprite? Sprite { get; set; }

    /// <summary>Overrides the sprite's own pivot.</summary>
    public Vector2? Pivot { get; set; }

    /// <summary>Stretches the picture alone, where the node's scale would also stretch its children.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public override Rect LocalBounds =>
        Sprite is null ? default : Rect.Pivoted(Sprite.Size * Scale, Pivot ?? Sprite.Pivot);

    internal override void AddUndecoded(List<Texture> undecoded) => Sprite?.Texture.AddIfUndecoded(undecoded);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawSprite(Sprite, LocalBounds, Color);
    }
}
