/*
 * Writes compound values as plain runs of floats or integers, in the order in which the reader
 * takes them back.
 */
namespace Zandrel.Game;

/// <summary>A binary writer that also knows vectors, colours, enumerations and arrays (a count, then the elements).</summary>
public sealed class QBBinaryWriter(Stream stream) : BinaryWriter(stream)
{
    public void Write(Vector2 vector) => WriteFloats(vector.X, vector.Y);

    public void Write(Vector3 vector) => WriteFloats(vector.X, vector.Y, vector.Z);

    public void Write(Vector4 vector) => WriteFloats(vector.X, vector.Y, vector.Z, vector.W);

    public void Write(Quaternion rotation) => Write(rotation.AsVector4());

    public void Write(Color color) => WriteFloats(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Takes four bytes whatever the enumeration's underlying type; a value beyond the int range
    /// throws.
    /// </summary>
    public void Write(Enum value) => Write(Convert.ToInt32(value));

    public void Write(int[]? array) => WriteArray(array, Write);

    public void Write(float[]? array) => WriteArray(array, Write);

    public void Write(string[]? array) => WriteArray(array, Write);

    void WriteFloats(params float[] values) => Array.ForEach(values, Write);

    void WriteArray<T>(T[]? array, Action<T> writeElement)
    {
        // A null array throws before anything is written, while an empty one writes just the count
        // 0.
        Write(array?.Length ?? throw new ArgumentException("Input array is null!"));
        Array.ForEach(array, writeElement);
    }
}
