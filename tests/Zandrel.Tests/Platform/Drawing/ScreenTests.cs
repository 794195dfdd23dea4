/*
 * Checks how the screen, 1280 by 720 or turned on its side, is fitted into windows of other
 * shapes, and that points can be carried into the window and back.
 */
namespace Zandrel.Tests;

public class ScreenTests
{
    /// <summary>Where the screen's bottom left corner falls in the window, and how large a screen pixel is there.</summary>
    [Theory]
    [InlineData(1280, 720, null, 1280, 0, 720, 1)]
    [InlineData(1280, 1000, null, 1280, 0, 860, 1)]
    [InlineData(1000, 1000, null, 1280, 0, 781.25f, 0.78125f)]
    [InlineData(640, 720, null, 720, 117.5f, 720, 0.5625f)]
    [InlineData(720, 1280, ScreenOrientation.AutoRotation, 720, 0, 1280, 1)]
    [InlineData(1280, 720, ScreenOrientation.PortraitUpsideDown, 720, 437.5f, 720, 0.5625f)]
    [InlineData(720, 1280, ScreenOrientation.LandscapeRight, 1280, 0, 842.5f, 0.5625f)]
    public void TheScreenTakesTheNearerShapeOrThePinnedOneAndIsScaledToFitInTheMiddle(
        int windowWidth,
        int windowHeight,
        ScreenOrientation? pinned,
        int width,
        float cornerX,
        float cornerY,
        float scale
    ) =>
        LaunchBare(game =>
        {
            // The 640 by 720 window is taller than wide, so the screen is 720 by 1280. The scale
            // is the smaller of 640/720 and 720/1280, 0.5625; the screen is then 405 wide and its
            // left edge is at (640 - 405) / 2 = 117.5. Window heights count from the top, so the
            // bottom corner is at 720.
            Screen.SetWindowSize(windowWidth, windowHeight);
            if (pinned is { } orientation)
                Screen.Orientation = orientation;
            var window = new Vector2(windowWidth, windowHeight);
            var toWindow = Screen.ToWindow(window);

            Assert.Equal(width, Screen.Width);
            Assert.Equal(width == Screen.LongSide ? Screen.ShortSide : Screen.LongSide, Screen.Height);
            // Auto-rotation can be asked for, but reading the orientation back must give an actual
            // one.
            Assert.NotEqual(ScreenOrientation.AutoRotation, Screen.Orientation);
            Assert.Equal(new(cornerX, cornerY), Vector2.Transform(Vector2.Zero, toWindow));
            Assert.Equal(scale, toWindow.M11, 0.0001f);
            var back = Screen.FromWindow(Vector2.Transform(new(12, 34), toWindow), window);
            Assert.True(Vector2.Distance(new(12, 34), back) < 0.001f, $"{back}");
        });
}
