/*
 * Checks how presses are shared out between the GUI, the widgets and the board below it, and that
 * the GUI is painted over the scene. Target builds scene nodes that write what they hear into a
 * story, while GUI clicks are counted in captured locals, so a test can compare both sides of one
 * press. Scene targets sit in the middle of the 1280 by 720 screen, and the GUI windows are placed
 * over or beside them.
 */
using SkiaSharp;
using static Zandrel.Tests.GuiScript;

namespace Zandrel.Tests;

public class GuiInputTests
{
    /// <summary>
    /// Points are screen pixels from the bottom left. The window covers 600 to 800 across and 320
    /// to 420 up, and the scene's button 590 to 690 and 310 to 410, so (650, 360) is on both and
    /// (595, 360) only on the button. The lone GUI button covers 100 to 200 and 570 to 620. At
    /// (300, 200) there is nothing, so the board hears the press although its own area is
    /// elsewhere.
    /// </summary>
    [Theory]
    [InlineData(650, 360, 1, "")]
    [InlineData(750, 400, 1, "")]
    [InlineData(150, 595, 1, "")]
    [InlineData(595, 360, 0, "button press, button release, button click")]
    [InlineData(300, 200, 0, "board press, board release, board click")]
    public void APressOnTheGuiReachesNoWidgetAndNoBoardBelowIt(float x, float y, int guiClicks, string sceneHeard) =>
        LaunchBare(game =>
        {
            List<string> story = [];
            var ui = new Node("Ui").Add<UiRoot>().Node;
            Target("button", ui, story);
            PointerRouter.FallThrough = Target("board", new Node("World"), story);
            var (clicks, pressSeen) = (0, false);
            Run(() =>
            {
                // Polling must still see a press that the GUI has taken; only the routing to
                // widgets and board is held back.
                pressSeen |= Input.PointerWentDown;
                clicks += Gui.Button("On its own", at: new(100, 100, 100, 50)) ? 1 : 0;
                Gui.Window(
                    3,
                    new(600, 300, 200, 100),
                    _ => clicks += Gui.Button("Over the button", at: new(0, 0, 200, 100)) ? 1 : 0
                );
            });
            game.Step();

            game.Click(new Vector2(x, y));
            game.Step();

            Assert.Equal((guiClicks, sceneHeard, true), (clicks, string.Join(", ", story), pressSeen));
        });

    [Fact]
    public void TwoComponentsKeepTheirOwnWindowsOfOneIdApart() =>
        LaunchBare(game =>
        {
            GuiRect[] rects = [new(100, 100, 160, 60), new(500, 100, 160, 60)];
            var clicks = new int[2];
            for (var i = 0; i < rects.Length; i++)
            {
                // Copied for each turn because the delegates run later: a for loop has one shared
                // i, which would be 2 by then and outside both arrays.
                var (tool, label) = (i, "Tool " + i);
                Run(() =>
                    rects[tool] = Gui.Window(
                        0,
                        rects[tool],
                        _ =>
                        {
                            clicks[tool] += Gui.Button(label) ? 1 : 0;
                            Gui.DragWindow();
                        }
                    )
                );
            }
            game.Step();

            game.ClickDebug("Tool 0");
            game.ClickDebug("Tool 1");
            // Taken after the clicks and before the drag, so the comparison below shows that
            // dragging the second window left the first where it was.
            var left = rects[0];
            // Moves 200 pixels down, from a top edge of 100 to 300, and must not count as a click
            // on the tool's button.
            game.Drag(Pixel(560, 150), Pixel(560, 350));
            game.Step();

            Assert.Equal([1, 1], clicks);
            Assert.Equal((left, 300f), (rects[0], rects[1].Y));
            Assert.NotNull(game.DebugControl("Tool 0"));
        });

