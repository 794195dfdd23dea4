using SkiaSharp;
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

/// <summary>Pictures held at half size where a window drawn with the processor shows them no larger.</summary>
public class HalfSizeTests
{
    /// <summary>One by one, each part is drawn from its own place in the smaller picture; in a mesh, all at once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureHeldAtHalfSizeLooksAsItDidAndGrowsBackWithTheWindow(bool combined) =>
        LaunchBare(_ =>
        {
            using var easel = new Easel();
            var reads = 0;
            var png = RedAndBlue();
            var texture = new Texture(512, 256, 2, () => (++reads, png).png);
            var blue = new Sprite("blue", texture, new(256, 0, 256, 256));
            var holder = new Node("Field").AddChild("Holder").Add<MeshesOptimization>();
            holder.Node.AddChild("Whole", -300, 0).Add(new WorldSprite { Sprite = texture.Sprite });
            holder.Node.AddChild("Blue", 200, 100).Add(new WorldSprite { Sprite = blue });
            holder.Node.AddChild("Turned", 200, -150).Add(new WorldSprite { Sprite = blue }).Node.Rotation = 30;
            if (combined)
                holder.Combine(holder.Node, Vector3.Zero);
            var full = easel.Pixels();

            Texture.HoldForWindow(1);
            var half = easel.Pixels();
            SKColor[] seen = [easel.At(-360, 0), easel.At(-240, 0), easel.At(200, 100), easel.At(200, -150)];
            Texture.HoldForWindow(2);
            var grown = easel.Pixels();

            Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Blue, SKColors.Blue], seen);
            // Only where red meets blue, and along the edges, does a pixel differ by more than a rounding.
            Assert.InRange(full.Zip(half, (was, now) => Math.Abs(was - now) > 2).Count(differs => differs), 0, 2000);
            Assert.Equal(full, grown);
            Assert.Equal(3, reads);
        });

    /// <summary>512 by 256: the left half red and the right half blue.</summary>
    static byte[] RedAndBlue()
    {
        using var bitmap = new SKBitmap(512, 256);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, new(0, 0, 256, 256));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
