/*
 * Checks how LocaleManager turns a table entry into shown text, and the formatting of times,
 * numbers and names that depends on language or texts. Most tests call Publish, which installs a
 * table with the single key "text", and then read that key back; others load the shipped catalogs.
 */
namespace Zandrel.Tests;

public class LocalizationTests
{
    /// <summary>
    /// The rows differ only at 21. Elsewhere the last digits decide: 104 ends in 4 and takes "few",
    /// while 11 and 12 take "many".
    /// </summary>
    [Theory]
    [InlineData("ru", "1 one, 2 few, 5 many, 11 many, 12 many, 21 one, 104 few, 0 many")]
    [InlineData("en", "1 one, 2 few, 5 many, 11 many, 12 many, 21 many, 104 few, 0 many")]
    public void PluralsFollowTheTablesLanguage(string language, string expected) =>
        LaunchBare(game =>
        {
            Publish(language, "{count} [{}one|few|many]");
            int[] counts = [1, 2, 5, 11, 12, 21, 104, 0];

            Assert.Equal(
                expected,
                string.Join(", ", counts.Select(count => LocaleManager.instance.GetItem("text", "{count}", count)))
            );
        });

    /// <summary>
    /// A female sex takes the first form; "2" and an empty value take the second. In the first row
    /// the chosen "won" also replaces the later group [a|b]. The player's own name wins over a
    /// passed value, "$0" is inserted literally, and an unknown macro stays as it is.
    /// </summary>
    [Theory]
    [InlineData("{user.name} {user.sex:sex}[won|WON], [a|b]", null, null, "Mia won, won")]
    [InlineData("{user.fullname}", "{user.fullname}", "Other", "Mia Paw")]
    [InlineData("{friend.sex:sex}[her|his] gift", "{friend.sex:sex}", "2", "his gift")]
    [InlineData("{friend.sex:sex}[her|his] gift", "{friend.sex:sex}", "", "his gift")]
    [InlineData("{friend.sex:sex} open", "{friend.sex:sex}", "1", "{friend.sex:sex} open")]
    [InlineData("{friend.name}, {friend.name}!", "{friend.name}", "$0", "$0, $0!")]
    [InlineData("{other}", "{other}", "x", "{other}")]
    public void MacrosAreFilledIn(string text, string? name, string? value, string expected) =>
        LaunchBare(game =>
        {
            (UserData.instance.firstName, UserData.instance.lastName, UserData.instance.sex) = ("Mia", "Paw", "female");
            Publish("en", text);

            Assert.Equal(expected, LocaleManager.instance.GetItem("text", [name, value]));
        });

    [Fact]
    public void AMissingTableAndAMissingTextReadDifferently() =>
        LaunchBare(static game =>
        {
            Assert.Equal("Undefined", LocaleManager.instance.GetItem("text"));

            Publish("en", "here");
            game.ExpectError("no text \"absent\"");
            Assert.Equal("", LocaleManager.instance.GetItem("absent"));
            // A null key reads like a missing table, even though one is published by now.
            Assert.Equal("Undefined", LocaleManager.instance.GetItem(null));
        });

    [Fact]
    public void CountdownsDropLeadingZeroPartsButNeverAll() =>
        LaunchBare(static game =>
        {
            game.LoadCatalogs();

            // 3,725 s is 1 h 2 min 5 s, and the hour is left out unless asked for.
            Assert.Equal("02:05", QBExtension.SecondsToTime(3725));
            // 90,000 s is 25 hours; the full day is dropped and one hour remains.
            Assert.Equal("01:00", QBExtension.SecondsToTime(90_000, showHours: true, showSeconds: false));
            Assert.Equal(" 1h 2m 5s ", QBExtension.SecondsToTimeWithChars(3725, showDays: false));
            Assert.Equal("1d 1h 1m ", QBExtension.SecondsToTimeWithChars(90_061, showSeconds: false));
            // Seconds are switched off, but nothing else is left to show, so they appear anyway.
            Assert.Equal(" 7s ", QBExtension.SecondsToTimeWithChars(7, showSeconds: false));
            Assert.Equal(" 0h ", QBExtension.SecondsToTimeWithChars(0, false, false, false, false));
        });

    [Theory]
    [InlineData("en", "0 999 4,220 18,420 1,234,567")]
    [InlineData("ru", "0 999 4\u00A0220 18\u00A0420 1\u00A0234\u00A0567")]
    public void ScoresAndAmountsGroupTheirDigitsAsTheLanguageWritesThem(string language, string expected) =>
        LaunchBare(game =>
        {
            // The text does not matter here; publishing a table is what sets the language.
            Publish(language, "");
            long[] numbers = [0, 999, 4220, 18420, 1234567];

            Assert.Equal(expected, string.Join(" ", numbers.Select(Digits.Grouped)));
        });

    [Theory]
    [InlineData("Мия", "Мия")]
    [InlineData("猫猫猫", "Your friend")]
    public void ANameThatTheFontLacksIsReplaced(string name, string shown) =>
        LaunchBare(game =>
        {
            game.LoadCatalogs();
            var label = new Node("name").Add(new Label { Text = name, Size = new(200, 40) });

            label.CheckFriendsNameHasNotSupportedSymbols();

            // The replacement must not resize the label, so the size is compared too.
            Assert.Equal((shown, new Vector2(200, 40)), (label.Text, label.Size));
        });

    static void Publish(string language, string text)
    {
        var table = new LocalizationLibrary { language = language };
        table.dict.Set(new("text", text));
        table.Init();
    }
}
