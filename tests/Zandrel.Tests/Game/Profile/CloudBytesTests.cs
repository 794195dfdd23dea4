/*
 * Checks the bytes in which IO wraps a text: a single string record in the .NET binary
 * serialization format, read back by both the platform's NrbfDecoder and IO itself.
 */
using System.Formats.Nrbf;

namespace Zandrel.Tests;

public class CloudBytesTests
{
    /// <summary>
    /// In UTF-8 the third text takes 200 bytes for 100 characters and the fourth 60,000 bytes, so a
    /// length counted in characters would fail here.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("abc", 1)]
    [InlineData("ё", 100)]
    [InlineData("кот 🐈\n", 5000)]
    public void AnIndependentReaderGetsTheTextBack(string piece, int repeats)
    {
        var text = string.Concat(Enumerable.Repeat(piece, repeats));
        var bytes = IO.ToByteArray(text);

        var root = NrbfDecoder.Decode(new MemoryStream(bytes));

        Assert.Equal(text, Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(root).Value);
        Assert.Equal(text, IO.FromByteArray(bytes));
    }

    [Fact]
    public void TheEmptyTextIsThreeBareRecords() =>
        Assert.Equal("0001000000FFFFFFFF01000000000000000601000000000B", Convert.ToHexString(IO.ToByteArray("")));

    /// <summary>
    /// Assert.Throws wants this exact exception type, so an end-of-stream or cast error that
    /// escapes from the reader fails too.
    /// </summary>
    [Theory]
    [InlineData("7B7D")]
    [InlineData("0001000000FFFFFFFF01000000000000000F0100000000000000080B")]
    [InlineData("0001000000FFFFFFFF0100000000000000060100")]
    [InlineData("0001000000FFFFFFFF01000000000000000601000000FFFFFFFF07616263")]
    [InlineData("0001000000FFFFFFFF01000000000000000601000000FFFFFFFFFFFF")]
    public void AnythingButAWholeStringIsRefused(string hex) =>
        Assert.Throws<InvalidDataException>(() => IO.FromByteArray(Convert.FromHexString(hex)));
}
