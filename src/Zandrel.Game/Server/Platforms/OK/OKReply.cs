namespace Zandrel.Game;

/// <summary>How OK's replies are read: a list may come bare, or as the text of a JSON value in a member "result".</summary>
public static class OKReply
{
    /// <summary>The list in the reply, or null when there is none to read.</summary>
    public static JsonArray? List(string? text) =>
        Json.Parse(text) switch
        {
            JsonArray list => list,
            JsonObject reply => Json.Parse(reply.Member("result").AsText()) as JsonArray,
            _ => null,
        };
}
