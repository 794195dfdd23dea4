/*
 * Checks where the GUI puts controls that are given no place of their own: in rows, columns,
 * scroll views and wrapped labels. The draw delegates read Gui.LastRect straight after a control,
 * and inside windows they mostly skip the measuring pass, whose rects are not the final ones.
 * Expected places are worked out from the skin's padding and spacing, so a change of skin does not
 * break them, but the rects inside a window count from that window's corner.
 */
using static Zandrel.Tests.GuiScript;

namespace Zandrel.Tests;

public class GuiLayoutTests
{
    [Fact]
    public void ARowSharesWhatItsLabelsLeaveAndAColumnStacksFullWidthControls() =>
        LaunchBare(static game =>
        {
            Dictionary<string, GuiRect> placed = [];
            // The height of 0 leaves it to the content; the last assertion expects the window to
            // end one padding below its last control.
            var window = new GuiRect(100, 50, 400, 0);
            Run(() =>
                window = Gui.Window(
                    1,
                    window,
                    _ =>
                    {
                        Gui.BeginRow();
                        Note("label", () => Gui.Label("Day "));
                        Note("field", () => Gui.TextField("12"));
                        Note("button", () => Gui.Button("Go"));
                        Gui.EndRow();
                        Gui.BeginColumn();
                        Note("first", () => Gui.Button("Change"));
                        Note("second", () => Gui.Toggle(true, "Random"));
                        Gui.EndColumn();
                    }
                )
            );
            game.Step();

            // The left padding is used below for the right and bottom edges as well, so these
            // checks hold only while the skin pads those sides alike.
            var (padding, spacing) = (Gui.Skin.Window.Padding.Left, Gui.Skin.Spacing);
            var (label, field, button) = (placed["label"], placed["field"], placed["button"]);
            Assert.Equal((padding, label.Right + spacing, field.Right + spacing), (label.X, field.X, button.X));
            // The label keeps the width of its text, and the field and the button split the rest
            // of the row evenly up to the right padding.
            Assert.Equal((field.Width, 400 - padding), (button.Width, button.Right));
            Assert.True(field.Width > label.Width);
            Assert.Equal([label.Height, label.Height], [field.Height, button.Height]);

            var (first, second) = (placed["first"], placed["second"]);
            Assert.Equal((label.Bottom + spacing, first.Bottom + spacing), (first.Y, second.Y));
            Assert.Equal((400 - 2 * padding, 400 - 2 * padding), (first.Width, second.Width));
            Assert.Equal(new GuiRect(100, 50, 400, second.Bottom + padding), window);

            // Draws one control and keeps its rect. It must read LastRect before another control
            // is drawn, since the next one replaces it.
            void Note(string name, Action control)
            {
                control();
                if (!Gui.IsMeasuring)
                    placed[name] = Gui.LastRect;
            }
        });

    [Fact]
    public void AScrollViewTakesTheRoomLeftAndScrollsByTheWheelWithinItsContent() =>
        LaunchBare(static game =>
        {
            var (position, view, line, clear) = (Vector2.Zero, default(GuiRect), default(GuiRect), default(GuiRect));
            Run(() =>
                Gui.Window(
                    2,
                    new(0, 0, 300, 300),
                    _ =>
                    {
                        position = Gui.BeginScrollView(position);
                        // Directly after BeginScrollView the last rect is the view itself; once a
                        // label is drawn it is that label's.
                        view = Gui.IsMeasuring ? view : Gui.LastRect;
                        for (var i = 0; i < 40; i++)
                            Gui.Label($"Line {i}");
                        // Read after the loop, so it holds the last of the forty lines, in the
                        // coordinates of the scrolled content.
                        line = Gui.IsMeasuring ? line : Gui.LastRect;
                        Gui.EndScrollView();
                        Gui.Button("Clear");
                        clear = Gui.IsMeasuring ? clear : Gui.LastRect;
                    }
                )
            );
            game.Step();
            var padding = Gui.Skin.Window.Padding.Top;
            // The button is drawn after the view yet has its room kept free: it ends at the
            // window's padding, and the view fills what is left above it.
            Assert.Equal((padding, clear.Y - Gui.Skin.Spacing, 300 - padding), (view.Y, view.Bottom, clear.Bottom));

            // Two notches down scroll by 80, so 40 a notch. The second turn of the wheel happens
            // over the button's row, outside the view, and must change nothing.
            game.Wheel(Pixel(150, 100), -2);
            Assert.Equal(new Vector2(0, 80), position);
            game.Wheel(Pixel(150, 280), -2);
            Assert.Equal(new Vector2(0, 80), position);

            // A position far past the end is pulled back in the next frame to where the last line
            // touches the bottom of the view.
            position = new(0, float.MaxValue);
            game.Step();
            Assert.Equal(line.Bottom - view.Height, position.Y, 0.01f);
        });

