namespace Zandrel.Sandbox;

/// <summary>
/// The OK plug-in: two accounts, a sign-in that outlives a restart, and OK's own reply shapes, lists nested as text
/// inside "result". Its initialisation answers once; every call that would go to the network fails while the sandbox
/// is offline or nobody is signed in.
/// </summary>
public sealed partial class SandboxOk : SocialPlugin, IOkPlugin
{
    const string NotSignedIn = "PARAM_SESSION_EXPIRED : Session expired";
    const string NoNetwork = "IOException : Network is unreachable";
    const string LoginCancelled = "Authorization canceled by user";
    const string UnknownMethod = "PARAM_METHOD : Method not found";
    const string Denied = "PERMISSION_DENIED : The application has no permission for this";

    /// <summary>The permission without which OK tells nothing of its users, and the one its dialogs need.</summary>
    const string UsersScope = "VALUABLE_ACCESS";

    const string InviteScope = "APP_INVITE";

    /// <summary>The first is from Russia and of age; the second hides the year of birth.</summary>
    public static IReadOnlyList<SocialAccount> KnownAccounts { get; } =
    [
        new("571026380014", "Vera", "Orlova", "1", "9.7.1988", "Russia", "RU")
        {
            Face = "lynx",
            Cyrillic = ("Вера", "Орлова"),
        },
        new("571026380027", "Marat", "Galiev", "2", "21.7", "Uzbekistan", "UZ")
        {
            Face = "badger",
            Cyrillic = ("Марат", "Галиев"),
        },
    ];

    static readonly string[] AuthTypes = ["NATIVE_SSO", "WEBVIEW_OAUTH", "ANY"];

    public override IReadOnlyList<SocialAccount> Accounts => KnownAccounts;

    /// <summary>What the game gave the first initialisation, or null before it.</summary>
    public (string AppId, string RedirectUri, string AuthType)? Initialised { get; private set; }

    protected override string ServiceName => "OK";

    protected override string ListenerName => "OkSdkListiner";

    protected override string Network => "ok";

    /// <summary>
    /// The key is checked, not kept: it must never reach a log or a file. OK sends its sign-in back only to the address
    /// registered for the application, which is made from its id.
    /// </summary>
    public void Initialize(string appId, string appKey, string redirectUri, string authType)
    {
        if (appKey.Length == 0 || redirectUri != "okauth://ok" + appId || !AuthTypes.Contains(authType))
        {
            Reply("OnError_Init");
            return;
        }
        Initialised = (appId, redirectUri, authType);
        Reply("OnSuccess_Init");
    }

    public bool HasInstance() => Initialised is not null;

    public void Login(string[] scopes) => SignIn(scopes, NoNetwork, LoginCancelled);

    public bool IsLoggedIn() => SignedIn is not null;

    public void GetFriendsList()
    {
        if (Refusal() is { } refusal)
            Reply("OnError_GetFriendsList", refusal);
        else
            Reply("OnSuccess_GetFriendsList", Nested(Friends(SignedIn!).ToJsonArray(friend => friend.Id)));
    }

    public void GetAppFriendsList()
    {
        if (Refusal() is { } refusal)
            Reply("OnError_GetAppFriendsList", refusal);
        else
            Reply(
                "OnSuccess_GetAppFriendsList",
                new JsonObject { ["uids"] = AppFriends(SignedIn!).ToJsonArray(friend => friend.Id) }.ToCompactText()
            );
    }

    public void SendRequest(string requestName, string[] param)
    {
        if (Refusal() is { } refusal)
        {
            Reply("OnError_SendRequest", refusal);
            return;
        }

        if (requestName.StartsWith("users.", StringComparison.Ordinal) && Lacking(UsersScope, Denied) is { } denied)
        {
            Reply("OnError_SendRequest", denied);
            return;
        }

        var arguments = Arguments(param);
        switch (requestName)
        {
            case "users.getCurrentUser":
                Reply("OnSuccess_SendRequest", UserObject(SignedIn!).ToCompactText());
                break;
            case "users.getInfo":
                Reply("OnSuccess_SendRequest", Nested(UsersOf(arguments.GetValueOrDefault("uids", ""))));
                break;
            case "group.getUserGroupsByIds":
                // Joining happens on the group's page, outside the sandbox, so nobody is a member.
                Reply("OnSuccess_SendRequest", Nested([]));
                break;
            default:
                Reply("OnError_SendRequest", UnknownMethod);
                break;
        }
    }

    string? Refusal() =>
        IsOffline ? NoNetwork
        : SignedIn is null ? NotSignedIn
        : null;

    /// <summary>The other accounts and the whole simulated circle are the player's friends, whether they play or not.</summary>
    IEnumerable<SocialAccount> Friends(SocialAccount player) =>
        [
            .. Accounts.Where(account => account != player),
            .. SimulatedFriends.All.Select(friend => SocialAccount.Of(friend, SimulatedFriends.IdOf(friend, Network))),
        ];

    /// <summary>The friends who play: the other accounts once they have played, and the simulated ones who play.</summary>
    IEnumerable<SocialAccount> AppFriends(SocialAccount player) =>
        [.. FriendsWhoPlay(player), .. SimulatedFriends.WhoPlay(Network).Select(Simulated)];

    static SocialAccount Simulated((SimulatedFriends.Friend Friend, string Id) friend) =>
        SocialAccount.Of(friend.Friend, friend.Id);

    /// <summary>An account or a simulated friend, by its OK id.</summary>
    SocialAccount? Anybody(string id) =>
        Find(id) ?? (SimulatedFriends.Find(Network, id) is { } friend ? SocialAccount.Of(friend, id) : null);

    /// <summary>A list as OK gives it: the text of the array, in a member "result".</summary>
    static string Nested(JsonArray list) => new JsonObject { ["result"] = list.ToCompactText() }.ToCompactText();

    static Dictionary<string, string> Arguments(string[] param) =>
        Enumerable.Range(0, param.Length / 2).ToDictionary(index => param[2 * index], index => param[2 * index + 1]);

    JsonArray UsersOf(string ids) =>
        [.. ids.Split(',').Select(Anybody).OfType<SocialAccount>().Select(static account => UserObject(account))];

    static JsonObject UserObject(SocialAccount account) =>
        new()
        {
            ["uid"] = account.Id,
            ["first_name"] = account.FirstName,
            ["last_name"] = account.LastName,
            ["gender"] = account.Sex == "1" ? "female" : "male",
            ["birthday"] = Birthday(account.BirthDate),
            ["pic_1"] = account.Avatar,
            ["location"] = new JsonObject { ["countryCode"] = account.CountryCode, ["city"] = "" },
        };

    /// <summary>OK writes "year-month-day", or "month-day" when the year is hidden, each part of two digits but the year.</summary>
    static string Birthday(string dayMonthYear) =>
        string.Join('-', dayMonthYear.Split('.').Reverse().Select(static part => part.Length == 1 ? "0" + part : part));
}
