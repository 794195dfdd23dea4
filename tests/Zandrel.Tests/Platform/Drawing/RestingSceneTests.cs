using SkiaSharp;

namespace Zandrel.Tests;

public class RestingSceneTests
{
    [Fact]
    public void FiveHundredRestingSpritesAndLabelsAllocateNothingPerFrame() =>
        LaunchBare(
            static game =>
            {
                var grid = new Node("Ui").Add<UiRoot>().Node.AddGrid(50, 34, columns: 25).Node;
                for (var i = 0; i < 250; i++)
                {
                    grid.AddIcon("coin", 32);
                    grid.AddText($"{i}", TextStyle.Light);
                }
                using var surface = SKSurface.Create(new SKImageInfo(320, 180));
                var canvas = surface.Canvas;
                game.Draw = () => Renderer.Draw(canvas, 320, 180);
                game.Step(10);

                Assert.Equal(0, Bench.BytesPerFrame(game, frames: 30));
            },
            new() { Optimised = true }
        );

    /// <summary>
    /// A list that fades into the edges of its clip, as the mailbox's does, draws its fade without making anything new
    /// in a frame that shows what the one before showed.
    /// </summary>
    [Fact]
    public void AListFadingIntoItsEdgesAllocatesNothingPerFrame() =>
        LaunchBare(
            static game =>
            {
                var list = new Node("Ui").Add<UiRoot>().Node.AddChild("List");
                list.Add(
                    new Panel
                    {
                        Clip = new(-120, -60, 120, 60),
                        FadeTop = 16,
                        FadeBottom = 24,
                    }
                );
                var grid = list.AddGrid(50, 34, columns: 5).Node;
                for (var i = 0; i < 40; i++)
                    grid.AddText($"{i}", TextStyle.Light);
                using var surface = SKSurface.Create(new SKImageInfo(320, 180));
                var canvas = surface.Canvas;
                game.Draw = () => Renderer.Draw(canvas, 320, 180);
                game.Step(10);

                // A once-only cost of the drawing library, met while other tests draw in the same process, shows in
                // one stretch of frames; what a frame itself makes shows in both.
                var first = Bench.BytesPerFrame(game, frames: 30);
                Assert.Equal(0, Math.Min(first, Bench.BytesPerFrame(game, frames: 30)));
            },
            new() { Optimised = true }
        );
}
