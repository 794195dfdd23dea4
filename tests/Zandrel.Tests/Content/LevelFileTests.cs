/*
 * Checks how the text of a level file becomes a level record, and which mistakes in such a text
 * are reported. One test turns a text with many settings into JSON, reads that back as a
 * LevelLibItem and compares the fields. The others hand short texts to LevelCatalog: MistakesIn
 * judges one level by itself, MistakesAmong compares several with one another. Their cases are
 * mostly written on one line with " / " between the lines of the level, which Lines from ModelRig
 * takes apart.
 */
using System.Text;
using Zandrel.Content;
using static Zandrel.Tests.ModelRig;

namespace Zandrel.Tests;

public class LevelFileTests
{
    const int Id = 20;

    // Three lines, so that what a case adds begins in line 4.
    const string Header = "moves 20 / stars 1 2 3 / colors red yellow green blue purple";
    /// <summary>
    /// A board with nothing to report: a "v" feeds each of its three columns from the top, and no
    /// gem is laid in advance. A test that uses it sees only the mistake it puts in the settings.
    /// </summary>
    const string Small = "v v v / . . . / . . .";

    [Fact]
    public void EverySettingReachesItsFieldOfTheRecord()
    {
        // The first block of the board gives the cells, and the block after the blank line gives
        // the gems laid on those same cells, so this is a board of two rows and not of four. The
        // lines below explain the letters s, x and g of the first block.
        var record = LevelRecord.FromText(
            501,
            """
            title Odds and Ends // not part of the title
            type bonus
            dot 3
            needs levels 29 30, stars 45
            seconds 90
            stars 10 20 30
            colors white red blue
            finale clew
            start extra-time coin
            bar freeze whip
            spawn garbage
            timer-bombs turns 12, within 4
            snitches chance 50%, total 6, at-once 2
            whirls chance 25%, total 8, at-once 3
            bubbles layers 2, chance 75%
            tornado delay 3, period 0
            field replaceLvlID 12
            generators top

            #  s  .
            x  .  g

            .  B| .
            .  .  .

            s = color-shell blue 2, fetter
            x = portal-out 4
            g = snitch-generator
            """
        );
        var reader = new RecordReader();
        var level = reader.Read<LevelLibItem>(Encoding.UTF8.GetBytes(record.ToJsonString()));

        // A key that the record writes but LevelLibItem has no field for would otherwise be
        // dropped without a sound, and the setting would be lost.
        Assert.Empty(reader.UnknownKeys);
        Assert.Equal(("Odds and Ends", true, 3, 12), (level.title, level.isBonusType, level.dotID, level.replaceLvlID));
        Assert.Equal([29, 30, 45], [.. level.needs._levels.items!, level.needs._stars.starCount]);
        Assert.Equal(
            (false, 90, true),
            (level.restriction.isTurnType, level.restriction.value, level.isWinningActionClew)
        );
        // Colours are stored as numbers in the order the text names them: white, red, blue gives
        // 7, 1, 5.
        Assert.Equal(
            [
                [10, 20, 30],
                [7, 1, 5],
                [1, 3, 5, 7, 8],
            ],
            [level.gradingPoints, level.colors, level.specialGeneratorIDs]
        );
        // The text has no "continue" line, so boostAfterLosing shows what a level is given without
        // one. The other two lists keep the order of the "start" and "bar" lines.
        Assert.Equal(
            [
                [9, 7],
                [3, 1],
                [4, 22, 30],
            ],
            [level.boostBeforeStarts, level.boostAfterStarts, level.boostAfterLosing]
        );
        Assert.Equal((true, 12, 5), (level.generateTimerBombs, level.timerBombTurnsCount, level.timerBombMaxInterval));
        Assert.Equal((0.5f, 6, 2), (level.probabilitySnitches, level.totalSnitches, level.aliveSnitches));
        Assert.Equal((0.25f, 8, 3), (level.whirlProbability, level.whirlMaxCount, level.whirlOnFieldCount));
        Assert.Equal(
            (0.75f, 2, 3, 0),
            (level.bubbleProbability, level.bubbleLayerCount, level.tornadoDelay, level.tornadoPeriod)
        );
        // Cells are listed row by row, and the hole at the start of row 0 gets no entry, so six
        // places give five cells. Element 6 comes from "generators top" and stands in the topmost
        // cell of each column: for column 0 that is the cell with x in row 1, as the hole lies
        // above it.
        Assert.Equal(
            [
                [3, 6, 17],
                [6],
                [11, 6],
                [],
                [37],
            ],
            level.cells.Select(cell => cell.elements)
        );
        Assert.Equal((5, new CellPortalStruct(4, false)), (level.cells[0].colorShell.color, level.cells[2].portal));
        // The list pattern demands exactly one entry, so a "." in the gem block must add none.
        // "B|" in its first row becomes row 0, col 1, colour 5 (blue) with a vertical line.
        Assert.True(level.customFillColors is [{ row: 0, col: 1, isLine: true, color: 5, isVerticalLine: "yes" }]);
    }