    /// <summary>
    /// One text has spaces to wrap at and the other has a single long word; neither may widen the
    /// window beyond its 300 pixels.
    /// </summary>
    [Theory]
    [InlineData("a line that wraps between its words to fit the window it is shown in, however long it runs on")]
    [InlineData("at Zandrel.Shell.Start.StartScene.Chain.Continue(Zandrel.Shell.Start.StartSceneChainStep)")]
    public void AScrollViewKeepsTheWidthOfItsWindowWhateverItsContent(string text) =>
        LaunchBare(game =>
        {
            var window = default(GuiRect);
            Run(() =>
                window = Gui.Window(
                    3,
                    new(0, 0, 300, 200),
                    _ =>
                    {
                        Gui.BeginScrollView(Vector2.Zero);
                        Gui.PlainLabel(text, Gui.Skin.Label with { WordWrap = true });
                        Gui.EndScrollView();
                    }
                )
            );
            game.Step();
            Assert.Equal(300, window.Width);
        });

    [Fact]
    public void AWordLongerThanTheViewBreaksInsideItAndLeavesTheBarClear() =>
        LaunchBare(static game =>
        {
            const string frame =
                "at Zandrel.Playtest.ShotsCommand.<>c__DisplayClass13_0.<Photograph>g__Play|0(GameDriver";
            var (view, rects) = (default(GuiRect), new List<GuiRect>());
            Run(() =>
                Gui.Window(
                    4,
                    new(0, 0, 300, 200),
                    _ =>
                    {
                        var style = Gui.Skin.Label with { WordWrap = true };
                        Gui.BeginScrollView(Vector2.Zero, alwaysShowBar: true);
                        view = Gui.IsMeasuring ? view : Gui.LastRect;
                        foreach (var text in new[] { frame, "a few short words after it" })
                        {
                            Gui.PlainLabel(text, style);
                            // The list grows with each drawn pass, which is why the checks below
                            // take only the last two rects, the long text's and the short one's.
                            if (!Gui.IsMeasuring)
                                rects.Add(Gui.LastRect);
                        }
                        Gui.EndScrollView();
                    }
                )
            );
            game.Step();

            // 1.2 times the font size is a rough line height. Twice that separates one padded line
            // from a word cut over several, and the right limit is where the scroll bar begins.
            var (line, clear) = (Gui.Skin.Label.FontSize * 1.2f, view.Width - Gui.Skin.ScrollBar.FixedWidth);
            Assert.All(rects[^2..], rect => Assert.InRange(rect.Right, 0, clear));
            Assert.True(rects[^2].Height > 2 * line, "the long word is cut over lines");
            Assert.True(rects[^1].Height < 2 * line, "the short words keep to one line");
        });

    [Fact]
    public void PlainTextBreaksAtItsLineBreaksAndShowsItsTagsAsTheyStand() =>
        LaunchBare(static game =>
        {
            var (oneLine, twoLines, tagged, shown) = (0f, 0f, 0f, 0f);
            Run(() =>
            {
                Gui.PlainLabel("one two", at: null);
                oneLine = Gui.LastRect.Height;
                Gui.PlainLabel("one\ntwo");
                twoLines = Gui.LastRect.Height;
                Gui.PlainLabel("<color=red>one</color>");
                tagged = Gui.LastRect.Width;
                Gui.Label("<color=red>one</color>");
                shown = Gui.LastRect.Width;
            });
            game.Step();

            var padding = Gui.Skin.Label.Padding.Vertical;
            // Padding is counted once per label, however many lines it has. With a padding of 4
            // and lines of 20, the heights are 24 and 44, and 2 × (24 - 4) = 44 - 4.
            Assert.Equal(2 * (oneLine - padding), twoLines - padding, 0.01f);
            // The plain label shows 22 characters, tags included, and the other only the three
            // letters of "one".
            Assert.True(tagged > 3 * shown);
        });
}
