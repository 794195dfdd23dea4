/*
 * Works the button, toggle, progress bar and text field through simulated pointer and keys, and
 * checks what they show. UiNode places each control at the middle of the screen, where Middle
 * points. The driver's pointer and key calls take effect at once for the checks, so their order is
 * the order of the user's actions.
 */
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class ControlTests
{
    [Fact]
    public void AButtonShowsEachStateAndTakesNoClickWhileDisabled() =>
        LaunchBare(static game =>
        {
            var rest = Color.Hex(0xFF8000);
            var face = UiNode()
                .Add(
                    new UiSprite
                    {
                        Atlas = Resources.GetAtlas("digits"),
                        SpriteName = "01",
                        Color = rest,
                    }
                );
            var button = face.Node.Add(new Button { DisabledSprite = "11" });
            var clicks = 0;
            button.Clicked += () => clicks++;

            game.MoveTo(Middle);
            Assert.Equal(rest * button.HoverColor, face.Color);
            game.Press(Middle);
            Assert.Equal(rest * button.PressedColor, face.Color);
            game.Release(Middle);
            game.MoveTo(Vector2.Zero);
            Assert.Equal((1, rest), (clicks, face.Color));

            // The button is disabled while held down, so the release must count no click and the
            // pressed colour must go.
            game.Press(Middle);
            button.IsEnabled = false;
            game.Release(Middle);
            Assert.Equal((1, rest, "11"), (clicks, face.Color, face.SpriteName));

            // A new normal sprite set while disabled is only remembered; it appears once the
            // button is enabled again.
            button.NormalSprite = "02";
            Assert.Equal("11", face.SpriteName);
            button.IsEnabled = true;
            game.Click(button);
            Assert.Equal((2, "02"), (clicks, face.SpriteName));
        });

    [Fact]
    public void OneToggleOfAGroupIsOnAndALoneOneTurnsOver() =>
        LaunchBare(static game =>
        {
            var tabs = UiNode();
            var (first, second, lone) = (Add(-100, tabs), Add(0, tabs), Add(100, null));
            first.IsOn = true;

            // The second click on a grouped toggle leaves it on, whereas a toggle without a group
            // would turn off.
            foreach (var toggle in new[] { second, second, lone })
                game.Click(toggle);
            Assert.Equal((false, true, true), (first.IsOn, second.IsOn, lone.IsOn));

            first.IsInteractable = false;
            game.Click(first);
            game.Click(lone);
            Assert.Equal([false, true, false], tabs.Children.Select(tab => tab.Child("Mark").IsActive));

            // Group decides which toggles exclude each other, not the parent node: the lone one
            // lies under tabs as well. Spacing of 100 against a size of 60 keeps the clicks apart.
            Toggle Add(float x, Node? group)
            {
                var node = tabs.AddChild("Toggle", x).Add(new Widget { Size = new(60) }).Node;
                return node.Add(new Toggle { Group = group, OnMark = node.AddChild("Mark") });
            }
        });

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7, 1)]
    [InlineData(float.NaN, 0)]
    public void ABarFillsAndCarriesItsThumb(float value, float shown) =>
        LaunchBare(_ =>
        {
            var filling = UiNode().Add(new UiSprite { Size = new(200, 20), Pivot = Pivot.Left });
            var thumb = filling.Node.AddChild("Thumb");

            filling.Node.Add(new ProgressBar { Foreground = filling, Thumb = thumb }).Value = value;

            // With the pivot at the left edge, the thumb's x is the filled width: 0.25 of 200 is
            // 50. Values above 1 are held at 1, and NaN counts as 0.
            Assert.Equal((shown, shown * 200), (filling.FillAmount, thumb.X));
        });

    [Fact]
    public void AFieldIsEditedByKeysOnlyWhileItHasTheFocus() =>
        LaunchBare(static game =>
        {
            var field = Field(game, isMultiLine: false);
            (field.Placeholder, field.Limit) = ("Name", 9);
            game.Type("lost");
            Assert.Equal(("", "Name"), (field.Text, field.Label.Text));

            game.Click(field);
            game.Type("Кот🐈!");
            // From the end, Left steps before the exclamation mark and Backspace takes the cat, a
            // surrogate pair, as one character. Home and Delete then remove the first letter, and
            // Enter adds nothing to a single line. The caret is left at 0.
            Array.ForEach([Key.Left, Key.Backspace, Key.Home, Key.Delete, Key.Enter], game.Tap);
            Assert.Equal("от!", field.Text);

            game.Window.Clipboard = "[b]\r\nlong text";
            // Three of the nine characters are used, so six of the pasted ones fit. The line break
            // turns into one space, and the tag stays as plain text.
            game.Tap(Key.Paste);
            Assert.Equal("[b] loот!", field.Label.Text);

            game.Click(Vector2.Zero);
            game.Type("lost");
            Assert.Null(TextInput.Focused);
            Assert.Equal("[b] loот!", field.Text);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCaretStaysInViewInALongText(bool isMultiLine) =>
        LaunchBare(game =>
        {
            var field = Field(game, isMultiLine);
            // The text field makes this child itself, so it can be looked up only after Field has
            // set the control up.
            var caret = field.Label.Node.Child("Caret").Get<ColorFill>();
            game.Click(field);

            game.Type(string.Concat(Enumerable.Repeat("the quick brown cat\n", 12)) + "end");
            Assert.True(field.WorldBounds.Contains(caret.WorldBounds.Center));
            game.Tap(Key.Home);
            game.Tap(Key.Up);

            // Each full line has 20 characters with its break, so Home goes to 240 and Up to 220.
            // In a single line, Home goes to 0 and Up stays there.
            Assert.Equal(isMultiLine ? 220 : 0, field.CaretIndex);
            Assert.True(field.WorldBounds.Contains(caret.WorldBounds.Center));
        });

    static TextInput Field(GameDriver game, bool isMultiLine)
    {
        var node = UiNode();
        var label = node.AddChild("Label").Add<Label>();
        var field = node.Add(
            new TextInput
            {
                Label = label,
                Size = new(400, 120),
                IsMultiLine = isMultiLine,
            }
        );
        // One frame lets the new control run its first steps before a test clicks it or types.
        game.Step();
        return field;
    }
}
