namespace Zandrel.Sandbox;

/// <summary>
/// What the stand-ins of the social networks share: their accounts, a sign-in that outlives a restart, the account
/// picker and the dialogs, and replies that go by message to the game's listener object on a later frame, once.
/// </summary>
public abstract class SocialPlugin
{
    const string SessionFile = "session.json";

    /// <summary>The accounts that the picker offers, first the one that is picked in tests by default.</summary>
    public abstract IReadOnlyList<SocialAccount> Accounts { get; }

    /// <summary>The signed-in account, remembered across runs; null when signed out.</summary>
    public SocialAccount? SignedIn
    {
        get
        {
            var id = StoredJson.Read(SessionPath).Member("userId").AsText();
            return Accounts.FirstOrDefault(account => account.Id == id);
        }
    }

    /// <summary>
    /// The permissions that the game asked for at the sign-in, and so holds; null for a sign-in kept from before the
    /// sandbox noted them, which keeps them all.
    /// </summary>
    public IReadOnlyList<string>? Granted =>
        StoredJson.Read(SessionPath).Member("scopes") is JsonArray scopes
            ? [.. scopes.Select(static scope => scope.AsText())]
            : null;

    /// <summary>How the network calls itself on the sheets, such as "VK".</summary>
    protected abstract string ServiceName { get; }

    /// <summary>The name by which the game's listener object is addressed.</summary>
    protected abstract string ListenerName { get; }

    /// <summary>The network's name with the game server: "vk" or "ok".</summary>
    protected abstract string Network { get; }

    protected string Folder => Path.Combine(SandboxHost.Folder, Network);

    protected static bool IsOffline => SandboxHost.Switches.Offline;

    string SessionPath => Path.Combine(Folder, SessionFile);

    /// <summary>Answers on the next frame, whatever the game does meanwhile.</summary>
    protected void Reply(string message, string argument = "") =>
        Runtime.Deliver(() =>
            PluginMessages.Send(ListenerName, message, Tampering.Message(Network, message, argument))
        );

    /// <summary>Forgets the sign-in and what it was allowed.</summary>
    public void Logout() => StoredJson.Write(SessionPath, new JsonObject { ["userId"] = "" });

    /// <summary>
    /// Answers "OnSuccess_Login" with the account signed in, or "OnError_Login" with the network's own text. As the
    /// network's own sign-in does, a sign-in still held is given back without asking whom to sign in.
    /// </summary>
    protected void SignIn(IEnumerable<string> scopes, string noNetwork, string cancelled)
    {
        if (IsOffline)
            Reply("OnError_Login", noNetwork);
        else if (SignedIn is { } held)
            Reply("OnSuccess_Login", held.Id);
        else
            ShowAccountPicker(
                scopes,
                account => Reply("OnSuccess_Login", account.Id),
                () => Reply("OnError_Login", cancelled)
            );
    }

    /// <summary>
    /// The picker of accounts. Choosing one signs it in with the permissions asked for, and tells the game server of it.
    /// </summary>
    protected void ShowAccountPicker(IEnumerable<string> scopes, Action<SocialAccount> chosen, Action cancelled) =>
        new Sheet
        {
            Service = ServiceName,
            Title = "Choose an account",
            Text = "The game asks to sign in. It will see your name, friends and wall.",
            Rows =
            [
                .. Accounts.Select(account => new SheetRow(account.FullName, account.Country)
                {
                    Picture = FaceOf(account),
                    Answer = () => chosen(Choose(account, scopes)),
                }),
            ],
            Buttons = [new("Cancel", cancelled)],
        }.Show();

    /// <summary>The account's photograph, drawn as the face of an animal; null for an account without one.</summary>
    static Texture? FaceOf(SocialAccount account) =>
        account.Face.Length == 0 ? null
        : Files.TryRead(Path.Combine(App.ContentFolder, "Pictures", "Avatars", $"{account.Face}.png")) is { } png
            ? Texture.FromEncoded(png)
        : null;

    /// <summary>A dialog of the network's own, with one button for each way it can end.</summary>
    protected void ShowDialog(string title, string text, params SheetButton[] outcomes) =>
        new Sheet
        {
            Service = ServiceName,
            Title = title,
            Text = text,
            Buttons = outcomes,
        }.Show();

    /// <summary>The other accounts that have played: they are the friends who use the app.</summary>
    protected IEnumerable<SocialAccount> FriendsWhoPlay(SocialAccount player) =>
        Accounts.Where(account =>
            account != player && SandboxHost.Server.Accounts.Find(Network, account.Id) is not null
        );

    protected SocialAccount? Find(string id) => Accounts.FirstOrDefault(account => account.Id == id);

    /// <summary>Why a call that needs the permission is refused, or null when the sign-in holds it.</summary>
    protected string? Lacking(string scope, string refusal) => Granted?.Contains(scope) ?? true ? null : refusal;

    SocialAccount Choose(SocialAccount account, IEnumerable<string> scopes)
    {
        StoredJson.Write(
            SessionPath,
            new JsonObject { ["userId"] = account.Id, ["scopes"] = scopes.ToJsonArray(static scope => scope) }
        );
        Introduce(account);
        return account;
    }

    /// <summary>The game server knows each account of the network by its first sign-in, with its name.</summary>
    void Introduce(SocialAccount account)
    {
        var accounts = SandboxHost.Server.Accounts;
        var known = accounts.FindOrCreate(Network, account.Id);
        accounts.Change(
            known,
            player =>
            {
                player.FirstName = account.FirstName;
                player.LastName = account.LastName;
                player.Sex = account.Sex;
            }
        );
    }
}
