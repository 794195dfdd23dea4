namespace Zandrel.Game;

/// <summary>The bytes of a saved game: an MS-NRBF message whose only object is one string.</summary>
public static class IO
{
    const byte HeaderRecord = 0x00;
    const byte StringRecord = 0x06;
    const byte EndRecord = 0x0B;
    const int RootId = 1;
    const int NoHeaderId = -1;
    const int MajorVersion = 1;
    const int MinorVersion = 0;
    const int HeaderLength = 17;

    public static byte[] ToByteArray(string obj)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(HeaderRecord);
        writer.Write(RootId);
        writer.Write(NoHeaderId);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);

        // The writer's own form of a string is the format's: a 7-bit encoded length, then UTF-8.
        writer.Write(StringRecord);
        writer.Write(RootId);
        writer.Write(obj);

        writer.Write(EndRecord);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not such a message.</exception>
    public static string FromByteArray(byte[] byteArray)
    {
        if (byteArray.Length <= HeaderLength || byteArray[0] != HeaderRecord || byteArray[HeaderLength] != StringRecord)
            throw new InvalidDataException("The saved game does not hold a string");

        using var reader = new BinaryReader(new MemoryStream(byteArray));
        reader.BaseStream.Position = HeaderLength + sizeof(byte) + sizeof(int);
        try
        {
            return reader.ReadString();
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            throw new InvalidDataException("The saved game is cut short", exception);
        }
    }
}
