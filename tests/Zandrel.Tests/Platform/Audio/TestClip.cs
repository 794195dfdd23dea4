namespace Zandrel.Tests;

static class TestClip
{
    public const int Rate = 44100;

    /// <summary>A mono WAV file of one level, with an odd-sized chunk of no interest before the samples.</summary>
    public static AudioClip Steady(string name, float seconds, short level = 0)
    {
        var samples = Enumerable.Repeat(level, (int)(Rate * seconds)).SelectMany(BitConverter.GetBytes).ToArray();
        byte[] format = [1, 0, 1, 0, .. BitConverter.GetBytes(Rate), .. BitConverter.GetBytes(2 * Rate), 2, 0, 16, 0];
        byte[] note = [.. "note"u8, 1, 0, 0, 0, 7, 0];
        byte[] data = [.. "data"u8, .. BitConverter.GetBytes(samples.Length), .. samples];
        return new(name, () => [.. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, .. format, .. note, .. data]);
    }
}
