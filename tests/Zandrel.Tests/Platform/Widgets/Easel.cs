using SkiaSharp;

namespace Zandrel.Tests;

/// <summary>An empty UI, and a picture in memory that the stage is drawn on.</summary>
sealed class Easel : IDisposable
{
    public static readonly Vector2 Middle = new(640, 360);

    readonly SKBitmap bitmap = new(Screen.Width, Screen.Height);
    readonly SKCanvas canvas;

    public Easel() => canvas = new(bitmap);

    /// <summary>A new node at the middle of the screen, before the UI camera.</summary>
    public static Node UiNode() => new Node("UI").Add<UiRoot>().Node.AddChild("Widget");

    public void Draw() => Renderer.Draw(canvas, bitmap.Width, bitmap.Height);

    /// <summary>Draws, and gives all the pixels.</summary>
    public byte[] Pixels()
    {
        Draw();
        return bitmap.Bytes;
    }

    /// <summary>Draws, and gives the colour at a point of the UI.</summary>
    public SKColor At(int x, int y)
    {
        Draw();
        return bitmap.GetPixel(bitmap.Width / 2 + x, bitmap.Height / 2 - y);
    }

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }
}
