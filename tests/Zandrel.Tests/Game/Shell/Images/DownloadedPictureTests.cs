using SkiaSharp;
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class DownloadedPictureTests
{
    [Theory]
    [InlineData("", false, false)]
    [InlineData("Null", false, false)]
    [InlineData("https://cdn.zandrel.invalid/stub_50x50.gif", false, false)]
    [InlineData("published", true, true)]
    [InlineData("unpublished", true, false)]
    public void AMissingPictureCostsNoRequestAndTheLoaderStandsOnlyWhileOneRuns(
        string address,
        bool isRequested,
        bool isShown
    ) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            var icon = Resources.FindBytes(AssetStore.PictureFolder + "icon.png")!;
            SandboxHost.ContentHost.Publish("published.png", icon);
            var widget = Scenes.currentScene!.Child("UI/Panel").AddPicture(null, 104, 104);
            var fallback = Texture.FromEncoded(icon)!;
            var picture = widget.Node.Add(new DownloadTexTop { defaultAvatar = fallback, url = Address(address) });

            Assert.Equal(isRequested, picture.loader.IsAlive());
            game.RunUntil(() => !picture.loader.IsAlive());
            game.Step();

            Assert.Null(widget.Node.FindChild("LoaderPrefab(Clone)"));
            Assert.Same(isShown ? picture.mTex : fallback, widget.Texture);
            Assert.Equal(isShown ? 1 : 0, SandboxHost.ContentHost.DownloadsOf("published.png"));
        });

    [Fact]
    public void ShowingThePictureAgainFetchesTheNewAddressAndKeepsOneTexture() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            SandboxHost.ContentHost.Publish("a.png", Resources.FindBytes(AssetStore.PictureFolder + "icon.png")!);
            var widget = Scenes.currentScene!.Child("UI/Panel").AddPicture(null, 104, 104);
            var picture = widget.Node.Add(new DownloadTexTop { url = ContentHost.AddressOf("a.png") });
            game.RunUntil(() => picture.mTex is not null);
            var first = picture.mTex!;

            picture.Node.SetActive(false);
            picture.url = "Null";
            picture.Node.SetActive(true);
            Assert.Null(widget.Texture);

            picture.Node.SetActive(false);
            picture.url = ContentHost.AddressOf("a.png");
            picture.Node.SetActive(true);
            game.RunUntil(() => picture.mTex != first);
            Assert.Same(picture.mTex, widget.Texture);
            Assert.Equal(2, SandboxHost.ContentHost.DownloadsOf("a.png"));
        });

    [Theory]
    [InlineData("published", 0.25f, 0.5f)]
    [InlineData("unpublished", 1, 1)]
    [InlineData("Null", 1, 1)]
    public void AWorldPictureIsStretchedToItsSizeOrFallsBackToItsOwn(string address, float scaleX, float scaleY)
    {
        var wide = WidePicture();
        Launch(game =>
        {
            game.EnterEmptyScene();
            SandboxHost.ContentHost.Publish("published.png", wide);
            var fallback = Texture.FromEncoded(wide)!;
            var node = Scenes.currentScene!.AddChild("Friend");
            var sprite = node.Add<WorldSprite>();
            var picture = node.Add(
                new SPR2DDownloadTexture
                {
                    url = Address(address),
                    size = new(50, 50),
                    defaultImage = fallback,
                }
            );
            game.RunUntil(() => sprite.Sprite is not null);

            Assert.Same(address == "published" ? picture.mTex : fallback, sprite.Sprite!.Texture);
            Assert.Equal(new Vector2(scaleX, scaleY), sprite.Scale);
            Assert.Equal(address == "published" ? 1 : 0, SandboxHost.ContentHost.DownloadsOf("published.png"));
        });
    }

    /// <summary>200 by 100 pixels.</summary>
    static byte[] WidePicture()
    {
        using var bitmap = new SKBitmap(200, 100);
        bitmap.Erase(SKColors.Orange);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    static string Address(string name) =>
        name is "published" or "unpublished" ? ContentHost.AddressOf(name + ".png") : name;
}
