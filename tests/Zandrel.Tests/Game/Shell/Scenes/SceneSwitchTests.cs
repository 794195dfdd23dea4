/*
 * Drives the scene manager on a launched game: switching scenes behind the splash, hiding the
 * splash, refusing a missing level, and turning or locking the screen. A switch takes several
 * frames, so the tests step the game and read the manager's state between steps. Scenes and
 * Windows come from ShellRig and reach the live singletons, which is why they are used only inside
 * a launch.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class SceneSwitchTests
{
    [Fact]
    public void ASwitchRunsBehindTheSplashAndDropsAnotherAskedForMeanwhile() =>
        Launch(static game =>
        {
            var old = game.ReachTitle();
            var loads = 0;
            GlobalSceneManager.OnSceneLoaded += () => loads++;
            Scenes.ShowStart();
            Scenes.ShowMap(toLevel: 7);
            // The old title refuses clicks as soon as a switch is asked for, before a frame has
            // run.
            Assert.False(game.CanClick(old.playBtn));

            // Two frames in, the old scene is gone and no new one is set; the opaque splash covers
            // that gap.
            game.Step(2);
            Assert.Equal((false, null), (old.IsAlive(), Scenes.currentScene));
            Assert.Equal(1, SplashController.instance!.Node.Get<Panel>().Alpha);

            game.WaitForScene<StartScene>();
            game.RunFor(1);
            // One load shows that the map request was dropped as a switch, yet its level number 7
            // still reached MapScene.toLevelId.
            Assert.Equal((1, true, 7), (loads, Scenes.IsStartScene(), MapScene.toLevelId));
        });

    [Fact]
    public void OneHideRemovesTheSplashHoweverOftenItWasShown() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            Scenes.HideSplash();
            Scenes.ShowSplash();
            Scenes.ShowSplash();
            Scenes.HideSplash();
            game.RunFor(0.1f);
            // Half the opacity is left after 0.1 s, and the splash must be gone by 0.3 s. The hide
            // before the first show must not upset this.
            Assert.Equal(0.5f, SplashController.instance!.Node.Get<Panel>().Alpha, tolerance: 0.1f);

            game.RunFor(0.2f);
            Assert.Equal((false, 1), (Scenes.hasSplash, Scenes.splashCount));
        });

    [Fact]
    public void AMissingLevelLeavesTheSceneAsItIs() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();

            Assert.Throws<InvalidOperationException>(() => Scenes.ShowLevel(null));
            // The exception must leave neither flag set, or the shell would look as if a switch
            // were still running.
            Assert.False(Scenes.inProcess || Scenes.hasSplash);
        });

    [Fact]
    public void ATurnHidesTheWindowsAndIsAnnouncedTenFramesLater() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var (lower, upper) = (game.OpenMessage(), game.OpenMessage());
            var announced = new List<ScreenOrientation>();
            Scenes.onScreenOrientationChange += announced.Add;

            game.TurnWindow();
            game.Step(8);
            Assert.Equal((0, 0), (upper.Alpha(), announced.Count));
            game.Step();
            // The ninth step brings back only the upper window, and the turn is announced on that
            // same step, not before.
            Assert.Equal((0, 1), (lower.Alpha(), upper.Alpha()));
            Assert.Equal([ScreenOrientation.Portrait], announced);
        });

    [Theory]
    [InlineData("StartScene")]
    [InlineData("MapScene")]
    [InlineData("LevelScene")]
    public void EverySceneLiftsTheSplashAndTakesWindowsUnderItsOneTaggedUi(string scene) =>
        Launch(game =>
        {
            game.FinishLoading();
            switch (scene)
            {
                case "StartScene":
                    Scenes.ShowStart();
                    game.WaitForScene<StartScene>();
                    break;
                case "MapScene":
                    game.ReachMap();
                    break;
                default:
                    game.StartLevel(1);
                    break;
            }

            // The window manager, the slide and the curtain all look for this one node.
            var ui = Assert.Single(Stage.FindAllTagged(Kit.MainUiTag));
            var panel = Assert.Single(ui.Children, child => child.Name == "Panel");
            Assert.NotNull(ui.Find<OrientationController>());
            Assert.StartsWith(scene, Root(ui).Name, StringComparison.Ordinal);
            Assert.False(Scenes.hasSplash);

            Windows.ShowInfo("", "A message", null);
            var window = game.WaitForWindow<InfoWindowController>();
            Assert.Same(panel, window.Node.Parent);
            Assert.True(game.CanClick(window.okBtn));
        });

    /// <summary>
    /// Climbs to the topmost ancestor, whose name tells which scene the interface belongs to.
    /// </summary>
    static Node Root(Node node) => node.Parent is { } parent ? Root(parent) : node;

    [Fact]
    public void ALockedOrientationHoldsFromTheNextStartOn()
    {
        // Both launches share one device, so the lock saved by the first is read at the start of
        // the second.
        using var device = new Device();
        device.LaunchBare(static _ => SettingsManager.SetScreenOrientation(ScreenOrientation.Portrait));
        device.Launch(static game =>
        {
            game.Step(2);
            Assert.True(Screen.IsPortrait);

            game.ReachTitle();
            // Two turns pass through both window shapes, so a screen that followed either would be
            // caught.
            game.TurnWindow();
            game.TurnWindow();
            Assert.True(Screen.IsPortrait);
        });
    }
}
