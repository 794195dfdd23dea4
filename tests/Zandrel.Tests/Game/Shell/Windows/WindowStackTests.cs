/*
 * Drives the window stack through a running game and checks what a player would meet: which window
 * is visible, whether a curtain stands, and who holds the input. Inside Launch, a test first
 * enters an empty scene, because windows are built below that scene's UI, then opens and closes
 * windows and advances frames or seconds before comparing state. InputLock reads "Windows" while
 * input is held and "UI" once it is released, and Windows.hiderCounter must fall back in step with
 * the windows that go. Two small window classes at the end stand in where a test needs to see
 * hooks or panel animation.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class WindowStackTests
{
    [Fact]
    public void WindowsStackOverOneCurtainAndBackClosesOneAtATime() =>
        Launch(static game =>
        {
            game.EnterEmptyScene("MapScene");
            var counts = new List<bool>();
            Windows.OnCountWindowsChanged += counts.Add;
            var lower = game.OpenMessage();
            var upper = game.OpenMessage();
            // Both windows count as hiders, hence 2, yet only the upper one is drawn and a single
            // curtain serves the pair.
            Assert.Equal((0, 1, 2, "Windows"), (lower.Alpha(), upper.Alpha(), Windows.hiderCounter, InputLock));
            Assert.Single(upper.Node.Parent!.Children, child => child.Name.Contains("Curtain"));

            game.Tap(Key.Escape);
            // Back only starts the closing: the window lives on while it animates, but its button
            // must already be dead to clicks.
            Assert.True(upper.IsAlive() && !game.CanClick(upper.okBtn));
            game.RunFor(1);
            Assert.Equal((false, 1, true, "Windows"), (upper.IsAlive(), lower.Alpha(), HasCurtain, InputLock));
            Assert.False(TouchMove.touchAvailable || TouchZoom.touchAvailable);

            game.Click(lower.okBtn);
            Assert.Equal((false, "UI"), (HasCurtain, InputLock));
            Assert.True(TouchMove.touchAvailable && TouchZoom.touchAvailable);
            // Two openings and two closings give three reports, not four.
            Assert.Equal([false, true, false], counts);
        });

    [Fact]
    public void AWindowStaysUnseenForFiveFramesAndCallsEachHookOnce() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var window = MakePlainWindow();
            // Clears earlier sounds, so that the lists compared below hold only what this window
            // plays.
            game.Speaker.Played.Clear();
            window.Open();
            game.Step(4);
            Assert.Equal((0, 0), (window.Alpha(), game.Speaker.Played.Count));
            game.Step();
            Assert.Equal((1, "window_open"), (window.Alpha(), game.Speaker.PlayedNames.Single()));

            game.RunFor(1);
            window.Close();
            // The second call comes while the first closing still runs, and must add neither a
            // second "closed" nor a second sound.
            window.Close();
            Assert.Equal(["opened"], window.Hooks);
            game.RunFor(1);
            Assert.Equal(["opened", "closed"], window.Hooks);
            Assert.Equal(["window_open", "window_close"], game.Speaker.PlayedNames);
        });

    /// <summary>
    /// The frame counts fall on both sides of the five unseen frames: 0 and 2 close a window that
    /// has not appeared yet, 8 and 60 one that has. Two windows make the counter 2, and closing one
    /// must leave exactly 1 with the lower window visible again.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(8, false)]
    [InlineData(2, true)]
    [InlineData(60, true)]
    public void ClosingAtAnyMomentReleasesOnlyTheWindowsOwnHold(int framesAfterOpen, bool forced) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            var lower = game.OpenMessage();
            var window = MakePlainWindow();
            window.Open();
            game.Step(framesAfterOpen);
            window.Close(forced);
            game.RunFor(1);
            // The window has already gone here; if this call released a hold again, the counter
            // would drop to 0 under the lower window.
            window.Close(forced);

            // Counts only "closed", since a window closed before it appeared need not have
            // reported "opened".
            Assert.Single(window.Hooks, "closed");
            Assert.Equal((false, 1, 1), (window.IsAlive(), Windows.hiderCounter, lower.Alpha()));
        });

    [Fact]
    public void ClosingAllGetsPastADestroyedWindow() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var lower = game.OpenMessage();
            var upper = game.OpenMessage();
            // Destroying the node bypasses Close, so the stack still has to cope with a dead
            // window when it closes the rest.
            lower.Node.Destroy();
            game.Step();
            Windows.CloseAllOpened();
            game.Step();

            Assert.Equal((false, 0, false, "UI"), (upper.IsAlive(), Windows.hiderCounter, HasCurtain, InputLock));
        });

    [Fact]
    public void TheLoadingOverlayTakesClicksAndBackUntilOneHide() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var window = game.OpenMessage();
            Windows.ShowLoading();
            // Showing the overlay twice must not stack: the single HideLoading below has to
            // release the input.
            Windows.ShowLoading();
            game.Tap(Key.Escape);
            Assert.True(window.isOpened && !game.CanClick(window.okBtn));
            Assert.NotNull(game.WaitFor<LoadingWindowController>().Node.FindBelow<MovieClipRoot>());

            window.Close(forced: true);
            // The message has gone, so the lock now rests on the overlay alone.
            Assert.Equal("Windows", InputLock);
            Windows.HideLoading();
            game.Step();
            Assert.Equal((null, "UI"), (Stage.Find<LoadingWindowController>(), InputLock));
        });

    [Fact]
    public void WhatDiesWithItsSceneLeavesTheNextOneListening() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            Windows.ShowLoading();
            Scenes.ShowStart();
            // Opened once the switch has been asked for, so it must disappear with the old scene
            // and leave no hold on the next.
            Windows.ShowInfo("", "Too late to be closed by the switch");
            var title = game.WaitForScene<StartScene>().ui;
            game.RunFor(1);

            Assert.Equal((0, 0), (Windows.GetOpenWindowsCount(), Windows.hiderCounter));
            Assert.True(game.CanClick(title.playBtn));
        });

    [Fact]
    public void NoWindowIsMadeWithoutATemplateOrAUi() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            game.ExpectError("Exception catched ");
            Assert.Null(Windows.ShowWindow("Windows/Nothing"));

            Scenes.currentScene!.Destroy();
            game.Step();
            // With no scene UI to hang on, the overlay must not take the lock either, or input
            // would stay blocked with nothing on show.
            Windows.ShowLoading();
            Assert.Equal((false, "UI"), (Windows.IsLoadingShown, InputLock));
        });

    /// <summary>
    /// The zone flag matters on the map only: a sponsored zone is left for the ordinary map, while
    /// the ordinary map itself stays.
    /// </summary>
    [Theory]
    [InlineData("MarketScene", false, true)]
    [InlineData("PresentsScene", false, true)]
    [InlineData("MapScene", true, true)]
    [InlineData("MapScene", false, false)]
    [InlineData("FriendsScene", false, false)]
    public void WithNoWindowBackLeadsToTheOrdinaryMap(string scene, bool isSponsoredZone, bool leaves) =>
        Launch(game =>
        {
            game.EnterEmptyScene(scene);
            MapScene.currentZone = new() { isAdvertasing = isSponsoredZone };
            game.Tap(Key.Escape);

            Assert.Equal(leaves, Scenes.inProcess);
        });

    [Fact]
    public void BackOnTheMapOffersToLeaveAndOnlyMinimises() =>
        Launch(static game =>
        {
            game.EnterEmptyScene("MapScene");
            MapScene.currentZone = new();
            game.Tap(Key.Escape);
            game.WaitForWindow<AlertWindowController>();
            // Back on the alert dismisses it without pausing; only the OK button further down
            // minimises the game.
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.True(Windows.HasNoOpenWindows() && !App.IsPaused);

            game.Tap(Key.Escape);
            game.Click(game.WaitForWindow<AlertWindowController>().okBtn);
            Assert.True(App.IsPaused && !game.HasEnded);
        });

    [Fact]
    public void APanelWindowFollowsTheScreenAndAlwaysAnimatesOut() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var window = Stage.Build(SlidingPanels.Build, ScenePanel).Get<SlidingPanels>();
            window.Open();
            game.RunFor(0.9f);
            // Still hidden at 0.9 seconds and fully shown by 1.4, so the panel comes in late, not
            // along with the window.
            Assert.Equal(0, window.changebaleObjectsPanel.Alpha);
            game.RunFor(0.5f);
            Assert.Equal(1, window.changebaleObjectsPanel.Alpha);

            game.TurnWindow();
            game.RunFor(1.5f);
            Assert.Equal((false, true, 1), (window.uiLandscape.IsActive, window.uiPortrait.IsActive, window.Alpha()));
            Assert.Equal(WindowAnimation.RestingPlace(window.Node), window.Node.Position);

            Windows.ShowLoading();
            window.Close(forced: true);
            game.Step(2);
            // Even a forced close leaves the panel window alive after two frames, as it still has
            // to animate out. A second later the overlay has gone too, though HideLoading is not
            // called.
            Assert.True(window.IsAlive());
            game.RunFor(1);
            Assert.False(window.IsAlive() || Windows.IsLoadingShown);
        });

    /// <summary>
    /// Looked up afresh on each use, so it follows the current scene; it needs one whose UI is
    /// present.
    /// </summary>
    static Node ScenePanel => Stage.FindTagged(Kit.MainUiTag)!.Child("Panel");

    /// <summary>
    /// Builds the window without opening it, so that a test decides on which frame Open runs.
    /// </summary>
    static PlainWindow MakePlainWindow() =>
        Stage.Build(() => Kit.Window(null, 400, 400).Root.Add<PlainWindow>().Node, ScenePanel).Get<PlainWindow>();

    sealed class PlainWindow : WindowController
    {
        /// <summary>
        /// Keeps the hooks in call order, so a repeated call shows up as a duplicate entry.
        /// </summary>
        public List<string> Hooks { get; } = [];

        public override void OnOpened() => Hooks.Add("opened");

        public override void OnClosed() => Hooks.Add("closed");
    }

    sealed class SlidingPanels : PanelWindowController
    {
        public static Node Build()
        {
            var window = Kit.Window(null, (800, 400), (400, 800), layout => layout);
            var panels = window.Root.AddChild("Panels");
            // The initialiser fills the fields before Add receives the component, so it is never
            // attached half set up. The fading panel and the sliding tween sit on the same node.
            window.Root.Add(
                new SlidingPanels
                {
                    uiLandscape = window.UiLandscape,
                    uiPortrait = window.UiPortrait,
                    changebaleObjectsPanel = panels.Add<Panel>(),
                    animatorsList = [panels.Add<TweenPosition>()],
                }
            );
            return window.Root;
        }
    }
}
