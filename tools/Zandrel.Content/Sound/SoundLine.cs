/*
 * Splits a line of text into plain words and name=value options, and converts either to numbers
 * with mistakes that carry the line's place. AllIn makes the lines of a file. Readers take the
 * options they know, which removes them, and then call RefuseOtherOptions, so that a misspelt
 * option is reported instead of ignored.
 */
using System.Globalization;

namespace Zandrel.Content;

/// <summary>One line of a .sound file: its plain words in order, and its name=value options.</summary>
sealed class SoundLine
{
    readonly Dictionary<string, string> options = [];

    SoundLine(Place place, string text)
    {
        Place = place;

        // A # inside a word is a sharp, not a comment.
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#'))
        {
            // Options may stand anywhere in the line without shifting the words. A repeated name
            // keeps its last value, and a word with two "=" stays a plain word.
            if (word.Split('=') is [var name, var value])
                options[name] = value;
            else
                Words.Add(word);
        }
    }

    public Place Place { get; }

    public List<string> Words { get; } = [];

    /// <summary>
    /// Numbering comes before the filter, so empty and comment lines still count in the places
    /// reported.
    /// </summary>
    public static IEnumerable<SoundLine> AllIn(SourceFile file) =>
        file.Lines.Select((text, index) => new SoundLine(file.At(index + 1), text)).Where(line => line.Words.Count > 0);

    /// <summary>
    /// The invariant culture makes 0.5 read the same on every machine.
    /// </summary>
    public static bool IsNumber(string word) => double.TryParse(word, CultureInfo.InvariantCulture, out _);

    public double Number(string word) =>
        IsNumber(word)
            ? double.Parse(word, CultureInfo.InvariantCulture)
            : throw Place.Mistake($"\"{word}\" is not a number");

    public double Positive(string word) =>
        Number(word) is > 0 and var number ? number : throw Place.Mistake($"{word} must be above 0");

    public string? TakeOption(string name) => options.Remove(name, out var value) ? value : null;

    public double? TakeNumber(string name) => TakeOption(name) is { } value ? Number(value) : null;

    public double? TakePositive(string name) => TakeOption(name) is { } value ? Positive(value) : null;

    /// <summary>
    /// Call this after the last Take; an option not yet taken counts as unknown.
    /// </summary>
    public void RefuseOtherOptions()
    {
        if (options.Count > 0)
            throw Place.Mistake($"there is no option \"{options.Keys.First()}\" here");
    }
}
