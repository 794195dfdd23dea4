using SkiaSharp;
using Zandrel.Sandbox;
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class DownloadedPictureTests
{
    const string Stub = "stub_50x50.gif";
    const string Photo = "photo.png";

    /// <summary>A sprite picture with a box to fit the download into.</summary>
    const string FittedSprite = "fitted sprite";

    /// <summary>
    /// An empty address, the text "Null" and the stub file all mean that there is no portrait to
    /// fetch.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Null")]
    [InlineData(Stub)]
    public void APortraitOfNoOneShowsItsStandInWithoutAsking(string file) =>
        LaunchBare(game =>
        {
            // The stub is really published, so the zero downloads below cannot be put down to a
            // missing file.
            SandboxHost.ContentHost.Publish(Stub, Png(50, 50));
            var standIn = Texture.FromEncoded(Png(8, 8))!;
            var portrait = UiNode().Add<UiTexture>();
            portrait.Node.SetActive(false);
            portrait.Node.Add(
                new DownloadTexTop
                {
                    target = portrait,
                    url = Address(file),
                    defaultAvatar = standIn,
                }
            );

            portrait.Node.SetActive(true);
            game.Step();

            Assert.Same(standIn, portrait.Texture);
            Assert.Empty(portrait.Node.Children);
            Assert.Equal(0, SandboxHost.ContentHost.DownloadsOf(Stub));
        });

    [Theory]
    [InlineData(nameof(DownloadTexTop), Photo, "200x100, loader shown while loading")]
    [InlineData(nameof(DownloadTexTop), "missing.png", "stand-in, loader shown while loading")]
    [InlineData(nameof(DownLoadTextureTopImage), Photo, "200x100, loader shown while loading")]
    [InlineData(nameof(DownLoadTextureTopImage), "", "nothing, asked, loader shown while loading")]
    [InlineData(nameof(DownloadSpriteFromTexture), Photo, "200x100 at 1")]
    [InlineData(nameof(DownloadSpriteFromTexture), "missing.png", "stand-in at 0.7")]
    [InlineData(nameof(DownloadSpriteFromTexture), "Null", "stand-in at 1")]
    [InlineData(FittedSprite, Photo, "200x100 at 1, drawn 50x25")]
    [InlineData(FittedSprite, "missing.png", "stand-in at 0.7, drawn 8x8")]
    [InlineData(nameof(SPR2DDownloadTexture), Photo, "200x100 at <0.25, 0.5>")]
    [InlineData(nameof(SPR2DDownloadTexture), Stub, "stand-in at <1, 1>")]
    public void EachKindShowsTheDownloadOrItsOwnStandIn(string kind, string file, string shown) =>
        LaunchBare(game =>
        {
            SandboxHost.ContentHost.Publish(Photo, Png(200, 100));
            var standIn = Texture.FromEncoded(Png(8, 8))!;
            var node = new Node("Picture");
            node.SetActive(false);
            var url = Address(file);
            // Each helper attaches its component now and returns a function that is called only
            // after the download has had time to finish. The UI kinds need a UiRoot above them,
            // while the sprites sit on the node itself.
            Func<string> show = kind switch
            {
                nameof(DownloadTexTop) => TexTop(node.AddChild("UI").Add<UiRoot>().Node.Add<UiTexture>()),
                nameof(DownLoadTextureTopImage) => TopImage(node.AddChild("UI").Add<UiRoot>().Node.Add<UiSprite>()),
                nameof(DownloadSpriteFromTexture) => FromTexture(node.Add<WorldSprite>()),
                FittedSprite => FromTexture(node.Add<WorldSprite>(), box: new(50, 50)),
                _ => Spr2d(node.Add<WorldSprite>()),
            };
            node.SetActive(true);
            // Looked up right after activation and before any frame runs, because the loader must
            // be gone again once the half second is over.
            var wasLoading = Stage.FindNode("LoaderPrefab(Clone)") is not null;
            game.RunFor(0.5f);

            Assert.Equal(shown, show() + (wasLoading ? ", loader shown while loading" : ""));
            Assert.Null(Stage.FindNode("LoaderPrefab(Clone)"));

            Func<string> TexTop(UiTexture picture)
            {
                picture.Node.Add(
                    new DownloadTexTop
                    {
                        target = picture,
                        url = url,
                        defaultAvatar = standIn,
                    }
                );
                return () => Describe(picture.Texture);
            }

            Func<string> TopImage(UiSprite image)
            {
                image.Node.Add(new DownLoadTextureTopImage { image = image, url = url });
                return () =>
                    image.Sprite is { } sprite ? Describe(sprite.Texture)
                    : game.Logged.Any(entry => entry.Message.StartsWith("No picture at \"\"", StringComparison.Ordinal))
                        ? "nothing, asked"
                    : "nothing";
            }

            Func<string> FromTexture(WorldSprite sprite, Vector2? box = null)
            {
                // Without a box the size is zero, and the drawn size is left out of the text.
                node.Add(
                    new DownloadSpriteFromTexture
                    {
                        sprite = sprite,
                        url = url,
                        defaultImage = standIn.Sprite,
                        size = box ?? Vector2.Zero,
                    }
                );
                return () =>
                    $"{Describe(sprite.Sprite?.Texture)} at {node.Scale.X:0.##}"
                    + (box is null ? "" : $", drawn {sprite.LocalBounds.Width:0.##}x{sprite.LocalBounds.Height:0.##}");
            }

            Func<string> Spr2d(WorldSprite sprite)
            {
                node.Add(
                    new SPR2DDownloadTexture
                    {
                        sprite = sprite,
                        url = url,
                        defaultImage = standIn,
                        size = new(50, 50),
                    }
                );
                // Here the two axes are scaled separately: 50/200 gives 0.25 and 50/100 gives 0.5,
                // so the photo fills the square box and loses its proportions.
                return () => $"{Describe(sprite.Sprite?.Texture)} at {sprite.Scale:0.##}";
            }

            string Describe(Texture? texture) =>
                texture == standIn ? "stand-in"
                : texture is null ? "nothing"
                : $"{texture.PixelWidth}x{texture.PixelHeight}";
        });

    /// <summary>A file of the content host, or one of the texts that stand for no picture.</summary>
    static string Address(string file) => file is "" or "Null" ? file : ContentHost.AddressOf(file);

    /// <summary>
    /// Encodes a picture of one colour; the tests read back only its size. ToArray copies the
    /// bytes, so they outlive the bitmap and image disposed on return.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
