/*
 * Drives a scrolling list by drag, wheel and scroll bar, and checks where its content comes to
 * rest and how its edges fade. Each test gets its view from List, sends input through the game
 * driver, lets frames run so that the motion can settle, and then reads the scroll distance, the
 * content's position or drawn pixels.
 */
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class ScrollViewTests
{
    [Fact]
    public void ContentFollowsADragWithoutClickingAndGlidesOn() =>
        LaunchBare(static game =>
        {
            var view = List(game, rows: 30);
            var clicks = 0;
            // The drag is let go 120 higher, when the row first pressed has moved along under the
            // pointer, so a click would be counted here if dragging did not suppress it.
            view.Node.FindAllBelow<Button>().ForEach(row => row.Clicked += () => clicks++);
            Assert.Equal(150, view.Content.Children[0].Get<Widget>().WorldBounds.Top);
            // The fourth row begins at -150, just where the view ends, so it can't be clicked.
            Assert.False(game.CanClick(view.Content.Children[3]));

            game.Drag(Middle, Middle + new Vector2(0, 120), frames: 6);
            Assert.InRange(Scrolled(view), 120, 150);
            game.RunFor(3);

            Assert.InRange(Scrolled(view), 250, 600);
            Assert.Equal((0, false), (clicks, view.IsMoving));
        });

    /// <summary>
    /// At the start the content's Y is 100, which puts the first row's top at 150. Five rows
    /// overrun the view by 200, so the far end rests at 300; two rows fit within it and return to
    /// 100 whichever way they are pulled.
    /// </summary>
    [Theory]
    [InlineData(5, -200, 100)]
    [InlineData(5, 340, 300)]
    [InlineData(2, 200, 100)]
    public void ContentComesToRestWithinItsEnds(int rows, float drag, float restingY) =>
        LaunchBare(game =>
        {
            var view = List(game, rows);

            game.Drag(Middle, Middle + new Vector2(0, drag), frames: 4);
            game.RunFor(2);

            Assert.Equal(restingY, view.Content.Y, 0.01f);
        });

    [Fact]
    public void TheWheelAddsUpAndTheBarReachesTheEnd() =>
        LaunchBare(static game =>
        {
            var view = List(game, rows: 30);
            UiNode().Add(new ScrollBar { View = view, Size = new(8, 300) }).Node.X = 200;

            game.Wheel(Middle, -1);
            game.Wheel(Middle, -2);
            game.RunFor(1);
            // Three notches of 96: the second turn adds to the first, though no time is run
            // between them.
            Assert.Equal(288, Scrolled(view), 0.01f);

            // The drag ends far below the bar, whose bottom is at -150, and the fraction still
            // stops at exactly 1.
            game.Drag(Middle + new Vector2(200, 110), Middle + new Vector2(200, -300));
            Assert.Equal(1, view.ScrollFraction);
        });

    [Fact]
    public void ACentringListComesToRestOnARow() =>
        LaunchBare(static game =>
        {
            var view = List(game, rows: 30);
            view.Content.Add<CenterOnChild>();

            game.Drag(Middle, Middle + new Vector2(0, 137));
            game.RunFor(2);

            // The second row is centred before the drag, so the first two are skipped to prove
            // that the list moved on to another.
            Assert.Contains(view.Content.Children.Skip(2), row => Math.Abs(row.WorldXY.Y) < 0.01f);
        });

    /// <summary>
    /// A list cut by the view's edge melts into it there, and only there: the end that shows all there is stays sharp,
    /// and the middle of the view is never touched.
    /// </summary>
    [Fact]
    public void ContentFadesTowardAnEndOnlyWhileMoreOfItLiesPastThatEnd() =>
        LaunchBare(static game =>
        {
            using var easel = new Easel();
            var view = List(game, rows: 30);
            foreach (var row in view.Content.Children)
                row.Add(new ColorFill { Color = Color.White, Size = new(300, 100) });
            view.EdgeFade = 100;

            (bool Top, bool Middle, bool Bottom) Faded(float fraction)
            {
                view.ScrollFraction = fraction;
                game.Step();
                // The outer samples lie 5 inside the view's edges, deep in the fade of 100, where
                // white must lose over half its brightness; the middle must lose none.
                return (easel.At(0, 145).Red < 128, easel.At(0, 0).Red < 255, easel.At(0, -145).Red < 128);
            }

            Assert.Equal((false, false, true), Faded(0));
            Assert.Equal((true, false, true), Faded(0.5f));
            Assert.Equal((true, false, false), Faded(1));
        });

    static float Scrolled(ScrollView view) => view.ScrollFraction * view.Range;

    /// <summary>Rows of 100 in a view of 300.</summary>
    static ScrollView List(GameDriver game, int rows)
    {
        var window = UiNode();
        var content = window.AddChild("Content").Add(new Grid { Axis = Axis.Vertical }).Node;
        for (var i = 0; i < rows; i++)
            content.AddChild("Row").Add(new Widget { Size = new(300, 100) }).Node.Add<Button>();
        var view = window.Add(new ScrollView { Content = content, Size = new(300) });
        // Callers read positions and send input straight away, so a frame is run first.
        game.Step();
        return view;
    }
}
