/*
 * Parses a sound file line by line into scores, with note times in seconds. A "sound" line resets
 * the tempo, bar, chords and voice that the lines after it rely on, and those lines add notes to
 * the newest score. Each instrument line is a voice of its own that starts at beat 0, so voices
 * sound together. Play checks the bars and PlayNote turns beats into seconds. The scores are not
 * cleared between calls, so each file needs a new reader.
 */
namespace Zandrel.Content;

/// <summary>Reads the sounds of one .sound file. docs/content.md describes the language.</summary>
sealed class ScoreReader(IReadOnlyDictionary<string, Instrument> instruments)
{
    /// <summary>A line of music, and how far it has been written.</summary>
    sealed record Voice(Instrument Instrument, double Gain, double Pan)
    {
        public double Beat { get; set; }

        /// <summary>A note without a length is as long as the one before it.</summary>
        public double NoteBeats { get; set; } = 1;
    }

    readonly List<Score> scores = [];
    List<Pitch.Chord> chords = [];
    /// <summary>
    /// The voice that a "..." line continues; null until the current sound has an instrument line.
    /// An "each" line does not set it.
    /// </summary>
    Voice? voice;
    double secondsPerBeat;
    double? beatsPerBar;
    bool loops;

    Score Current => scores[^1];

    public IEnumerable<Score> Read(SourceFile file)
    {
        foreach (var line in SoundLine.AllIn(file))
        {
            Read(line);
            line.RefuseOtherOptions();
        }
        // The lines are parsed before Read returns, but this check is lazy and throws only when
        // the caller enumerates the result.
        return scores.Select(score =>
            score.Notes.Count > 0 ? score : throw score.Place.Mistake("this sound has no notes")
        );
    }

    void Read(SoundLine line)
    {
        switch (line.Words)
        {
            case ["sound", _] or ["sound", _, "loop"]:
                Begin(line);
                break;
            case ["copy", var name, var source, var semitones]:
                Copy(name, source, line.Number(semitones), line.Place);
                break;
            // The order of the cases matters: past this one a score exists, so Current is valid.
            case var _ when scores.Count == 0:
                throw line.Place.Mistake("expected \"sound NAME\"");
            case ["chords", .. var names]:
                SetChords(names, line.Place);
                break;
            case ["each", var octave, _, ..]:
                PlayOnEachChord((int)line.Number(octave), line);
                break;
            // With no voice to continue, the line falls through to the default case, which looks
            // for an instrument named "...".
            case ["...", .. var notes] when voice is not null:
                // The added "|" makes Play check the last bar of the line too, so with a bar
                // length set, a line holds whole bars and does not end in a "|" of its own.
                Play(voice, [.. notes, "|"], line, name => Pitch.OfNote(name, line.Place));
                break;
            default:
                (voice, var written) = NewVoice(line.Words, line);
                Play(voice, [.. written, "|"], line, name => Pitch.OfNote(name, line.Place));
                break;
        }
    }

    void Begin(SoundLine line)
    {
        scores.Add(new(line.Words[1], line.Place));
        Current.Room = line.TakeNumber("room") ?? Current.Room;

        // Without a tempo a beat lasts one second; tempo=120 makes it 0.5. Without a bar,
        // beatsPerBar is null, which turns off both the bar check and the accents.
        secondsPerBeat = 60 / (line.TakePositive("tempo") ?? 60);
        (beatsPerBar, loops, chords, voice) = (line.TakePositive("bar"), line.Words[^1] == "loop", [], null);
    }

    void Copy(string name, string source, double semitones, Place place)
    {
        var original =
            scores.Find(each => each.Name == source) ?? throw place.Mistake($"there is no sound \"{source}\" above");
        // The copy needs its own list: the with expression alone would share the original's, and
        // notes added to one would appear in both. Room and loop length carry over.
        var notes = original.Notes.Select(note => note with { Pitch = note.Pitch + semitones });
        scores.Add(original with { Name = name, Place = place, Notes = [.. notes] });
    }

    void SetChords(List<string> names, Place place)
    {
        chords = [.. names.Select(name => Pitch.OfChord(name, place))];
        if (beatsPerBar is null)
            throw place.Mistake("chords last a bar each, so the sound needs bar=BEATS");
        // Four chords of 4 beats at 0.5 seconds a beat make a loop of 8 seconds.
        if (loops)
            Current.LoopSeconds = chords.Count * beatsPerBar * secondsPerBeat;
    }

    void PlayOnEachChord(int octave, SoundLine line)
    {
        var (accompanist, pattern) = NewVoice(line.Words[2..], line);
        // One voice serves all the chords, so its beat moves on and each pass of the pattern falls
        // in the next bar. The length of the last note also carries into the next pass. Without
        // chords nothing is played.
        foreach (var chord in chords)
        {
            Play(
                accompanist,
                [.. pattern, "|"],
                line,
                name =>
                    char.IsLetter(name.FirstOrDefault())
                        ? Pitch.OfNote(name, line.Place)
                        : Pitch.OfDegree(name, chord, octave, line.Place)
            );
        }
    }

    /// <summary>Takes the instrument and its optional gain and pan off the front of a line.</summary>
    (Voice Voice, List<string> Notes) NewVoice(List<string> words, SoundLine line)
    {
        var instrument =
            instruments.GetValueOrDefault(words[0])
            ?? throw line.Place.Mistake($"there is no instrument \"{words[0]}\"");
        // Up to two leading numbers are gain, 1 by default, and pan, 0 by default. A pattern of
        // bare degrees such as "1 5" would be taken for them, so write both numbers first or give
        // the first degree a length, as in "1:1".
        var numbers = words.Skip(1).TakeWhile(SoundLine.IsNumber).Take(2).Select(line.Number).ToList();
        return (
            new(instrument, numbers.FirstOrDefault(1), numbers.ElementAtOrDefault(1)),
            words[(1 + numbers.Count)..]
        );
    }

    void Play(Voice player, List<string> words, SoundLine line, Func<string, int> pitchOf)
    {
        var barStart = player.Beat;
        foreach (var word in words)
        {
            if (word != "|")
            {
                PlayNote(player, word.Split(':'), line, pitchOf);
                continue;
            }
            // The tolerance allows for rounded lengths: twelve notes of 0.333 beats make 3.996,
            // which passes as a bar of 4.
            if (beatsPerBar is { } expected && Math.Abs(player.Beat - barStart - expected) > 0.01)
                throw line.Place.Mistake($"a bar here has {player.Beat - barStart} beats, not {expected}");
            barStart = player.Beat;
        }
    }

    void PlayNote(Voice player, string[] namesAndLength, SoundLine line, Func<string, int> pitchOf)
    {
        if (namesAndLength is [_, var beats])
            player.NoteBeats = line.Positive(beats);

        var (start, seconds) = (player.Beat * secondsPerBeat, player.NoteBeats * secondsPerBeat);
        // C4+E4:2 adds two notes with the same start and a length of 2 beats. A "-" adds none, but
        // the beat still advances below, which makes it a rest.
        foreach (var name in namesAndLength[0].Split('+').Where(name => name != "-"))
            Current.Notes.Add(
                new(player.Instrument, pitchOf(name), start, seconds, player.Gain * Accent(player.Beat), player.Pan)
            );
        player.Beat += player.NoteBeats;
    }

    /// <summary>Music leans on the first beat of a bar and goes lightly between beats, as a player would.</summary>
    double Accent(double beat) =>
        beatsPerBar is null || beat % beatsPerBar == 0 ? 1
        : beat % 1 == 0 ? 0.9
        : 0.78;
}
