using SkiaSharp;

namespace Zandrel.Playtest;

/// <summary>
/// The least that a frame of a full board could cost: a backdrop and three layers of 9x9 sprites, drawn straight
/// through Skia with no game behind them. Like the game's pictures, its two pictures move to the graphics card on
/// first use and leave main memory.
/// </summary>
public sealed class BareLoop : IDisposable
{
    public const int SpriteCount = Layers * BoardSide * BoardSide;
    public const int CellSize = 72;

    /// <summary>The art is stored at twice the size at which this window shows it.</summary>
    public const int ArtScale = 2;

    const int Layers = 3;
    const int BoardSide = 9;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    SKImage backdrop = Backdrop();
    SKImage sprite = Sprite();
    readonly Action<SKCanvas, int, int> paint;

    public BareLoop() => paint = Paint;

    /// <summary>Times the bare loop's frames on their own, once they have warmed up.</summary>
    public static FrameTimes Measure(GameWindow window)
    {
        using var loop = new BareLoop();
        return FrameTimes.Of(() => loop.DrawFrame(window));
    }

    public void DrawFrame(GameWindow window) => window.Draw(paint);

    public void Dispose()
    {
        backdrop.Dispose();
        sprite.Dispose();
    }

    void Paint(SKCanvas canvas, int width, int height)
    {
        canvas.DrawImage(OnCard(ref backdrop, canvas), new SKRect(0, 0, width, height), Smooth);
        var image = OnCard(ref sprite, canvas);
        for (var i = 0; i < SpriteCount; i++)
        {
            var corner = new Vector2(width - CellSize, height - CellSize) / 2 + PlaceOf(i);
            canvas.DrawImage(image, SKRect.Create(corner.X, corner.Y, CellSize, CellSize), Smooth);
        }
    }

    static SKImage OnCard(ref SKImage image, SKCanvas canvas)
    {
        if (
            image.IsTextureBacked
            || canvas.Context is not GRContext card
            || image.ToTextureImage(card) is not { } uploaded
        )
            return image;
        image.Dispose();
        return image = uploaded;
    }

    /// <summary>The middle of a sprite, from the middle of the screen.</summary>
    public static Vector2 PlaceOf(int index) =>
        (new Vector2(index % BoardSide, index / BoardSide % BoardSide) - new Vector2(BoardSide / 2)) * CellSize;

    public static SKImage Backdrop() => Disc(Screen.LongSide, Screen.ShortSide, SKColors.SkyBlue);

    public static SKImage Sprite() => Disc(CellSize, CellSize, SKColors.Transparent);

    static SKImage Disc(int width, int height, SKColor ground)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width * ArtScale, height * ArtScale));
        using var paint = new SKPaint { Color = SKColors.Crimson, IsAntialias = true };
        surface.Canvas.Clear(ground);
        surface.Canvas.Scale(ArtScale);
        surface.Canvas.DrawCircle(width / 2f, height / 2f, height / 2f, paint);
        return surface.Snapshot();
    }
}
