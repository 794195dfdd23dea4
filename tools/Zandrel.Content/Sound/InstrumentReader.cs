/*
 * Builds a dictionary of instruments by name from the lines of the given files. For each line,
 * Plain makes a tone or a noise from the words, then WithOptions overlays the options; the first
 * malformed line stops the reading with a mistake at its place. The files share one set of names,
 * so a name defined twice is refused even across two of them.
 */
namespace Zandrel.Content;

/// <summary>Reads the lines that define instruments.</summary>
static class InstrumentReader
{
    public static Dictionary<string, Instrument> Read(IEnumerable<SourceFile> files)
    {
        Dictionary<string, Instrument> instruments = [];
        foreach (var line in files.SelectMany(SoundLine.AllIn))
        {
            var instrument = WithOptions(Plain(line), line);
            if (!instruments.TryAdd(line.Words[1], instrument))
                throw line.Place.Mistake($"there already is an instrument \"{line.Words[1]}\"");
        }
        return instruments;
    }

    static Instrument Plain(SoundLine line) =>
        line.Words switch
        {
            ["tone", _, _, ..] => new Tone([.. line.Words.Skip(2).Select(word => Overtone(word, line))]),
            ["noise", _, var sharpness] => new Noise(line.Positive(sharpness)),
            _ => throw line.Place.Mistake("expected \"tone NAME RATIO:GAIN...\" or \"noise NAME SHARPNESS\""),
        };

    /// <summary>
    /// Without SECONDS the overtone does not fade by itself: 2:0.5 is a sine at twice the pitch
    /// with gain 0.5, and 2:0.5:1.2 also loses 60 dB in 1.2 seconds.
    /// </summary>
    static Tone.Overtone Overtone(string word, SoundLine line) =>
        word.Split(':').Select(line.Positive).ToArray() switch
        {
            [var ratio, var gain] => new(ratio, gain, double.PositiveInfinity),
            [var ratio, var gain, var seconds] => new(ratio, gain, seconds),
            _ => throw line.Place.Mistake($"\"{word}\" is not RATIO:GAIN or RATIO:GAIN:SECONDS"),
        };

    static Instrument WithOptions(Instrument plain, SoundLine line)
    {
        // The with expression keeps the runtime type, so a Tone stays a Tone. Each Take removes
        // its option, so glide must be taken before the leftovers are refused.
        var instrument = plain with
        {
            Attack = line.TakePositive("attack") ?? plain.Attack,
            Decay = line.TakePositive("decay") ?? plain.Decay,
            Release = line.TakePositive("release") ?? plain.Release,
            Vibrato = line.TakePositive("vibrato") ?? plain.Vibrato,
        };
        var glide = line.TakeOption("glide");
        line.RefuseOtherOptions();
        // The slide may be negative, as in -12/0.2 for an octave down, but its time must be above
        // 0 because Bend divides by it.
        return glide?.Split('/') switch
        {
            null => instrument,
            [var semitones, var seconds] => instrument with
            {
                Glide = line.Number(semitones),
                GlideSeconds = line.Positive(seconds),
            },
            _ => throw line.Place.Mistake("a glide is SEMITONES/SECONDS"),
        };
    }
}
