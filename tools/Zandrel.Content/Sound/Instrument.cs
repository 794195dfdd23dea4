namespace Zandrel.Content;

/// <summary>Turns one note into samples.</summary>
abstract record Instrument
{
    public const int SampleRate = 44100;

    /// <summary>Seconds from silence to full loudness.</summary>
    public double Attack { get; init; } = 0.003;

    /// <summary>Seconds in which a held note loses 60 dB; without one it keeps its loudness.</summary>
    public double Decay { get; init; } = double.PositiveInfinity;

    /// <summary>Seconds from the note's end to silence.</summary>
    public double Release { get; init; } = 0.05;

    /// <summary>Semitones that the pitch slides, over <see cref="GlideSeconds"/>.</summary>
    public double Glide { get; init; }

    public double GlideSeconds { get; init; } = 0.1;

    /// <summary>The depth of the vibrato in semitones.</summary>
    public double Vibrato { get; init; }

    public float[] Play(double hertz, double seconds, Random random)
    {
        var samples = new float[(int)(Math.Min(seconds + Release, Decay + Attack) * SampleRate)];
        Fill(samples, hertz, random);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)Envelope((double)i / SampleRate, seconds);
        return samples;
    }

    protected abstract void Fill(float[] samples, double hertz, Random random);

    /// <summary>The factor by which glide and vibrato have moved the pitch at a sample.</summary>
    protected double Bend(int sample)
    {
        const double vibratoHertz = 5.2,
            vibratoOnsetSeconds = 0.3;

        var time = (double)sample / SampleRate;
        var semitones = Glide * Math.Min(time / GlideSeconds, 1);
        if (Vibrato > 0)
            semitones += Vibrato * Math.Min(time / vibratoOnsetSeconds, 1) * Math.Sin(Math.Tau * vibratoHertz * time);
        return semitones == 0 ? 1 : Math.Pow(2, semitones / 12);
    }

    double Envelope(double time, double heldSeconds)
    {
        var rise = SmoothStep(time / Attack);
        var fall = 1 - SmoothStep((time - heldSeconds) / Release);
        return rise * fall * Math.Pow(1000, -time / Decay);
    }

    static double SmoothStep(double t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : t * t * (3 - 2 * t);
}

/// <summary>A sum of sines: bells, bars, flutes, pads.</summary>
sealed record Tone(IReadOnlyList<Tone.Overtone> Overtones) : Instrument
{
    /// <summary>One sine, at a multiple of the note's pitch, which dies away by itself in <paramref name="Seconds"/>.</summary>
    public readonly record struct Overtone(double Ratio, double Gain, double Seconds);

    protected override void Fill(float[] samples, double hertz, Random random)
    {
        var turns = new double[samples.Length];
        for (var i = 1; i < turns.Length; i++)
            turns[i] = turns[i - 1] + hertz * Bend(i) / SampleRate;

        foreach (var (ratio, gain, seconds) in Overtones.Where(overtone => hertz * overtone.Ratio < SampleRate * 0.4))
        {
            var (level, fade) = (gain, Math.Pow(1000, -1 / (seconds * SampleRate)));
            for (var i = 0; i < samples.Length && level > 1e-4; i++, level *= fade)
                samples[i] += (float)(level * Math.Sin(Math.Tau * ratio * turns[i]));
        }
    }
}

/// <summary>Noise through a band-pass filter tuned to the note: whooshes, shakers, rumbles.</summary>
sealed record Noise(double Sharpness) : Instrument
{
    protected override void Fill(float[] samples, double hertz, Random random)
    {
        double band = 0,
            low = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A state-variable filter in the form that stays stable while its pitch slides.
            var pitch = Math.Min(hertz * Bend(i), SampleRate * 0.4);
            var tuning = Math.Tan(Math.PI * pitch / SampleRate);
            var passed =
                (band + tuning * (random.NextDouble() * 2 - 1 - low)) / (1 + tuning * (tuning + 1 / Sharpness));
            low += 2 * tuning * passed;
            band = 2 * passed - band;

            // A narrow or low band holds less of the noise; this keeps all of them about as loud as a sine.
            samples[i] = (float)(passed * Math.Sqrt(SampleRate / (pitch * Sharpness)) * 0.4);
        }
    }
}
