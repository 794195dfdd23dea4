namespace Zandrel.Platform;

/// <summary>
/// Addresses, keys and the build flavour: settings.json of the content, overridden by one in the data folder.
/// </summary>
public static class AppSettings
{
    public const string FileName = "settings.json";

    static JsonObject? shipped;
    static JsonObject? overrides;

    /// <summary>The setting at a dotted path such as "server.host", which must exist.</summary>
    public static string Text(string path) => Value(path).AsText();

    /// <inheritdoc cref="Text"/>
    public static int Int(string path) => Value(path).AsInt();

    /// <inheritdoc cref="Text"/>
    public static JsonNode Value(string path) =>
        overrides.At(path) ?? shipped.At(path) ?? throw new KeyNotFoundException($"{FileName} lacks \"{path}\"");

    internal static void Load()
    {
        shipped = Read(App.ContentFolder);
        overrides = Read(App.DataFolder);
    }

    static JsonObject? Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return null;
        return Json.Parse(File.ReadAllText(path)) as JsonObject
            ?? throw new LaunchException($"{path} is not a JSON object");
    }
}
