/*
 * Checks which node hears a press, drag, release or click. Target makes a node with a collider and
 * writes its pointer events into a story, or the test asks PointerRouter and Camera directly what
 * lies under a point. Ui's root has its origin in the middle of the screen, so targets added to it
 * lie under Middle, and those added later are in front.
 */
using static Zandrel.Tests.Probe;

namespace Zandrel.Tests;

public class PointerRoutingTests
{
    static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// The limit lies between 9 and 11 pixels: the shorter move still clicks, while the longer one
    /// becomes a drag and ends with a release alone.
    /// </summary>
    [Theory]
    [InlineData(9, "press, release, click")]
    [InlineData(11, "press, drag, release")]
    public void ADragCancelsTheClick(float distance, string expected) =>
        LaunchBare(game =>
        {
            List<string> story = [];
            Target("", Ui(), story);

            game.Drag(Middle, Middle + new Vector2(distance, 0), frames: 1);

            Expect(story, expected);
        });

    [Fact]
    public void TheFrontMostWidgetThatMayTakeInputGetsIt() =>
        LaunchBare(static game =>
        {
            var ui = Ui();
            var window = ui.AddChild("Window").Add(new Panel { Depth = PanelDepth.Window });
            // The camera's event mask goes by layer name, and the checks below count the widget
            // inside the window to this layer as well.
            window.Node.Layer = "Windows";
            var inWindow = Target("in window", window.Node, []);
            var (back, front) = (Target("back", ui, []), Target("front", ui, []));
            Assert.Same(inWindow, PointerRouter.WidgetAt(Middle));

            // A window that is fully transparent takes no input, so the press goes to what is
            // behind it.
            window.Alpha = 0;
            Assert.Same(front, PointerRouter.WidgetAt(Middle));
            front.Get<Collider>().Enabled = false;
            Assert.Same(back, PointerRouter.WidgetAt(Middle));

            window.Alpha = 1;
            Camera.Ui.EventMask = [Node.DefaultLayer];
            // The front widget's collider is still off from above, so with the window masked out
            // only the back one is left.
            Assert.Same(back, PointerRouter.WidgetAt(Middle));

            Camera.Ui.EventMask = ["Windows"];
            // The mask now leaves out the two loose widgets. The clip starts 10 pixels from the
            // middle, so Middle itself hits nothing, while a point 20 further each way is inside
            // it.
            window.Clip = new(10, 10, 50, 50);
            Assert.Null(PointerRouter.WidgetAt(Middle));
            Assert.Same(inWindow, PointerRouter.WidgetAt(Middle + new Vector2(20, 20)));
        });

    [Fact]
    public void WhatNoWidgetTakesFallsThroughWhateverTheMask() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            Target("widget", Ui(), story);
            PointerRouter.FallThrough = Target("board", new Node("World"), story);
            // Neither target is in this layer. The widget is passed over for that, but the board
            // still hears the whole click, as the mask does not apply to it.
            Camera.Ui.EventMask = ["Windows"];

            game.Click(Middle);

            Expect(story, "board press, board release, board click");
        });

    [Fact]
    public void AWidgetCoveredWhileItIsHeldGetsNoClick() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            var ui = Ui();
            Target("button", ui, story);

            game.Press(Middle);
            // Added between press and release, the curtain lies in front. The release still goes
            // to the button that was pressed, but without a click, and the curtain hears nothing.
            Target("curtain", ui, story);
            game.Release(Middle);

            Expect(story, "button press, button release");
        });

    [Fact]
    public void AQuickTapIsSpreadOverTwoFramesSoThatPollingSeesIt() =>
        LaunchBare(static game =>
        {
            // Press and release come with no step between them. The press has to show first, the
            // release one step later, and the touch is gone after one more.
            Input.Report(new InputEvent.Press(Middle));
            game.Report(new InputEvent.Release(Middle));
            Assert.True(Input.PointerWentDown);
            game.Step();
            Assert.True(Input.PointerWentUp);
            game.Step();
            Assert.Empty(Input.Touches);
        });

    [Fact]
    public void TheWorldCameraPicksThroughItsZoomNearestFirst() =>
        LaunchBare(static game =>
        {
            var world = new Node("World") { Position = new(500, 0, 0) };
            var (near, far) = (Target("near", world, []), Target("far", world, []));
            near.Z = -1;
            Camera.World.Node.X = 400;
            Camera.World.Zoom = 2;

            // The camera is at 400 with a zoom of 2, so the targets at 500 appear (500 - 400) × 2
            // = 200 pixels right of the middle. The node with the lower Z is listed first although
            // the other was added later.
            Assert.Equal([near, far], Camera.World.PickAll(Middle + new Vector2(200, 0)).Select(hit => hit.Node));
            // 90 pixels are 45 units, which is 445 in the world, just short of the targets' left
            // edge at 450.
            Assert.Null(Camera.World.Pick(Middle + new Vector2(90, 0)));
        });

    static Node Ui() => new Node("Ui").Add<UiRoot>().Node;

    static Node Target(string name, Node parent, List<string> story)
    {
        var node = parent.AddChild(name);
        node.Add(new Collider { Area = new(-50, -50, 50, 50) });
        var events = PointerEvents.Of(node);
        events.Pressed += isPressed => Note(isPressed ? "press" : "release");
        events.Dragged += _ => Note("drag");
        events.Clicked += () => Note("click");
        return node;

        // Trimmed so that a target with an empty name leaves only the event's word.
        void Note(string what) => story.Add($"{name} {what}".Trim());
    }
}
