namespace Zandrel.Content;

/// <summary>Judges a rendered sound as a listener would: how loud it seems, and whether it clicks or clips.</summary>
static class SoundMeter
{
    const int SampleRate = Instrument.SampleRate;

    /// <summary>Loudness is the average power of the stretches of this length that are heard.</summary>
    const double StretchSeconds = 0.05;

    /// <summary>Stretches more than this far below the loudest are the tail, and leave the loudness alone.</summary>
    const double HeardDecibels = 20;

    // The ear hears little of the deep bass and much of the presence band; the weighting follows it roughly.
    const double BassCutHertz = 100;
    const double PresenceHertz = 1500;
    const double PresenceBoostDecibels = 4;

    /// <summary>The loudest sample a sound may reach, in dBFS, so that rounding and the player's mixing never clip.</summary>
    const double CeilingDecibels = -1;

    /// <summary>How long the edges of a sound are, where it rises from silence and falls back to it.</summary>
    const double EdgeSeconds = 0.001;

    /// <summary>The loudest an edge may be, as a share of the peak; a sound that is louder there starts or stops at once, and clicks.</summary>
    const double EdgeOfPeak = 0.4;

    /// <summary>How far the mean may stray from zero, as a share of the peak.</summary>
    const double OffsetOfPeak = 0.01;

    /// <summary>How much larger than the steps beside it the step from a loop's end to its beginning may be.</summary>
    const double SeamStepOfNeighbours = 2;

    static int EdgeSamples => (int)(EdgeSeconds * SampleRate);

    /// <summary>The loudness of both channels together, in dB of full scale.</summary>
    public static double Loudness(float[] left, float[] right)
    {
        var (weightedLeft, weightedRight) = (Weighted(left), Weighted(right));
        var stretch = (int)(StretchSeconds * SampleRate);
        var powers = Enumerable
            .Range(0, (left.Length + stretch - 1) / stretch)
            .Select(part =>
                Power(weightedLeft, weightedRight, part * stretch, Math.Min(stretch, left.Length - part * stretch))
            )
            .ToArray();
        var floor = powers.Max() * Math.Pow(10, -HeardDecibels / 10);
        return 10 * Math.Log10(powers.Where(power => power >= floor).Average());
    }

    public static float Peak(float[] left, float[] right) => Math.Max(left.Max(Math.Abs), right.Max(Math.Abs));

    /// <summary>What a listener would hear as a fault, or null. The samples are as they will be written, 1 at full scale.</summary>
    public static string? Fault(float[] left, float[] right, bool loops)
    {
        var peak = Peak(left, right);
        var peakDecibels = 20 * Math.Log10(peak);
        float[][] channels = [left, right];
        if (channels.Any(channel => Math.Abs(channel.Average()) > peak * OffsetOfPeak))
            return "it is off centre: its mean is not silence";
        if (peakDecibels > CeilingDecibels)
            return $"at its level it would peak at {peakDecibels:0.0} dB, above {CeilingDecibels} dB: soften its sharpest notes";
        if (loops)
            return channels.Any(SeamClicks) ? "it clicks where it loops" : null;
        if (channels.Any(channel => Loudest(Start(channel)) > peak * EdgeOfPeak))
            return "it starts with a click: give its first notes a longer attack";
        if (channels.Any(channel => Loudest(End(channel)) > peak * EdgeOfPeak))
            return "it ends with a click";
        return null;
    }

    static ReadOnlySpan<float> Start(float[] samples) => samples.AsSpan(0, Math.Min(EdgeSamples, samples.Length));

    static ReadOnlySpan<float> End(float[] samples) => samples.AsSpan(Math.Max(samples.Length - EdgeSamples, 0));

    static double Power(double[] left, double[] right, int start, int length)
    {
        double sum = 0;
        for (var i = start; i < start + length; i++)
            sum += (left[i] * left[i] + right[i] * right[i]) / 2;
        return sum / length;
    }

    static double[] Weighted(float[] samples)
    {
        var bassCut = Biquad.HighPass(BassCutHertz);
        var presence = Biquad.HighShelf(PresenceHertz, PresenceBoostDecibels);
        return [.. samples.Select(sample => presence.Next(bassCut.Next(sample)))];
    }

    /// <summary>A loop's last sample leads to its first; the step between them must look like the steps around it.</summary>
    static bool SeamClicks(float[] samples)
    {
        var beside = Math.Max(
            LargestStep(samples, 0, EdgeSamples),
            LargestStep(samples, samples.Length - 1 - EdgeSamples, EdgeSamples)
        );
        return Math.Abs(samples[0] - samples[^1]) > beside * SeamStepOfNeighbours;
    }

    /// <summary>The largest step from one sample to the next, over the samples from <paramref name="from"/> on.</summary>
    static double LargestStep(float[] samples, int from, int count) =>
        Enumerable.Range(from, count).Max(i => Math.Abs(samples[i + 1] - samples[i]));

    static float Loudest(ReadOnlySpan<float> samples)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        return loudest;
    }

    /// <summary>A filter of two poles and two zeros, in the direct form.</summary>
    sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double x1,
            x2,
            y1,
            y2;

        public static Biquad HighPass(double hertz)
        {
            var (sin, cos) = Math.SinCos(Math.Tau * hertz / SampleRate);
            var alpha = sin / Math.Sqrt(2);
            return Normalised((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        }

        public static Biquad HighShelf(double hertz, double decibels)
        {
            var (sin, cos) = Math.SinCos(Math.Tau * hertz / SampleRate);
            var a = Math.Pow(10, decibels / 40);
            var lift = 2 * Math.Sqrt(a) * sin / Math.Sqrt(2);
            return Normalised(
                a * (a + 1 + (a - 1) * cos + lift),
                -2 * a * (a - 1 + (a + 1) * cos),
                a * (a + 1 + (a - 1) * cos - lift),
                a + 1 - (a - 1) * cos + lift,
                2 * (a - 1 - (a + 1) * cos),
                a + 1 - (a - 1) * cos - lift
            );
        }

        static Biquad Normalised(double b0, double b1, double b2, double a0, double a1, double a2) =>
            new(b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
