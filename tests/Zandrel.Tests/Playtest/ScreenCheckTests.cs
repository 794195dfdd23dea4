/*
 * Builds small pages, each with one property of a text to judge, and compares the faults that
 * ScreenCheck reports with the one expected. The page's name ties it together: a row of the theory
 * passes it to Build, which lays out the matching case inside a launch, and Judge then runs
 * against the small tables from Tables. Many pages come in pairs, a fault beside a close neighbour
 * that must pass, so that a looser or stricter check fails one of the two. A separate test runs
 * the same check over real scenes.
 */
namespace Zandrel.Tests;

/// <summary>The check of ./tool shots --check: what it finds on small pages of the kit, and the short form over real scenes.</summary>
public class ScreenCheckTests
{
    /// <summary>
    /// ResizeWidth compares against this text to tell the row that must overflow, so it has to stay
    /// wider than the lists in Build.
    /// </summary>
    const string LongText = "Every gem on the board turns into a line gem of its own colour";

    /// <summary>
    /// The scenes of the short form: the consent and the title, the map with its HUD, a board, the settings, the shop
    /// and a won level, in both orientations and languages.
    /// </summary>
    const string ShortForm =
        "StartFirstRun,MapShots.Map,LevelHud,SettingsGuest,MarketShots.Market,ResultShots.LevelWin";

