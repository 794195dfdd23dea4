/*
 * Plays the opening and closing motions of a window in small time steps and checks where the
 * window or its opacity stands, and that each motion reports its end once.
 */
namespace Zandrel.Tests;

public class WindowAnimationTests
{
    [Fact]
    public void ASlideDropsInWithABounceAndOutBelowTheScreen() =>
        LaunchBare(static game =>
        {
            var window = Kit.WindowRoot(WindowMotion.Slide);
            window.Add(new Widget { Size = new(300, 400) });
            var slide = window.Get<WindowAnimation>();
            var ends = 0;

            slide.Open(() => ends++);
            // The window is 400 high and hangs from its top edge, so at 760 its bottom is at 360.
            Assert.Equal(new(-150, 760), window.XY);
            // It rests at 200, after passing that by 11.2 downwards and then as far upwards.
            foreach (var y in (float[])[188.8f, 211.2f, 200])
            {
                game.RunFor(0.1f);
                Assert.Equal(y, window.Y, tolerance: 0.1f);
            }
            Assert.Equal(1, ends);

            slide.Close(() => ends++);
            game.RunFor(0.3f);
            Assert.Equal((-150, -720, 2), (window.X, window.Y, ends));
        });

    [Fact]
    public void AFadeStartsUnseenAndReportsEachEnd() =>
        LaunchBare(static game =>
        {
            var window = Kit.WindowRoot(WindowMotion.Fade);
            var (fade, panel) = (window.Get<WindowAnimation>(), window.Get<Panel>());
            List<float> alphaAtEnds = [];
            game.Step();
            Assert.Equal(0, panel.Alpha);

            // Each callback records the opacity at the moment it fires, so one that fired before
            // its fade was complete would record a value between 0 and 1.
            fade.Open(() => alphaAtEnds.Add(panel.Alpha));
            game.RunFor(0.15f);
            fade.Close(() => alphaAtEnds.Add(panel.Alpha));
            game.RunFor(0.15f);

            Assert.Equal([1, 0], alphaAtEnds);
        });
}
