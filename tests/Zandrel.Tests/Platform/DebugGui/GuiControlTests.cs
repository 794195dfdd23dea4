/*
 * Tries the GUI's buttons, windows, toggles and text fields by pointer and keyboard in a bare
 * game. A test hands Run a draw delegate that keeps the control's value in captured locals, steps
 * once so that the control has a place on the screen, then sends input and reads those locals.
 * Points are given in GUI pixels from the top left, and Pixel turns them into screen pixels from
 * the bottom left.
 */
using static Zandrel.Tests.GuiScript;

namespace Zandrel.Tests;

public class GuiControlTests
{
    /// <summary>
    /// Spans 100 to 300 across and 100 to 140 down, so a point at (150, 120) is on the control and
    /// one at (150, 200) is 60 pixels below it.
    /// </summary>
    static readonly GuiRect Place = new(100, 100, 200, 40);

    [Theory]
    [InlineData("click", 1)]
    [InlineData("press on, let go off", 0)]
    [InlineData("press off, let go on", 0)]
    [InlineData("disabled", 0)]
    public void AButtonAnswersOnceToAPressAndReleaseOnIt(string gesture, int expected) =>
        LaunchBare(game =>
        {
            var clicks = 0;
            Run(() =>
            {
                Gui.Enabled = gesture != "disabled";
                // Summed over the frames drawn, so a button that answered in two of them for one
                // click would fail the test.
                clicks += Gui.Button("Get Mail", at: Place) ? 1 : 0;
            });
            var (on, off) = (Pixel(150, 120), Pixel(150, 200));
            game.Step();

            game.Press(gesture == "press off, let go on" ? off : on);
            game.Release(gesture == "press on, let go off" ? off : on);
            game.Step(3);

            Assert.Equal(expected, clicks);
        });

    /// <summary>
    /// A window faced with the kit's frame: parchment over the whole window, the wood beyond its edge by the outset,
    /// the scene untouched past that, and a press on the wood left to the scene.
    /// </summary>
    [Fact]
    public void AWindowFacedWithAPictureHasItsFrameBeyondItsEdge() =>
        LaunchBare(static game =>
        {
            var frame = new GuiStyle
            {
                Background = Color.White,
                Image = Resources.FindSprite("ui", "window"),
                ImageScale = 0.6f,
                ImageOutset = 24,
            };
            var window = new GuiRect(400, 200, 320, 200);
            Run(() => Gui.Window(7, window, static _ => { }, style: frame));
            game.Step(2);

            using var screen = DrawnScreen.Take();
            // The picture's outer part is its shadow: the wood lies just outside the window.
            var (inside, onWood, beyond) = (Pixel(560, 300), Pixel(400 - 5, 300), Pixel(400 - 40, 300));
            // The sample points follow from the outset of 24: 5 pixels left of the edge is still
            // frame, while 40 pixels left is past it.
            var parchment = screen.At(inside);
            var wood = screen.At(onWood);

            Assert.True(parchment.Red > 220 && parchment.Green > 200, $"parchment {parchment}");
            Assert.True(wood.Red > wood.Blue + 40 && wood.Red < 230, $"wood {wood}");
            // The point at (100, 600) is far from the window and gives the colour of the bare
            // scene to compare with.
            Assert.Equal(screen.At(Pixel(100, 600)), screen.At(beyond));
            Assert.True(Gui.Covers(inside));
            Assert.False(Gui.Covers(onWood));
        });

    [Fact]
    public void AToggleFlipsAtEachClickAndHoldsBetweenThem() =>
        LaunchBare(static game =>
        {
            var isOn = false;
            List<bool> seen = [];
            Run(() => isOn = Gui.Toggle(isOn, "Auto Scroll", at: Place));
            game.Step();

            for (var i = 0; i < 2; i++)
            {
                game.Click(Pixel(110, 120));
                // The second frame has no click in it, so a toggle that went on flipping would
                // show the wrong value here.
                game.Step(2);
                seen.Add(isOn);
            }

            Assert.Equal([true, false], seen);
        });

