using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>Many sprites that never move, drawn as one thing so that they cost one place in the scene.</summary>
public sealed class SpriteMesh : Drawable
{
    /// <summary>A sprite on a rectangle, and the transform from the rectangle's space to the mesh's.</summary>
    public readonly record struct Piece(Sprite Sprite, Rect Target, Color Tint, Matrix3x2 Placement);

    /// <summary>How far a piece's transform may be from turning and scaling alike on both axes, and still be batched.</summary>
    const float SimilarityTolerance = 1e-4f;

    Piece[] pieces = [];
    Rect bounds;

    /// <summary>Runs of pieces on one texture, each drawn in one call; null when some piece cannot be batched.</summary>
    Batch[]? batches;

    public IReadOnlyList<Piece> Pieces
    {
        get => pieces;
        set
        {
            pieces = [.. value];
            var covered = pieces.Select(piece => piece.Target.Transformed(piece.Placement));
            bounds = covered.DefaultIfEmpty().Aggregate((all, next) => all.Union(next));
            batches = Batch.Split(pieces);
        }
    }

    public override Rect LocalBounds => bounds;

    internal override void AddUndecoded(List<Texture> undecoded)
    {
        // Loops, not lambdas: this runs every frame, and a closure would be garbage each time.
        if (batches is null)
        {
            foreach (var piece in pieces)
                piece.Sprite.Texture.AddIfUndecoded(undecoded);
        }
        else
        {
            foreach (var batch in batches)
                batch.Texture.AddIfUndecoded(undecoded);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (batches is null)
        {
            DrawEachPiece(painter);
            return;
        }
        foreach (var batch in batches)
            batch.Draw(painter, Color);
    }

    /// <summary>The way for pieces that are mirrored or stretched unevenly, which a batch cannot place.</summary>
    void DrawEachPiece(Painter painter)
    {
        var outer = painter.Canvas.TotalMatrix;
        foreach (var (sprite, target, tint, at) in pieces)
        {
            painter.Canvas.SetMatrix(outer.PreConcat(ToSkia(at)));
            painter.DrawSprite(sprite, target, tint * Color);
        }
        painter.Canvas.SetMatrix(outer);
    }

    /// <summary>A placement in the canvas's space, where y points down.</summary>
    static SKMatrix ToSkia(in Matrix3x2 at) => new(at.M11, -at.M21, at.M31, -at.M12, at.M22, -at.M32, 0, 0, 1);

    /// <summary>
    /// Pieces in a row that share a texture. Drawing them in one call, rather than one by one, lets the graphics card
    /// take them all at once, even where their tints differ from piece to piece.
    /// </summary>
    sealed class Batch(Texture texture, SKRect[] sources, SKRotationScaleMatrix[] placements, Color[] tints)
    {
        readonly SKColor[] colors = new SKColor[tints.Length];

        public Texture Texture => texture;
        Color? coloredBy;

        /// <summary>Null when a piece is placed in a way that a batch cannot express.</summary>
        public static Batch[]? Split(Piece[] pieces)
        {
            List<Batch> batches = [];
            for (var start = 0; start < pieces.Length; )
            {
                var end = start;
                while (end < pieces.Length && pieces[end].Sprite.Texture == pieces[start].Sprite.Texture)
                    end++;
                if (Of(pieces.AsSpan(start, end - start)) is not { } batch)
                    return null;
                batches.Add(batch);
                start = end;
            }
            return [.. batches];
        }

        public void Draw(Painter painter, Color meshColor)
        {
            if (coloredBy != meshColor)
            {
                for (var i = 0; i < tints.Length; i++)
                    colors[i] = (tints[i] * meshColor).ToSkia();
                coloredBy = meshColor;
            }
            painter.DrawBatch(texture, sources, placements, colors);
        }

        static Batch? Of(ReadOnlySpan<Piece> run)
        {
            var sources = new SKRect[run.Length];
            var placements = new SKRotationScaleMatrix[run.Length];
            var tints = new Color[run.Length];
            for (var i = 0; i < run.Length; i++)
            {
                var (sprite, target, tint, at) = run[i];
                var (x, y, width, height) = sprite.Region;
                sources[i] = new(x, y, x + width, y + height);
                tints[i] = tint;
                if (Placing(ToSkia(at), Painter.ToSkia(target), sources[i]) is not { } placement)
                    return null;
                placements[i] = placement;
            }
            return new(run[0].Sprite.Texture, sources, placements, tints);
        }

        /// <summary>
        /// What takes the source's pixels onto the target and then through the placement, as a turn, an even scale
        /// and a shift; null when the two together mirror or stretch one axis more than the other.
        /// </summary>
        static SKRotationScaleMatrix? Placing(SKMatrix placement, SKRect target, SKRect source)
        {
            var (stretchX, stretchY) = (target.Width / source.Width, target.Height / source.Height);
            var (cos, sin) = (placement.ScaleX * stretchX, placement.SkewY * stretchX);
            var (minusSin, alsoCos) = (placement.SkewX * stretchY, placement.ScaleY * stretchY);
            var scale = MathF.Max(1, MathF.Abs(cos) + MathF.Abs(sin));
            if (
                MathF.Abs(cos - alsoCos) > SimilarityTolerance * scale
                || MathF.Abs(sin + minusSin) > SimilarityTolerance * scale
            )
                return null;
            var corner = placement.MapPoint(target.Left, target.Top);
            return new(cos, sin, corner.X, corner.Y);
        }
    }
}
