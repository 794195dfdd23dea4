namespace Zandrel.Sandbox;

public sealed partial class GameServer
{
    const string AdMediatorId = "3";

    static readonly (int Weight, int Coins)[] AdRewards = [(60, 10), (30, 20), (10, 50)];

    /// <summary>The news of every sync reply: a JSON array in the reply's own shape, empty unless someone fills it.</summary>
    public JsonArray News
    {
        get => StoredJson.Read(NewsPath) as JsonArray ?? [];
        set => StoredJson.Write(NewsPath, value);
    }

    string NewsPath => Path.Combine(folder, "news.json");

    static void TakeUpload(ServerAccount account, Call call)
    {
        // A start-up sync is sent before the profile is loaded and so always says "0"; it must not undo a "1".
        account.HasFinishedReferral |= call["prompt_referal_level"] == "1";
        account.LastSeen = Now;
        account.FirstName = Newer("first_name", account.FirstName);
        account.LastName = Newer("last_name", account.LastName);
        account.Sex = Newer("sex", account.Sex);
        account.Avatar = Json.Parse(call["avatar_info"]).Items().FirstOrDefault().Member("link").AsText(account.Avatar);
        if (call.List("app_friends") is { Length: > 0 } friends)
        {
            var metFriends = account.Friends.Count == 0;
            account.Friends = [.. friends];
            if (metFriends)
                SimulatedFriends.WriteFirstLetters(account, Now);
        }

        foreach (var result in Json.Parse(call["level_statistics"]).Items())
        {
            if (result is JsonArray and [var level, var score])
                account.RecordWin(level.AsInt(), score.AsInt(), Now);
        }

        // The game stores a profile, and so names a level, only after a win: also one that was played offline.
        account.HasWon |= call.Number("level") > 0;

        string Newer(string field, string known) => call[field] is { Length: > 0 } sent ? sent : known;
    }

    static JsonObject Profile(ServerAccount account, string deviceId)
    {
        // Each season of campaigns that has run out brings a newer version, in which they run again.
        var version = SandboxHost.Switches.LibraryVersion + ContentHost.CampaignSeasonsPast(Now);
        var libraryAddress = ContentHost.AddressOf(ContentHost.LibraryFileName(version));
        var profile = new JsonObject
        {
            ["uid"] = account.Uid.ToString(),
            ["social_uid"] = account.SocialId,
            ["outer_id"] = $"{account.Network}-{account.Uid}",
            ["type"] = SandboxHost.Switches.Administrator ? "admin" : "user",
            ["name"] = $"{account.FirstName} {account.LastName}".Trim(),
            ["paid"] = account.PaidSum > 0 ? "yes" : "no",
            ["paid_sum"] = account.PaidSum,
            ["creation"] = account.Creation,
            ["just_registered"] = account.IsJustRegistered,
            ["session_count"] = account.SessionCount,
            ["settings"] = new JsonObject { ["prompt_referal_level"] = account.HasFinishedReferral ? "1" : "0" },
            ["user"] = new JsonObject { ["device_id"] = deviceId },
            ["lib_url"] = libraryAddress,
            ["try_lib_url"] = libraryAddress,
            ["ads"] = new JsonArray(AdConfiguration()),
        };
        if (!account.IsGuest)
            profile["level_statistics"] = account.ResultsToJson();
        return profile;
    }

    static JsonObject AdConfiguration() =>
        new()
        {
            ["mediator"] = new JsonObject { ["id"] = AdMediatorId, ["weight"] = "100" },
            ["drops_list"] = AdRewards.ToJsonArray(reward => new JsonObject
            {
                ["weight"] = reward.Weight,
                ["drops"] = new JsonObject { ["currency2"] = reward.Coins },
            }),
        };

    /// <summary>The game loads its profile from this reply, so this is where what is given only once goes.</summary>
    static void BeginSession(ServerAccount account, JsonObject profile)
    {
        profile["session_count"] = ++account.SessionCount;
        if (account.CoinsToAdd != 0)
            profile["user"]!["add_currency"] = account.CoinsToAdd;
        account.CoinsToAdd = 0;
    }

    JsonObject Sync(Call call)
    {
        var deviceId = call["device_id"] is { Length: > 0 } known ? known : Accounts.NewDeviceId();
        var account =
            call["local"] == "1"
                ? Accounts.FindOrCreate(ServerAccount.GuestNetwork, deviceId)
                : Accounts.FindOrCreate(call.Network, call["pid"]);

        TakeUpload(account, call);
        var profile = Profile(account, deviceId);
        profile["news"] = News;
        if (call["no_response"] != "1")
            BeginSession(account, profile);
        Accounts.Save(account);
        return profile;
    }
}
