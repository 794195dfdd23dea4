using SkiaSharp;

namespace Zandrel.Tests;

/// <summary>The loading screen that a window draws before the game has loaded anything, and takes away again.</summary>
public class FirstLookTests
{
    sealed record Seen(List<string> Texts, int Buttons, AspectRule Backdrop, bool IsGone);

    [Theory]
    [InlineData("en", false, "Loading", AspectRule.BasedOnWidth)]
    [InlineData("ru", true, "Подождите, идет загрузка", AspectRule.BasedOnHeight)]
    public void ItShowsTheLoadingPanelInThePlayersLanguageAndLeavesNothingBehind(
        string language,
        bool portrait,
        string caption,
        AspectRule backdrop
    )
    {
        var seen = Launcher.LaunchBare(
            static game =>
            {
                (List<string> Texts, int Buttons, AspectRule Backdrop) drawn = ([], 0, default);
                Runtime.DrawBeforeStart(
                    GameEntry.FirstLook,
                    () =>
                        drawn = (
                            [.. Stage.FindAll<Label>().Select(label => label.Text)],
                            Stage.FindAll<Button>().Count,
                            Stage.FindAll<UiTexture>().First(picture => picture.Node.Name == "Backdrop").AspectRule
                        )
                );
                var isGone = Stage.FindAll<UiTexture>(includeInactive: true).Count == 0;
                return new Seen(drawn.Texts, drawn.Buttons, drawn.Backdrop, isGone);
            },
            new() { Language = language, Portrait = portrait }
        );

        Assert.Contains(caption, seen.Texts);
        Assert.Contains("0%", seen.Texts);
        Assert.Equal(0, seen.Buttons);
        Assert.Equal(backdrop, seen.Backdrop);
        Assert.True(seen.IsGone);
    }

    /// <summary>
    /// The loading screen's texts are rendered while its pictures are decoded, at the scale at which the window draws
    /// them, so that drawing it, which the window waits for, renders none.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1000)]
    public void ItsTextsAreRenderedBeforeItIsDrawn(int width, int height)
    {
        var (labels, renderedInTheDraw) = Launcher.LaunchBare(game =>
        {
            var seen = (Labels: 0, Rendered: -1);
            Runtime.DrawBeforeStart(
                GameEntry.FirstLook,
                () =>
                {
                    var before = Label.TextImagesRendered;
                    using var surface = SKSurface.Create(new SKImageInfo(width, height));
                    Renderer.Draw(surface.Canvas, width, height);
                    seen = (Stage.FindAll<Label>().Count, Label.TextImagesRendered - before);
                },
                () => new(width, height)
            );
            return seen;
        });

        Assert.True(labels > 0);
        Assert.Equal(0, renderedInTheDraw);
    }

    /// <summary>
    /// The loading screen's pictures are read and decoded while it is built, each as soon as it is found: drawn so, it
    /// is the same, pixel for pixel, as when its pictures are decoded by the draw that first shows them.
    /// </summary>
    [Fact]
    public void ItsPicturesDecodedWhileItIsBuiltDrawAsTheyDoWhenDrawn()
    {
        var (early, late) = Launcher.LaunchBare(static game =>
        {
            (byte[] Early, byte[] Late) grabs = ([], []);
            var size = () => new Vector2(Screen.Width, Screen.Height);
            Runtime.DrawBeforeStart(GameEntry.FirstLook, () => grabs.Early = Grab(), size);
            Runtime.DrawBeforeStart(
                GameEntry.FirstLook,
                () =>
                {
                    Resources.Store.ReleaseTextures();
                    grabs.Late = Grab();
                },
                size
            );
            return grabs;
        });

        Assert.NotEmpty(early);
        Assert.Equal(early, late);
    }

    static byte[] Grab()
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using (var canvas = new SKCanvas(bitmap))
            Renderer.Draw(canvas, bitmap.Width, bitmap.Height);
        return bitmap.Bytes;
    }
}
