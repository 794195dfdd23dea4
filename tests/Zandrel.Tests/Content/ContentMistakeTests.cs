/*
 * Feeds the content compiler one broken source at a time and checks that it reports exactly one
 * mistake, with the right file, line and reason. The first test adds the broken file to a small
 * set of good sources, which some rows need in order to clash with a name or refer to one. The
 * second pairs an instrument with a score, for sounds that can be read but would come out badly.
 */
namespace Zandrel.Tests;

public class ContentMistakeTests
{
    /// <summary>
    /// The tag is left open so that a row can add attributes, even on a second line, before closing
    /// it. Its width of 8 matters to the slice row: borders of 5 and 5 need 10.
    /// </summary>
    const string Open = "<svg width='8' height='8'";
    const string Level = "moves 9\nstars 1 2 3\ncolors red yellow green blue purple\ngenerators top";

    [Theory]
    [InlineData("data/gem.json", "{\n// fine\n\"a\": 1\n\"b\": 2}", 4, "invalid")]
    [InlineData("data/gem.json", "{\"items\": [{\n\"id\": 1,\n\"id\": 2}]}", 3, "already in line 2")]
    [InlineData("data/bundle.json", "{\n\"crc\": \"{crc:map_9}\"}", 2, "no bundle \"map_9\"")]
    [InlineData("text/en/shop.json", "{\n\"buy\": \"Buy\"}", 2, "missing from text/ru")]
    [InlineData("text/ru/shop.json", "{\n\n\"play\": \"Играть\"}", 3, "text/ru/base.json(1)")]
    [InlineData("text/en/shop.json", "{\n\"buy\": 5}", 2, "must be a text")]
    [InlineData("art/ui/a.svg", Open + ">\n<g>\n</svg>", 3, "does not match")]
    [InlineData("art/ui/a.svg", Open + ">\n<rect fill='url(#gold)'/></svg>", 2, "id \"gold\"")]
    [InlineData("art/ui/a.svg", Open + ">\n\n<rect fill='{dark}'/></svg>", 3, "{dark}")]
    [InlineData("art/ui/a.svg", Open + ">\n<text>1</text></svg>", 2, "<text>")]
    [InlineData("art/ui/a.svg", Open + " data-slice='5 1 5 1'/>", 1, "does not fit")]
    [InlineData("art/ui/a.svg", Open + "\ndata-variants='gem'/>", 2, "no family \"gem\"")]
    [InlineData("art/ui/a.svg", "<svg viewBox='0 0 8 8'/>", 1, "needs a width")]
    [InlineData("art/ui/sheet.svg", "<svg>\n" + Open + " id='dot'/></svg>", 2, "already drawn")]
    [InlineData("art/_more.svg", "<svg>\n<g id='box'/></svg>", 2, "_base.svg(1)")]
    [InlineData("art/ui/atlas.json", "{\n\"scale\": 0}", 2, "above 0")]
    [InlineData("clips/a.clips", "\natlas gems", 2, "no atlas \"gems\"")]
    [InlineData("clips/a.clips", "atlas ui\nclip a\n  layer dash", 3, "\"dash\" is neither")]
    [InlineData("clips/a.clips", "clip a for n=1..2", 1, "already at")]
    [InlineData("clips/a.clips", "clip a\n  layer b\nclip b\n  layer a", 1, "holds itself")]
    [InlineData("clips/a.clips", "clip a\n  group x on y\n  group y on x", 2, "on itself")]
    [InlineData("clips/a.clips", "clip a\n  part 5\n    leg: 2 x 1", 3, "no layer \"leg\"")]
    [InlineData("clips/a.clips", "clip a\n  group g\n  part 5\n    g: 2 x 1\n      9 x 0", 5, "outside the 5 frames")]
    [InlineData("clips/a.clips", "clip a\n  group g\n  part 5\n    g: 2 spin 1", 4, "\"spin\" means nothing")]
    [InlineData("clips/a.clips", "motion m by=1: 1 x 1\nclip a\n  group g\n  part 5\n    g: m far=2", 5, "no setting")]
    [InlineData("clips/a.clips", "motion m: m\nclip a\n  group g\n  part 5\n    g: m", 1, "uses itself")]
    [InlineData(
        "levels/001.level",
        Level + "\nv  Bk\n.  .\nk = secondary-bomb",
        5,
        "column 2: only a bomb that has gone off"
    )]
    [InlineData("sound/a.sound", "sound a\n  gong C4", 2, "no instrument \"gong\"")]
    [InlineData("sound/a.sound", "sound a\n  bell C4 H4", 2, "\"H4\" is not a note")]
    [InlineData("sound/a.sound", "sound a bar=2\n  bell C4 C4 | C4", 2, "1 beats, not 2")]
    [InlineData("sound/a.sound", "# loud\nsound a peak=-6\n  bell C4", 2, "no option \"peak\"")]
    public void AMistakeIsReportedWithItsFileAndLine(string file, string text, int line, string reason)
    {
        // The rows rely on these names: "dot" and "box" are there to be drawn twice, "play" to be
        // given twice, "ui" to be the atlas of a clip, and "bell" to be played. Renaming one here
        // changes what its rows test.
        using var content = new ScratchContent()
            .With("art/ui/dot.svg", ScratchContent.Sketch())
            .With("art/_base.svg", "<svg><g id='box'/></svg>")
            .With("sound/_instruments.sound", "tone bell 1:1")
            .With("text/en/base.json", """{"play": "Play"}""")
            .With("text/ru/base.json", """{"play": "Играть"}""")
            .With(file, text);

        // Single also fails when one mistake sets off others, so a circle of two clips, for
        // example, must be reported once and not once for each clip.
        var mistake = Assert.Single(content.Mistakes());

        Assert.StartsWith($"{file}({line}): error: ", mistake);
        Assert.Contains(reason, mistake);
    }

    [Theory]
    [InlineData("tone ping 1:1 attack=.00001", "sound a\n  ping C6:.3", 1, "starts with a click")]
    [InlineData(
        "tone hum 1:1 attack=.1\ntone tick 1:1:.05",
        "\nsound a room=0\n  hum .05 C4:1\n  tick -:.5 C7:.01",
        2,
        "would peak at"
    )]
    [InlineData("tone hum .002:1", "sound a\n  hum C4:1", 1, "off centre")]
    public void ASoundThatWouldClickOrClipFailsTheBuild(string instrument, string score, int line, string reason)
    {
        using var content = new ScratchContent()
            .With("sound/_instruments.sound", instrument)
            .With("sound/a.sound", score);

        var mistake = Assert.Single(content.Mistakes());

        Assert.StartsWith($"sound/a.sound({line}): error: ", mistake);
        Assert.Contains(reason, mistake);
    }
}
