using System.Text;

namespace Zandrel.Game;

/// <summary>Log text made safe for the HTML pages that show it: a log line may hold anything that a server sent.</summary>
public static class LogHtml
{
    const string Special = "&<>\"'";

    public static string Escape(string text)
    {
        if (text.AsSpan().IndexOfAny(Special) < 0)
            return text;

        var escaped = new StringBuilder(text.Length + Special.Length * 4);
        foreach (var character in text)
        {
            if (Entity(character) is { } entity)
                escaped.Append(entity);
            else
                escaped.Append(character);
        }
        return escaped.ToString();
    }

    static string? Entity(char character) =>
        character switch
        {
            '&' => "&amp;",
            '<' => "&lt;",
            '>' => "&gt;",
            '"' => "&quot;",
            '\'' => "&#39;",
            _ => null,
        };
}