    [Fact]
    public void ATextFieldTakesTheKeyboardWhenPressedAndKeepsItsKeysFromTheScene() =>
        LaunchBare(static game =>
        {
            var (text, escapeSeen) = ("", false);
            Run(() =>
            {
                text = Gui.TextField(text, maxLength: 4, at: Place);
                // Polled after the field has been drawn in the same pass, so it shows whether the
                // field kept Escape to itself.
                escapeSeen |= Input.KeyWentDown(Key.Escape);
            });
            game.Step();
            // Nothing has the keyboard yet, so these letters must be lost.
            game.Type("lost");
            Assert.Equal("", text);

            game.Click(Pixel(150, 120));
            Assert.True(game.Window.WantsText);
            // The text goes "Ab", "A", "Ac"; Left puts the caret before the c, and of "xyz" only
            // two letters fit within the limit of 4, which gives "Axyc".
            game.Type("Ab");
            game.Tap(Key.Backspace);
            game.Type("c");
            game.Tap(Key.Left);
            game.Type("xyz");
            Assert.Equal("Axyc", text);
            game.Tap(Key.Copy);
            Assert.Equal("Axyc", game.Window.Clipboard);

            // The first Escape only takes the keyboard from the field, so "!" is lost and the
            // scene sees no key; the second one reaches the scene.
            game.Tap(Key.Escape);
            game.Type("!");
            Assert.Equal(("Axyc", false, false), (text, game.Window.WantsText, escapeSeen));

            game.Tap(Key.Escape);
            Assert.True(escapeSeen);
        });

    [Fact]
    public void AFieldInAWindowKeepsEveryKeyTypedBetweenTwoFrames() =>
        LaunchBare(static game =>
        {
            var text = "0";
            Run(() => Gui.Window(6, new(100, 100, 200, 0), _ => text = Gui.TextField(text)));
            game.Step();
            game.Click(Pixel(150, 115));

            // Reported straight to Input with no step between, so one frame has to apply them in
            // order: "012", then Home and Delete leave "12", and "3" goes in at the start for
            // "312".
            Input.Report(new InputEvent.Text("1"));
            Input.Report(new InputEvent.Text("2"));
            Input.Report(new InputEvent.KeyDown(Key.Home));
            Input.Report(new InputEvent.KeyUp(Key.Home));
            Input.Report(new InputEvent.KeyDown(Key.Delete));
            Input.Report(new InputEvent.KeyUp(Key.Delete));
            Input.Report(new InputEvent.Text("3"));
            game.Step();
            var afterOneFrame = text;
            // End and "4" make "3124", two Backspaces leave "31", and "5" makes "315". Backspace
            // goes down twice without being let go, and both presses must count.
            Input.Report(new InputEvent.KeyDown(Key.End));
            Input.Report(new InputEvent.Text("4"));
            Input.Report(new InputEvent.KeyDown(Key.Backspace));
            Input.Report(new InputEvent.KeyDown(Key.Backspace));
            Input.Report(new InputEvent.Text("5"));
            game.Step(4);

            Assert.Equal(("312", "315"), (afterOneFrame, text));
        });

    /// <summary>
    /// The rect stays in unscaled GUI units while the pointer is given in screen pixels, so the
    /// points are multiplied by the scale and the expected rect is not.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void DraggingAWindowMovesItAndScaleMapsThePointer(float scale) =>
        LaunchBare(game =>
        {
            var (window, clicks) = (new GuiRect(50, 50, 200, 100), 0);
            Run(() =>
            {
                Gui.ScaleBy(new(scale));
                window = Gui.Window(
                    7,
                    window,
                    _ =>
                    {
                        // The button's place counts from the window's corner: with the window at
                        // (50, 50) it spans 60 to 140 across and 60 to 90 down, and moves along
                        // with the window.
                        clicks += Gui.Button("Close", at: new(10, 10, 80, 30)) ? 1 : 0;
                        Gui.DragWindow();
                    }
                );
            });
            game.Step();

            game.Click(Pixel(60 * scale, 70 * scale));
            game.Step();
            Assert.Equal(1, clicks);

            // Starts inside the window but off the button. The move of (60, 40) takes the corner
            // from (50, 50) to (110, 90), so the button then begins at (120, 100) and the last
            // click finds it there.
            game.Drag(Pixel(200 * scale, 120 * scale), Pixel(260 * scale, 160 * scale), frames: 4);
            game.Step();
            Assert.Equal(new GuiRect(110, 90, 200, 100), window);

            game.Click(Pixel(120 * scale, 110 * scale));
            game.Step();
            Assert.Equal(2, clicks);
        });
}
