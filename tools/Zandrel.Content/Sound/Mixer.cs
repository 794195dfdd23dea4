/*
 * Renders a score to the bytes of a 16-bit stereo WAV file. Render adds each note's samples to two
 * channels, adds the room, then folds a loop onto itself or trims a single sound, sets the
 * loudness, checks for faults and encodes. The order matters: loudness and faults are measured on
 * the final samples, and the check must precede the conversion to 16 bits.
 */
namespace Zandrel.Content;

/// <summary>Plays a score into a stereo WAV file.</summary>
static class Mixer
{
    const int SampleRate = Instrument.SampleRate;
    const double TailSeconds = 3;
    const float Silence = 0.002f;

    // Every effect sounds equally loud, and the music sits under them, so that a theme never hides a move.
    const double EffectDecibels = -20;
    const double MusicDecibels = -27;

    public static byte[] Render(Score score)
    {
        // Max throws on an empty list; ScoreReader refuses sounds without notes. The tail gives
        // the room time to ring out after the last release.
        var length = Samples(
            score.Notes.Max(note => note.Start + note.Seconds + note.Instrument.Release) + TailSeconds
        );
        float[] left = new float[length],
            right = new float[length];
        // The fixed seed makes a score render the same way each time. The notes share the
        // generator, so reordering them changes their noise.
        var random = new Random(1);
        foreach (var note in score.Notes)
            Mix(note, left, right, random);

        Room.Add(left, score.Room, spread: 0);
        Room.Add(right, score.Room, spread: 23);
        (left, right) = score.LoopSeconds is { } seconds
            ? (Folded(left, Samples(seconds)), Folded(right, Samples(seconds)))
            : Trimmed(left, right);
        Amplify(left, right, score.LoopSeconds is null ? EffectDecibels : MusicDecibels);
        if (SoundMeter.Fault(left, right, loops: score.LoopSeconds is not null) is { } fault)
            throw score.Place.Mistake(fault);
        return ToWave(left, right);
    }

    /// <summary>Brings the sound to the loudness of its kind.</summary>
    static void Amplify(float[] left, float[] right, double decibels)
    {
        // A sound measured at -26 dB with a target of -20 gets 10^(6/20), a gain of about 2.
        var gain = (float)Math.Pow(10, (decibels - SoundMeter.Loudness(left, right)) / 20);
        for (var i = 0; i < left.Length; i++)
            (left[i], right[i]) = (left[i] * gain, right[i] * gain);
    }

    static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    static void Mix(Note note, float[] left, float[] right, Random random)
    {
        // Pitch 69 is 440 Hz, and 12 more doubles it.
        var samples = note.Instrument.Play(440 * Math.Pow(2, (note.Pitch - 69) / 12), note.Seconds, random);
        // Equal-power panning: pan -1 gives angle 0 and only the left, 0 gives both about 0.71,
        // and 1 only the right.
        var (toRight, toLeft) = Math.SinCos((note.Pan + 1) * Math.PI / 4);
        var start = Samples(note.Start);
        for (var i = 0; i < samples.Length; i++)
        {
            left[start + i] += (float)(samples[i] * note.Gain * toLeft);
            right[start + i] += (float)(samples[i] * note.Gain * toRight);
        }
    }

    /// <summary>Lays what rings on past the end over the beginning, so that the loop has no seam.</summary>
    static float[] Folded(float[] samples, int length)
    {
        var loop = new float[length];
        // In a loop of 88200 samples, sample 88210 is added to sample 10.
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    static (float[], float[]) Trimmed(float[] left, float[] right)
    {
        var floor = SoundMeter.Peak(left, right) * Silence;
        var length = Array.FindLastIndex(left, sample => Math.Abs(sample) > floor) + 1;
        var fadeLength = Math.Min(Samples(0.05), length);
        // Runs back from the end: the last sample becomes 0 and the gain climbs to nearly 1 over
        // 0.05 seconds, or over the whole sound if that is shorter.
        for (var i = 0; i < fadeLength; i++)
        {
            left[length - 1 - i] *= (float)i / fadeLength;
            right[length - 1 - i] *= (float)i / fadeLength;
        }
        return (left[..length], right[..length]);
    }

    static byte[] ToWave(float[] left, float[] right)
    {
        // The types set the header's layout: BinaryWriter writes a short as two bytes and an int
        // as four, so changing a type shifts every field after it.
        const short pcm = 1,
            channels = 2,
            bitsPerSample = 16,
            bytesPerFrame = channels * bitsPerSample / 8;
        const int formatBytes = 16,
            headerBytesAfterSize = 36;

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // A u8 literal is written as bare bytes; a string would get a length in front.
        writer.Write("RIFF"u8);
        writer.Write(headerBytesAfterSize + left.Length * bytesPerFrame);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatBytes);
        writer.Write(pcm);
        writer.Write(channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * bytesPerFrame);
        writer.Write(bytesPerFrame);
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(left.Length * bytesPerFrame);
        for (var i = 0; i < left.Length; i++)
        {
            // Fault has refused peaks above -1 dB, so the product stays within the range of a
            // short.
            writer.Write((short)Math.Round(left[i] * short.MaxValue));
            writer.Write((short)Math.Round(right[i] * short.MaxValue));
        }
        return stream.ToArray();
    }
}
