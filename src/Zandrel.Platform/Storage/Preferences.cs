/*
 * Keeps strings in a static dictionary, with a flag that tells whether the disk is behind. Load
 * must run first, because it replaces the whole dictionary. Save writes all entries when the flag
 * is up and keeps the previous file as the last good copy, which Load falls back on.
 */
namespace Zandrel.Platform;

/// <summary>The small key-value store of the device. Changes reach the disk on Save, on pause and on quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static Dictionary<string, string> values = [];
    static bool hasUnsavedChanges;

    static string FilePath => Path.Combine(App.DeviceFolder, FileName);

    static string LastGoodPath => FilePath + ".last-good";

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static void SetString(string key, string value)
    {
        // A missing key compares as null, so even an empty text under a new key counts as a
        // change; an equal value does not.
        hasUnsavedChanges |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void Delete(string key) => hasUnsavedChanges |= values.Remove(key);

    /// <summary>Writes the store. A failure is logged, leaves the old file whole, and gives false.</summary>
    public static bool Save()
    {
        if (!hasUnsavedChanges)
            return true;

        var json = new JsonObject(values.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value)));
        try
        {
            Files.WriteAtomically(FilePath, json.ToCompactText(), keepOldAs: LastGoodPath);
            // Cleared only after the write, so that the next Save tries again after a failure.
            hasUnsavedChanges = false;
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            // A warning, because errors are themselves recorded in this store.
            Log.Warning($"The preferences could not be saved: {exception.Message}");
            return false;
        }
    }

    internal static void Load()
    {
        try
        {
            values = Read(FilePath) ?? Read(LastGoodPath) ?? [];
            // Entries without a main file came from the last good copy, so the next Save must
            // write them even if nothing changes.
            hasUnsavedChanges = values.Count > 0 && !File.Exists(FilePath);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw new LaunchException($"Cannot read the saved game: {exception.Message}", exception);
        }
    }

    static Dictionary<string, string>? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        if (Json.Parse(File.ReadAllText(path)) is JsonObject json)
            return json.ToDictionary(pair => pair.Key, pair => pair.Value.AsText());

        // Renaming the damaged file also keeps the next Save from moving it over the last good
        // copy.
        Log.Warning($"Damaged preferences were set aside as {Files.SetAside(path)}");
        return null;
    }
}
