/*
 * Runs the content compiler end to end: a test writes sources to a scratch folder, builds them,
 * and checks either the steps that Compile lists or the files, sprites, pixels and texts that came
 * out. The folder keeps its state between calls, so the tests that compile repeatedly depend on
 * the order of their edits. The last test starts the game on the compiled content and reads it
 * back from there.
 */
using SkiaSharp;
using static Zandrel.Tests.ScratchContent;

namespace Zandrel.Tests;

public sealed class ContentCompilerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes of it afterwards, so
    /// tests share neither sources nor output.
    /// </summary>
    readonly ScratchContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void OnlyWhatAnEditTouchesIsCompiledAgain()
    {
        content
            .With("art/_shared.svg", Sketch("<rect id='box' width='5' height='5'/>"))
            .With("art/a/user.svg", Sketch("<use href='#box'/>"))
            .With("art/b/loner.svg", Sketch())
            .With("art/pictures/sky.svg", Sketch())
            .Compile();
        // Taken before any edit, since both comparisons below need the hash of the first build.
        var hash = content.Compiled.FindText(ContentFolder.HashFile);

        // The same drawing written again must cause no work and leave the hash as it was.
        Assert.Empty(content.With("art/b/loner.svg", Sketch()).Compile());
        Assert.Equal(hash, content.Compiled.FindText(ContentFolder.HashFile));

        // Only user.svg refers to #box, so its new shape rebuilds atlas a and the shared ids, but
        // neither atlas b nor the sky.
        Assert.Equal(
            ["atlas a", "shared ids"],
            content.With("art/_shared.svg", Sketch("<circle id='box' r='5'/>")).Compile()
        );
        Assert.NotEqual(hash, content.Compiled.FindText(ContentFolder.HashFile));

        // A lost output is made again though its source is unchanged, while a deleted source takes
        // its picture away without adding a step to the list.
        File.Delete(Path.Combine(content.Output, "Atlases/b.0.png"));
        content.Delete("art/pictures/sky.svg");
        Assert.Equal(["atlas b"], content.Compile());
        Assert.False(content.Compiled.Contains("Pictures/sky.png"));
    }

    [Fact]
    public void AFailedRunReportsEveryMistakeAndKeepsItsGoodWork()
    {
        content.With("art/a/bad.svg", "<svg").With("art/b/bad.svg", "<svg").With("art/c/good.svg", Sketch());

        Assert.Equal(2, content.Mistakes().Length);
        // The second run must find both mistakes again: a source that failed must not count as
        // done.
        Assert.Equal(2, content.Mistakes().Length);

        // Atlas c is not in the list, because the failed runs had already made it and its result
        // was kept.
        var rebuilt = content.With("art/a/bad.svg", Sketch()).With("art/b/bad.svg", Sketch()).Compile();
        Assert.Equal(["atlas a", "atlas b", "game data"], rebuilt);
    }

    [Fact]
    public void VariantsOfASheetGetTheirOwnColoursAndShapesAndNeverBleed()
    {
        content
            .With(
                "art/palette.json",
                """{"gem": {"ruby": {"id": 2, "base": "#f00"}, "jade": {"id": 3, "base": "#0f0"}}}"""
            )
            .With(
                "art/_badges.svg",
                Sketch("<rect id='badge-ruby' width='4' height='4'/><rect id='badge-jade' width='8' height='4'/>")
            )
            .With("art/gems/atlas.json", """{"scale": 2.5, "pivot": "top-left"}""")
            .With(
                "art/gems/sheet.svg",
                """
                <svg>
                  <svg id="gem_{id}" x="50" width="20" height="10" data-variants="gem" data-slice="1 2 3 4">
                    <rect width="20" height="10" fill="{base}"/><use href="#badge-{name}" fill="#00f"/>
                  </svg>
                </svg>
                """
            )
            .Compile();
        var atlas = content.Compiled.GetAtlas("Atlases/gems");
        var (ruby, jade) = (atlas.Find("gem_2")!, atlas.Find("gem_3")!);
        using var page = SKBitmap.Decode(content.Compiled.GetBytes("Atlases/gems.0.png"));
        SKColor Pixel(Sprite sprite, int x, int y) => page.GetPixel(sprite.Region.X + x, sprite.Region.Y + y);

        // The size stays in the drawing's units, 20 by 10, although the scale of 2.5 makes the
        // sprite 50 by 25 pixels.
        Assert.Equal(
            (new Vector2(20, 10), Pivot.TopLeft, new Border(1, 2, 3, 4)),
            (ruby.Size, ruby.Pivot, ruby.Border)
        );
        // Scaled by 2.5, ruby's badge of 4 units ends at pixel 10 and jade's of 8 at pixel 20, so
        // pixel 15 shows ruby's base colour but jade's blue badge.
        Assert.Equal((SKColors.Red, SKColors.Blue), (Pixel(ruby, 15, 5), Pixel(jade, 15, 5)));
        // The sprite's own pixels run from 0 to 49 across and 0 to 24 down. Both points lie just
        // outside, where the edge colour must carry on.
        Assert.Equal((SKColors.Red, SKColors.Lime), (Pixel(ruby, 50, 25), Pixel(jade, -1, 25)));
    }

    [Fact]
    public void AnAtlasGoesOnToMorePagesWithoutOverlaps()
    {
        // One drawing gives nine tiles, 310 to 390 high, as {n} is filled into the height too.
        content.With("art/big/tile_{n}.svg", "<svg width='500' height='3{n}0' data-variants='n=1..9'/>").Compile();

        var sprites = content.Compiled.GetAtlas("big").Sprites;
        static Rect Area(PixelRegion region) =>
            new(region.X, region.Y, region.X + region.Width, region.Y + region.Height);

        Assert.Equal(9, sprites.Count);
        Assert.All(
            sprites,
            sprite =>
            {
                Assert.InRange(Area(sprite.Region).Top, 1, Math.Min(2048, sprite.Texture.PixelHeight));
                // A sprite overlaps itself, so exactly one match means that no other on its page
                // does. Sprites on different pages may have the same coordinates.
                Assert.Single(
                    sprites,
                    other => other.Texture == sprite.Texture && Area(other.Region).Overlaps(Area(sprite.Region))
                );
            }
        );
    }

    [Fact]
    public void TheGameDataHoldsCatalogsTextsAndTheChecksumsOfBundles()
    {
        var options = content
            .With("bundles/map_3/art/pictures/map.svg", Sketch(attributes: "data-scale='1.5'"))
            .With("data/bundle.json", """{ /* remark */ "crc": "{crc:map_3}", }""")
            .With("text/en/a.json", """{"play": "Play"}""")
            .With("text/ru/a.json", """{"play": "Играть"}""")
            .Launching();

        LaunchBare(
            static game =>
            {
                var data = Bundle.FromBytes(Resources.GetBytes("Library_and.ovant3d"))!;
                Assert.Equal("Играть", Json.Parse(data.GetText("LocalizationLibrary_ru")).Member("play").AsText());
                // No texts were written for this language, so its library must hold the English
                // ones.
                Assert.Equal("Play", Json.Parse(data.GetText("LocalizationLibrary_por_br")).Member("play").AsText());

                Web.Use(new CannedHost { Body = Resources.GetBytes("Bundles/map_3.bundle") });
                var crc = (uint)Json.Parse(data.GetText("LibraryAsset")).At("bundle.crc").AsLong(fallback: 1);
                var request = BundleCache.Load("https://maps.invalid/3", 0, crc);
                game.RunUntil(() => request.IsDone);
                // A load that fails gives null here and not 30, so this also proves that the
                // checksum written into the game data fits the bundle.
                Assert.Equal(30, request.Bundle?.FindTexture("map")?.PixelWidth);
                Assert.Null(Resources.FindTexture("map"));
            },
            options
        );
    }
}
