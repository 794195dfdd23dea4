using System.Text;

namespace Zandrel.Game;

/// <summary>The form of one request, under construction. Values are cleaned as the server expects before signing.</summary>
public sealed class Query
{
    readonly OrderedDictionary<string, string> dict = [];

    /// <param name="forFeedback">The value is the player's own text, whose blanks must survive.</param>
    public void Add(string name, string? value, bool forFeedback = false)
    {
        if (!dict.TryAdd(name, Clean(value ?? "", forFeedback)))
            Log.Warning($"Duplicated query item: {name}={value}");
    }

    /// <summary>The fields in the order added, as they are posted.</summary>
    public IEnumerable<KeyValuePair<string, string>> GetForm() => dict;

    public IReadOnlyDictionary<string, string> GetDict() => dict;

    /// <summary>The fields as they are logged: like an address's query, but not URL-encoded.</summary>
    public string GetString() => "?" + string.Join('&', dict.Select(field => $"{field.Key}={field.Value}"));

    static string Clean(string value, bool forFeedback)
    {
        var text = new StringBuilder(value).Replace("&", "%26");
        return (
            forFeedback ? text.Replace("\n", " .") : text.Replace(" ", "").Replace("\n", "").Replace("\r", "")
        ).ToString();
    }
}
