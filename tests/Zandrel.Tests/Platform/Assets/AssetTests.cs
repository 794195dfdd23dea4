/*
 * Checks that damaged or missing assets yield an error or nothing, never wrong content. Each test
 * builds a small zip in memory as its bundle; the cache test serves it through a canned web host
 * and steps the game until each request ends.
 */
using System.IO.Compression;

namespace Zandrel.Tests;

public class AssetTests
{
    /// <summary>
    /// The ".." and "?" make this awkward as a file name, yet the cached copy must land directly in
    /// the BundleCache folder, where the test looks for it.
    /// </summary>
    const string Url = "https://maps.invalid/../map.bundle?v=1";
    const string Greeting = "hello, hello, hello";

    [Fact]
    public void ADamagedBundleFailsToOpenRatherThanGiveWrongBytes()
    {
        var sound = Zip();
        Assert.Equal(Greeting, Bundle.FromBytes(sound)?.FindText("greeting"));

        for (var i = 0; i < sound.Length; i++)
        {
            Assert.Null(Bundle.FromBytes(sound[..i]));

            var flipped = sound.ToArray();
            flipped[i] ^= 0x85;
            // A flipped byte may go unnoticed or hide the entry, so the right text and null both
            // pass; only different text fails.
            Assert.Equal(Greeting, Bundle.FromBytes(flipped)?.FindText("greeting") ?? Greeting);
        }
    }

    [Fact]
    public void OnlyASoundDownloadIsCachedAndThenServesOffline() =>
        LaunchBare(static game =>
        {
            var host = new CannedHost();
            Web.Use(host);
            // The sound zip comes last, with a wrong checksum, so it is still the host's body for
            // the load after the loop, which passes 0 and succeeds.
            foreach (var (body, crc) in new (byte[]?, uint)[] { (null, 0), ([1, 2, 3], 0), (Zip(), 12345) })
            {
                host.Body = body;
                Assert.True(Load(game, crc) is { Error: not null, Bundle: null });
                Assert.False(BundleCache.IsCached(Url, 0));
            }

            Assert.Null(Load(game).Error);
            Assert.Equal((true, false), (BundleCache.IsCached(Url, 0), BundleCache.IsCached(Url, 1)));
            // With no body to download, the greeting can only come from the cache.
            host.Body = null;
            Assert.Equal(Greeting, Load(game).Bundle?.FindText("greeting"));

            File.WriteAllText(Directory.GetFiles(Path.Combine(App.DeviceFolder, "BundleCache")).Single(), "rot");
            Assert.NotNull(Load(game).Error);
            Assert.False(BundleCache.IsCached(Url, 0));
        });

    [Fact]
    public void FindingNothingIsQuietGettingNothingIsAnErrorAndNoNameLeavesTheFolder() =>
        LaunchBare(static game =>
        {
            Assert.Null(Resources.FindSprite("nowhere", "thing"));
            Assert.Null(new ContentFolder(Path.Combine(App.ContentFolder, "Fonts")).FindBytes("../settings.json"));

            game.ExpectError("no picture \"nothing\"");
            Assert.Null(Resources.GetTexture("nothing"));
        });

    static BundleRequest Load(GameDriver game, uint crc = 0)
    {
        var request = BundleCache.Load(Url, 0, crc);
        Assert.False(request.IsDone);
        game.RunUntil(() => request.IsDone);
        return request;
    }

    static byte[] Zip()
    {
        using var bytes = new MemoryStream();
        // The writer closes before the archive, and the archive writes its directory on closing,
        // so the bytes are complete only after this block.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = new StreamWriter(zip.CreateEntry("greeting").Open()))
            entry.Write(Greeting);
        return bytes.ToArray();
    }
}
