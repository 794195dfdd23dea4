/*
 * Checks how a label measures, wraps, shrinks and prints its text, and that settled labels cost no
 * memory per frame. Expected sizes are taken from WidthOf, which measures a fresh label, so the
 * tests do not hold glyph widths as numbers. Tests of the picture draw on an Easel and compare
 * pixels, and the allocation tests share AssertFramesAllocateNothing.
 */
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class LabelTests
{
    [Theory]
    [InlineData("3[FEDE59]/5[-]", "3/5")]
    [InlineData("[-]a[/b]", "a")]
    [InlineData("猫a🐈b\r", "ab")]
    [InlineData("猫猫", "")]
    public void TagsAndMissingGlyphsHaveNoWidth(string text, string printed) =>
        LaunchBare(_ => Assert.Equal(WidthOf(printed), WidthOf(text)));

    /// <summary>
    /// These are the counterparts of the tags above: an unknown tag, or a colour of five digits
    /// instead of six, is printed as text.
    /// </summary>
    [Theory]
    [InlineData("[x]a", "a")]
    [InlineData("[FEDE5]a", "a")]
    [InlineData("[b]abc[/b]", "abc")]
    [InlineData("Ёж ", "Ёж")]
    public void OtherBracketsBoldAndSpacesDoTakeRoom(string text, string narrower) =>
        LaunchBare(_ => Assert.True(WidthOf(text) > WidthOf(narrower)));

    /// <summary>
    /// An empty line counts, also the one after a final break, which gives four for the second
    /// case. Trailing spaces do not force a wrap although they have width. Seven letters in room
    /// for three split into 3 + 3 + 1.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", 2)]
    [InlineData("one\n\ntwo\n", "one two", 4)]
    [InlineData("one two   ", "one two", 1)]
    [InlineData("что-нибудь", "нибудь", 2)]
    [InlineData("mmmmmmm", "mmm", 3)]
    public void TextWrapsAtSpacesHyphensAndLastInsideAWord(string text, string widestLine, int lines) =>
        LaunchBare(_ =>
        {
            var label = new Label
            {
                Text = text,
                Overflow = Overflow.ResizeHeight,
                Width = WidthOf(widestLine),
            };

            Assert.Equal(lines, label.LineCount);
            // A line is 1.2 times the font size of 24, so four lines are 115.2 high.
            Assert.Equal(lines * 24 * 1.2f, label.Height, 0.01f);
        });

    /// <summary>
    /// The box is as wide as the second text, which cuts the address at an awkward place. Where no
    /// slash follows the host, the break comes before the last dot, so the dot starts the next
    /// line; the slashes after the scheme are not used.
    /// </summary>
    [Theory]
    [InlineData(
        "https://www.zandrel.invalid/privacy_policy",
        "https://www.zandrel.invalid/pri",
        2,
        "https://www.zandrel.invalid/"
    )]
    [InlineData(
        "https://www.lumessa.invalid/festival?from=zandrel&utm_source=mobile",
        "https://www.lumessa.invalid/fes",
        3,
        "https://www.lumessa.invalid/"
    )]
    [InlineData("https://www.lumessa.invalid", "https://www.lumessa.in", 2, "https://www.lumessa")]
    [InlineData("support@zandrel.invalid", "support@zandrel.in", 2, "support@zandrel")]
    [InlineData("support@zandrel.invalid", "support@zandrel.invali", 1, null)]
    public void AnAddressBreaksAtItsSlashesQueryMarksOrDotsRatherThanShrinkMuch(
        string address,
        string box,
        int lines,
        string? widestLine
    ) =>
        LaunchBare(_ =>
        {
            var label = new Label
            {
                Text = address,
                Size = new(WidthOf(box), 200),
                BreaksAddresses = true,
            };
            Assert.Equal(lines, label.LineCount);
            if (widestLine is null)
            {
                // A little shrinking that keeps the address whole comes first.
                Assert.InRange(label.PrintedFontSize, 24 * 0.9f, 23.9f);
                return;
            }
            Assert.Equal((24, WidthOf(widestLine)), (label.PrintedFontSize, label.PrintedSize.X));

            // Without address breaks the same text must stay on one line, and only a smaller font
            // can make it fit.
            label.BreaksAddresses = false;
            Assert.Equal(1, label.LineCount);
            Assert.True(label.PrintedFontSize < 24);
        });

    [Fact]
    public void ADashStaysWithTheWordBeforeItWhereAnotherBreakFits() =>
        LaunchBare(_ =>
        {
            // The box is one unit too narrow for the words before the dash together with the dash,
            // so the dash cannot simply end that line.
            Label Wrapped(string text) =>
                new()
                {
                    Text = text,
                    Overflow = Overflow.ResizeHeight,
                    Width = WidthOf(text.Split(" — ")[0] + " —") - 1,
                };

            // The break moves back to the space after the first word, which keeps the dash beside
            // the second.
            Assert.Equal(WidthOf("два — три"), Wrapped("один два — три").PrintedSize.X, 0.5f);
            var alone = Wrapped("один — два");
            // Here no earlier space exists, so the dash may begin the second line; splitting the
            // word would be worse.
            Assert.Equal((2, false), (alone.LineCount, alone.SplitsAWord));
        });

    [Fact]
    public void TextShrinksIntoItsBoxAndIsCutShortOnlyAtTheSmallestSize() =>
        LaunchBare(static _ =>
        {
            var label = new Label
            {
                Text = "Поздравляем",
                FontSize = 40,
                Size = new(150, 200),
            };
            Assert.Equal(1, label.LineCount);
            Assert.InRange(label.PrintedSize.X, 140, 150);
            Assert.False(label.IsCutShort);

            (label.MinFontSize, label.MaxLines) = (36, 1);
            // The smallest size is still too wide for one line, so the text is shortened, and the
            // shortened text must fill most of the box.
            Assert.Equal((36, true), (label.PrintedFontSize, label.IsCutShort));
            Assert.InRange(label.PrintedSize.X, 120, 150);

            label.Overflow = Overflow.ResizeFreely;
            // A box that grows with its text needs neither shrinking nor cutting, so the full font
            // size returns.
            Assert.Equal((40, false), (label.PrintedFontSize, label.IsCutShort));
            Assert.True(label.Width > 200);
        });

    [Fact]
    public void ALabelIsPrintedInItsColoursWhereItsPivotSays() =>
        LaunchBare(static _ =>
        {
            using var easel = new Easel();
            var label = new Label
            {
                Text = "I[00FF00]I[-]I",
                FontSize = 200,
                Color = Color.Hex(0xFF0000),
            };
            new Node("InTheWorld").Add(label).Outline = Color.Hex(0x0000FF);
            // The three letters are equally wide, so a third of the width leads from the centre of
            // one to the next.
            var pitch = (int)label.Width / 3;

            Assert.Equal(
                [0xFFFF0000, 0xFF00FF00, 0xFFFF0000],
                [easel.At(-pitch, 0), easel.At(0, 0), easel.At(pitch, 0)]
            );
            Assert.Equal(0xFF0000FF, easel.At(0, -104));
            Assert.NotEqual(0xFF0000FF, easel.At(0, 104));

            (label.Pivot, label.Width) = (Pivot.Right, 600);
            // The right edge now lies on the node, and the text keeps to that edge of the wider
            // box, so the middle letter is one and a half pitches to the left.
            Assert.Equal(0xFF00FF00, easel.At(-pitch * 3 / 2, 0));
        });

    [Fact]
    public void AScaleTweenStretchesOneImageAndEndsAsSharpAsANewLabel() =>
        LaunchBare(static game =>
        {
            using var easel = new Easel();
            game.Draw = easel.Draw;
            var label = UiNode().Add(new Label { Text = "Level complete!", Outline = Color.Black });
            label.Node.Add<TweenScale>().Begin(new(0.6f), 1);
            // Five frames of warming up and the forty measured ones make 45, so the measuring ends
            // while the one-second tween is still running.
            game.Step(5);

            AssertFramesAllocateNothing(game);

            game.RunFor(1);
            var afterTween = easel.Pixels();
            label.Enabled = false;
            // The new label has its final scale before it is first drawn, so its pixels are the
            // standard for sharpness.
            UiNode().Add(new Label { Text = label.Text, Outline = Color.Black }).Node.Scale = new(0.6f);
            Assert.True(afterTween.SequenceEqual(easel.Pixels()));
        });

    [Fact]
    public void ALabelWhoseImageWasFreedForOthersDrawsItAgain() =>
        LaunchBare(static game =>
        {
            using var easel = new Easel();
            var label = UiNode().Add(new Label { Text = "Zandrel" });
            var before = easel.Pixels();

            label.Enabled = false;
            var counter = UiNode().Add(new Label { FontSize = 400 });
            for (var count = 1000; count < 1020; count++)
            {
                // Twenty different large texts are drawn while the first label is hidden, to crowd
                // its image out of the shared store.
                counter.Text = $"{count}";
                game.Step();
                easel.Draw();
            }
            (label.Enabled, counter.Enabled) = (true, false);

            Assert.True(before.SequenceEqual(easel.Pixels()));
        });

    [Fact]
    public void FiveHundredRestingSpritesAndLabelsAllocateNothing() =>
        LaunchBare(static game =>
        {
            using var easel = new Easel();
            var window = UiNode();
            var content = window.AddChild("Content");
            content.Add(
                new Grid
                {
                    CellSize = new(48, 32),
                    MaxPerLine = 25,
                    IsAutomatic = true,
                }
            );
            var view = window.Add(new ScrollView { Content = content, Size = new(1200, 600) });
            window.Add(Anchors.Filling(margin: 50));
            UiNode().Add(new ScrollBar { View = view, Size = new(8, 600) });
            var digits = Resources.GetAtlas("digits");
            // Makes 500 cells, 25 to a line, so 20 lines of 32 give 640, more than the 600 of the
            // view, and the scroll bar has something to scroll.
            for (var i = 0; i < 250; i++)
            {
                content.AddChild("Label").Add(new Label { Text = $"[b]{i}", Outline = Color.Black });
                var sprite = new UiSprite
                {
                    Atlas = digits,
                    SpriteName = $"0{i % 10}",
                    Color = new(1, i % 2, 1),
                };
                content.AddChild("Sprite").Add(sprite).Node.Add<Button>();
            }
            game.Draw = easel.Draw;
            // First frames build layouts and images and may allocate, so they are kept out of the
            // measurement.
            game.Step(5);

            AssertFramesAllocateNothing(game);
        });

    static float WidthOf(string text) => new Label { Text = text }.Width;

    /// <summary>The runtime regrows its own cast cache whenever another test's launch is unloaded, hence the few.</summary>
    static void AssertFramesAllocateNothing(GameDriver game)
    {
        var allocatingFrames = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            // This counter covers the current thread only, so tests running beside this one do not
            // disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            allocatingFrames += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }
        // Frames are counted, not bytes: code that allocates in each frame would reach 40 and
        // fail, while a few stray ones pass.
        Assert.InRange(allocatingFrames, 0, 10);
    }
}
