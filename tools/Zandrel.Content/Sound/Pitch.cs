using System.Text.RegularExpressions;

namespace Zandrel.Content;

/// <summary>Names of notes and chords, as MIDI numbers.</summary>
static partial class Pitch
{
    const int Octave = 12;

    /// <summary>A triad: its root within an octave, and whether its third is minor.</summary>
    public readonly record struct Chord(int Root, bool IsMinor);

    [GeneratedRegex("^([A-G])([#b]?)([0-9]|m|)$")]
    private static partial Regex Name { get; }

    /// <summary>A note such as C4 or F#5.</summary>
    public static int OfNote(string name, Place place) =>
        Split(name) is (var step, [var octave]) && char.IsDigit(octave)
            ? InOctave(step, octave - '0')
            : throw place.Mistake($"\"{name}\" is not a note");

    /// <summary>A chord such as G or Am.</summary>
    public static Chord OfChord(string name, Place place) =>
        Split(name) is (var step, ("" or "m") and var quality)
            ? new(step, quality == "m")
            : throw place.Mistake($"\"{name}\" is not a chord");

    /// <summary>A note of a chord, by the interval above its root.</summary>
    public static int OfDegree(string degree, Chord chord, int octave, Place place)
    {
        var third = chord.IsMinor ? 3 : 4;
        const int fifth = 7;
        return InOctave(chord.Root, octave)
            + degree switch
            {
                "1" => 0,
                "3" => third,
                "5" => fifth,
                "8" => Octave,
                "10" => Octave + third,
                "12" => Octave + fifth,
                _ => throw place.Mistake($"\"{degree}\" is not one of a chord's notes 1, 3, 5, 8, 10 and 12"),
            };
    }

    static int InOctave(int step, int octave) => (octave + 1) * Octave + step;

    static (int Step, string Suffix)? Split(string name)
    {
        if (Name.Match(name) is not { Success: true, Groups: var groups })
            return null;
        var accidental = groups[2].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        return ("C.D.EF.G.A.B".IndexOf(groups[1].Value[0]) + accidental, groups[3].Value);
    }
}
