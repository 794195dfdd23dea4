namespace Zandrel.Game;

/// <summary>Fetches the bundles of map artwork on demand, and keeps each loaded until its scene lets go of it.</summary>
public static class DLCManager
{
    const int LastBuiltInBundleId = 2;

    /// <summary>
    /// A bundle not in within this much game time is given up, as a request to the game server is: a host that takes
    /// the connection and never answers must not hold the splash of a scene for good.
    /// </summary>
    const double DownloadTimeoutSeconds = 200;

    /// <summary>Keyed by the address followed by the version.</summary>
    static readonly Dictionary<string, AssetBundleReference> assetBundleRefs = [];

    public static bool hasErrorDownloadBundle { get; private set; }

    /// <summary>
    /// Gives the callback one asset of a bundle: a <see cref="Texture"/> for a picture, bytes for anything else, and
    /// null when the bundle cannot be had or lacks the asset.
    /// </summary>
    public static IEnumerator<Wait> DownloadAssetBundle(
        string url,
        int version,
        string name,
        BundleLibItem libItem,
        Action<object?, BundleLibItem> callback
    )
    {
        while (!BundleCache.IsReady)
        {
            Log.Info("Caching not ready");
            yield return Wait.Frame;
        }

        if (assetBundleRefs.ContainsKey(KeyOf(url, version)))
            Log.Info("Asset bundle already contain key");
        else
            yield return Wait.For(Download(url, version, name));

        var bundle = GetAssetBundle(url, version);
        hasErrorDownloadBundle |= bundle is null;
        callback((object?)bundle?.FindTexture(name) ?? bundle?.FindBytes(name), libItem);
    }

    public static Bundle? GetAssetBundle(string url, int version) =>
        assetBundleRefs.GetValueOrDefault(KeyOf(url, version))?.assetBundle;

    public static void UnloadAssetBundle(string url, int version, bool unloadAllObjects)
    {
        if (!assetBundleRefs.Remove(KeyOf(url, version), out var reference))
            return;
        if (reference.assetBundle is { } bundle)
        {
            AnimationLoader.Remove(bundle);
            bundle.Unload(unloadAllObjects);
            reference.assetBundle = null;
        }
    }

    /// <summary>Keeps the next scene from finding artwork in this one's bundles, which stay loaded.</summary>
    public static void UnloadAllAssets() => AnimationLoader.RemoveAll();

    public static bool IsSwfAvailableInBundles(string animName) => AnimationLoader.BundleOf(animName) is not null;

    /// <summary>Brings a bundle into the download cache ahead of need. The task throws when that fails.</summary>
    public static IEnumerator<Wait> LoadDLC(BundleLibItem bundle, Action<float> OnProgress)
    {
        yield return Wait.Until(() => BundleCache.IsReady);
        using var request = BundleCache.Load(bundle.url, version: 0, uint.Parse(bundle.crc));
        OnProgress(request.Progress);
        yield return Wait.For(request);

        if (request.Error is { } error)
            throw new IOException(error);
        OnProgress(1);
        WriteLastLoadedDLC(bundle.id);
    }

    public static int GetLastLoadedDLC()
    {
        if (!File.Exists(GetFilePath()))
            WriteLastLoadedDLC(LastBuiltInBundleId);
        return int.Parse(File.ReadAllText(GetFilePath()));
    }

    public static void WriteLastLoadedDLC(int index) => Files.WriteAtomically(GetFilePath(), index.ToString());

    public static string GetFilePath() => Path.Combine(FileManager.GetPersistentDataPath(), "UserData", "BundleData");

    static IEnumerator<Wait> Download(string url, int version, string name)
    {
        using var request = BundleCache.Load(url, version);
        var deadline = Time.RealNow + DownloadTimeoutSeconds;
        while (!request.IsDone)
        {
            if (Time.RealNow > deadline)
            {
                Log.Warning($"LOAD CACHE WARNING: {name}: no answer in {DownloadTimeoutSeconds} s");
                yield break;
            }
            yield return Wait.Frame;
        }

        if (request.Bundle is not { } bundle)
        {
            Log.Warning($"LOAD CACHE WARNING: {name}: {request.Error ?? "www.assetBundle null"}");
            yield break;
        }

        // Of two tasks that fetch the same bundle at once, the second drops its copy.
        if (assetBundleRefs.TryAdd(KeyOf(url, version), new(url, version) { assetBundle = bundle }))
            AnimationLoader.Add(bundle);
        Log.Info("request.asset name: " + name);
    }

    static string KeyOf(string url, int version) => url + version;

    /// <summary>A bundle that a scene has loaded, until that scene lets go of it.</summary>
    public sealed class AssetBundleReference(string url, int version)
    {
        public Bundle? assetBundle;
        public readonly int version = version;
        public readonly string url = url;
    }
}
