namespace Zandrel.Platform;

/// <summary>Many sprites that never move, drawn as one thing so that they cost one place in the scene.</summary>
public sealed class SpriteMesh : Drawable
{
    /// <summary>A sprite on a rectangle, and the transform from the rectangle's space to the mesh's.</summary>
    public readonly record struct Piece(Sprite Sprite, Rect Target, Color Tint, Matrix3x2 Placement);

    Piece[] pieces = [];
    Rect bounds;

    public IReadOnlyList<Piece> Pieces
    {
        get => pieces;
        set
        {
            pieces = [.. value];
            var covered = pieces.Select(piece => piece.Target.Transformed(piece.Placement));
            bounds = covered.DefaultIfEmpty().Aggregate((all, next) => all.Union(next));
        }
    }

    public override Rect LocalBounds => bounds;

    protected internal override void Draw(Painter painter)
    {
        var outer = painter.Canvas.TotalMatrix;
        foreach (var (sprite, target, tint, at) in pieces)
        {
            painter.Canvas.SetMatrix(outer.PreConcat(new(at.M11, -at.M21, at.M31, -at.M12, at.M22, -at.M32, 0, 0, 1)));
            painter.DrawSprite(sprite, target, tint * Color);
        }
    }
}
