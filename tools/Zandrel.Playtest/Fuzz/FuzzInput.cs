namespace Zandrel.Playtest;

/// <summary>Where an input of the game comes from.</summary>
public enum InputSource
{
    /// <summary>A file in the data folder, named by its path there.</summary>
    StoredFile,

    /// <summary>The current account's profile, which is a text inside the preferences file.</summary>
    StoredProfile,

    /// <summary>The profile files of older versions, which the game reads where the preferences hold no profile.</summary>
    LegacyProfile,

    /// <summary>The game server's reply to one route.</summary>
    ServerReply,

    /// <summary>The files that a content host serves whose names start so.</summary>
    Download,

    /// <summary>The messages of one social plug-in: "vk" or "ok".</summary>
    PluginMessage,

    /// <summary>The events of the device's ad network, whose values are typed rather than text.</summary>
    AdEvent,
}

/// <summary>One input that the game reads, as the fuzzer names and damages it.</summary>
/// <param name="Where">The path, the route, the start of a file name or the network, as the source needs.</param>
/// <param name="IsSave">The game's own save: a damaged form must be kept beside, never overwritten.</param>
/// <param name="StopsTheStart">
/// A developer's file, such as the settings that point the game at other servers: rather than guess, the game may
/// refuse to start with a message that names it.
/// </param>
/// <param name="Asking">
/// What the player does on the map so that the game reads the input, where the level played alone never makes it.
/// </param>
/// <param name="AtTheStartOnly">The game reads the input only as it starts, so every case damages it before then.</param>
public sealed record FuzzInput(
    string Name,
    InputSource Source,
    string Where,
    bool IsSave = false,
    bool StopsTheStart = false,
    Action<GameDriver>? Asking = null,
    bool AtTheStartOnly = false
)
{
    public bool IsStored => Source is InputSource.StoredFile or InputSource.StoredProfile or InputSource.LegacyProfile;

    public override string ToString() => Name;
}
