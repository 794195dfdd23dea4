/*
 * Holds the named values that fill placeholders and turns a choice text into variants. The
 * constructor sorts the file's entries into single values and families, then puts both into
 * Common, the families' values under dotted names. Expand starts from one basis and lets each
 * choice multiply the variants so far. It fills a choice from the variant before reading it, so a
 * later choice can use the values of an earlier one, and replaces those with the same key.
 */
namespace Zandrel.Content;

/// <summary>art/palette.json: single values, and families whose members each have values of their own.</summary>
sealed class Palette
{
    public const string FileName = "palette.json";

    /// <summary>
    /// Members keep the order of the file, which is also the order in which Expand gives them.
    /// </summary>
    readonly Dictionary<string, List<Dictionary<string, string>>> families = [];

    public Palette(SourceFile? file)
    {
        var common = new Dictionary<string, string>();
        foreach (var (key, value) in file?.ReadObject() ?? [])
        {
            if (value is JsonValue)
                common[key] = value.ToString();
            else if (value is JsonObject members && members.All(member => member.Value is JsonObject))
                families[key] = [.. members.Select(member => ReadMember(member.Key, member.Value!.AsObject()))];
            else
                throw file!.KeyPlaces()[key].Mistake($"\"{key}\" must be a value, or an object of named objects");
        }

        // Relies on the "name" that ReadMember puts into each member. These come after the single
        // values in Common, so a dotted name wins over a single value with the same key.
        var qualified =
            from family in families
            from member in family.Value
            from value in member
            select KeyValuePair.Create($"{family.Key}.{member["name"]}.{value.Key}", value.Value);
        Common = Variant.Plain.With(common.Concat(qualified));
    }

    /// <summary>The values that need no family: <c>{shadow}</c>, <c>{gem.ruby.dark}</c>.</summary>
    public Variant Common { get; }

    /// <summary>
    /// Every combination of the choices, which are separated by semicolons. A choice is a family's name, a range
    /// ("n = 1..3") or a list ("side = left right"); several keys take their values in rows ("n, x = 1 20, 2 45").
    /// </summary>
    public IEnumerable<Variant> Expand(string choices, Variant basis, Place place) =>
        Words(choices, ';')
            .Aggregate<string, IEnumerable<Variant>>(
                [basis],
                (variants, choice) =>
                    variants.SelectMany(variant => OptionsOf(variant.Fill(choice, place), place).Select(variant.With))
            );

    /// <summary>
    /// The member's key is set last and so replaces a "name" among its own values.
    /// </summary>
    static Dictionary<string, string> ReadMember(string name, JsonObject values) =>
        new(values.Select(value => KeyValuePair.Create(value.Key, $"{value.Value}"))) { ["name"] = name };

    static string[] Words(string text, params char[] separators) =>
        text.Split(separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Both ends count, and a range can run down: "1..3" gives 1, 2, 3 and "3..1" gives 3, 2, 1.
    /// Any other word stays as it is.
    /// </summary>
    static IEnumerable<string> Unfold(string word) =>
        word.Split("..") is [var from, var to] && int.TryParse(from, out var first) && int.TryParse(to, out var last)
            ? Enumerable.Sequence(first, last, first <= last ? 1 : -1).Select(number => number.ToString())
            : [word];

    IEnumerable<Dictionary<string, string>> OptionsOf(string choice, Place place)
    {
        if (choice.Split('=') is not [var left, var right])
            return families.GetValueOrDefault(choice) ?? throw place.Mistake($"{FileName} has no family \"{choice}\"");

        // Commas and blanks separate alike, so rows come from the number of keys alone: "n, x = 1
        // 20, 2 45" has two keys and four values, which makes the rows n=1 x=20 and n=2 x=45.
        var keys = Words(left, ',', ' ');
        var values = Words(right, ',', ' ').SelectMany(Unfold).ToList();
        if (keys.Length == 0 || values.Count == 0 || values.Count % keys.Length != 0)
            throw place.Mistake($"\"{choice}\" needs a value for each key in every row");
        return values.Chunk(keys.Length).Select(row => keys.Zip(row).ToDictionary());
    }
}
