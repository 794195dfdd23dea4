/*
 * Answers the game's questions about a player's friends: who they are and how they score on a
 * level. Each reply starts from FriendsOfCaller, which finds the caller by network and social id
 * and turns the stored friend ids into accounts. Score replies go on through FriendsScores, whose
 * descending order lets the overtaken score be simply the first match.
 */
namespace Zandrel.Sandbox;

public sealed partial class GameServer
{
    /// <summary>
    /// The limit itself is excluded: a friend seen 899 seconds ago is online, one seen 900 seconds
    /// ago is not.
    /// </summary>
    const int OnlineForSeconds = 15 * 60;

    static JsonObject Contact(ServerAccount friend) =>
        new()
        {
            ["uid"] = friend.Uid.ToString(),
            ["platform_id"] = friend.SocialId,
            ["platform_first_name"] = friend.FirstName,
            ["platform_last_name"] = friend.LastName,
            ["platform_sex"] = friend.Sex,
            ["platform_avatar_info"] = new JsonArray(new JsonObject { ["link"] = friend.Avatar }),
            ["online"] = Now - friend.LastSeen < OnlineForSeconds ? "yes" : "no",
            // The level being played, counted from 0.
            ["level"] = friend.LevelsPassedInOrder,
            ["summary_stars"] = friend.Stars,
            ["mobile"] = "yes",
            ["social"] = "yes",
        };

    static JsonObject ScoreEntry((string SocialId, int Points) score) =>
        new() { ["pid"] = score.SocialId, ["point"] = score.Points };

    JsonObject Contacts(Call call) => new() { ["contacts"] = FriendsOfCaller(call).ToJsonArray(Contact) };

    JsonArray TopScores(Call call) => FriendsScores(call).ToJsonArray(ScoreEntry);

    /// <summary>The best of the friends' scores that lie below the caller's.</summary>
    JsonNode OvertakenScore(Call call) =>
        FriendsScores(call).Where(score => score.Points < call.Number("point")).Select(ScoreEntry).FirstOrDefault()
        ?? (JsonNode)Nothing();

    /// <summary>
    /// A friend with no result on the level is left out, not listed with 0 points.
    /// </summary>
    IEnumerable<(string SocialId, int Points)> FriendsScores(Call call) =>
        from friend in FriendsOfCaller(call)
        let result = friend.Results.GetValueOrDefault(call.Number("level"))
        where result is not null
        orderby result.Points descending
        select (friend.SocialId, result.Points);

    /// <summary>
    /// An unknown caller yields no friends, and a friend id without an account is dropped.
    /// </summary>
    IEnumerable<ServerAccount> FriendsOfCaller(Call call) =>
        (Accounts.Find(call.Network, call["pid"])?.Friends ?? [])
            .Select(socialId => Accounts.Find(call.Network, socialId))
            .OfType<ServerAccount>();
}
