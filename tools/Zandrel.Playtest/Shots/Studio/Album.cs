using SkiaSharp;

namespace Zandrel.Playtest;

/// <summary>
/// Takes the pictures of one scene in one orientation and language. With a check, each picture of the whole screen is
/// also judged for its texts; strips are not, as texts in motion pass over one another.
/// </summary>
public sealed class Album(GameDriver game, string folder, string variant, float scale, ScreenCheck? check = null)
{
    const float StripScale = 0.5f;

    internal List<string> Paths { get; } = [];

    internal List<ScreenFault> Faults { get; } = [];

    public void Take(string name)
    {
        Add(name, Renderer.Screenshot(scale));
        if (check is not null)
            Faults.AddRange(check.Judge($"{name}.{variant}"));
    }

    /// <summary>Runs the game on, and lays that many moments of it side by side in one picture.</summary>
    public void TakeStrip(string name, int pictures = 12, int framesApart = 4) =>
        TakeStrip(name, pictures, framesApart, () => Renderer.Screenshot(StripScale));

    /// <summary>
    /// A strip of one part of the screen, given in screen pixels, at full size: for effects too small to judge on a
    /// picture of the whole screen.
    /// </summary>
    public void TakeStrip(string name, SKRect region, int pictures = 12, int framesApart = 4) =>
        TakeStrip(name, pictures, framesApart, () => Cut(Renderer.Screenshot(scale), region));

    void TakeStrip(string name, int pictures, int framesApart, Func<byte[]> shoot)
    {
        List<ContactSheet.Cell> moments = [];
        for (var i = 0; i < pictures; i++)
        {
            moments.Add(new($"frame {i * framesApart}", shoot()));
            game.Step(framesApart);
        }
        Add(name, ContactSheet.Compose(moments));
    }

    byte[] Cut(byte[] screen, SKRect region)
    {
        using var whole = SKBitmap.Decode(screen);
        var inPixels = SKRectI.Round(
            new SKRect(region.Left * scale, region.Top * scale, region.Right * scale, region.Bottom * scale)
        );
        inPixels.Intersect(new SKRectI(0, 0, whole.Width, whole.Height));
        using var part = new SKBitmap(inPixels.Width, inPixels.Height);
        whole.ExtractSubset(part, inPixels);
        using var image = SKImage.FromBitmap(part);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    void Add(string name, byte[] png)
    {
        var path = Path.Combine(folder, $"{name}.{variant}.png");
        File.WriteAllBytes(path, png);
        Paths.Add(path);
    }
}
