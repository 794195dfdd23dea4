/*
 * Reads one JSON value as a number, a flag and a text, and expects fallbacks instead of
 * exceptions.
 */
namespace Zandrel.Tests;

public class JsonTests
{
    [Theory]
    [InlineData("12", 12, true, "12")]
    [InlineData("\"12\"", 12, true, "12")]
    [InlineData("2.9", 2, true, "2.9")]
    [InlineData("\"0\"", 0, false, "0")]
    [InlineData("\"True\"", -1, true, "True")]
    [InlineData("99999999999", -1, true, "99999999999")]
    [InlineData("null", -1, false, "?")]
    [InlineData("[1]", -1, false, "[1]")]
    [InlineData("\"\\ud800\"", -1, false, "?")]
    [InlineData("1, \"b\": 2", -1, false, "?")]
    [InlineData("<html>", -1, false, "?")]
    public void AnyValueReadsAsAnyTypeOrGivesTheFallback(string json, int number, bool flag, string text)
    {
        // The case is pasted in raw, so one can repeat the key b and another can spoil the whole
        // document.
        var value = Json.Parse($$$"""{"a": {"b": {{{json}}}}}""").At("a.b");

        Assert.Equal((number, flag, text), (value.AsInt(-1), value.AsBool(), value.AsText("?")));
    }
}
