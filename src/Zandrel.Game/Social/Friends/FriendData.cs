using System.Text.Json;

namespace Zandrel.Game;

/// <summary>
/// A friend with their progress. Read either from a contact of the game server, which carries "level", or from an
/// item of the social network, which knows nothing of the game.
/// </summary>
public sealed class FriendData : BaseFriendData
{
    /// <summary>The map number of the friend's level; 0 for a friend known only to the network.</summary>
    public int Level;

    public int SumStars;
    public bool HasMobile;
    public bool Social;
    public bool CanSendLife = true;

    public FriendData() { }

    public FriendData(JsonNode source)
    {
        if (source.Member("level") is not null)
            ServerFriendData(source);
        else
            SocialFriendData(source);
        CanSendLife = true;
    }

    /// <summary>
    /// Reads the keys in a fixed order and stops at the first value that will not convert, keeping what came before:
    /// a friend with a damaged contact is still shown.
    /// </summary>
    public void ServerFriendData(JsonNode source)
    {
        try
        {
            ReadText(source, "platform_first_name", ref FirstName);
            ReadText(source, "platform_last_name", ref LastName);
            ReadText(source, "platform_sex", ref PlatformSex);
            if (source.Member("online") is { } online)
                IsOnline = online.GetValueKind() == JsonValueKind.String && online.ToString() == "yes";
            ReadText(source, "platform_id", ref SocialId);
            ReadText(source, "uid", ref PlatformUid);
            // The server counts levels from 0, the map from 1.
            if (source.Member("level") is { } level)
                Level = StrictInt(level) + 1;
            if (source.Member("summary_stars") is { } stars)
                SumStars = StrictInt(stars);
            if (source.Member("platform_avatar_info") is JsonArray { Count: > 0 } avatars)
                ReadText(avatars[0]!, "link", ref AvatarUrl);
            if (source.Member("mobile") is { } mobile)
                HasMobile = StrictBool(mobile);
            if (source.Member("social") is { } social)
                Social = StrictBool(social);
        }
        catch (FormatException exception)
        {
            Log.Error("Friend load error: " + exception.Message);
        }
    }

    public void SocialFriendData(JsonNode source)
    {
        FirstName = source.Member("first_name")?.AsText();
        LastName = source.Member("last_name")?.AsText();
        if (SettingsManager.IsPlatform("vk"))
            ReadNetworkFields(source, "photo_50", source.Member("id").Member("value"), "sex");
        else if (SettingsManager.IsPlatform("ok"))
            ReadNetworkFields(source, "pic_1", source.Member("uid"), "gender");
        HasMobile = (source as JsonObject)?.ContainsKey("devices") == true;
    }

    void ReadNetworkFields(JsonNode source, string avatarKey, JsonNode? id, string sexKey)
    {
        AvatarUrl = source.Member(avatarKey)?.AsText();
        SocialId = id?.AsText();
        ReadText(source, sexKey, ref PlatformSex);
    }

    static void ReadText(JsonNode? source, string key, ref string? field)
    {
        if (source.Member(key) is { } value)
            field = value.AsText();
    }

    static int StrictInt(JsonNode value) =>
        value.IsInt() ? value.AsInt() : throw new FormatException($"\"{value.AsText()}\" is not a whole number");

    /// <summary>The server writes its flags as JSON booleans, or as "yes" and "no".</summary>
    static bool StrictBool(JsonNode value) =>
        value.AsText() switch
        {
            "true" or "yes" or "1" => true,
            "false" or "no" or "0" => false,
            var other => throw new FormatException($"\"{other}\" is not a flag"),
        };
}
