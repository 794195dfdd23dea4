using SkiaSharp;

namespace Zandrel.Playtest;

/// <summary>
/// The least that a frame of a full board could cost: a backdrop and three layers of 9x9 sprites, drawn straight
/// through Skia with no game behind them.
/// </summary>
public static class BareLoop
{
    public const int SpriteCount = Layers * BoardSide * BoardSide;
    public const int CellSize = 72;

    /// <summary>The art is stored at twice the size at which this window shows it.</summary>
    public const int ArtScale = 2;

    const int Layers = 3;
    const int BoardSide = 9;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public static FrameTimes Measure(GameWindow window)
    {
        using var backdrop = Backdrop();
        using var sprite = Sprite();
        Action<SKCanvas, int, int> paint = (canvas, width, height) =>
        {
            canvas.DrawImage(backdrop, new SKRect(0, 0, width, height), Smooth);
            for (var i = 0; i < SpriteCount; i++)
            {
                var corner = new Vector2(width - CellSize, height - CellSize) / 2 + PlaceOf(i);
                canvas.DrawImage(sprite, SKRect.Create(corner.X, corner.Y, CellSize, CellSize), Smooth);
            }
        };
        return FrameTimes.Of(() => window.Draw(paint));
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
