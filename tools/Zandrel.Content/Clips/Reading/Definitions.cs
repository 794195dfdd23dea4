/*
 * Finds the definitions of one keyword by name and has them read with their settings filled in.
 * Use checks the call's settings against the defaults in the header, then runs the caller's read
 * action, which may come back to Use for a nested definition.
 */
namespace Zandrel.Content;

/// <summary>The motions or the recipes that a library can use. Its own come last, and so replace shared ones.</summary>
sealed class Definitions(string keyword, IEnumerable<OutlineLine> lines)
{
    const int MaxDepth = 16;

    readonly ILookup<string, OutlineLine> byName = lines
        .Where(line => line.Keyword == keyword)
        .ToLookup(line => Header(line).Name);
    int depth;

    /// <summary>Reads "NAME key=value…", and hands the definition over with its placeholders set.</summary>
    public void Use(Words call, Variant variant, Action<OutlineLine, Variant> read)
    {
        var name = call.Take($"the {keyword}'s name");
        var definition = byName[name].LastOrDefault() ?? throw call.Place.Mistake($"there is no {keyword} \"{name}\"");
        var (defaults, given) = (Header(definition).Defaults, call.Settings());
        if (given.Keys.Except(defaults.Keys).FirstOrDefault() is { } unknown)
            throw call.Place.Mistake($"the {keyword} \"{name}\" has no setting \"{unknown}\"");
        // Counts the calls to Use that are still open: 16 levels work, and the 17th is taken for
        // endless recursion.
        if (++depth > MaxDepth)
            throw call.Place.Mistake($"the {keyword} \"{name}\" uses itself");

        // Defaults are filled from the caller's variant, so they can hold its placeholders. Given
        // values were already filled with the call's line.
        var filled = defaults
            .Where(each => !given.ContainsKey(each.Key))
            .Select(each => KeyValuePair.Create(each.Key, variant.Fill(each.Value, definition.Place)));
        read(definition, variant.With(filled).With(given));
        depth--;
    }

    static (string Name, Dictionary<string, string> Defaults) Header(OutlineLine line)
    {
        // Only the text before the colon is the header: "motion sway size=4: 10 x {size}" gives
        // the name "sway" and the default size=4.
        var words = new Words(line.Text.Split(':')[0][line.Keyword.Length..], line.Place);
        var header = (words.Take("a name"), words.Settings());
        words.End();
        return header;
    }
}
