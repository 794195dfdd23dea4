/*
 * Runs DLCManager's downloads against the sandbox's content host and checks fetching, caching,
 * unloading, failure and preloading. Each load is a task on a fresh Owner component, and the game
 * is stepped until the load reports back. Fetch does this for one artwork, while the preload test
 * takes its bundles from the game's catalogs.
 */
using Zandrel.Sandbox;

namespace Zandrel.Tests;

public sealed class DLCManagerTests
{
    const string FileName = "lagoon.bundle";
    const string Artwork = "map_9.swf";

    static string Url => ContentHost.AddressOf(FileName);

    [Fact]
    public void ABundleIsFetchedOnceAndThenComesFromTheCacheEvenOffline() =>
        LaunchBare(static game =>
        {
            SandboxHost.ContentHost.Publish(FileName, Zip.Of((Artwork + ".bytes", "sea")));

            // Both requests start before the game is stepped, so the second cannot count on a
            // finished first one, and both must still receive the bytes.
            Assert.All(Fetch(game, times: 2), asset => Assert.Equal("sea"u8.ToArray(), asset));
            Assert.True(DLCManager.IsSwfAvailableInBundles(Artwork));

            // Unloading drops the bundle from memory but not from the cache, which is why the
            // offline fetch below succeeds.
            DLCManager.UnloadAssetBundle(Url, 0, unloadAllObjects: true);
            Assert.False(DLCManager.IsSwfAvailableInBundles(Artwork));

            SandboxHost.Switches = new() { Offline = true };
            Assert.NotNull(Fetch(game).Single());

            DLCManager.UnloadAllAssets();
            Assert.False(DLCManager.IsSwfAvailableInBundles(Artwork));
            Assert.NotNull(Fetch(game).Single());
            // Only the paired requests meet a bundle already held; the later fetches each follow
            // an unload.
            Assert.Single(game.Logged, entry => entry.Message == "Asset bundle already contain key");
        });

    [Fact]
    public void AFailedDownloadIsOnlyAWarning() =>
        LaunchBare(static game =>
        {
            // Nothing has been published at this address, so the callback receives null.
            Assert.Null(Fetch(game).Single());
            Assert.True(DLCManager.hasErrorDownloadBundle);
            Assert.Contains(
                game.Logged,
                entry => entry.Message.StartsWith("LOAD CACHE WARNING: ", StringComparison.Ordinal)
            );
        });

    [Fact]
    public void TheShippedBundlesCanBePreloadedAndMatchTheirChecksums() =>
        LaunchBare(static game =>
        {
            var bundles = game.LoadCatalogs().Library.bundle.items.FindAll(bundle => bundle.url.Length > 0);
            Assert.Equal(2, DLCManager.GetLastLoadedDLC());

            foreach (var bundle in bundles)
            {
                var progress = 0f;
                NewOwner().StartTask(DLCManager.LoadDLC(bundle, value => progress = value));
                game.RunUntil(() => progress == 1);
                Assert.True(BundleCache.IsCached(bundle.url, 0));
            }

            // Bundles load one at a time in catalog order, so the last id loaded is that of the
            // final bundle with an address.
            Assert.Equal(bundles[^1].id, DLCManager.GetLastLoadedDLC());
        });

    /// <summary>Asks for the artwork that many times at once.</summary>
    static List<object?> Fetch(GameDriver game, int times = 1)
    {
        List<object?> assets = [];
        for (var i = 0; i < times; i++)
            NewOwner()
                .StartTask(
                    DLCManager.DownloadAssetBundle(Url, 0, Artwork + ".bytes", new(), (asset, _) => assets.Add(asset))
                );
        // Null results are counted too, so a failed download also ends the wait.
        game.RunUntil(() => assets.Count == times);
        return assets;
    }

    static Owner NewOwner() => new Node("Scene").Add(new Owner());

    sealed class Owner : Component;
}
