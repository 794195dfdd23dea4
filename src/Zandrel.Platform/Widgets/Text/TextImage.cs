using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>The colours of a text, and the thickness of its outline and the depth of its drop in ems.</summary>
readonly record struct TextInk(Color Fill, Color? Outline, float OutlineWidth, float Drop);

/// <summary>
/// A text rendered at one scale. Stroking glyphs is far too slow to do in every frame, so labels draw these instead.
/// Equal texts share an image, and those unseen for longest are freed when the budget is spent.
/// </summary>
sealed class TextImage
{
    const int BudgetBytes = 12 << 20;
    const float MaxSidePixels = 4096;
    const float SofteningEms = 0.045f;
    const float BoldSofteningEms = 0.085f;

    /// <summary>Room for accents and tails that reach beyond their line or their advance.</summary>
    const float OverhangEms = 0.1f;

    static readonly Dictionary<(TextRequest, TextInk, float), TextImage> Cache = [];
    static int cachedBytes;

    readonly int bytes;
    SKImage? image;
    long lastShownFrame;

    /// <summary>How many have been rendered so far.</summary>
    public static int Rendered { get; private set; }

    TextImage(TextLayout layout, TextInk ink, float scale)
    {
        Rendered++;
        (Request, Ink, Scale) = (layout.Request, ink, scale);
        Margin = MathF.Ceiling(MarginEms(ink) * layout.FontSize * scale) + 1;
        var pixels = layout.Size * scale + new Vector2(2 * Margin + 1);
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Translate(Margin, Margin);
        surface.Canvas.Scale(scale);
        Print(surface.Canvas, layout, ink);
        (image, bytes) = (surface.Snapshot(), info.BytesSize);
    }

    public TextRequest Request { get; }

    public TextInk Ink { get; }

    /// <summary>Pixels to a unit.</summary>
    public float Scale { get; }

    public bool IsFreed => image is null;

    /// <summary>Whole pixels between the image's corner and the printed block's.</summary>
    float Margin { get; }

    /// <summary>The largest scale at which the text still fits a texture.</summary>
    public static float MaxScale(TextLayout layout) =>
        MaxSidePixels / (Math.Max(layout.Size.X, layout.Size.Y) + 2 * layout.FontSize);

    public static TextImage Of(TextLayout layout, TextInk ink, float scale)
    {
        var key = (layout.Request, ink, scale);
        if (Cache.TryGetValue(key, out var cached))
            return cached;
        if (cachedBytes > BudgetBytes)
            FreeOldest();

        var rendered = Cache[key] = new(layout, ink, scale);
        cachedBytes += rendered.bytes;
        return rendered;
    }

    public void Draw(Painter painter, Vector2 topLeft, float alpha)
    {
        lastShownFrame = Time.Frame;
        if (image is not null)
            painter.DrawPixels(image, topLeft + new Vector2(-Margin, Margin) / Scale, Scale, alpha);
    }

    static float MarginEms(TextInk ink) => OverhangEms + (ink.Outline is null ? 0 : ink.OutlineWidth + ink.Drop);

    static void FreeOldest()
    {
        foreach (var (key, old) in Cache.OrderBy(entry => entry.Value.lastShownFrame).ToList())
        {
            if (cachedBytes < BudgetBytes / 2 || old.lastShownFrame >= Time.Frame - 1)
                return;
            Cache.Remove(key);
            cachedBytes -= old.bytes;
            old.image?.Dispose();
            old.image = null;
        }
    }

    static void Print(SKCanvas canvas, TextLayout layout, TextInk ink)
    {
        var em = layout.FontSize;
        using var font = Typeface.At(em);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var placed = layout.PlacedGlyphs().ToList();
        if (ink.Outline is { } outline)
        {
            PrintRun(placed, outline, 2 * ink.OutlineWidth, ink.Drop);
            PrintRun(placed, outline, 2 * ink.OutlineWidth, 0);
        }
        foreach (var run in placed.GroupBy(each => (each.Glyph.Color, each.Glyph.IsBold)))
            PrintRun([.. run], run.Key.Color ?? ink.Fill, run.Key.IsBold ? BoldSofteningEms : SofteningEms, 0);

        void PrintRun(List<(Glyph Glyph, Vector2 Origin)> run, Color color, float strokeEms, float dropEms)
        {
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(
                [.. run.Select(each => each.Glyph.Id)],
                font,
                [.. run.Select(each => new SKPoint(each.Origin.X, each.Origin.Y))]
            );
            using var blob = builder.Build();
            if (blob is null)
                return;

            (paint.Color, paint.StrokeWidth) = (color.ToSkia(), strokeEms * em);
            foreach (var isStroke in (ReadOnlySpan<bool>)[false, true])
            {
                paint.IsStroke = isStroke;
                canvas.DrawText(blob, 0, dropEms * em, paint);
            }
        }
    }
}
