/*
 * Splits a line at spaces into a queue that the readers empty from the front, so the order of
 * their calls is the grammar of the line. A word that is missing or does not parse throws a
 * mistake with the line's place. Readers finish with End, which rejects leftovers. CutAt goes by
 * the full text, not by what is left in the queue.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zandrel.Content;

/// <summary>The words of a line, taken one by one.</summary>
sealed partial class Words(string text, Place place)
{
    readonly Queue<string> left = new(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public Place Place => place;

    public bool HasMore => left.Count > 0;

    /// <summary>
    /// Empty when nothing is left, which no real word can be, so callers can look ahead without
    /// checking HasMore.
    /// </summary>
    public string Next => left.FirstOrDefault("");

    /// <summary>
    /// Ignores a percent sign, so that a time such as "50%" counts too.
    /// </summary>
    public bool IsAtNumber => ParseNumber(Next.TrimEnd('%')) is not null;

    /// <summary>
    /// The lazy prefix leaves all the digits to the first number: "wing_10..12" splits into
    /// "wing_", 10 and 12.
    /// </summary>
    [GeneratedRegex(@"^(.*?)(\d+)\.\.(\d+)$")]
    private static partial Regex NameRange { get; }

    public IEnumerable<Words> CutAt(char separator) =>
        text.Split(separator).Select(piece => new Words(piece, place)).Where(words => words.HasMore);

    public string Take(string what) => left.TryDequeue(out var word) ? word : throw place.Mistake($"{what} is missing");

    public bool TakeIf(string word) => Next == word && left.TryDequeue(out _);

    public float Number() => NumberIn(Take("a number"));

    public float Positive() =>
        Number() is > 0 and var number ? number : throw place.Mistake("the number must be above 0");

    /// <summary>
    /// Positive has already refused 0 and less, so the result is at least 1.
    /// </summary>
    public int Count() =>
        Positive() is var number && number % 1 == 0
            ? (int)number
            : throw place.Mistake($"{number} is not a whole number");

    public Vector2 Point() => new(Number(), Number());

    /// <summary>A time in frames, written as such or as a percentage of the span.</summary>
    public float Time(float span)
    {
        var word = Take("a time");
        var time = word.EndsWith('%') ? NumberIn(word[..^1]) / 100 * span : NumberIn(word);
        // Both ends are allowed: of 24 frames, "0", "50%" (12) and "24" all pass.
        return time >= 0 && time <= span
            ? time
            : throw place.Mistake($"{word} lies outside the {span} frames there are");
    }

    /// <summary>At least one name, up to a keyword. "wing_1..3" stands for three.</summary>
    public List<string> Names(Func<string, bool> isKeyword)
    {
        List<string> names = [];
        // The first word is taken as a name even if it is a keyword; only later ones can end the
        // list.
        do names.AddRange(Unfold(Take("a name")));
        while (HasMore && !isKeyword(Next));
        return names;
    }

    /// <summary>The "key=value" words that come next.</summary>
    public Dictionary<string, string> Settings()
    {
        Dictionary<string, string> settings = [];
        // Stops at the first word without exactly one "=", or at the end of the line. A repeated
        // key keeps its last value.
        while (Next.Split('=') is [var key, var value])
        {
            settings[key] = value;
            left.Dequeue();
        }
        return settings;
    }

    public void End()
    {
        if (HasMore)
            throw Unexpected(Next);
    }

    public ContentException Unexpected(string word) => place.Mistake($"\"{word}\" means nothing here");

    static IEnumerable<string> Unfold(string word)
    {
        if (NameRange.Match(word) is not { Success: true, Groups: var groups })
            return [word];
        // Ranges can run down, so "wing_3..1" gives wing_3, wing_2, wing_1. Leading zeros are
        // lost: "a01..02" gives a1 and a2.
        var (first, last) = (int.Parse(groups[2].Value), int.Parse(groups[3].Value));
        return Enumerable.Sequence(first, last, first <= last ? 1 : -1).Select(number => $"{groups[1]}{number}");
    }

    // Products and doubled signs come from placeholders: "-{angle}*0.5".
    static float? ParseNumber(string word) =>
        word.Replace("--", "")
            .Split('*')
            .Select(factor =>
                float.TryParse(factor, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
                    ? value
                    : (float?)null
            )
            .Aggregate((product, factor) => product * factor);

    /// <summary>
    /// With an angle of -30, "-{angle}*0.5" arrives as "--30*0.5" and gives 15. One factor that is
    /// no finite number spoils the whole product.
    /// </summary>
    float NumberIn(string word) => ParseNumber(word) ?? throw place.Mistake($"\"{word}\" is not a number");
}
