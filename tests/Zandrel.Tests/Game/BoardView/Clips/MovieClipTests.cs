/*
 * Checks how clips written as text play back: looping and callbacks, jumps, tweens, rings, nesting
 * and allocation. The fixture writes one small set of clips; the tests launched with its options
 * build a clip from it by name, step the game, and compare frames or images with numbers worked
 * out from the clip text. The last two tests launch without those options and look at clips from
 * the game's own templates.
 */
namespace Zandrel.Tests;

public class MovieClipTests(MovieClipTests.CompiledClips clips) : IClassFixture<MovieClipTests.CompiledClips>
{
    /// <summary>
    /// xUnit makes one instance for the whole class and disposes it after the last test, so the
    /// tests share this content. In the gem clip _born covers frames 0 to 3, _normal frame 4 and
    /// _hint 5 to 7.
    /// </summary>
    public sealed class CompiledClips : IDisposable
    {
        readonly ScratchContent content = new ScratchContent()
            .With("art/parts/atlas.json", """{"scale": 2.5}""")
            .With(
                "art/parts/{sprite}.svg",
                ScratchContent.Sketch(attributes: "data-variants='sprite = gem wing_1 wing_2'")
            )
            .With("clips/_shared.clips", "motion slide far=10: 100% x {far}")
            .With(
                "clips/test.clips",
                """
                atlas parts
                zoom 2.5

                clip gem
                  origin corner
                  layer gem
                  part _born 4
                    gem: slide far=40
                  part _normal 1
                  part _hint 3
                    gem: cycle wing_1..2 every 1 to 2; 2 hide

                clip swing_{n} for n, sign = 1 1, 2 -1
                  origin 5 7
                  group arm at 10 0
                  layer gem on arm at 0 20 pivot 10 0 scale {sign} 1
                  part 40
                    arm: slide far=-30
                    gem: 100% turn 300 scale 2 in

                clip burst
                  layer shards = gem ring 4
                  part 20
                    shards: 10 fly 30

                clip nest
                  layer swing_1 alpha 0.5
                  layer moving = gem
                  layer cover = gem
                  layer ghost alpha 0.5
                  part 30
                    moving: slide times 2

                clip ghost
                  layer gem alpha 0.5
                """
            );

        public CompiledClips() => Options = content.Launching();

        public LaunchOptions Options { get; }

        public void Dispose() => content.Dispose();
    }

    /// <summary>
    /// Each entry is the frame expected before the next step, with "!" if the callback has run
    /// since the last check. A range stops short of its end label: _born to _normal shows 0 to 3
    /// and calls back on returning to 0. An empty end label means the clip's end, a missing start
    /// counts as -1, and a missing end holds the start frame. Without a range, play goes on from 5,
    /// stays on 7 while the callback runs, then loops over the whole clip.
    /// </summary>
    [Theory]
    [InlineData("_born", "_normal", "0 1 2 3 0! 1 2 3 0")]
    [InlineData("_hint", "", "5 6 7 5! 6 7 5 6 7")]
    [InlineData("_missing", "_normal", "-1 0 1 2 3 -1! 0 1 2")]
    [InlineData("_hint", "_missing", "5 5! 5 5 5 5 5 5 5")]
    [InlineData(null, "", "5 6 7 7! 0 1 2 3 4")]
    public void PlayingCallsBackOnceAndGoesOnLooping(string? from, string to, string frames) =>
        LaunchBare(
            game =>
            {
                var clip = Build("gem");
                clip.GotoAndStop("_hint");
                game.Step();

                var calls = "";
                if (from is null)
                    clip.Play(() => calls += "!");
                else
                    clip.Play(from, to, () => calls += "!");

                foreach (var expected in frames.Split(' '))
                {
                    Assert.Equal(expected, clip.currentFrame + calls);
                    calls = "";
                    game.Step();
                }
            },
            clips.Options
        );

    [Fact]
    public void JumpsShowExactlyTheirFrameEvenOutOfATween() =>
        LaunchBare(
            static game =>
            {
                var clip = Build("gem");
                game.Step(2);
                // Two of the four _born frames make half of the slide's 40, times the zoom of 2.5.
                Assert.Equal(50, clip.Node.Child("gem").X);

                // An unknown label does not stop the clip, so it has to be stopped before its
                // bounds are read.
                clip.GotoAndStop("_missing");
                Assert.True(clip.isPlaying);

                clip.Stop();
                Assert.Equal(new Rect(0, -25, 50, 0), Assert.Single(Shown(clip)).WorldBounds);

                // The jumps go backwards too, and 4 follows the hidden frame 7, so the image has
                // to come back with its first sprite.
                foreach (var (frame, sprite) in new[] { (6, "wing_2"), (5, "wing_1"), (7, null), (4, "gem") })
                {
                    clip.GotoAndStop(frame);
                    Assert.Equal(sprite, Shown(clip).SingleOrDefault()?.Sprite?.Name);
                }
            },
            clips.Options
        );

