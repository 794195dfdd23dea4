/*
 * Checks how the UI reacts when the screen turns and when a safe area cuts into it. One test turns
 * the window and screen and records which handlers a UI hears. The others call a layout
 * component's update directly, run two frames and read the position, size or anchors. Turning the
 * same way twice must give the same result as turning once.
 */
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class OrientationLayoutTests
{
    sealed class TurningUI : BaseUI
    {
        /// <summary>
        /// One letter is added per call, so the text shows both the number of turns heard and their
        /// order.
        /// </summary>
        public string heard = "";

        public override void OnChangeOrientationToLandscape(object sender, EventArgs args) => heard += "L";

        public override void OnChangeOrientationToPortrait(object sender, EventArgs args) => heard += "P";
    }

    [Fact]
    public void ASceneUiHearsOfEveryTurnOnceUntilItIsDestroyed() =>
        LaunchBare(static game =>
        {
            var root = new Node("UI").Add<UiRoot>();
            var controller = root.Node.Add<OrientationController>();
            var ui = root.Node.Add(new TurningUI { uiRoot = root, orientationController = controller });

            game.Step(3);
            game.TurnWindow();
            Screen.Orientation = ScreenOrientation.PortraitUpsideDown;
            ui.DestroyComponent();
            game.Step();
            // This turn comes after the UI was destroyed. The controller still follows it, as
            // IsLandscape shows, but no second L may be heard.
            Screen.Orientation = ScreenOrientation.LandscapeRight;
            game.Step();

            Assert.Equal("LPP", ui.heard);
            Assert.True(controller.IsLandscape());
        });

    /// <summary>
    /// In both rows the side inset is the left edge less 15: 0 gives -15 and 40 gives 25.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2400, 0, 0, -15)]
    [InlineData(40, 49, 2300, 44, 80, 25)]
    public void InsetsComeFromTheSafeArea(float x, float y, float top, float topInset, float bottomInset, float side) =>
        Assert.Equal(new(topInset, bottomInset, side), SafeAreaInsets.Of(new(x, y, 1080, top), 2400));

    /// <summary>
    /// With the tween respected, its target moves from 100 to 85 and the node is placed there. With
    /// it ignored, the target stays at 100 and the node moves from 0 to -15.
    /// </summary>
    [Theory]
    [InlineData(false, 85, 85)]
    [InlineData(true, -15, 100)]
    public void AWidgetIsShiftedFromItsNormalPlaceAndComesBack(bool ignoreTween, float x, float targetX) =>
        LaunchBare(game =>
        {
            var tween = UiNode().Add(new TweenPosition { To = new(100, 0, 0), Enabled = false });
            var util = tween.Node.Add(new ChangePositionUtil { landscapeLeft = true, ignoreTween = ignoreTween });

            Turn(game, util, ScreenOrientation.LandscapeLeft);
            // The repeated turn must not add a second shift, which would leave 70 or -30.
            Turn(game, util, ScreenOrientation.LandscapeLeft);
            Assert.Equal((x, targetX, false), (tween.Node.X, tween.To.X, util.currentNormalPosition));

            Turn(game, util, ScreenOrientation.Portrait);
            Assert.Equal((x + 15, 100, true), (tween.Node.X, tween.To.X, util.currentNormalPosition));
        });

    [Fact]
    public void SizesAndAnchorsStartFromTheirUsualValuesAtEveryTurn() =>
        LaunchBare(static game =>
        {
            var sprite = UiNode().Add(new UiSprite { Size = new(200, 50) });
            var anchors = sprite.Node.Add(new Anchors { Top = new(1, -10) });
            var size = sprite.Node.Add(new ChangeSizeUtil { landscapeLeft = true });
            var edges = sprite.Node.Add(new ChangeAnchorPositionUtil { portrait = true });

            // The width is 200 less 15 after both turns; working from the current width would give
            // 170.
            Turn(game, size, ScreenOrientation.LandscapeLeft);
            Turn(game, size, ScreenOrientation.LandscapeLeft);
            Assert.Equal((185, false), (sprite.Width, size.currentNormalSize));
            Turn(game, size, ScreenOrientation.Portrait);
            Assert.Equal((200, true), (sprite.Width, size.currentNormalSize));

            // An offset changed from outside is dropped at the next turn: the layout starts again
            // from the -10 it had at first. The Bottom anchor was never set and must stay null.
            anchors.Top = new(1, -54);
            Turn(game, edges, ScreenOrientation.Portrait);
            Assert.Equal((new Anchor(1, -10), null, false), (anchors.Top, anchors.Bottom, edges.currentNormalPosition));
            // Only portrait is switched on for this layout, so the upside-down turn counts as the
            // normal position.
            Turn(game, edges, ScreenOrientation.PortraitUpsideDown);
            Assert.True(edges.currentNormalPosition);
        });

    static void Turn(GameDriver game, SafeAreaLayout layout, ScreenOrientation to)
    {
        layout.UpdateOrientation(to);
        game.Step(2);
    }
}
