/*
 * Checks when tasks, waits and timed calls resume, counted in frames of one sixtieth of a second.
 * Each test schedules work on a component, steps the game, and compares the story of what ran.
 * Tasks come from StartTask and Invoke, timed calls from CallAfter and CallRepeating, and the two
 * kinds differ in what ends them.
 */
using static Zandrel.Tests.Probe;

namespace Zandrel.Tests;

public class WaitingTests
{
    [Fact]
    public void EachWaitTakesItsFrames() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            var owner = new Node("owner").Add<Panel>();
            owner.StartTask(Steps());
            Expect(story, "start 0");

            game.Step(60);

            Expect(
                story,
                "frame 1, end 1, end 2, seconds 32, no time 33, already true 33, nested 34, task 35, condition 50"
            );

            // The waits are kept as functions so that each is built only when its turn comes;
            // built together, the inner task would already start at frame 0. Half a second from
            // frame 2 ends at frame 32. A condition that already holds costs no frame, while a
            // wait of no time costs one.
            IEnumerator<Wait> Steps()
            {
                (string, Func<Wait>)[] waits =
                [
                    ("frame", () => Wait.Frame),
                    ("end", () => Wait.EndOfFrame),
                    ("end", () => Wait.EndOfFrame),
                    ("seconds", () => Wait.Seconds(0.5f)),
                    ("no time", () => Wait.Seconds(0)),
                    ("already true", () => Wait.Until(() => true)),
                    ("nested", () => Wait.For(OneFrame())),
                    ("task", () => Wait.For(owner.StartTask(NoFrames()))),
                    ("condition", () => Wait.Until(() => Time.Frame == 50)),
                ];
                story.Add($"start {Time.Frame}");
                foreach (var (name, wait) in waits)
                {
                    yield return wait();
                    story.Add($"{name} {Time.Frame}");
                }
            }

            static IEnumerator<Wait> OneFrame()
            {
                yield return Wait.Frame;
            }

            // Started in frame 34, this ends with that same frame, so its waiter goes on in frame
            // 35.
            static IEnumerator<Wait> NoFrames()
            {
                yield return Wait.EndOfFrame;
            }
        });

    [Fact]
    public void DeactivatingEndsTasksButOnlyDestroyingEndsTimedCalls() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            var (disabled, deactivated, destroyed) = (Waiter("disabled"), Waiter("deactivated"), Waiter("destroyed"));

            disabled.Enabled = false;
            deactivated.Node.SetActive(false);
            // Switching the node on again does not bring back the task that switching it off has
            // ended.
            deactivated.Node.SetActive(true);
            destroyed.Node.Destroy();
            game.RunFor(2);

            Expect(story, "disabled task, disabled call, deactivated call");

            Panel Waiter(string name)
            {
                var owner = new Node(name).Add<Panel>();
                owner.Invoke(1, () => story.Add(name + " task"));
                owner.CallAfter(1, () => story.Add(name + " call"));
                return owner;
            }
        });

    [Fact]
    public void TimedCallsRunInDueOrderAndNeverInsideTheirScheduler() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            var owner = new Node("owner").Add<Panel>();
            owner.CallAfter(0.01f, () => story.Add("later"));
            owner.CallAfter(0.01f, () => story.Add("cancelled"), "victim");
            // Added last but due first, so it runs in time to cancel the victim, which is due in
            // the same frame.
            owner.CallAfter(
                0,
                () =>
                {
                    // Even with no delay, a call made from within a call waits for the next frame.
                    owner.CallAfter(0, () => story.Add("chained"));
                    owner.CancelCalls("victim");
                    story.Add("sooner");
                }
            );
            owner.CallRepeating(0.5f, 0.5f, () => story.Add("tick"), "clock");
            Expect(story, "");

            game.Step();
            Expect(story, "sooner, later");
            // With the step above this makes 90 frames, or 1.5 seconds, so the clock ticks at 0.5,
            // 1 and 1.5.
            game.Step(89);
            Expect(story, "chained, tick, tick, tick");
            Assert.True(owner.IsCallPending("clock"));
            Assert.False(owner.IsCallPending("victim"));
        });

    [Fact]
    public void StoppedGameTimeHoldsWaitsCallsAndFixedSteps() =>
        LaunchBare(static game =>
        {
            List<string> story = [];
            var probe = new Node("owner").Add(new Probe("", story));
            probe.Invoke(0.1f, () => story.Add("task"));
            probe.CallAfter(0.1f, () => story.Add("call"));
            Time.Scale = 0;

            game.RunFor(1);

            // Distinct folds the repeated frames into one of each step. Fixed, task and call are
            // missing, while frame and late go on.
            Assert.Equal(["create", "enable", "first", "frame", "late"], story.Distinct());
        });
}
