using Zandrel.Sandbox;

namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>The sandbox's game server: its accounts, the calls of this launch, and what its sinks hold.</summary>
    public GameServer Server => SandboxHost.Server;

    /// <summary>Every analytics row that has arrived, from earlier launches too.</summary>
    public IReadOnlyList<JsonNode> AnalyticsRows => Server.AnalyticsRows.Entries;

    /// <summary>The "error" object of every report that has arrived, from earlier launches too.</summary>
    public IReadOnlyList<JsonNode> ReportedErrors =>
        [.. Server.ErrorReports.Entries.Select(report => report.At("data.mobile.error")).OfType<JsonNode>()];

    /// <summary>What the server knows of the player; null before their first sync.</summary>
    public ServerAccount? ServerAccount =>
        SettingsManager.IsPlatform(PlatformLocal.name)
            ? Server.Accounts.Find(ServerAccount.GuestNetwork, SharedPrefs.UniqueId)
            : Server.Accounts.Find(SettingsManager.GetPlatform(), SettingsManager.GetId());

    /// <summary>The calls of this launch to one route, such as "mobile_sync/default".</summary>
    public List<Call> CallsTo(string route) => [.. Server.Calls.Where(call => call.Route == route)];

    /// <summary>Changes how the outside world behaves, for later launches too. The game finds out in its own time.</summary>
    public void Switch(Func<Switches, Switches> change) => SandboxHost.Switches = change(SandboxHost.Switches);

    /// <summary>Cuts the connection, for later launches too, and runs frames until the game has noticed.</summary>
    public void GoOffline() => SetConnected(false);

    /// <summary>Restores the connection, and runs frames until the game has noticed.</summary>
    public void GoOnline() => SetConnected(true);

    /// <summary>Has sync replies name that version of the game data: the given bundle, or else the packaged one.</summary>
    public void OfferGameData(int version, byte[]? bundle = null)
    {
        if (bundle is not null)
            SandboxHost.ContentHost.Publish(ContentHost.LibraryFileName(version), bundle);
        Switch(switches => switches with { LibraryVersion = version });
    }

    /// <summary>Gives a bare launch the catalogs, the server client and the analytics sender, but no scene.</summary>
    public void StartServices()
    {
        LoadCatalogs();
        new Node("LibraryManager").Add<LibraryManager>();
        new Node("Main").Add<Main>();
        Step();
    }

    /// <summary>Runs the current platform's sync to its end, and tells whether it succeeded.</summary>
    public bool Sync() => AwaitCallback<bool>(done => PlatformCurrent.Sync((_, _) => done(true), _ => done(false)));

    /// <summary>Sends a request with the callback that it is handed, and gives the outcome.</summary>
    public (Request.ResponseStatus Status, string? Text) Ask(
        Action<Action<Request.ResponseStatus, string?>> send,
        float limitSeconds = DefaultLimitSeconds
    ) =>
        AwaitCallback<(Request.ResponseStatus, string?)>(
            done => send((status, text) => done((status, text))),
            limitSeconds
        );

    /// <summary>Runs frames until the callback has come. Its coming again, however much later, fails the launch.</summary>
    public T AwaitCallback<T>(Action<Action<T>> start, float limitSeconds = DefaultLimitSeconds)
    {
        List<T> results = [];
        start(result =>
        {
            results.Add(result);
            if (results.Count > 1)
                Platform.Log.Error("A callback came more than once");
        });
        RunUntil(() => results.Count > 0, limitSeconds, "a callback");
        return results[0];
    }

    void SetConnected(bool connected)
    {
        Switch(switches => switches with { Offline = !connected });
        RunUntil(() => DeviceInfo.IsNetworkAvailable() == connected);
    }
}
