using System.Security.Cryptography;
using System.Text;

namespace Zandrel.Platform;

/// <summary>Keeps downloaded bundles on the device, by address and version.</summary>
public static class BundleCache
{
    /// <summary>The cache is a plain folder, so it never has to be waited for.</summary>
    public static bool IsReady => true;

    static string Folder => Path.Combine(App.DeviceFolder, "BundleCache");

    public static bool IsCached(string url, int version) => File.Exists(PathOf(url, version));

    /// <summary>Takes a bundle from the cache, or else downloads and caches it. A CRC of 0 is not checked.</summary>
    public static BundleRequest Load(string url, int version, uint crc = 0) => new(url, PathOf(url, version), crc);

    /// <summary>Forgets every bundle, and tells whether that succeeded.</summary>
    public static bool Clear()
    {
        try
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            return false;
        }
    }

    static string PathOf(string url, int version)
    {
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));
        return Path.Combine(Folder, $"{name}-{version}");
    }
}
