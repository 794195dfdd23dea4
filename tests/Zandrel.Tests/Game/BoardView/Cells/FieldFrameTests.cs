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

    static bool IsWood(SKColor colour) =>
        Math.Abs(colour.Red - Wood.Red) + Math.Abs(colour.Green - Wood.Green) + Math.Abs(colour.Blue - Wood.Blue) < 24;
}
