namespace Zandrel.Game;

/// <summary>
/// What the buttons and toggles of the debug tools show for their labels, in the player's language. A label that
/// names a thing the game has its own text for shows that text; the others have texts of their own. A label without
/// a text shows as it stands. Scripts find each tool by its label, whatever is shown.
/// </summary>
public static class DebugTexts
{
    /// <summary>The labels whose thing the game names elsewhere, with the key of its name.</summary>
    static readonly Dictionary<string, string> GameKeys = new(StringComparer.Ordinal)
    {
        ["Daily bonus"] = "window-daily-bonus-title",
        ["Mail"] = "presents-title",
        ["Money"] = "cloud-localmoney-header",
    };

    /// <summary>What a tool's button, or a hint in its window, shows for its label.</summary>
    public static string Shown(string label)
    {
        var key = KeyOf(label);
        return LocaleManager.instance.HasItem(key) ? LocaleManager.instance.GetItem(key) : label;
    }

    /// <summary>The key of a label's text: the game's own, or "debug-tool-" and the label's words joined by dashes.</summary>
    public static string KeyOf(string label)
    {
        if (GameKeys.TryGetValue(label, out var key))
            return key;
        var words = label
            .Replace("+", " and ", StringComparison.Ordinal)
            .ToLowerInvariant()
            .Split((char[])[' ', '/', '-', ':', ','], StringSplitOptions.RemoveEmptyEntries);
        return "debug-tool-" + string.Join('-', words);
    }
}
