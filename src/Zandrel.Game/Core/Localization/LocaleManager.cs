using System.Text.RegularExpressions;

namespace Zandrel.Game;

/// <summary>
/// Looks up every text that the player sees, and fills it in. A gender choice is written
/// "{friend.sex:sex}[her|his]", and a plural one "[{}move|moves|moves]" with the forms for 1, for 2-4 and for many.
/// </summary>
public sealed partial class LocaleManager
{
    public const string UNDEFINE = "Undefined";

    const string SexMacroEnd = "sex}";

    public JsonNode? data;

    public static LocaleManager instance { get; } = new();

    [GeneratedRegex(@"\[([^]]*)\]")]
    private static partial Regex BracketGroup { get; }

    public static string FirstCharToUpper(string? str)
    {
        if (!string.IsNullOrEmpty(str))
            return char.ToUpperInvariant(str[0]) + str[1..];
        Log.Warning("String is null or empty");
        return "";
    }

    public void Initialize(JsonNode? data) => this.data = data;

    /// <summary>Whether the published table has a text of that id, for callers that may rightly find none.</summary>
    public bool HasItem(string itemId) => LocalizationLibrary.instance?.dict.GetValue(itemId) is not null;

    /// <summary>The text of an id: empty when the table lacks it, "Undefined" when there is no table.</summary>
    /// <param name="itemId">The text's id.</param>
    /// <param name="macros">Names from <see cref="Macros"/>, each followed by its value.</param>
    public string GetItem(string? itemId, IReadOnlyList<string?>? macros = null)
    {
        var text = LookUp(itemId);
        if (string.IsNullOrEmpty(text))
            Log.Info("Text is null with id = " + itemId);

        // The ids are ours, so a gap in the table is a mistake that tests should trip over.
        if (text is null && itemId != "")
            Log.Error($"There is no text \"{itemId}\"");
        return ReplaceMacrosItem(text, macros);
    }

    /// <summary>The text of an id with a count in place of <paramref name="pattern"/>, and the plural form to match.</summary>
    public string GetItem(string itemId, string pattern, int replacementCount)
    {
        var text = Regex.Replace(GetItem(itemId), pattern, replacementCount.ToString());
        var formsStart = text.IndexOf('}');
        var formsEnd = text.IndexOf(']');
        if (formsStart < 0 || formsEnd < formsStart)
            return text;

        var form = GetNouns(replacementCount, text[formsStart..formsEnd].Split('|'));
        return ReplaceGroups(text, form).Replace("{", "").Replace(":", "").Replace("}", "");
    }

    /// <summary>Fills the macros of any text. The player's own name and sex always come from the profile.</summary>
    public string ReplaceMacrosItem(string? input, IReadOnlyList<string?>? macros = null)
    {
        if (input is null)
        {
            Log.Warning("Input text is null");
            return "";
        }
        if (!input.Contains('{'))
            return input;

        var user = UserData.instance;
        string?[] pairs =
        [
            Macros.USER_NAME,
            user.firstName,
            Macros.USER_FULLNAME,
            user.fullName,
            Macros.USER_SEX_SEX,
            user.sex,
            .. macros ?? [],
        ];
        for (var i = 0; i + 1 < pairs.Length; i += 2)
            input = Fill(input, pairs[i], pairs[i + 1]);
        return input;
    }

    static string? LookUp(string? itemId)
    {
        try
        {
            return LocalizationLibrary.instance is { } table
                ? table.dict.GetValue(itemId ?? throw new ArgumentNullException(nameof(itemId)))
                : UNDEFINE;
        }
        catch (ArgumentNullException exception)
        {
            Log.Info($"Caught exception. Can't find text by id: {itemId}\n{exception}");
            return UNDEFINE;
        }
    }

    static string Fill(string text, string? name, string? value)
    {
        if (name is null || !text.Contains(name))
            return text;
        if (Macros.IsSex(name))
            return GetItemByGender(text, value)?.Replace(name, "") ?? text;
        return Macros.IsReplaceable(name) ? text.Replace(name, value) : text;
    }

    /// <summary>The text with its bracket groups replaced by the chosen form; null when it offers no forms.</summary>
    static string? GetItemByGender(string input, string? gender)
    {
        var formsStart = input.IndexOf(SexMacroEnd, StringComparison.Ordinal) + SexMacroEnd.Length + "[".Length;
        var formsEnd = input.IndexOf(']');
        return formsEnd < formsStart
            ? null
            : ReplaceGroups(input, GetSuffixByGender(gender, input[formsStart..formsEnd].Split('|')));
    }

    static string GetSuffixByGender(string? gender, string[] options) =>
        options.ElementAtOrDefault(gender is "female" or "1" ? 0 : 1) ?? "";

    static string GetNouns(int count, string[] nouns)
    {
        const int one = 0,
            few = 1,
            many = 2;

        var isRussian = LocalizationLibrary.instance?.language == "ru";
        int? form = (count % 10) switch
        {
            < 0 => null,
            _ when count % 100 is >= 11 and <= 14 => many,
            1 => isRussian || count == 1 ? one : many,
            >= 2 and <= 4 => few,
            _ => many,
        };
        return form is { } index ? nouns.ElementAtOrDefault(index) ?? "" : "";
    }

    static string ReplaceGroups(string text, string form) => BracketGroup.Replace(text, _ => form);
}
