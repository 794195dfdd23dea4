using System.Text;

namespace Zandrel.Sandbox;

/// <summary>The stand-ins' files: indented JSON that a person can read and edit.</summary>
static class StoredJson
{
    /// <summary>Null when the file is missing, unreadable or not JSON.</summary>
    public static JsonNode? Read(string path) =>
        Files.TryRead(path) is { } bytes ? Json.Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')) : null;

    public static void Write(string path, JsonNode json) => Files.WriteAtomically(path, json + "\n");
}
