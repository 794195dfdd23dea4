namespace Zandrel.Tests;

public class GemsLayerClipTests
{
    /// <summary>
    /// The gems and the blasts show only over the field: a new gem, which starts a cell above its generator, is out of
    /// sight until it crosses the field's top edge, and a beam stops at the field's sides, however far its clip runs.
    /// </summary>
    [Fact]
    public void TheGemsLayerShowsNothingBeyondTheField() =>
        Launch(game =>
        {
            game.StartLevel("generators top\nR G B Y\nY P R G\nG B Y P\nR R B R");
            var layer = game.Board.gemsLayer;
            var clip = layer.Node.Find<Panel>()?.Clip ?? throw new InvalidOperationException("The layer has no clip");
            var (w, h) = (PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT);

            foreach (var cell in game.Level.cells.list)
            {
                var centre = BoardSpace.OriginOf(cell).AsVector2();
                Assert.True(clip.Contains(centre + new Vector2(w, h) * 0.49f));
                Assert.True(clip.Contains(centre - new Vector2(w, h) * 0.49f));
            }
            var (topLeft, bottomRight) = (BoardSpace.OriginOf(0, 0).AsVector2(), BoardSpace.OriginOf(3, 3).AsVector2());
            Assert.False(clip.Contains(topLeft + new Vector2(0, h * 0.51f)), "a gem entering from above shows");
            Assert.False(clip.Contains(bottomRight + new Vector2(w * 0.51f, 0)), "a beam runs past the right side");
            Assert.False(clip.Contains(bottomRight - new Vector2(0, h * 0.51f)), "a beam runs past the bottom");
        });
}
