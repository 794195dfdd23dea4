namespace Zandrel.Sandbox;

/// <summary>
/// The VK plug-in: two accounts, a session that outlives a restart, and VK's own reply shapes. Every call that would
/// go to the network fails while the sandbox is offline or nobody is signed in.
/// </summary>
public sealed partial class SandboxVk : SocialPlugin, IVkPlugin
{
    const string NotSignedIn = "User authorization failed: no access_token passed. (code: 5)";
    const string NoNetwork = "Network is unreachable";
    const string Cancelled = "User cancelled the dialog";
    const string AccessDenied = "Access denied: user has disabled requests from this app (code: 15)";
    const string GroupsFile = "groups.json";
    const string Denied = "Permission to perform this action is denied (code: 7)";

    /// <summary>The permissions, by their numbers, that the friends list, the wall and the communities need.</summary>
    const string FriendsScope = "1";

    const string WallScope = "10";
    const string GroupsScope = "14";

    /// <summary>The first is from Russia and of age; the second hides the year of birth.</summary>
    public static IReadOnlyList<SocialAccount> KnownAccounts { get; } =
    [
        new("31337001", "Alina", "Sokolova", "1", "14.3.1994", "Russia", "RU")
        {
            Face = "otter",
            Cyrillic = ("Алина", "Соколова"),
        },
        new("31337002", "Timur", "Belov", "2", "2.11", "Kazakhstan", "KZ")
        {
            Face = "wolf",
            Cyrillic = ("Тимур", "Белов"),
        },
    ];

    public override IReadOnlyList<SocialAccount> Accounts => KnownAccounts;

    protected override string ServiceName => "VK";

    protected override string ListenerName => "VkSdkListener";

    protected override string Network => "vk";

    string GroupsPath => Path.Combine(Folder, GroupsFile);

    public void Login(int[] scopes) =>
        SignIn(
            scopes.Select(static scope => scope.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            NoNetwork,
            Cancelled
        );

    public bool IsLoggedIn() => SignedIn is not null;

    public void UsersGet(string[] fields)
    {
        if (Refusal() is { } refusal)
            Reply("OnError_UsersGet", refusal);
        else
            Reply("OnSuccess_UsersGet", new JsonArray(UserObject(SignedIn!, fields)).ToCompactText());
    }

    public void AppsGetFriendsListExtended(int count, int offset, string type, string[] fields)
    {
        if ((Refusal() ?? Lacking(FriendsScope, Denied)) is { } refusal)
        {
            Reply("OnError_GetFriendsListExtended", refusal);
            return;
        }

        List<SocialAccount> friends =
            type == "REQUEST"
                ? [.. FriendsWhoPlay(SignedIn!), .. SimulatedFriends.WhoPlay(Network).Select(SimulatedAccount)]
                : [.. SimulatedFriends.ToInvite(Network).Select(SimulatedAccount)];
        var page = friends.Skip(offset).Take(count).Select(friend => FriendObject(friend, fields));
        Reply(
            "OnSuccess_GetFriendsListExtended",
            new JsonObject { ["count"] = friends.Count, ["items"] = new JsonArray([.. page]) }.ToCompactText()
        );
    }

    // No session lapses in the sandbox, so there is never a lapse to report.
    public void AddTokenExpiredHandler() { }

    public void RemoveTokenExpiredHandler() { }

    static SocialAccount SimulatedAccount((SimulatedFriends.Friend Friend, string Id) friend) =>
        SocialAccount.Of(friend.Friend, friend.Id);

    string? Refusal() =>
        IsOffline ? NoNetwork
        : SignedIn is null ? NotSignedIn
        : null;

    static JsonObject UserObject(SocialAccount account, string[] fields)
    {
        var user = new JsonObject
        {
            ["id"] = long.Parse(account.Id, System.Globalization.CultureInfo.InvariantCulture),
            ["first_name"] = account.FirstName,
            ["last_name"] = account.LastName,
        };
        foreach (var field in fields)
            AddField(user, account, field);
        return user;
    }

    /// <summary>The friends list gives each id as an object, as VK's extended list does.</summary>
    static JsonObject FriendObject(SocialAccount account, string[] fields)
    {
        var friend = UserObject(account, fields);
        friend["id"] = new JsonObject { ["value"] = account.Id };
        return friend;
    }

    static void AddField(JsonObject user, SocialAccount account, string field)
    {
        switch (field)
        {
            case "BDATE":
                user["bdate"] = account.BirthDate;
                break;
            case "SEX":
                user["sex"] = int.Parse(account.Sex, System.Globalization.CultureInfo.InvariantCulture);
                break;
            case "PHOTO_50":
                user["photo_50"] = account.Avatar;
                break;
            case "COUNTRY":
                user["country"] = new JsonObject { ["id"] = account.CountryCode, ["title"] = account.Country };
                break;
            case "HAS_MOBILE":
                user["has_mobile"] = 1;
                break;
        }
    }
}
