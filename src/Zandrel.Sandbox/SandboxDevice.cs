using System.Globalization;
using System.Runtime.InteropServices;

namespace Zandrel.Sandbox;

/// <summary>This computer in a phone's place. It gives away nothing that would identify the machine or its user.</summary>
public sealed class SandboxDevice : IDevice
{
    const int BytesPerMegabyte = 1 << 20;

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string Kind => "Desktop";

    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>Recent enough for everything that the game tests the level for.</summary>
    public int ApiLevel => 34;

    public string UniqueIdentifier => "sandbox-device";

    public string Region { get; } = ReadRegion();

    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);

    public int UsedMemoryMegabytes => (int)(Environment.WorkingSet / BytesPerMegabyte);

    public int NetworkType => 0;

    public bool IsRooted => false;

    public bool IsAppInstalled(string bundleId) => File.Exists(AppMarker(bundleId));

    public void RequestAdvertisingId(Action<string, bool, string> done) =>
        Runtime.Deliver(() => done(Guid.Empty.ToString(), false, ""));

    /// <summary>Makes another app count as installed from now on.</summary>
    public void InstallApp(string bundleId) => Files.WriteAtomically(AppMarker(bundleId), "");

    static string AppMarker(string bundleId) => Path.Combine(SandboxHost.Folder, "apps", Files.SafeName(bundleId));

    // The game's threads run in the invariant culture, so the region is taken from the system's own.
    static string ReadRegion()
    {
        try
        {
            return new RegionInfo(CultureInfo.InstalledUICulture.Name).EnglishName;
        }
        catch (ArgumentException)
        {
            return "Unknown";
        }
    }
}
