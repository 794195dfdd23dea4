namespace Zandrel.Platform;

/// <summary>A bundle on its way from the cache or the network. It is never done in the frame that asked for it.</summary>
public sealed class BundleRequest : IPending, IDisposable
{
    readonly long askedInFrame = Time.Frame;
    readonly string cachePath;
    readonly uint crc;
    WebRequest? download;
    Bundle? bundle;
    string? error;

    internal BundleRequest(string url, string cachePath, uint crc)
    {
        (this.cachePath, this.crc) = (cachePath, crc);
        if (!TryCachedCopy())
            download = Web.Get(url);
    }

    public bool IsDone
    {
        get
        {
            if (download is { IsDone: true } finished)
            {
                download = null;
                error = finished.Error ?? Accept(finished.Bytes);
            }
            return download is null && Time.Frame > askedInFrame;
        }
    }

    public float Progress => IsDone ? 1 : 0;

    /// <summary>Null until done, and after a failure.</summary>
    public Bundle? Bundle => IsDone ? bundle : null;

    public string? Error => IsDone ? error : null;

    /// <summary>Gives the download up, if it is still under way.</summary>
    public void Dispose() => download?.Dispose();

    bool TryCachedCopy()
    {
        if (Files.TryRead(cachePath) is not { } cached)
            return false;
        if (Open(cached) is null)
            return true;

        // Left in place, a bad copy would go on passing for a bundle that is there offline.
        ChangeCache(() => File.Delete(cachePath));
        return false;
    }

    string? Accept(byte[] bytes)
    {
        var problem = Open(bytes);
        if (problem is null)
            ChangeCache(() => Files.WriteAtomically(cachePath, bytes));
        return problem;
    }

    /// <returns>What is wrong with the bytes, or null.</returns>
    string? Open(byte[] bytes)
    {
        if (crc != 0 && Crc32.Of(bytes) != crc)
            return "The bundle does not match its CRC";
        bundle = Bundle.FromBytes(bytes);
        return bundle is null ? "The bundle is damaged" : null;
    }

    static void ChangeCache(Action change)
    {
        try
        {
            change();
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"The bundle cache cannot be written: {exception.Message}");
        }
    }
}
