namespace Zandrel.Game;

/// <summary>Opens the envelope that every reply of the game server comes in.</summary>
public static class ServerReply
{
    /// <summary>The reply's "response" object; null when the text is unreadable or the server reports an error.</summary>
    public static JsonObject? Accepted(string? text) =>
        Json.Parse(text).Member("response") is JsonObject response && !response.ContainsKey("error") ? response : null;

    /// <summary>The result of a request; null when it failed in any way.</summary>
    public static JsonNode? Data(Request.ResponseStatus status, string? text) =>
        status == Request.ResponseStatus.READY ? Accepted(text).Member("data") : null;
}
