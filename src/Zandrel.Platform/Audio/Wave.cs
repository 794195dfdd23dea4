/*
 * Parses a WAV file by looking up its format and data chunks by id, and derives playing time from
 * the format's numbers; the samples stay a view into the file's array.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Zandrel.Platform;

/// <summary>Sound as 16-bit little-endian samples, the channels interleaved.</summary>
public sealed record Wave(int SampleRate, int Channels, ReadOnlyMemory<byte> Samples)
{
    const int FileHeaderBytes = 12;
    const int ChunkHeaderBytes = 8;
    const int PlainPcm = 1;

    /// <summary>
    /// 44100 samples a second in 2 channels give 176400 bytes.
    /// </summary>
    public int BytesPerSecond => SampleRate * Channels * sizeof(short);

    public float Seconds => (float)Samples.Length / BytesPerSecond;

    /// <exception cref="InvalidDataException">The bytes are not a 16-bit PCM WAV file.</exception>
    public static Wave Parse(byte[] file)
    {
        var format = Chunk(file, "fmt "u8).Span;
        // The length test comes first, so the reads up to byte 15 stay in range.
        if (
            format.Length < 16
            || ReadInt16LittleEndian(format) != PlainPcm
            || ReadInt16LittleEndian(format[14..]) != 16
        )
            throw new InvalidDataException("The sound is not 16-bit PCM");
        return new(ReadInt32LittleEndian(format[4..]), ReadInt16LittleEndian(format[2..]), Chunk(file, "data"u8));
    }

    static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> id)
    {
        for (var at = FileHeaderBytes; at + ChunkHeaderBytes <= file.Length; )
        {
            var start = at + ChunkHeaderBytes;
            // Capped at what the file still holds, so a chunk cut short yields its remaining
            // bytes.
            var size = (int)Math.Min(ReadUInt32LittleEndian(file.AsSpan(at + id.Length)), file.Length - start);
            if (file.AsSpan(at).StartsWith(id))
                return file.AsMemory(start, size);
            // Chunks start at even offsets: one of 5 bytes starting at 20 is followed by the next
            // at 26.
            at = start + size + size % 2;
        }
        throw new InvalidDataException("The sound is not a WAV file");
    }
}