    /// <summary>
    /// The third value is a part of the fault's wording, and an empty one means that no fault may
    /// be found. The page must match a case in Build letter for letter.
    /// </summary>
    [Theory]
    [InlineData("a label that fits", "en", "")]
    [InlineData("a long text that shrinks into its box", "en", "")]
    [InlineData("a long text cut short at the smallest size", "en", "cut short by its box")]
    [InlineData("a word wider than its box", "en", "a word breaks across lines")]
    [InlineData("a label past the edge of the screen", "en", "runs off the screen")]
    [InlineData("two labels that cross", "en", "overlaps the text \"Stars 3\"")]
    [InlineData("a label over another button", "en", "lies over the button \"Play\"")]
    [InlineData("a caption on its own button", "en", "")]
    [InlineData("a label on a card laid over a button", "en", "")]
    [InlineData("a count that goes with its button", "en", "")]
    [InlineData("a label over an area that takes a tap anywhere", "en", "")]
    [InlineData("a row scrolled partly out of its list", "en", "")]
    [InlineData("a row wider than its list", "en", "cut by the sides of its list")]
    [InlineData("a label cut by its panel", "en", "cut by the edge of its panel")]
    [InlineData("a key", "en", "a raw key")]
    [InlineData("a key that the tables lack", "en", "looks like a raw key")]
    [InlineData("a macro", "en", "an unreplaced macro")]
    [InlineData("forms left to choose from", "en", "an unchosen set of forms")]
    [InlineData("markup in a label that shows text as it stands", "en", "markup shown as text: [b]")]
    [InlineData("markup in a debug window that shows text as it stands", "en", "markup shown as text: <color=green>")]
    [InlineData("a debug window's coloured words and a word in angle brackets", "en", "")]
    [InlineData("an English text of the tables", "ru", "English in Russian: the English of \"bank-title\"")]
    [InlineData("an English text that the Russian table copies", "ru", "the Russian table has the English of")]
    [InlineData("an English text of no table", "ru", "English in Russian: Skip")]
    [InlineData("Russian, a name and an abbreviation", "ru", "")]
    [InlineData("Russian around a web and a mail address", "ru", "")]
    [InlineData("a player's own words in a text field", "ru", "")]
    public void TheCheckFindsEachFaultOfAText(string page, string language, string expected)
    {
        var found = LaunchBare(
            game =>
            {
                Build(page);
                game.Step(2);
                // The faults are reduced to their wording inside the launch, so that plain strings
                // are what crosses back to the test.
                return new ScreenCheck(Tables(), language).Judge(page).Select(fault => fault.What).ToList();
            },
            new() { Language = language }
        );

        // A clean page must have no fault of any kind, while a faulty one may have others beside
        // the expected one.
        if (expected == "")
            Assert.Empty(found);
        else
            Assert.Contains(found, what => what.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The short form of ./tool shots --check: a handful of scenes that show every kind of text, each in both
    /// orientations and languages, and not one fault among them.
    /// </summary>
    [Fact]
    public void TheRepresentativeScenesShowNoFaultInTheirTexts()
    {
        var folder = Directory.CreateTempSubdirectory("zandrel-check-").FullName;
        try
        {
            var faults = ShotsCommand.Check(ShortForm, folder);
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            // Runs when the assertion fails too, so the pictures of a failed check are not kept;
            // the faults are in the message.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// English comes first, then Russian. The three keys cover three cases: a translated text, a
    /// text rightly the same in both, and an English sentence left in the Russian table.
    /// </summary>
    static TextTables Tables() =>
        new(
            new()
            {
                ["bank-title"] = "Bank",
                ["ok"] = "OK",
                ["feedback-title"] = "Write to us",
            },
            new()
            {
                ["bank-title"] = "Банк",
                ["ok"] = "OK",
                ["feedback-title"] = "Write to us",
            }
        );

    static void Build(string page)
    {
        var panel = new Node("Scene").AddSceneUi().Panel;
        panel.AddShade(Color.Hex(0x6BB8EE));
        switch (page)
        {
            case "a label that fits":
                panel.AddText("Play", TextStyle.Body, 200);
                break;
            case "a long text that shrinks into its box":
                panel.AddText(LongText, TextStyle.Body, 400, 96);
                break;
            case "a long text cut short at the smallest size":
                // The box is half as wide and a third as high as on the page before, and the floor
                // of 24 stops the text from shrinking until it fits.
                panel.AddText(LongText, TextStyle.Body, 200, 32).MinFontSize = 24;
                break;
            case "a word wider than its box":
                // A single word has no space to wrap at, so at 24 or more in a width of 64 it can
                // only break inside.
                panel.AddText("Uncrossable", TextStyle.Body, 64, 200).MinFontSize = 24;
                break;
            case "a label past the edge of the screen":
                // Positions count from the middle, so half the screen's width puts the label on
                // the right edge with part of it outside.
                panel.AddText("Coins", TextStyle.Body).At(Screen.Width / 2, 0);
                break;
            case "two labels that cross":
                panel.AddText("Level 12", TextStyle.Heading).At(0, 0);
                // An offset of 40 by 12 is less than the size of a heading, so the two texts
                // cross.
                panel.AddText("Stars 3", TextStyle.Heading).At(40, 12);
                break;
            case "a label over another button":
                panel.AddButton(null).Label.Text = "Play";
                // The text hangs from the panel and not from the button, so it is no caption of
                // it, and the offset still leaves it over the button.
                panel.AddText("Moves left", TextStyle.Heading).At(60, 16);
                break;
            case "a caption on its own button":
                panel.AddButton(null).WithIcon("coin").Label.Text = "Buy coins";
                break;
            case "a label on a card laid over a button":
                panel.AddButton(null).Label.Text = "Play";
                // Added after the button, the card lies between it and the text; without the card
                // this would be the fault of "a label over another button".
                panel.AddCard(320, 200).AddText("Moves left", TextStyle.Heading);
                break;
            case "a count that goes with its button":
                // Button and count share the parent Boost. That sets this page apart from a stray
                // label, though the count is not inside the button.
                var boost = panel.AddChild("Boost");
                boost.AddButton(null).Label.Text = "Whip";
                boost.AddChild("Count").AddText("3", TextStyle.Number).At(100, 24);
                break;
            case "a label over an area that takes a tap anywhere":
                // The box takes taps but has no caption of its own that the text could hide.
                panel.AddBox("TapArea", 600, 400).AsButton();
                panel.AddText("Tap to go on", TextStyle.Body);
                break;
            case "a row scrolled partly out of its list":
                // Six rows of 72 need at least 432 in a list 200 high, so one is cut at the lower
                // edge, which scrolling can mend.
                AddRows(panel.AddList(400, 200), "Gift from Vera");
                break;
            case "a row wider than its list":
                // The same list with rows at their natural width: the sides cut them, and
                // scrolling down does not bring the rest into view.
                AddRows(panel.AddList(400, 200), LongText);
                break;
            case "a label cut by its panel":
                var frame = panel.AddChild("Frame");
                // The clip is given by its edges, so the window is 200 wide and 80 high around the
                // middle.
                frame.Add(new Panel { Clip = new Rect(-100, -40, 100, 40) });
                frame.AddText("A caption wider than its frame", TextStyle.Body);
                break;
            case "a key":
                // This key is in Tables, so it can be known for certain; the next page's key is
                // not, and only its form gives it away.
                panel.AddText("bank-title", TextStyle.Body);
                break;
            case "a key that the tables lack":
                panel.AddText("window-gift-take_label", TextStyle.Body);
                break;
            case "a macro":
                panel.AddText("Level {level.num}", TextStyle.Body);
                break;
            case "forms left to choose from":
                panel.AddText("3 [friend|friends]", TextStyle.Body);
                break;
            case "markup in a label that shows text as it stands":
                panel.AddText("[b]Go[/b]", TextStyle.Body).HasMarkup = false;
                break;
            case "markup in a debug window that shows text as it stands":
                // PlainLabel shows the tags as they stand, whereas Label, on the next page, turns
                // the same string into coloured words.
                GuiScript.Run(() => Gui.PlainLabel("internet is <color=green>available</color>"));
                break;
            case "a debug window's coloured words and a word in angle brackets":
                GuiScript.Run(() =>
                {
                    Gui.Label("internet is <color=green>available</color>");
                    // An ordinary word in angle brackets and a lone ampersand must not be taken
                    // for markup, even in a plain label.
                    Gui.PlainLabel("The server answered <slowly> & late");
                });
                break;
            case "an English text of the tables":
                // The English of bank-title, whose Russian differs, so the fault can name the key.
                panel.AddText("Bank", TextStyle.Body);
                break;
            case "an English text that the Russian table copies":
                // Both tables hold the same sentence, so the fault lies in the Russian table and
                // not in the label.
                panel.AddText("Write to us", TextStyle.Body);
                break;
            case "an English text of no table":
                // Only the Latin word is reported; the Russian around it is left out of the fault.
                panel.AddText("Пропустить или Skip", TextStyle.Body);
                break;
            case "Russian, a name and an abbreviation":
                panel.AddText("Вера", TextStyle.Body).At(0, 200);
                panel.AddText("Vera", TextStyle.Body).At(0, 100);
                // This too is the same in both tables, like "Write to us", and yet it must pass.
                panel.AddText("OK", TextStyle.Body).At(0, 0);
                panel.AddText("ID 1048576", TextStyle.Body).At(0, -100);
                break;
            case "Russian around a web and a mail address":
                // The Latin letters of an address must not count as English, nor its query as
                // anything left unreplaced.
                panel.AddText("Откройте https://www.example.invalid/help?from=game&lang=ru", TextStyle.Body).At(0, 100);
                panel.AddText("Пишите на support@example.invalid", TextStyle.Body).At(0, -100);
                break;
            case "a player's own words in a text field":
                // Holds braces, square-bracket tags and English at once, each a fault in a label,
                // but here they are the player's own input.
                panel.AddTextField(480, 64).Text = "Levels {please}, [b]more[/b]!";
                break;
            default:
                // Without this, a misspelt name would leave an empty page, and a row that expects
                // no fault would pass for nothing.
                throw new ArgumentException($"No page \"{page}\"");
        }
    }

    /// <summary>Rows that reach past the end of the list, which shows the first of them and part of the next.</summary>
    static void AddRows(ScrollView list, string text)
    {
        // Each text sits on a card 360 wide in a list 400 wide, so only a text without a set width
        // can reach past the sides.
        foreach (var row in Enumerable.Range(0, 6))
            list.Content.AddCard(360, 72).AddText(text, TextStyle.Body, ResizeWidth(text));
    }

    /// <summary>No width for a text that must reach past the list, so that it keeps its natural size.</summary>
    static float? ResizeWidth(string text) => text == LongText ? null : 320;
}
