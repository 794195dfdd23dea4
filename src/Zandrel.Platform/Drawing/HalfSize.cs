using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>
/// Decodes a picture straight to half its size, two rows at a time, so that its full-size pixels never exist whole.
/// Each pixel is the mean of the four that it stands for, taken premultiplied, as a graphics card's smaller levels of a
/// texture are made.
/// </summary>
static class HalfSize
{
    const int BytesPerPixel = 4;

    /// <summary>Fills <paramref name="half"/>, of half the codec's size rounded up and 4 bytes a pixel.</summary>
    public static SKCodecResult Decode(SKCodec codec, SKBitmap half)
    {
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, half.ColorType, half.AlphaType);
        return codec.StartScanlineDecode(info) == SKCodecResult.Success
            ? DecodeByRows(codec, info, half)
            : DecodeWhole(codec, info, half);
    }

    static SKCodecResult DecodeByRows(SKCodec codec, SKImageInfo info, SKBitmap half)
    {
        var result = SKCodecResult.Success;
        var pair = GC.AllocateUninitializedArray<byte>(2 * info.RowBytes, pinned: true);
        var place = Marshal.UnsafeAddrOfPinnedArrayElement(pair, 0);
        var target = half.GetPixelSpan();
        for (var y = 0; y < half.Height; y++)
        {
            var wanted = Math.Min(2, info.Height - 2 * y);
            var read = codec.GetScanlines(place, wanted, info.RowBytes);
            if (read < wanted)
            {
                result = SKCodecResult.IncompleteInput;
                pair.AsSpan(read * info.RowBytes).Clear();
            }
            var first = pair.AsSpan(0, info.RowBytes);
            var second = wanted == 2 ? pair.AsSpan(info.RowBytes, info.RowBytes) : first;
            AverageRows(first, second, target.Slice(y * half.RowBytes, half.RowBytes), half.Width);
        }
        return result;
    }

    /// <summary>For a picture that cannot be read row by row, such as an interlaced one.</summary>
    static SKCodecResult DecodeWhole(SKCodec codec, SKImageInfo info, SKBitmap half)
    {
        using var whole = new SKBitmap(info);
        var result = codec.GetPixels(info, whole.GetPixels());
        var source = whole.GetPixelSpan();
        var target = half.GetPixelSpan();
        for (var y = 0; y < half.Height; y++)
        {
            var first = source.Slice(2 * y * whole.RowBytes, whole.RowBytes);
            var second = 2 * y + 1 < info.Height ? source.Slice((2 * y + 1) * whole.RowBytes, whole.RowBytes) : first;
            AverageRows(first, second, target.Slice(y * half.RowBytes, half.RowBytes), half.Width);
        }
        return result;
    }

    static void AverageRows(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second, Span<byte> target, int halfWidth)
    {
        var width = first.Length / BytesPerPixel;
        for (var x = 0; x < halfWidth; x++)
        {
            var left = 2 * x * BytesPerPixel;
            var right = 2 * x + 1 < width ? left + BytesPerPixel : left;
            for (var channel = 0; channel < BytesPerPixel; channel++)
            {
                var sum =
                    first[left + channel] + first[right + channel] + second[left + channel] + second[right + channel];
                target[x * BytesPerPixel + channel] = (byte)((sum + 2) >> 2);
            }
        }
    }
}
