namespace Zandrel.Content;

/// <summary>A small, soft room: damped echoes side by side, then smeared.</summary>
static class Room
{
    const float Feedback = 0.78f;
    const float Damping = 0.35f;
    const float Smear = 0.6f;

    // Lengths in samples. They are primes, so that no two echoes ever line up and ring.
    static readonly int[] Echoes = [1103, 1259, 1381, 1499, 1627, 1777];
    static readonly int[] Smears = [541, 359, 211];

    /// <summary>Adds the room in place. A different <paramref name="spread"/> for each ear gives it width.</summary>
    public static void Add(float[] samples, double amount, int spread)
    {
        var wet = new float[samples.Length];
        foreach (var length in Echoes)
            AddEcho(samples, wet, length + spread);
        foreach (var length in Smears)
            Diffuse(wet, length + spread);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += (float)(wet[i] * amount * 2 / Echoes.Length);
    }

    static void AddEcho(float[] dry, float[] wet, int length)
    {
        var line = new float[length];
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            var echo = line[i % length];
            damped = float.Lerp(echo, damped, Damping);
            line[i % length] = dry[i] + damped * Feedback;
            wet[i] += echo;
        }
    }

    static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % length];
            line[i % length] = samples[i] + delayed * Smear;
            samples[i] = delayed - line[i % length] * Smear;
        }
    }
}