    [Theory]
    [InlineData("swing_1", 1)]
    [InlineData("swing_2", -1)]
    public void TweensFollowTheWrittenMotionAboutItsPivot(string name, int sign) =>
        LaunchBare(
            game =>
            {
                var clip = Build(name);
                // Cancels the zoom of 2.5, so that world units equal written ones.
                clip.Node.Scale = new(0.4f);
                Assert.InRange(clip.data.layers[1].frames.Count, 3, 25);

                for (var frame = 1; frame < 40; frame++)
                {
                    game.Step();
                    var (t, image) = (frame / 40f, clip.Node.Child("gem"));
                    // The pivot lies 10 from the gem's centre, on the other side when mirrored,
                    // and y is negated because the world's y points up. At frame 20 of swing_1, x
                    // is 5 + 10 - 15 + 10 = 10 and y is -27, with a rotation of -75 and a scale of
                    // 1.25.
                    var pivot = new Vector2(5 + 10 - 30 * t + 10 * sign, -(7 + 20));
                    Assert.InRange(Vector2.Distance(pivot, image.ToWorld(new(50, -12.5f))), 0, 0.05f);
                    Assert.Equal(-300 * t * t, image.Rotation, tolerance: 0.5f);
                    Assert.Equal(sign * (1 + t * t), image.Scale.X, tolerance: 0.01f);
                }
            },
            clips.Options
        );

    [Fact]
    public void ARingFliesApartClockwiseFromTheTop() =>
        LaunchBare(
            static _ =>
            {
                var clip = Build("burst");
                clip.GotoAndStop(10);

                // Flying 30 at a zoom of 2.5 puts each shard 75 from the centre.
                Assert.Equal(
                    [new(0, 75), new(75, 0), new(0, -75), new(-75, 0)],
                    Shown(clip).Select(shard => shard.WorldBounds.Center)
                );
            },
            clips.Options
        );

    [Fact]
    public void NestedClipsKeepTheirOwnTimeAndInheritOpacityOrderAndDepth() =>
        LaunchBare(
            static game =>
            {
                var clip = Build("nest", sortingOrder: 3);
                game.Step(36);
                var nested = clip.Node.Child("swing_1").Get<MovieClip>();

                // 36 steps wrap the 30 frames of nest round to 6, while swing_1 has 40 of its own
                // and is still at 36.
                Assert.Equal((6, 36), (clip.currentFrame, nested.currentFrame));
                // The ghost layer and the gem inside it are both at 0.5, which makes 0.25. Depth
                // falls by one per image, counted on through the nested clips.
                Assert.Equal(
                    [(0.5f, 0), (1, -1), (1, -2), (0.25f, -3)],
                    Shown(clip).Select(image => (image.Alpha, image.Node.Z))
                );
                Assert.All(Shown(clip), image => Assert.Equal((3, "Windows"), (image.Order, image.Node.Layer)));

                clip.Pause();
                game.Step(2);
                Assert.Equal(36, nested.currentFrame);

                clip.Node.SetActive(false);
                clip.Node.SetActive(true);
                clip.Play();
                game.Step();
                Assert.Equal((0, 0), (clip.currentFrame, nested.currentFrame));
            },
            clips.Options
        );

    [Fact]
    public void PlayingAllocatesNothing() =>
        LaunchBare(
            static game =>
            {
                MovieClip[] playing = [Build("gem"), Build("nest"), Build("burst")];
                // A first round before the count starts, so that anything made on first use is not
                // measured.
                playing[0].Play("_born", "", null);
                game.Step(100);

                var before = GC.GetAllocatedBytesForCurrentThread();
                playing[0].Play("_born", "", null);
                // 100 frames take even the longest clip, the nested swing of 40, through its loop
                // twice.
                for (var frame = 0; frame < 100; frame++)
                    Runtime.RunFrame();
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            },
            clips.Options with
            {
                Optimised = true,
            }
        );

    [Fact]
    public void TheShippedSpinnerComesFromItsTemplateAndAnImageIsNoClip() =>
        LaunchBare(static game =>
        {
            var library = MovieClipController.Of(Template.At("Loading/loading"));
            var spinner = library.GetMovieClip("loader", 1, "Windows")!;
            Assert.Empty(Shown(spinner));
            game.Step();
            Assert.NotEmpty(Shown(spinner));

            Assert.Null(library.GetMovieClip("paw", 1, "Windows"));
            Assert.Contains(game.Logged, entry => entry.Message == "Movie clip 'paw' not found!");
        });

    /// <summary>
    /// The colour bomb's spark flies as a thick beam, not a thin streak, and a plain pop's flash spreads past its gem:
    /// both measured at their widest, across the spark's way and across the pop.
    /// </summary>
    [Theory]
    [InlineData("token_blast", "comet_magic", 75)]
    [InlineData("boom", "glow", 225)]
    public void TheColourBombsSparkAndAPopsFlashReadStrong(string name, string part, float thickest) =>
        LaunchBare(game =>
        {
            var clip = MovieClipController.Of(Template.At("Gems/gems")).GetMovieClip(name, 1, "Windows")!;
            // Stays 0 if no active image has the part's name, so a renamed part fails the test
            // too.
            var widest = 0f;
            for (var frame = 0; frame < 12; frame++)
            {
                game.Step();
                foreach (
                    var sprite in Shown(clip).Where(sprite => sprite.Node.IsActiveInTree && sprite.Sprite?.Name == part)
                )
                    widest = Math.Max(widest, sprite.WorldBounds.Height);
            }
            Assert.True(widest >= thickest, $"{name} is at most {widest} thick");
        });

    /// <summary>
    /// Finds the "test" clips only in a launch with the fixture's options.
    /// </summary>
    static MovieClipRoot Build(string name, int sortingOrder = 0) =>
        MovieClipController.Load("test", Resources.Store).GetMovieClip(name, sortingOrder, "Windows")!;

    /// <summary>
    /// Includes the images of nested clips, in the order of their layers.
    /// </summary>
    static List<WorldSprite> Shown(MovieClip clip) => clip.Node.FindAllBelow<WorldSprite>();
}
