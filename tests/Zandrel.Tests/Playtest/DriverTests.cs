/*
 * Tests the harness that the other playtests stand on: how a launch keeps its state apart, what
 * passes in and out of it, and which failures it reports. A test hands a script to a launch, alone
 * or on a Device that outlives it, and asserts on what comes back. Where a launch is meant to
 * fail, AssertFails looks for the reason in the exception's message.
 */
namespace Zandrel.Tests;

public class DriverTests
{
    [Fact]
    public void EachLaunchHasStaticsOfItsOwn()
    {
        LaunchBare(static game => game.Step(5));

        // Frames stepped by the launch above would show here if the two shared their statics; this
        // script reads the count before any step of its own.
        Assert.Equal(0, LaunchBare(static _ => Time.Frame));
    }

    [Theory]
    [InlineData(Key.Escape)]
    public void CapturedValuesAndResultsCrossAsCopies(Key key)
    {
        List<Rect> areas = [new(1, 2, 3, 4)];
        var grid = new[,]
        {
            { Key.Up, Key.Down },
            { Key.Left, Key.Right },
        };

        // Growing (1, 2, 3, 4) by 1 gives (0, 1, 4, 5), since the last two numbers are far edges
        // and not sizes; grid[1, 0] is Key.Left.
        var result = LaunchBare(_ => (key, areas[0].Grown(1), grid[1, 0]));

        Assert.Equal((key, new Rect(0, 1, 4, 5), Key.Left), result);
    }

    [Fact]
    public void ARestartFindsWhatAQuitSavedButNotWhatAKillLost()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            Preferences.SetString("coins", "1");
            game.RunFor(2);
        });
        device.LaunchBare(static game =>
        {
            Preferences.SetString("coins", "2");
            // The kill follows the write directly, with no frame run in between, so "2" must not
            // be found later.
            game.Kill();
        });

        // The clock stands two seconds past the device's start: it carries on over launches, and
        // the killed one ran no time.
        var found = device.LaunchBare(static _ => (Preferences.GetString("coins"), Clock.UtcNow));

        Assert.Equal(("1", device.Options.StartTime.UtcDateTime.AddSeconds(2)), found);
    }

    [Fact]
    public void OnlyExpectedErrorsAreLetThrough()
    {
        AssertFails("leaked lock", static _ => Log.Error("leaked lock"));
        AssertFails("never logged", static game => game.ExpectError("leaked lock"));
        AssertFails("Time.Frame < 0", static game => game.RunUntil(() => Time.Frame < 0, limitSeconds: 1));
        // A part of the logged text is enough to expect it: "leaked" covers "leaked lock".
        LaunchBare(static game =>
        {
            game.ExpectError("leaked");
            Log.Error("leaked lock");
        });
    }

    [Fact]
    public void AClickReachesItsNodeUnlessSomethingCoversIt() =>
        AssertFails(
            "\"Ui/Cover\" would take the click",
            static game =>
            {
                var ui = new Node("Ui").Add<UiRoot>().Node;
                var button = ui.AddChild("Button", 200, 100).Add(new Collider { Area = new(0, 0, 50, 50) });
                var clicks = 0;
                PointerEvents.Of(button.Node).Clicked += () => clicks++;

                game.Click(button);
                Assert.Equal(1, clicks);

                // The cover comes only after one click has got through, so the failure below is
                // due to it and not to the button.
                ui.AddChild("Cover").Add(new Collider { Area = Camera.Ui.VisibleRect });
                game.Click(button);
            }
        );

    [Fact]
    public void ALaunchLeavesNothingInMemory()
    {
        // A level on show has read its clips, loaded its pictures and started its music; and the assertions have
        // compared a list of the game's values, which they remember by its type.
        var context = Launch(static game =>
        {
            game.StartLevel(1);
            game.RunFor(3);
            Assert.Equal([new Rect(), new Rect()], Enumerable.Repeat(new Rect(), 2).Where(_ => true).ToList());
            Renderer.Screenshot(0.1f);
            // Only this weak reference leaves the launch. Tracking resurrection keeps it alive
            // past finalization, until the assembly is really gone.
            return new WeakReference(typeof(Runtime).Assembly, trackResurrection: true);
        });

        // Unloading takes several collections with the finalizer thread between them; on a busy machine, where other
        // launches keep that thread occupied, that takes wall time as well as rounds.
        var giveUp = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (context.IsAlive && DateTime.UtcNow < giveUp)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(50);
        }
        Assert.False(context.IsAlive);
    }

    static void AssertFails(string reason, Action<GameDriver> script) =>
        Assert.Contains(reason, Assert.Throws<PlaytestException>(() => LaunchBare(script)).Message);
}
