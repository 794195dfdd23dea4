using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zandrel.Playtest;

/// <summary>
/// The game's texts in English and Russian, as its game data ships them, to tell a key shown as it stands and an
/// English text left on a Russian screen.
/// </summary>
public sealed partial class TextTables
{
    const string TablePrefix = "LocalizationLibrary_";

    /// <summary>Fewer Latin letters than this outside the macros, and a text is too short to be told apart.</summary>
    const int LeastLettersToMatch = 3;

    readonly Dictionary<string, string> english;
    readonly Dictionary<string, string> russian;
    readonly List<(string Key, Regex Pattern)> englishPatterns;

    public TextTables(Dictionary<string, string> english, Dictionary<string, string> russian)
    {
        (this.english, this.russian) = (english, russian);
        englishPatterns =
        [
            .. from pair in english
            where LatinLetters(WithoutMacros(pair.Value)) >= LeastLettersToMatch
            select (pair.Key, PatternOf(pair.Value)),
        ];
    }

    public bool IsKey(string text) => english.ContainsKey(text) || russian.ContainsKey(text);

    /// <summary>The key whose English text, with its macros filled in any way, is this one; null for none.</summary>
    public string? EnglishKeyOf(string shown)
    {
        var text = Squeezed(shown);
        return englishPatterns.FirstOrDefault(each => each.Pattern.IsMatch(text)).Key;
    }

    /// <summary>Whether the Russian table has that key's English text word for word.</summary>
    public bool IsUntranslated(string key) =>
        russian.TryGetValue(key, out var text) && Squeezed(text) == Squeezed(english[key]);

    /// <summary>Whether the text is one of the tables', in either language, with its macros filled in any way.</summary>
    public bool IsTableText(string shown) =>
        EnglishKeyOf(shown) is not null || russian.Values.Any(text => Squeezed(Strip(text)) == Squeezed(shown));

    /// <summary>The tables of the bundle that the game is packaged with.</summary>
    public static TextTables OfGame()
    {
        var bundle = Bundle.FromBytes(Resources.GetBytes(GameData.PackagedBundle))!;
        return new(Read(bundle, "en"), Read(bundle, "ru"));
    }

    static Dictionary<string, string> Read(Bundle bundle, string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(bundle.FindText(TablePrefix + language)!)!;

    /// <summary>
    /// A text of the table as a pattern: a macro stands for anything, a choice of forms for any of them, and the count
    /// in a form for a number.
    /// </summary>
    static Regex PatternOf(string text)
    {
        var pattern = string.Concat(
            Piece()
                .Matches(Squeezed(Strip(text)))
                .Select(piece =>
                    piece.Value switch
                    {
                        ['{', .., '}'] => ".*?",
                        ['[', .., ']'] forms => Forms(forms[1..^1]),
                        var plain => Regex.Escape(plain),
                    }
                )
        );
        return new($"^{pattern}$", RegexOptions.CultureInvariant);
    }

    static string Forms(string forms) =>
        "(?:" + string.Join("|", forms.Split('|').Select(form => Regex.Escape(form).Replace(@"\{}", @"\d+"))) + ")";

    static string WithoutMacros(string text) =>
        Piece().Replace(text, piece => piece.Value[0] is '{' or '[' ? "" : piece.Value);

    static int LatinLetters(string text) => text.Count(char.IsAsciiLetter);

    /// <summary>The text without the markup that labels read.</summary>
    static string Strip(string text) => Markup().Replace(text, "");

    /// <summary>Runs of white space as one space, for texts that labels wrap in their own places.</summary>
    public static string Squeezed(string text) => WhiteSpace().Replace(text, " ").Trim();

    [GeneratedRegex(@"\{[^{}]*\}|\[[^\[\]]*\|[^\[\]]*\]|[^{\[]+|.")]
    private static partial Regex Piece();

    [GeneratedRegex(@"\[(?:b|/b|-|[0-9A-Fa-f]{6})\]")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
