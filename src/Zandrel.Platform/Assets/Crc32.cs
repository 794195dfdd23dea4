namespace Zandrel.Platform;

/// <summary>The checksum of zip and PNG files. The content compiler shares this file.</summary>
static class Crc32
{
    const uint Polynomial = 0xEDB88320;

    static readonly uint[] Remainders = [.. Enumerable.Range(0, 256).Select(Remainder)];

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
            crc = Remainders[(byte)crc ^ next] ^ crc >> 8;
        return ~crc;
    }

    static uint Remainder(int value)
    {
        var remainder = (uint)value;
        for (var bit = 0; bit < 8; bit++)
            remainder = remainder >> 1 ^ (remainder & 1) * Polynomial;
        return remainder;
    }
}
