namespace Zandrel.Platform;

/// <summary>A source of chance. The game draws from the shared one, which the host seeds.</summary>
public sealed class Dice(int seed)
{
    readonly Random source = new(seed);

    public static Dice Shared { get; set; } = new(0);

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static float Value => Shared.source.NextSingle();

    /// <summary>A whole number from <paramref name="bottom"/> to just under <paramref name="top"/>; the bottom when there is none.</summary>
    public static int Range(int bottom, int top) => Shared.Next(bottom, top);

    public static float Range(float bottom, float top) => bottom + Value * (top - bottom);

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Shared.source.NextBytes(bytes);
        return new(bytes);
    }

    /// <inheritdoc cref="Range(int, int)"/>
    public int Next(int bottom, int top) => top <= bottom ? bottom : source.Next(bottom, top);
}
