using SkiaSharp;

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

    /// <summary>
    /// A shuffle lights the board's centre under the gems that wind into it, and puts the light out once they stand on
    /// their new cells, so that nothing of it is left over the next move.
    /// </summary>
    [Fact]
    public void AShuffleLightsTheCentreOnlyWhileItRuns() =>
        Launch(static game =>
        {
            game.StartLevel("R G B Y\nY P R G\nG B Y P\nR R B R");
            game.Board.HackNeedShuffle = true;
            game.Drag(game.PixelOfCell((3, 2)), game.PixelOfCell((3, 3)));
            game.RunUntil(() => game.Board.HeldLocks.Contains("shuffle"));
            game.Board.HackNeedShuffle = false;
            game.Step(30);

            var light = Assert.Single(GemsLayer.WhirlLights.Clips, clip => clip.Node.IsActive);
            Assert.True(light.isPlaying && light.Node.Scale.X > 0);
            game.SettleBoard();
            Assert.DoesNotContain(GemsLayer.WhirlLights.Clips, clip => clip.Node.IsActive);
        });

    /// <summary>
    /// A level left while its shuffle runs parks the light with the board's other clips, so that it is not destroyed
    /// with the scene and stays free for the next shuffle.
    /// </summary>
    [Fact]
    public void ALevelLeftMidShuffleKeepsItsLightForTheNext() =>
        Launch(static game =>
        {
            game.StartLevel("R G B Y\nY P R G\nG B Y P\nR R B R");
            game.Board.HackNeedShuffle = true;
            game.Drag(game.PixelOfCell((3, 2)), game.PixelOfCell((3, 3)));
            game.RunUntil(() => game.Board.HeldLocks.Contains("shuffle"));
            game.Board.HackNeedShuffle = false;
            game.Step(30);
            Assert.Single(GemsLayer.WhirlLights.Clips, clip => clip.Node.IsActive);

            GlobalSceneManager.instance.ShowMap();
            game.WaitForMapAtRest();
            Assert.All(GemsLayer.WhirlLights.Clips, clip => Assert.False(clip.IsDestroyed || clip.Node.IsActive));
        });

    /// <summary>
    /// Within that box the gems show only over the field's own cells: a gem over the notch in the board's top edge, as a
    /// new gem of the lower column stands before it falls in, or over a hole, is out of sight, while half of one that is
    /// coming in through its column's top shows below that top.
    /// </summary>
    [Fact]
    public void TheGemsLayerShowsNothingOverTheFieldsNotchesAndHoles() =>
        Launch(static game =>
        {
            game.StartLevel("moves 20\nR O Y G #\nO Y G B R\nY G # R O\nG B R O Y\nB R O Y G");
            var quarter = PlayPanel.CELL_HEIGHT / 4f;
            var places = new (string where, (int row, int col) cell, float down)[]
            {
                ("in the notch, a quarter over the column's top", (1, 4), -3 * quarter),
                ("in the notch, just over the column's top", (1, 4), -2 * quarter - 4),
                ("in the hole", (2, 2), 0),
                ("in the hole, by its top", (2, 2), -quarter),
            };
            using var bare = DrawnScreen.Take();
            var before = places.Select(place => bare.At(game.PixelOfCell(place.cell, 0, place.down))).ToArray();

            // The gem of the column's top cell half way in from the notch, and the one left of the hole moved into it.
            ViewAt(game, 1, 4).Node.Position =
                BoardSpace.OriginOf(4, 1) + new Vector3(0, PlayPanel.CELL_HEIGHT / 2f, 0);
            ViewAt(game, 2, 1).Node.Position = BoardSpace.OriginOf(2, 2);
            using var moved = DrawnScreen.Take();
            var shown = places.Select(place => moved.At(game.PixelOfCell(place.cell, 0, place.down))).ToArray();

            var changed = places.Where((_, i) => before[i] != shown[i]).Select(static place => place.where);
            Assert.Empty(changed);

            // Below the column's top the gem's lower half shows, as it showed a quarter below its middle on its cell.
            var inside = moved.At(game.PixelOfCell((1, 4), 0, -quarter));
            var asOnItsCell = bare.At(game.PixelOfCell((1, 4), 0, quarter));
            Assert.True(Near(inside, asOnItsCell), $"just inside the column's top: {inside}, not {asOnItsCell}");
        });

    static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 24;

    static GemView ViewAt(GameDriver game, int row, int col) =>
        GemsLayer.gemViews[game.Level.cells.matrix[row][col].gem ?? throw new InvalidOperationException("No gem")];
}
