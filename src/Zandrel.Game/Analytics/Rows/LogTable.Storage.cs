namespace Zandrel.Game;

public static partial class LogTable
{
    public const int MAX_TABLES = 100;

    const string NoRows = "[]";

    /// <summary>The file of buffered rows that could not be sent.</summary>
    public static string PATH => Path.Combine(App.DeviceFolder, "LogTable.bin");

    /// <summary>The rows waiting in memory, oldest first. Rows on their way to the server are not among them.</summary>
    public static JsonArray jarr { get; } = [];

    public static void AddToList(JsonNode table)
    {
        if (jarr.Count >= MAX_TABLES)
            jarr.RemoveAt(0);
        jarr.Add(table);
    }

    /// <summary>
    /// Without a text, moves the memory rows into the file, replacing what it held. A text is appended to a file of
    /// the caller's, or replaces the content of <see cref="PATH"/>.
    /// </summary>
    public static void WriteToFile(string? text = null, string? path = null) =>
        IgnoreFileFailure(() =>
        {
            if (text is not null && path is not null)
                File.AppendAllText(path, text);
            else
                Files.WriteAtomically(path ?? PATH, text ?? jarr.ToString());

            if (text is null)
                jarr.Clear();
        });

    /// <summary>Takes the rows out of <see cref="PATH"/>. A file that cannot be read is discarded.</summary>
    public static JsonArray ReadFromFile()
    {
        var text = File.Exists(PATH) ? ReadOrEmpty(PATH) : NoRows;
        if (text != NoRows)
            CleanupFile();
        return Json.Parse(text) as JsonArray ?? [];
    }

    public static void CleanupFile(string? path = null)
    {
        if (File.Exists(path ??= PATH))
            IgnoreFileFailure(() => File.WriteAllText(path, NoRows));
    }

    /// <summary>Sends the spend and purchase rows that were kept in a file while offline, a post for each line.</summary>
    public static void CheckFileReadAndSendLogs(string path)
    {
        Log.Warning("Checking file...");
        var lines = ReadOrEmpty(path).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0)
            return;

        // Reset before sending: whatever cannot leave now is appended to this same file again.
        CleanupFile(path);
        foreach (var line in lines.Where(line => line != NoRows))
        {
            if (Json.Parse(line) is JsonArray rows)
                Main.instance.qbevents.ActionsLogSend(rows, fromLog: true);
            else
                Log.Warning("Wrong json format. Current wrong string: " + line);
        }
    }

    /// <summary>Empties the file and the memory, and gives their rows, oldest first.</summary>
    internal static List<JsonNode> TakePendingRows() => [.. Detach(ReadFromFile()), .. Detach(jarr)];

    /// <summary>Puts unsent rows into the file, between its own and those in memory; only the newest are kept.</summary>
    internal static void Shelve(IEnumerable<JsonNode> unsent)
    {
        foreach (var row in Detach(ReadFromFile()).Concat(unsent).Concat(Detach(jarr)))
            AddToList(row);
        WriteToFile();
    }

    // A JSON node can belong to one array only.
    static List<JsonNode> Detach(JsonArray array)
    {
        var rows = array.Items().ToList();
        array.Clear();
        return rows;
    }

    static string ReadOrEmpty(string path)
    {
        var text = "";
        IgnoreFileFailure(() => text = File.ReadAllText(path));
        return text;
    }

    static void IgnoreFileFailure(Action fileOperation)
    {
        try
        {
            fileOperation();
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            // Analytics are never worth troubling the player for.
        }
    }
}
