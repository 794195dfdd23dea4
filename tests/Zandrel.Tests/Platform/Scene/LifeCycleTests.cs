/*
 * Pins down the order in which a launched game creates, steps, clones and destroys its nodes. Most
 * tests hang Probe components on nodes, run frames through the driver or Runtime.RunFrame, and
 * compare the shared story list with an exact sequence. Expect empties the list after each check,
 * so a later check covers only what came since. The last two tests keep no story and compare
 * placements and references directly.
 */
using static Zandrel.Tests.Probe;

namespace Zandrel.Tests;

public class LifeCycleTests
{
    [Fact]
    public void AFrameRunsItsStagesInOrder() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            var probe = new Node("probe").Add(new Probe("", story));
            // The probe has no widget to be hit, so the press can reach it only as the receiver of
            // last resort.
            PointerRouter.FallThrough = probe.Node;
            probe.StartTask(Steps());
            probe.CallAfter(0, () => story.Add("call"));
            Runtime.Deliver(() => story.Add("delivery"));
            Input.Report(new InputEvent.Press(new(5, 5)));
            // Destroy only marks the node: the frame below still runs each stage on it, and
            // disable and destroy come last, after the end-of-frame task.
            probe.Node.Destroy();
            Expect(story, "create, enable");

            Runtime.RunFrame(() => story.Add("draw"));

            Expect(story, "delivery, press, first, fixed, frame, task, call, late, draw, end, disable, destroy");

