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
}
