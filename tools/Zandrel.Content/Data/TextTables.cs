/*
 * Turns the JSON files under each language's folder into one table of keys and texts, and writes
 * an output for each game language. Compile always reads the required languages, and the others
 * only where a folder exists. ReadFile refuses values that are not strings, ReadTable refuses
 * repeated keys, and MissingFrom compares the finished tables. A game language without a folder
 * gets the English texts.
 */
using System.Text.Json;

namespace Zandrel.Content;

/// <summary>Joins the files of each language into one table, and sees that no language lacks a text.</summary>
static class TextTables
{
    const string English = "en";

    static readonly string[] RequiredLanguages = [English, "ru"];
    static readonly string[] GameLanguages = [English, "ru", "fr", "de", "es", "it", "no", "por_br"];

    readonly record struct Entry(string Key, string Text, Place Place);

    public static IEnumerable<Output> Compile(SourceFolder texts)
    {
        var written = RequiredLanguages
            .Union(GameLanguages.Intersect(texts.Subfolders().Select(folder => folder.Name)))
            .ToDictionary(language => language, language => ReadTable(texts.Folder(language)));
        // The tables are compared both ways: a key that only "fr" has is reported as missing from
        // "en" and "ru" too.
        ContentException.ThrowIfAny(written.SelectMany(table => MissingFrom(table.Key, table.Value, written.Values)));

        return GameLanguages.Select(language => new Output(
            $"LocalizationLibrary_{language}",
            ToJson(written.GetValueOrDefault(language) ?? written[English]).ToBytes()
        ));
    }

    static Dictionary<string, Entry> ReadTable(SourceFolder language)
    {
        var entries = ContentException.SelectAll(language.FilesBelow("*.json"), ReadFile).SelectMany(file => file);
        var table = new Dictionary<string, Entry>();
        // TryAdd inside the filter is what fills the table, so it stays empty until ThrowIfAny
        // walks the query. The first entry of a key stays, and the message for a later one points
        // back to it.
        ContentException.ThrowIfAny(
            entries
                .Where(entry => !table.TryAdd(entry.Key, entry))
                .Select(entry => entry.Place.Mistake($"the key \"{entry.Key}\" is already at {table[entry.Key].Place}"))
        );
        return table;
    }

    static List<Entry> ReadFile(SourceFile file)
    {
        var places = file.KeyPlaces();
        return
        [
            .. file.ReadObject()
                .Select(member =>
                    member.Value?.GetValueKind() == JsonValueKind.String
                        ? new Entry(member.Key, member.Value.ToString(), places[member.Key])
                        : throw places[member.Key].Mistake($"\"{member.Key}\" must be a text in quotes")
                ),
        ];
    }

    /// <summary>
    /// ExceptBy also drops repeats, so a key that "en" and "ru" both hold and "fr" lacks gives one
    /// mistake for "fr", at the first entry found.
    /// </summary>
    static IEnumerable<ContentException> MissingFrom(
        string language,
        Dictionary<string, Entry> table,
        IEnumerable<Dictionary<string, Entry>> all
    ) =>
        all.SelectMany(other => other.Values)
            .ExceptBy(table.Keys, entry => entry.Key)
            .Select(entry => entry.Place.Mistake($"the key \"{entry.Key}\" is missing from text/{language}"));

    static JsonObject ToJson(Dictionary<string, Entry> table) =>
        new(table.Values.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Text)));
}
