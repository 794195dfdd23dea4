namespace Zandrel.Game;

/// <summary>Reads what <see cref="QBBinaryWriter"/> writes.</summary>
public sealed class QBBinaryReader(Stream stream) : BinaryReader(stream)
{
    public Vector2 ReadVector2() => new(ReadSingle(), ReadSingle());

    public Vector3 ReadVector3() => new(ReadVector2(), ReadSingle());

    public Vector4 ReadVector4() => new(ReadVector3(), ReadSingle());

    public Quaternion ReadQuaternion() => ReadVector4().AsQuaternion();

    public Color ReadColor() => new(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle());

    public int[] ReadIntArray() => ReadArray(ReadInt32);

    public float[] ReadFloatArray() => ReadArray(ReadSingle);

    public string[] ReadStringArray() => ReadArray(ReadString);

    T[] ReadArray<T>(Func<T> readElement)
    {
        // Grown as it is read, so that a damaged count runs into the end of the stream and not out of memory.
        List<T> elements = [];
        for (var left = ReadInt32(); left > 0; left--)
            elements.Add(readElement());
        return [.. elements];
    }
}
