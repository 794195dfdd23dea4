namespace Zandrel.Sandbox;

/// <summary>How the outside world behaves: the content of sandbox.json.</summary>
public sealed record Switches
{
    /// <summary>No host can be reached.</summary>
    public bool Offline { get; init; }

    /// <summary>Every host takes the request and never answers.</summary>
    public bool HangingHosts { get; init; }

    /// <summary>The game server and the sinks answer with status 500; the content hosts stay up.</summary>
    public bool FailingServer { get; init; }

    /// <summary>The game server answers every signed request with a well-formed error.</summary>
    public bool ErrorReplies { get; init; }

    /// <summary>The game server answers every signed request with something that is not JSON.</summary>
    public bool GarbageReplies { get; init; }

    /// <summary>The oldest version of the game that may be played.</summary>
    public string RequiredVersion { get; init; } = "0.0.0";

    /// <summary>The version of the game data on offer; the game fetches it when it is above its own.</summary>
    public int LibraryVersion { get; init; }

    /// <summary>The player is an administrator, and so gets the debug menu.</summary>
    public bool Administrator { get; init; }

    /// <summary>The ad network has nothing to show: every load fails for want of an ad.</summary>
    public bool NoAdFill { get; init; }

    /// <summary>How far the server's clock is ahead of the device's.</summary>
    public int ClockOffsetSeconds { get; init; }

    internal static Switches FromJson(JsonNode? json) =>
        new()
        {
            Offline = json.Member("offline").AsBool(),
            HangingHosts = json.Member("hangingHosts").AsBool(),
            FailingServer = json.Member("failingServer").AsBool(),
            ErrorReplies = json.Member("errorReplies").AsBool(),
            GarbageReplies = json.Member("garbageReplies").AsBool(),
            RequiredVersion = json.Member("requiredVersion").AsText(new Switches().RequiredVersion),
            LibraryVersion = json.Member("libraryVersion").AsInt(),
            Administrator = json.Member("administrator").AsBool(),
            NoAdFill = json.Member("noAdFill").AsBool(),
            ClockOffsetSeconds = json.Member("clockOffsetSeconds").AsInt(),
        };

    internal JsonObject ToJson() =>
        new()
        {
            ["offline"] = Offline,
            ["hangingHosts"] = HangingHosts,
            ["failingServer"] = FailingServer,
            ["errorReplies"] = ErrorReplies,
            ["garbageReplies"] = GarbageReplies,
            ["requiredVersion"] = RequiredVersion,
            ["libraryVersion"] = LibraryVersion,
            ["administrator"] = Administrator,
            ["noAdFill"] = NoAdFill,
            ["clockOffsetSeconds"] = ClockOffsetSeconds,
        };
}
