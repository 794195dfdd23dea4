/*
 * Checks widgets that build or arrange text: translated labels, rows of labels that move with
 * their contents, and numbers made of digit sprites. Each test builds a small node tree without
 * starting the full game, triggers the layout by a step, a setter or a render, and then reads
 * texts and positions back from the nodes.
 */
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class TextWidgetTests
{
    [Fact]
    public void ATranslatorJoinsItsTextsAndWithoutKeysChangesNothing() =>
        LaunchBare(static game =>
        {
            // The translator takes its texts from the catalogs, so they are loaded before the step
            // in which it fills the label.
            game.LoadCatalogs();
            var (joined, kept) = (UiNode().Add<Label>(), UiNode().Add(new Label { Text = "kept" }));
            joined.Node.Add(new LabelTranslator { textIds = ["label-you", "label-your-friend"] });
            kept.Node.Add<LabelTranslatorText>();

            game.Step();

            var texts = LocaleManager.instance;
            // Without this check, two empty translations would equal an empty label and the
            // comparison below would pass for nothing.
            Assert.NotEmpty(joined.Text);
            Assert.Equal(
                (texts.GetItem("label-you") + texts.GetItem("label-your-friend"), "kept"),
                (joined.Text, kept.Text)
            );
        });

    [Fact]
    public void DelimitedLabelsKeepTheirGapsWhenTheLeftValueGrows() =>
        LaunchBare(static _ =>
        {
            var row = UiNode();
            // The three labels exist under their names before the controller is added and told its
            // value.
            var (left, slash, right) = (Add("LabelLeft"), Add("LabelDelimiter"), Add("LabelRight"));

            row.Add<DelimitedLabelsController>().SetLeftValue("1200");

            // Just the left value is set, yet the right label changes from its slash to 0. The
            // wider left text must push the other two along, keeping gaps of 5.
            Assert.Equal(("1200", "0"), (left.Text, right.Text));
            Assert.Equal(5, slash.WorldBounds.Left - left.WorldBounds.Right, 0.01f);
            Assert.Equal(5, right.WorldBounds.Left - slash.WorldBounds.Right, 0.01f);

            Label Add(string name) => row.AddChild(name).Add(new Label { Text = "/", Pivot = Pivot.Left });
        });

    [Theory]
    [InlineData(TextAlignment.Left, 0)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1)]
    public void AMultilabelIsAlignedByItsLatestPiecesAlone(TextAlignment alignment, float share) =>
        LaunchBare(_ =>
        {
            var frame = UiNode().Add(new Widget { Size = new(400, 50) }).Node;
            var line = UiNode().Add(new Multilabel { alignTo = frame, alignment = alignment });
            // The long first text is rendered so that a width left over from it would shift the
            // second result.
            line.items.Add(new() { text = "A much longer first text", size = 35 });
            line.Render();

            line.items[0].text = "Level ";
            line.items.Add(new() { text = "27", size = 50 });
            line.Render();

            var pieces = line.Node.FindAllBelow<Label>();
            // Exactly two pieces may remain, the second starting where the first ends. The line
            // then moves by a share of the free width: pieces 100 wide in a frame of 400 leave
            // 300, so it stands at 0, 150 or 300.
            Assert.Equal([0, pieces[0].Width], pieces.Select(piece => piece.Node.X));
            Assert.Equal((400 - pieces.Sum(piece => piece.Width)) * share, line.Node.X, 0.01f);
        });

    [Fact]
    public void NumbersAreCentredRowsOfDigitSprites() =>
        LaunchBare(static _ =>
        {
            var container = UiNode();
            container
                .Add(
                    new BitmapNumber
                    {
                        container = container,
                        value = 105,
                        colored = false,
                        spacing = -10,
                    }
                )
                .Render();
            var large = container.FindAllBelow<UiSprite>();
            // Uncoloured digits have a 1 before them in the sprite name, so 105 becomes 11, 10 and
            // 15. Their centres are 36 apart, the negative spacing included, with the middle one
            // at zero.
            Assert.Equal(["11", "10", "15"], large.Select(digit => digit.SpriteName));
            Assert.Equal([-36, 0, 36], large.Select(digit => digit.WorldBounds.Center.X));

            var score = new Node("Score").Add<ImageDigit>();
            score.Load(1290, isColor: true);
            // Four digits 18 apart have no middle one, so the row is centred by standing at 9 and
            // 27 on either side of zero.
            Assert.Equal(
                [("dgt_color_1", -27), ("dgt_color_2", -9), ("dgt_color_9", 9), ("dgt_color_0", 27)],
                score.Node.FindAllBelow<WorldSprite>().Select(digit => (digit.Sprite?.Name, digit.Node.X))
            );
        });
}
