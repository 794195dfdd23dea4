using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Zandrel.Content;

/// <summary>One member of a family of drawings or clips: the values of its <c>{placeholders}</c>.</summary>
sealed partial class Variant(ImmutableDictionary<string, string> values)
{
    public static readonly Variant Plain = new([]);

    [GeneratedRegex(@"\{([A-Za-z][\w.-]*)\}")]
    private static partial Regex Placeholder { get; }

    public Variant With(IEnumerable<KeyValuePair<string, string>> more) => new(values.SetItems(more));

    public string Fill(string text, Place place) =>
        Replace(text, key => throw place.Mistake($"nothing here gives {{{key}}} a value"));

    /// <summary>Leaves the placeholders that it has no value for as they are.</summary>
    public string FillKnown(string text) => Replace(text, key => $"{{{key}}}");

    string Replace(string text, Func<string, string> unknown) =>
        text.Contains('{')
            ? Placeholder.Replace(
                text,
                match => values.GetValueOrDefault(match.Groups[1].Value) ?? unknown(match.Groups[1].Value)
            )
            : text;
}
