namespace Zandrel.Sandbox;

/// <summary>A file of JSON entries, one to a line, that sheds its older half whenever it is full.</summary>
public sealed class Journal(string path, int capacity)
{
    int? count;

    /// <summary>What the file holds, from earlier runs too, oldest first.</summary>
    public IReadOnlyList<JsonNode> Entries => [.. Lines().Select(Json.Parse).OfType<JsonNode>()];

    public void Append(params IEnumerable<JsonNode> entries)
    {
        var lines = entries.Select(Json.ToCompactText).ToList();
        count = (count ?? Lines().Length) + lines.Count;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllLines(path, lines);
        if (count <= capacity)
            return;

        count = capacity / 2;
        File.WriteAllLines(path, Lines().TakeLast(count.Value));
    }

    string[] Lines() => File.Exists(path) ? File.ReadAllLines(path) : [];
}