            IEnumerator<Wait> Steps()
            {
                yield return Wait.Frame;
                story.Add("task");
                yield return Wait.EndOfFrame;
                story.Add("end");
            }
        });

    [Fact]
    public void ATemplateWakesOnlyWhenWhollyBuiltAndItsHiddenPartsWhenShown() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            Template.Register("Test/Part", () => new Node("").Add(new Probe("part", story)).Node);
            Template.Register(
                "Test/Whole",
                () =>
                {
                    var root = new Node("").Add(new Probe("root", story)).Node;
                    Template.At("Test/Part").Instantiate(root);
                    root.AddChild("Hidden").Add(new Probe("hidden", story)).Node.SetActive(false);
                    // Written before any create step although the probes are already attached:
                    // nothing wakes until the outer factory has returned, not even the nested
                    // part.
                    story.Add("built");
                    return root;
                }
            );

            // The path is found in another letter case than it was registered in, while the
            // clone's name keeps the registered case.
            var whole = Template.At("test/whole").Instantiate();

            Assert.Equal("Whole(Clone)", whole.Name);
            Expect(story, "built, root create, part create, root enable, part enable");
            whole.Child("Hidden").SetActive(true);
            Expect(story, "hidden create, hidden enable");
        });

    [Fact]
    public void StepsGoByPriorityThenCreationAndALateComerStartsBeforeItIsDrawn() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            var node = new Node("node");
            var old = node.Add(new Probe("old", story) { Enabled = false });
            var young = node.Add(new Probe("young", story));
            // This frame uses up young's first step, so it has none below; old is disabled and
            // still has its own to come.
            game.Step();
            // A lower priority goes earlier, so urgent leads although it was made last. The first
            // steps of all waiting components come before any frame step.
            node.Add(new Probe("urgent", story, priority: -1));
            old.Enabled = true;
            young.Also = step =>
            {
                // Born arrives when the frame pass is over, so it gets no frame step, yet its
                // first step must still precede the drawing.
                if (step == "late")
                    node.Add(new Probe("born", story));
            };
            story.Clear();

            Runtime.RunFrame(() => story.Add("draw"));

            story.RemoveAll(step =>
                step.EndsWith("fixed", StringComparison.Ordinal) || step.EndsWith("late", StringComparison.Ordinal)
            );
            Expect(
                story,
                "urgent first, old first, urgent frame, old frame, young frame, born create, born enable, born first, draw"
            );
        });

    [Fact]
    public void DestructionWaitsForTheFramesEndAndHappensOnce() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            var parent = new Node("parent").Add(new Probe("parent", story));
            var child = parent.Node.AddChild("child").Add(new Probe("child", story));
            // Both are disabled beforehand, so no disable step stands before the destroy steps.
            parent.Enabled = child.Enabled = false;
            parent.Node.Destroy();
            // The child is doomed twice, through its parent and by itself, and the parent is asked
            // twice; each must still write a single destroy.
            child.Node.Destroy();
            parent.Node.Destroy();
            story.Clear();
            Assert.True(child.IsAlive());

            game.Step();

            Expect(story, "parent destroy, child destroy");
            Assert.False(parent.IsAlive() || child.IsAlive() || child.Node.IsAlive());
            Assert.Equal("child", child.Node.Name);
            Assert.Null(Stage.FindNode("parent"));
        });

    [Fact]
    public void AThrowingStepIsLoggedAndTheFrameGoesOn() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            var node = new Node("node");
            // Also is set after Add, when create and enable have already run, so the throwing
            // begins with the first step. The separate empty list keeps these steps out of the
            // story.
            node.Add(new Probe("a", [])).Also = step => throw new InvalidOperationException("broken " + step);
            node.Add(new Probe("b", story));
            game.ExpectError("broken");

            game.Step();

            Expect(story, "b create, b enable, b first, b fixed, b frame, b late");
        });

    [Fact]
    public void PauseAndQuitReachEveryComponentAndQuitThenDestroys() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            // An inactive node still hears pause, resume and quit, but has no disable step at the
            // end because it is already off.
            new Node("a").Add(new Probe("a", story)).Node.SetActive(false);
            new Node("b").Add(new Probe("b", story, priority: -1));
            story.Clear();

            game.Minimise();
            game.Restore();
            game.Quit();

            Expect(story, "b pause, a pause, b resume, a resume, b quit, a quit, b disable, b destroy, a destroy");
        });

    [Fact]
    public void ReparentingKeepsTheWorldPlacementOrTheLocalOne() =>
        LaunchBare(static game =>
        {
            var parent = new Node("parent")
            {
                Position = new(100, 0, 5),
                Scale = new(2, 2),
                Rotation = 90,
            };
            var node = new Node("node") { Position = new(100, 20, 1), Scale = new(-1, 1) };

            // The offset (0, 20, -4) turned back by 90 degrees is (20, 0, -4), and divided by the
            // parent's scale (10, 0, -4); depth is not scaled.
            node.SetParent(parent);
            Assert.True(Vector3.Distance(new(10, 0, -4), node.Position) < 0.001f);
            Assert.True(Vector2.Distance(new(-0.5f, 0.5f), node.Scale) < 0.001f);
            Assert.Equal(-90, node.Rotation, 0.001f);

            // The local numbers stay as they are, so local 10 becomes world 10 instead of
            // returning to 100.
            node.SetParent(null, keepWorldPlacement: false);
            Assert.Equal(10, node.WorldPosition.X, 0.001f);
        });

    [Fact]
    public void ACloneRefersToItsOwnParts() =>
        LaunchBare(static game =>
        {
            var row = new Node("Row");
            var button = row.AddChild("Button");
            var original = row.Add(new Row { parts = [button], outside = Camera.Ui.Node });
            // The handler is bound to the original's Row. Cloning must bind it to the clone's Row,
            // or the click below would count on the original.
            PointerEvents.Of(button).Clicked += original.Count;

            var clone = row.Clone().Get<Row>();
            ((IPointerReceiver)PointerEvents.Of(clone.parts[0])).OnClick();

            Assert.Equal([clone.Node.Child("Button")], clone.parts);
            Assert.Equal([button], original.parts);
            Assert.Same(Camera.Ui.Node, clone.outside);
            Assert.Equal((0, 1), (original.clicks, clone.clicks));
        });

    sealed class Row : Component
    {
        public required List<Node> parts;
        public required Node outside;
        public int clicks;

        public void Count() => clicks++;
    }
}
