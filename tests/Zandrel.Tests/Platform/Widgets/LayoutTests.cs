/*
 * Checks where anchors and containers put nodes, and what bounds come out, by building small trees
 * in a bare game and comparing exact coordinates. The origin is the middle of the screen and y
 * grows upward. Anchors are followed through a window turn and a stepped frame, while containers
 * place their children when Reposition is called.
 */
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class LayoutTests
{
    [Fact]
    public void AnchorsFollowTheScreenAndOneAnotherButLeaveAMovedNodeAlone() =>
        LaunchBare(static game =>
        {
            var bar = UiNode().Add(new Widget { Height = 100, Pivot = Pivot.TopLeft });
            bar.Node.Add(
                new Anchors
                {
                    Left = new(0, 10),
                    Right = new(1, -10),
                    Top = new(1),
                }
            );
            var pin = UiNode().Add(Anchors.At(Pivot.BottomRight, y: -5, target: bar)).Node;
            var panel = UiNode().Add(new Panel { Clip = default(Rect) });
            panel.Node.Add(Anchors.Filling(bar, margin: 20));
            Assert.Equal(new(-630, 260, 630, 360), bar.WorldBounds);

            // The half-width goes from 640 to 360 and the half-height from 360 to 640, so the
            // bar's left edge becomes -360 + 10 and its top 640.
            game.TurnWindow();
            Assert.Equal(new(-350, 540, 350, 640), bar.WorldBounds);
            Assert.Equal(new(350, 535), pin.XY);
            Assert.Equal(new Rect(-330, 560, 330, 620), panel.Clip);

            // The bar keeps its shifted 740 rather than returning to 640; its bottom is then 640,
            // and the pin follows to 640 - 5.
            bar.Node.Y += 100;
            game.Step();
            Assert.Equal((740, 635), (bar.Node.Y, pin.Y));
        });

    [Fact]
    public void ContainersPlaceTheirActiveChildren() =>
        LaunchBare(static _ =>
        {
            var parent = UiNode();
            var boxes = new[] { 10, 20, 30, 40 }
                .Select(width => parent.AddChild("Box").Add(new Widget { Size = new(width, 10) }).Node)
                .ToList();
            boxes[1].SetActive(false);
            // The hidden box leaves only this list; it is still the parent's child, so the
            // containers must skip it themselves.
            boxes.RemoveAt(1);

            // Widths 10 + 30 + 40 and two gaps of 10 make 100, laid from -50 to 50.
            parent.Add(new Table { Spacing = 10 }).Reposition();
            Assert.Equal([-45, -15, 30], boxes.Select(box => box.X));

            parent
                .Add(
                    new Grid
                    {
                        CellSize = new(100, 50),
                        MaxPerLine = 2,
                        Pivot = Pivot.Top,
                    }
                )
                .Reposition();
            Assert.Equal([new(-50, 0), new(50, 0), new(-50, -50)], boxes.Select(box => box.XY));
        });

    [Fact]
    public void BoundsLeaveOutWhatIsHiddenOrClippedAndHoldAtScaleZero() =>
        LaunchBare(static _ =>
        {
            var window = UiNode();
            window.Scale = Vector2.Zero;
            window.AddChild("Doubled", 100).Add(new Widget { Size = new(20) }).Node.Scale = new(2);
            window.AddChild("Hidden", 900).Add(new Widget { Size = new(20) }).Node.SetActive(false);
            var list = window.AddChild("List").Add(new Panel { Clip = new(-5, -50, 5, 50) }).Node;
            list.AddChild("Row").Add(new Widget { Size = new(999) });

            // The doubled box spans 100 ± 20, and the 999-wide row counts only as far as its
            // panel's clip.
            Assert.Equal(new(-5, -50, 120, 50), Bounds.Of(window));
            Assert.Equal(new(80, -20, 120, 20), Bounds.Of(window.Child("Doubled"), relativeTo: list));
        });
}