    [Theory]
    [InlineData("v v / . ?", 5, "symbol ? is not explained")]
    [InlineData("v v / . . .", 5, "has 3 cells")]
    [InlineData("v s / s = shell 3", 5, "from 1 to 2")]
    [InlineData("v s / s = shel", 5, "not \"shel\"")]
    [InlineData("v RG", 4, "two colours")]
    [InlineData("v # /  / . R", 6, "over a hole")]
    [InlineData("v / move 3", 5, "not a setting")]
    [InlineData("v / stars 1 2 3", 5, "already in line 2")]
    [InlineData("v / seconds 60", 5, "either moves or seconds")]
    [InlineData("v / bar freeze", 5, "of no use")]
    [InlineData("v / start whip", 5, "cannot be offered here")]
    [InlineData("v / continue more-moves / timer-bombs turns 5, within 2", 5, "more-moves, reload")]
    [InlineData(
        "v / g / g = snitch-generator / snitches chance 50%, total 6 / continue more-moves",
        8,
        "more-moves, glove"
    )]
    [InlineData("v v v v v v v v v v", 4, "larger than 9")]
    [InlineData("v *", 4, "needs a colour")]
    [InlineData("v Rx / x = block", 4, "no room for a gem")]
    [InlineData("v i / i = portal-in 1", 4, "one portal-in and one portal-out")]
    [InlineData("v . / . .", 4, "column 2: no gem can reach")]
    [InlineData("v_ / .", 5, "no gem can reach")]
    [InlineData("v / t / . / t = tornado", 6, "no gem can reach")]
    [InlineData("v v v / R R R", 5, "a line of three")]
    [InlineData("v # v / . # u / u = receiver / goal runes 2 rune1", 4, "column 1: a rune")]
    [InlineData("v / goal gems 5 white", 5, "white is not one of")]
    [InlineData("v / goal gems 5 red / goal gems 5 blue", 6, "goal in line 5")]
    [InlineData("v / goal birds 5 / goal color-birds 5 red", 6, "goal in line 5")]
    [InlineData("vs / s = shell / goal shells 2", 6, "yields only 1")]
    [InlineData("v / goal treasures 2", 5, "nothing in this level")]
    [InlineData("v / Rb / b = bird", 5, "no goal asks")]
    [InlineData("v / goal fish 2", 5, "need a cat")]
    [InlineData("v / bubbles chance 10%", 5, "only for a bubbles goal")]
    [InlineData("v / Rt / t = timer-bomb", 1, "timer-bombs turns")]
    [InlineData("v / g / g = snitch-generator", 1, "go together")]
    [InlineData("v v v / . i . / . . . / i = ivy", 5, "ivy needs free cells")]
    [InlineData("v v v / . Ri . / . . . / . . . / i = ivy / goal ivy 1", 5, "without a pre-placed gem")]
    [InlineData("v v v v v / . t . t . / t = tornado", 5, "rings of two tornadoes")]
    [InlineData("v v / . m / m = mouse", 5, "last cell")]
    [InlineData("v v v / m m . / m = mouse", 5, "only one mouse")]
    public void AMistakeIsReportedAtItsLine(string text, int line, string reason)
    {
        // Single also fails on a second report, so each case must be sound but for its one
        // mistake, and one mistake must not set off others.
        var mistake = Assert.Single(LevelCatalog.MistakesIn(Id, Lines($"{Header} / {text}")));

        Assert.Contains(reason, mistake.Message);
        Assert.Equal(line, mistake.Place.Line);
    }