    [Fact]
    public void AFoldedWindowLetsPressesOnTheSceneBelowItThrough() =>
        LaunchBare(game =>
        {
            List<string> story = [];
            Target("button", new Node("Ui").Add<UiRoot>().Node, story);
            // The starting height of 0 is never drawn, since the delegate sets 80 or 200 before
            // the window gets the rect.
            var (isUnfolded, menu) = (false, new GuiRect(560, 220, 160, 0));
            Run(() =>
            {
                // Kept and fed back the way the debug menu keeps its rect, only the height set anew.
                menu = Gui.Window(
                    5,
                    menu with
                    {
                        Height = isUnfolded ? 200 : 80,
                    },
                    _ =>
                    {
                        if (Gui.Button("DEBUG"))
                            isUnfolded = !isUnfolded;
                    }
                );
            });
            game.Step();
            // Unfolded, the window reaches from 220 down to 420; folded, only to 300. The point at
            // 330 is therefore covered in the first state alone, and lies on the scene's button.
            var (fold, justBelow) = (Pixel(640, 240), Pixel(640, 330));

            // Opens the window and then folds it again. The frames between let the new height take
            // effect, and a window that still claimed its old height would swallow the third
            // click.
            game.Click(fold);
            game.Step(2);
            game.Click(fold);
            game.Step(2);
            game.Click(justBelow);
            game.Step();

            Assert.Equal(("button press, button release, button click", 80f), (string.Join(", ", story), menu.Height));
        });

    /// <summary>
    /// The misspelt tag must not colour anything, so the same letters give no red.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>WWW</color> and WWW", true)]
    [InlineData("<colour=#FF0000>WWW</colour>", false)]
    public void TheGuiIsDrawnOverTheSceneInTheColoursOfItsText(string text, bool isRed)
    {
        using var easel = new Easel();
        var (inside, outside, redPixels) = LaunchBare(game =>
        {
            Easel.UiNode().Add(new ColorFill { Size = new(1280, 720), Color = Color.Hex(0x204080) });
            var style = new GuiStyle { FontSize = 40 };
            Run(() => Gui.Window(4, new(40, 40, 600, 0), _ => Gui.Label(text, style)));
            game.Step();
            var pixels = easel.Pixels();
            // Easel counts from the middle of the screen: the first point is GUI pixel (42, 42),
            // just inside the window's corner at (40, 40), and the second is (20, 20), outside it.
            return (easel.At(-640 + 42, 360 - 42), easel.At(-640 + 20, 360 - 20), CountRed(pixels));
        });
        Assert.Equal(new SKColor(0x20, 0x40, 0x80), outside);
        Assert.NotEqual(outside, inside);
        Assert.Equal(isRed, redPixels > 100);
    }

    /// <summary>Pixels that are plainly red, in the canvas's order of blue, green, red and alpha.</summary>
    static int CountRed(byte[] pixels)
    {
        var count = 0;
        // Four bytes to a pixel. Red alone must be high: white letters also have high green and
        // blue and are not counted.
        for (var i = 0; i + 3 < pixels.Length; i += 4)
            count += pixels[i + 2] > 200 && pixels[i + 1] < 80 && pixels[i] < 80 ? 1 : 0;
        return count;
    }

    /// <summary>
    /// Adds a node with a 100 by 100 collider that writes its presses, releases and clicks into the
    /// story. Under a UiRoot the origin is already the middle of the screen; elsewhere the node is
    /// moved to (640, 360) to land there too.
    /// </summary>
    static Node Target(string name, Node parent, List<string> story)
    {
        var node = parent.AddChild(name);
        node.Add(new Collider { Area = new(-50, -50, 50, 50) });
        node.XY = parent.Find<UiRoot>() is null ? new(640, 360) : Vector2.Zero;
        var events = PointerEvents.Of(node);
        events.Pressed += isPressed => story.Add($"{name} {(isPressed ? "press" : "release")}");
        events.Clicked += () => story.Add($"{name} click");
        return node;
    }
}
