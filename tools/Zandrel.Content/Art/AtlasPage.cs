/*
 * Packs sprite images onto pages and paints each page as a PNG. Pack offers the sprites to the
 * pages in turn through TryAdd, which records a corner and moves the free spot along. Width and
 * Height grow with each added sprite, so ToPng and Regions give the finished page only once
 * packing is over.
 */
using SkiaSharp;

namespace Zandrel.Content;

/// <summary>One texture of an atlas, filled shelf by shelf.</summary>
sealed class AtlasPage
{
    const int Side = 2048;

    /// <summary>Each sprite's outermost pixels are repeated this far, so that smoothing never takes in a neighbour.</summary>
    const int Margin = 2;

    readonly List<(Drawing Drawing, SKImage Image, SKPointI Corner)> sprites = [];
    SKPointI next;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public IEnumerable<(Drawing Drawing, SKRectI Region)> Regions =>
        sprites.Select(sprite => (sprite.Drawing, SKRectI.Create(sprite.Corner, sprite.Image.Info.Size)));

    public static List<AtlasPage> Pack(IEnumerable<(Drawing Drawing, SKImage Image)> sprites)
    {
        List<AtlasPage> pages = [];
        // With the tallest first, the sprite that opens a shelf sets its height, and no later one
        // on it can reach into the shelf below.
        foreach (var (drawing, image) in sprites.OrderByDescending(sprite => sprite.Image.Height))
        {
            if (pages.Exists(page => page.TryAdd(drawing, image)))
                continue;
            pages.Add(new());
            pages[^1].TryAdd(drawing, image);
        }
        return pages;
    }

    public byte[] ToPng()
    {
        using var surface = Images.Surface(Width, Height);
        foreach (var (_, image, corner) in sprites)
        {
            var placing = SKMatrix.CreateTranslation(corner.X, corner.Y);
            // Clamping repeats the edge pixels outside the image, which is what fills the margin
            // of the inflated rectangle.
            using var repeatedEdges = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, placing);
            using var paint = new SKPaint { Shader = repeatedEdges };
            surface.Canvas.DrawRect(SKRect.Inflate(SKRect.Create(corner, image.Info.Size), Margin, Margin), paint);
        }
        return surface.ToPng();
    }

    // An empty page takes a sprite of any size.
    bool TryAdd(Drawing drawing, SKImage image)
    {
        // A 100x50 sprite takes 104x54; on an empty page its corner is (2, 2) and next becomes
        // (104, 0).
        var (width, height) = (image.Width + 2 * Margin, image.Height + 2 * Margin);
        var spot = next.X + width <= Side ? next : new(0, Height);
        if (sprites.Count > 0 && spot.Y + height > Side)
            return false;

        sprites.Add((drawing, image, spot + new SKSizeI(Margin, Margin)));
        next = spot + new SKSizeI(width, 0);
        (Width, Height) = (Math.Max(Width, next.X), Math.Max(Height, spot.Y + height));
        return true;
    }
}
