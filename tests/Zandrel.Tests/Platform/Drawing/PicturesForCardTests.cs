/*
 * Checks that a decoded picture survives being lent out and returned. The texture counts how often
 * its bytes are read, so the test can tell a picture that was kept from one that had to be decoded
 * again.
 */
using SkiaSharp;
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

/// <summary>Decoded pictures lent to a window's graphics card while the game runs on, and given back.</summary>
public class PicturesForCardTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void APictureGivenBackDrawsAsItselfWhateverTheGameDidWithItMeanwhile(bool releasedMeanwhile, int reads) =>
        LaunchBare(_ =>
        {
            using var easel = new Easel();
            using var bitmap = new SKBitmap(100, 100);
            bitmap.Erase(SKColors.Red);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            var (bytes, read) = (png.ToArray(), 0);
            var texture = new Texture(100, 100, 1, () => (++read, bytes).bytes);
            UiNode().Add(new UiTexture { Texture = texture, Size = new(100, 100) });
            // Waits for the decoding to end, so that there is a prepared picture to lend.
            Renderer.Prepare().GetAwaiter().GetResult();

            var lent = PicturesForCard.OfPrepared();
            using (var memory = new SKCanvas(new SKBitmap(1, 1)))
                lent.TakeIn(memory);
            // Releasing during the loan means the returned picture is not kept, and drawing costs
            // a second read.
            if (releasedMeanwhile)
                texture.Release();
            lent.Return();

            Assert.Equal(SKColors.Red, easel.At(0, 0));
            // Drawn again to show that the picture stays usable and that no further read follows.
            Assert.Equal(SKColors.Red, easel.At(0, 0));
            Assert.Equal(reads, read);
        });
}
