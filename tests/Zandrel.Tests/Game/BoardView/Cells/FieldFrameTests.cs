using SkiaSharp;

namespace Zandrel.Tests;

public class FieldFrameTests
{
    /// <summary>A board of five by five with a hole in its middle and a notch out of its top-right corner.</summary>
    const string HoledBoard = "moves 20\nR O Y G #\nO Y G B R\nY G # R O\nG B R O Y\nB R O Y G";

    static readonly SKColor Wood = new(0xc8, 0x81, 0x3f);

    /// <summary>
    /// The field lies in a wooden frame that follows its outline: the wood runs just outside its outer edge, round the
    /// inner corner of the notch and round the hole, while the middle of the hole and what lies beyond the frame show
    /// the backdrop.
    /// </summary>
    [Fact]
    public void TheFrameFollowsTheFieldsOutlineRoundItsHolesAndNotches() =>
        Launch(static game =>
        {
            game.StartLevel(HoledBoard);
            var half = PlayPanel.CELL_WIDTH / 2f;
            var inWood = half + 6.75f;
            var points = new (string where, (int, int) cell, float right, float down, bool isWood)[]
            {
                ("left of the field", (2, 0), -inWood, 0, true),
                ("under the field", (4, 2), 0, inWood, true),
                ("in the notch, over the cell under it", (0, 4), 0, half - 6.75f, true),
                ("in the notch, beside the cell left of it", (0, 4), -half + 6.75f, 0, true),
                ("in the hole, by its left side", (2, 2), -half + 6.75f, 0, true),
                ("in the hole, by its top", (2, 2), 0, -half + 6.75f, true),
                ("in the middle of the hole", (2, 2), 0, 0, false),
                ("in the middle of the notch", (0, 4), 0, 0, false),
                ("beyond the frame", (2, 0), -half - 24, 0, false),
            };
            using var screen = DrawnScreen.Take();
            foreach (var (where, cell, right, down, isWood) in points)
            {
                var colour = screen.At(game.PixelOfCell(cell, right, down));
                Assert.True(IsWood(colour) == isWood, $"{where}: {colour}");
            }
        });

    /// <summary>
    /// The field is drawn into a picture once and that picture is shown while the gems swap, fall and land in front of
    /// it; the field of a turned window, and a window of another size, are drawn anew, in the frame as before.
    /// </summary>
    [Fact]
    public void TheFieldIsDrawnOnceUntilTheWindowsPixelsChange() =>
        Launch(static game =>
        {
            // Swapping the top row's O with the R under it makes three reds.
            game.StartLevel("moves 20\nR O R Y G\nB R Y G O\nY G B O R\nG B O R Y\nO Y G B B");
            var field = game.Board.fieldLayer.holder.Node.Get<SpriteMesh>();
            var firstTaken = field.SnapshotsTaken;
            DrawnScreen.Take().Dispose();
            Assert.Equal(firstTaken + 1, field.SnapshotsTaken);

            game.Drag(game.PixelOfCell((0, 1)), game.PixelOfCell((1, 1)));
            Assert.False(game.Board.interactionAllowed);
            for (var frame = 0; frame < 40 && !game.Board.interactionAllowed; frame += 4)
            {
                game.RunFor(4 / 60f);
                DrawnScreen.Take().Dispose();
            }
            game.SettleBoard();
            DrawnScreen.Take().Dispose();
            Assert.Equal(firstTaken + 1, field.SnapshotsTaken);

            // A turned window builds the level anew, and its field is drawn once, though it has only moved by whole pixels.
            game.TurnWindow();
            game.WaitForLevel();
            var turned = game.Board.fieldLayer.holder.Node.Get<SpriteMesh>();
            var turnedTaken = turned.SnapshotsTaken;
            using (var screen = DrawnScreen.Take())
                AssertWoodLeftOfTheField(game, screen, "turned");
            DrawnScreen.Take().Dispose();
            Assert.Equal(turnedTaken + 1, turned.SnapshotsTaken);

            // A window of another size lays the field on other pixels, and so does going back to this one: a change in
            // two frames running is taken for a move, drawn as it is, and the field is drawn anew once it lies still.
            Renderer.Screenshot(scale: 0.5f);
            Assert.Equal(turnedTaken + 2, turned.SnapshotsTaken);
            DrawnScreen.Take().Dispose();
            using (var again = DrawnScreen.Take())
                AssertWoodLeftOfTheField(game, again, "after a smaller window");
            Assert.Equal(turnedTaken + 3, turned.SnapshotsTaken);
        });

    static void AssertWoodLeftOfTheField(GameDriver game, DrawnScreen screen, string when)
    {
        var colour = screen.At(game.PixelOfCell((2, 0), -PlayPanel.CELL_WIDTH / 2f - 6.75f, 0));
        Assert.True(IsWood(colour), $"{when}: {colour}");
    }

    static bool IsWood(SKColor colour) =>
        Math.Abs(colour.Red - Wood.Red) + Math.Abs(colour.Green - Wood.Green) + Math.Abs(colour.Blue - Wood.Blue) < 24;
}
