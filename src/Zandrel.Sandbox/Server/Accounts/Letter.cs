namespace Zandrel.Sandbox;

/// <summary>An item of the gift mailbox: a friend's "ask" for a life, or their "give".</summary>
public sealed record Letter(int Id, string SenderId, int ViralityId, string Action, long Creation)
{
    internal static Letter FromJson(JsonNode json) =>
        new(
            json.Member("id").AsInt(),
            json.Member("from_user_id").AsText(),
            json.Member("virality_id").AsInt(),
            json.Member("action").AsText(),
            json.Member("creation").AsLong()
        );

    /// <summary>The letter as it is both stored and sent; VK's game and OK's each read the sender in their own place.</summary>
    internal JsonObject ToJson() =>
        new()
        {
            ["id"] = Id,
            ["virality_id"] = ViralityId,
            ["action"] = Action,
            ["creation"] = Creation,
            ["from_user_id"] = SenderId,
            ["from_user"] = new JsonObject { ["platform_id"] = SenderId },
        };
}
