/*
 * Checks the kit's windows, buttons, tabs and HUD pills on a bare scene, with no player or level
 * set up. Each test builds its parts inside the LaunchBare callback, lets the game step or run
 * where layout or animation must catch up, and then compares positions, texts or colours. World
 * coordinates count from the middle of the screen, so a centred part stands at zero.
 */
using System.Numerics;

namespace Zandrel.Tests;

public class KitTests
{
    [Fact]
    public void AWindowComesToRestWithItsFrameCentredWhateverSticksOut() =>
        LaunchBare(static game =>
        {
            var panel = new Node("Scene").AddSceneUi().Panel;
            foreach (var motion in Enum.GetValues<WindowMotion>())
            {
                var window = Kit.Window(null, 480, 400, motion);
                window.AddCloseButton();
                // The rays and the cat reach far outside the 480 by 400 frame: the cat stands at x
                // -400 while the frame ends at -240. Centring on everything drawn would therefore
                // push the frame off zero.
                window.Behind.AddRays(1400);
                window.Body.AddCat().At(-400, -200);
                window.Root.SetParent(panel, keepWorldPlacement: false);

                window.Root.Get<WindowAnimation>().Open(null);
                // Half a second lets the opening motion finish, so the place at rest is what gets
                // measured.
                game.RunFor(0.5f);

                Assert.Equal(Vector2.Zero, window.Frame.WorldBounds.Center);
                Assert.Equal(Vector2.Zero, window.Body.WorldXY);
            }
        });

    /// <summary>
    /// On an upright screen the cross of the widest window keeps 8 units off the screen's edge; a narrower window's
    /// stays on its frame's corner.
    /// </summary>
    [Theory]
    [InlineData(480f)]
    [InlineData(672f)]
    public void AWindowsCrossKeepsOffTheEdgeOfAnUprightScreen(float width) =>
        LaunchBare(
            game =>
            {
                var panel = new Node("Scene").AddSceneUi().Panel;
                var window = Kit.Window(null, width, 624);
                var cross = window.AddCloseButton().Node;
                window.Root.SetParent(panel, keepWorldPlacement: false);
                window.Root.Get<WindowAnimation>().Open(null);
                game.RunFor(0.5f);

                // Half the screen's width is its right edge, as x counts from the middle.
                Assert.InRange(cross.WorldXY.X + Kit.CloseButtonReach, 0, Screen.Width / 2f - 8);
                // Only the narrow window has room for the cross on its corner: at 480 it stands at
                // 240 less the inset, give or take half a unit.
                if (width < 640)
                    Assert.Equal(width / 2 - Kit.CloseButtonInset, cross.WorldXY.X, 0.5f);
            },
            new() { Portrait = true }
        );

    [Fact]
    public void EachLayoutOfATwoWayWindowIsCentredByItsOwnSize() =>
        LaunchBare(static game =>
        {
            var window = Kit.Window(null, (900, 500), (600, 1000), layout => layout);
            Assert.Equal(Vector2.Zero, window.Landscape.Frame.WorldBounds.Center);

            window.UiLandscape.SetActive(false);
            window.UiPortrait.SetActive(true);
            // The resting place is asked for after the portrait layout has been made the active
            // one, so the root is placed for the 600 by 1000 frame and not for the 900 by 500 one.
            window.Root.Position = WindowAnimation.RestingPlace(window.Root);

            Assert.Equal(Vector2.Zero, window.Portrait.Frame.WorldBounds.Center);
        });

    [Fact]
    public void AButtonShrinksItsCaptionToKeepIconAndPriceInside() =>
        LaunchBare(static game =>
        {
            var button = new Node("Scene")
                .AddSceneUi()
                .Panel.AddButton(null, width: 320)
                .WithIcon("life")
                .WithPrice(out var price);
            (button.Label.Text, price.Text) = ("Восполнить", "90");
            game.Step();

            // The printed bounds are relative to the label, so they are moved by its position
            // before being compared with the icon and the price.
            var caption = button.Label.PrintedBounds.Moved(button.Label.Node.XY);
            Assert.False(button.Label.IsCutShort);
            // The button spans -160 to 160. The upper limit leaves one icon's width before the
            // caption, so the icon neither sticks out nor overlaps the text; the price is held the
            // same way on the right.
            Assert.InRange(button.Icon!.WorldBounds.Left, -160, caption.Left - button.Icon.Width);
            Assert.InRange(price.WorldBounds.Right, caption.Right + price.Width, 160);
        });

    [Fact]
    public void AButtonGivenAnotherHueWhileDisabledShowsItOnceEnabled() =>
        LaunchBare(static game =>
        {
            var button = new Node("Scene").AddSceneUi().Panel.AddButton(null);
            var face = (UiSprite)button.Target!;

            button.IsEnabled = false;
            button.Hue = Hue.Red;
            // The new hue must not show through yet: a disabled button keeps its grey face.
            Assert.Equal("button-grey", face.SpriteName);

            button.IsEnabled = true;
            Assert.Equal(("button-red", Palette.Edge(Hue.Red)), (face.SpriteName, button.Label.Outline));
        });

    [Fact]
    public void ATabsCaptionIsWhiteOnTheBlueFaceWhileOnAndEdgedInBarkOnTheWoodOtherwise() =>
        LaunchBare(static game =>
        {
            var row = new Node("Scene").AddSceneUi().Panel.AddChild("Tabs");
            Toggle[] tabs = [row.AddTab(null, 200, isOn: true), row.AddTab(null, 200)];
            Label Caption(Toggle tab) => tab.Node.FindBelow<Label>()!;
            game.Step();

            // Only the second tab is touched; the first has to go off by itself and take the
            // wooden look.
            tabs[1].IsOn = true;
            game.Step();

            Assert.Equal((Color.White, (Color?)Palette.Bark), (Caption(tabs[0]).Color, Caption(tabs[0]).Outline));
            Assert.Equal(
                (Color.White, (Color?)Palette.Edge(Hue.Blue)),
                (Caption(tabs[1]).Color, Caption(tabs[1]).Outline)
            );
        });

    [Fact]
    public void HudPartsFollowATurnOfTheScreen() =>
        LaunchBare(static game =>
        {
            var panel = new Node("Scene").AddSceneUi().Panel;
            var pill = panel
                .AddAnchor(Pivot.TopRight)
                .AddPill("coin")
                .At(landscape: (-120, -48), portrait: (-100, -60));
            game.Step();
            // Half of a 1280 by 720 screen is (640, 360), and the landscape offset (-120, -48)
            // from that corner gives (520, 312). Turned, (360, 640) with (-100, -60) gives (260,
            // 580).
            Assert.Equal(new(520, 312), pill.Node.WorldXY);

            game.TurnWindow();
            game.Step();
            Assert.Equal(new(260, 580), pill.Node.WorldXY);
            // A node placed after the turn takes its portrait position at once, without a step.
            Assert.Equal(new(3, 4), panel.AddChild("Late").At(landscape: (1, 2), portrait: (3, 4)).XY);
        });
}
