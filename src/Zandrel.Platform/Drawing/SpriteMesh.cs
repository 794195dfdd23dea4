using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>
/// Many sprites that never move, drawn as one thing so that they cost one place in the scene. Drawn with the processor,
/// the mesh is drawn once into a picture of the canvas's own pixels and that picture is shown each frame, until the
/// pieces, the tint or the way the mesh lies on the canvas change (<see cref="Snapshot"/>).
/// </summary>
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

    readonly Snapshot snapshot = new();

    /// <summary>How many times the mesh has been drawn into its picture: once for each new placement on the canvas.</summary>
    public int SnapshotsTaken => snapshot.Taken;

    public IReadOnlyList<Piece> Pieces
    {
        get => pieces;
        set
        {
            pieces = [.. value];
            var covered = pieces.Select(piece => piece.Target.Transformed(piece.Placement));
            bounds = covered.DefaultIfEmpty().Aggregate((all, next) => all.Union(next));
            batches = Batch.Split(pieces);
            snapshot.Forget();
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
        if (!snapshot.Show(this, painter))
            DrawPieces(painter);
    }

    protected override void OnDestroy() => snapshot.Forget();

    void DrawPieces(Painter painter)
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

    /// <summary>
    /// The mesh as drawn on a canvas in main memory, in that canvas's pixels. The processor fills every piece again each
    /// frame it is drawn, and a board's field is hundreds of overlapping ones, while showing one picture laid exactly on
    /// the canvas's pixels is a copy. The picture keeps the position within a pixel that the mesh had when drawn, so it
    /// is shown again only where the mesh lies as it did, moved by whole pixels at most; when it lies otherwise, the
    /// picture is drawn anew, unless the placement changed the frame before too, as it does while the mesh is on the
    /// move, when the pieces are drawn as they are. A faded mesh is drawn piece by piece too, since pieces faded one by
    /// one over each other do not look the same as a picture of them faded as one.
    /// </summary>
    sealed class Snapshot
    {
        /// <summary>How far outside its bounds, in pixels, the smoothing of a piece's edge may reach.</summary>
        const int Margin = 2;

        /// <summary>Larger than this, as the mesh is when zoomed far in, it is drawn piece by piece.</summary>
        const long MostPixels = 4096L * 4096;

        /// <summary>How far apart, in pixels, two positions within a pixel may be and still be drawn the same.</summary>
        const float SamePlace = 1e-3f;

        /// <summary>The picture lies on whole pixels, so each of its pixels is taken as it is.</summary>
        static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

        SKImage? picture;
        SKMatrix pictureMatrix;
        SKPointI pictureCorner;
        SKColor pictureTint;
        SKMatrix lastMatrix;
        (Texture Texture, SKImage Pixels)[] drawnFrom = [];

        /// <summary>Whether the last frame found the picture out of place.</summary>
        bool wasMissed;

        public int Taken { get; private set; }

        public void Forget()
        {
            picture?.Dispose();
            picture = null;
            drawnFrom = [];
            wasMissed = false;
        }

        /// <summary>Shows the picture of the mesh, drawing it first if need be; false when it is to be drawn as it is.</summary>
        public bool Show(SpriteMesh mesh, Painter painter)
        {
            var canvas = painter.Canvas;
            var tint = painter.Faded(mesh.Color);
            if (canvas.Context is not null || tint != SKColors.White)
                return false;

            var matrix = canvas.TotalMatrix;
            if (picture is not null && tint == pictureTint && LiesAlike(matrix, pictureMatrix) && IsDrawnFromTheSame())
                wasMissed = false;
            else
            {
                var (settled, missedBefore) = (LiesAlike(matrix, lastMatrix), wasMissed);
                (lastMatrix, wasMissed) = (matrix, true);
                if ((missedBefore && !settled) || !Take(mesh, painter, matrix))
                    return false;
                pictureTint = tint;
            }
            lastMatrix = matrix;

            var shift = new SKPointI(
                (int)MathF.Round(matrix.TransX - pictureMatrix.TransX),
                (int)MathF.Round(matrix.TransY - pictureMatrix.TransY)
            );
            canvas.SetMatrix(SKMatrix.CreateTranslation(pictureCorner.X + shift.X, pictureCorner.Y + shift.Y));
            canvas.DrawImage(picture, 0, 0, Exact);
            canvas.SetMatrix(matrix);
            return true;
        }

        /// <summary>Draws the pieces into a new picture, at the canvas's pixels; false when some texture is not ready.</summary>
        bool Take(SpriteMesh mesh, Painter painter, SKMatrix matrix)
        {
            var canvas = painter.Canvas;
            if (mesh.pieces.Length == 0 || PicturesOf(mesh) is not { } pictures)
                return false;
            var covered = matrix.MapRect(Painter.ToSkia(mesh.bounds));
            var corner = new SKPointI((int)MathF.Floor(covered.Left) - Margin, (int)MathF.Floor(covered.Top) - Margin);
            var (width, height) = (
                (int)MathF.Ceiling(covered.Right) + Margin - corner.X,
                (int)MathF.Ceiling(covered.Bottom) + Margin - corner.Y
            );
            if (width <= 0 || height <= 0 || (long)width * height > MostPixels)
                return false;

            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            if (surface is null)
                return false;
            surface.Canvas.SetMatrix(matrix.PostConcat(SKMatrix.CreateTranslation(-corner.X, -corner.Y)));
            painter.Canvas = surface.Canvas;
            try
            {
                mesh.DrawPieces(painter);
            }
            finally
            {
                painter.Canvas = canvas;
            }
            picture?.Dispose();
            picture = surface.Snapshot();
            (pictureMatrix, pictureCorner, drawnFrom) = (matrix, corner, pictures);
            Taken++;
            return true;
        }

        /// <summary>The textures of the pieces and their pixels, each once; null when some are not decoded.</summary>
        static (Texture Texture, SKImage Pixels)[]? PicturesOf(SpriteMesh mesh)
        {
            List<(Texture, SKImage)> pictures = [];
            foreach (var piece in mesh.pieces)
            {
                var texture = piece.Sprite.Texture;
                if (pictures.Exists(each => each.Item1 == texture))
                    continue;
                if (texture.Image is not { } pixels)
                    return null;
                pictures.Add((texture, pixels));
            }
            return [.. pictures];
        }

        /// <summary>
        /// Whether the textures still hold the pixels that the picture was drawn from: one held at another size for
        /// another window has new pixels.
        /// </summary>
        bool IsDrawnFromTheSame()
        {
            foreach (var (texture, pixels) in drawnFrom)
            {
                if (!ReferenceEquals(texture.Image, pixels))
                    return false;
            }
            return true;
        }

        /// <summary>Whether a mesh drawn through both would cover the same pixels, moved by whole pixels at most.</summary>
        static bool LiesAlike(in SKMatrix one, in SKMatrix other) =>
            one.ScaleX == other.ScaleX
            && one.SkewX == other.SkewX
            && one.SkewY == other.SkewY
            && one.ScaleY == other.ScaleY
            && one.Persp0 == other.Persp0
            && one.Persp1 == other.Persp1
            && one.Persp2 == other.Persp2
            && IsWhole(one.TransX - other.TransX)
            && IsWhole(one.TransY - other.TransY);

        static bool IsWhole(float pixels) => MathF.Abs(pixels - MathF.Round(pixels)) < SamePlace;
    }
}
