namespace Zandrel.Platform;

/// <summary>What the machine tells about itself, for requests, analytics and error reports.</summary>
public interface IDevice
{
    string Model { get; }

    /// <summary>The kind of machine, such as "Desktop" or "Handheld".</summary>
    string Kind { get; }

    /// <summary>The system's name and version.</summary>
    string OperatingSystem { get; }

    int ApiLevel { get; }

    /// <summary>The machine's own identifier, as opposed to the one that the game server hands out.</summary>
    string UniqueIdentifier { get; }

    /// <summary>The English name of the region that the system is set to.</summary>
    string Region { get; }

    int MemoryMegabytes { get; }

    int UsedMemoryMegabytes { get; }

    /// <summary>The number of the mobile data standard in use; 0 for any other connection.</summary>
    int NetworkType { get; }

    bool IsRooted { get; }

    bool IsAppInstalled(string bundleId);

    /// <summary>Answers on a later frame with the id for advertisers, whether tracking is allowed, and any error.</summary>
    void RequestAdvertisingId(Action<string, bool, string> done);
}
