namespace Zandrel.Content;

/// <summary>One note of a score. The pitch is a MIDI number, and the pan runs from -1 (left) to 1 (right).</summary>
readonly record struct Note(Instrument Instrument, double Pitch, double Start, double Seconds, double Gain, double Pan);

/// <summary>A sound effect or a piece of music, ready to be played into samples.</summary>
sealed record Score(string Name, Place Place)
{
    public List<Note> Notes { get; init; } = [];

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public double Room { get; set; } = 0.15;

    /// <summary>The length of one round of a piece that loops.</summary>
    public double? LoopSeconds { get; set; }
}