    /// <summary>
    /// Several of these are near twins of failing cases above. "v_ / ." fails because the floor
    /// cuts off the cell below, while in "v_ v / . ." gems still get there from the second column.
    /// The rune passes here because the portals carry it from column 1 to the receiver in column 3.
    /// </summary>
    [Theory]
    [InlineData("v v / x . / . . / x = block")]
    [InlineData("v_ v / . .")]
    [InlineData("v # o / # # . / i # u / i = portal-in 1 / o = portal-out 1 / u = receiver / goal runes 2 rune1")]
    [InlineData("v d / d = dry")]
    [InlineData("v v v / . i . / . . . / . . . / i = ivy / goal ivy 1")]
    [InlineData("v v v / . . . / . c . / . . . / . . . / c = cat / goal fish 3")]
    public void UnusualButSoundLevelsPass(string text) =>
        Assert.Empty(LevelCatalog.MistakesIn(Id, Lines($"{Header} / {text}")));

    /// <summary>
    /// The cases sit on both sides of the limit: a side of 9 fails with five colours and passes
    /// with six, a side of 8 fails with four and passes with five.
    /// </summary>
    [Theory]
    [InlineData(9, "red yellow green blue purple", false)]
    [InlineData(9, "red yellow green blue purple orange", true)]
    [InlineData(8, "red yellow green blue", false)]
    [InlineData(8, "red yellow green blue purple", true)]
    public void ALargerBoardNeedsMoreColours(int side, string colors, bool passes)
    {
        // A side of 8 gives eight lines of eight dots. No cell is marked "v", so the level below
        // needs its "generators top" line for gems to reach the board.
        var board = string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('.', side)), side));

        var mistakes = LevelCatalog.MistakesIn(Id, $"moves 9\nstars 1 2 3\ngenerators top\ncolors {colors}\n{board}");

        Assert.Equal(passes, mistakes.Count == 0);
    }

    /// <summary>Floors that step the board make every refill fall past fresh gems; three colours then match on and on.</summary>
    [Theory]
    [InlineData("red yellow green", false)]
    [InlineData("red yellow green blue", true)]
    public void RefillsThatMatchOnAndOnFailTheLevel(string colors, bool passes)
    {
        var mistakes = LevelCatalog.MistakesIn(
            Id,
            Lines(
                $"moves 9 / stars 1 2 3 / colors {colors} / v v v v v / _ . _ . _ / . _ . _ . / . . . . . / . . . . ."
            )
        );

        Assert.Equal(passes, mistakes.Count == 0);
        // This holds for an empty list as well, so it suits the passing case; in the failing case
        // it rules out that the level was refused for some other reason.
        Assert.All(mistakes, mistake => Assert.Contains("the refills go on matching by themselves", mistake.Message));
    }

    /// <summary>
    /// Only the size and the holes make an outline, not what lies on the board. The levels that teach may share theirs
    /// with one another, but not with any other level.
    /// </summary>
    [Theory]
    [InlineData("30: v v / . . ; 31: v v / R B", "level 31 has the outline of level 30: 2 rows by 2")]
    [InlineData(
        "30: v v / . . ; 31: v v / s . / s = shell ; 32: v v / . .",
        "level 31 has the outline of level 30; level 32 has the outline of level 30"
    )]
    [InlineData("30: v v / . . ; 31: v v / . . / . .", "")]
    [InlineData("30: # v / . . ; 31: v # / . .", "")]
    [InlineData("4: v v / . . ; 7: v v / . .", "")]
    [InlineData("4: v v / . . ; 7: v v / . . ; 31: v v / . .", "level 31 has the outline of level 4")]
    public void NoTwoLevelsShareAnOutline(string levels, string mistakes)
    {
        // Three separators are nested: " ; " parts the levels, ": " the number from the text, and
        // " / " the lines within the text.
        var found = LevelCatalog.MistakesAmong(
            levels
                .Split(" ; ")
                .Select(level => level.Split(": "))
                .Select(parts => (int.Parse(parts[0]), Lines($"{Header} / {parts[1]}")))
        );

        // Without RemoveEmptyEntries an empty string would split into one empty expectation, and
        // the cases that expect no mistake would fail.
        var expected = mistakes.Split("; ", StringSplitOptions.RemoveEmptyEntries);
        // Zip stops at the shorter list, so the counts are compared first; otherwise a surplus or
        // missing mistake would go unseen.
        Assert.Equal(expected.Length, found.Count);
        Assert.All(expected.Zip(found), pair => Assert.Contains(pair.First, pair.Second.Message));
    }

    /// <summary>
    /// The second and third scores are made equal, 1 3 3, which shows that a tie does not count as
    /// rising.
    /// </summary>
    [Fact]
    public void StarScoresMustRise() =>
        Assert.Contains(
            "rising",
            Assert.Single(LevelCatalog.MistakesIn(Id, Lines($"{Header.Replace("1 2 3", "1 3 3")} / {Small}"))).Message
        );
}
