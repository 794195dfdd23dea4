/*
 * Checks how LibraryManager makes a working copy of the packaged game data, loads the catalogs
 * from it and replaces them with a newer bundle. Load performs a normal start, Update publishes a
 * bundle on the sandbox host and fetches it by address, and game.Sync takes the longer way in
 * which the server names the bundle. NewerBundle derives the update from the shipped data,
 * optionally spoiled. Tests that span several starts share one Device, whose storage outlives each
 * launch; the others need a single LaunchBare.
 */
using System.IO.Compression;
using Zandrel.Sandbox;

namespace Zandrel.Tests;

public sealed class LibraryManagerTests
{
    /// <summary>
    /// The number after "_and_" is the version that decides whether a bundle is newer, and it is
    /// stored as "57" once the update is in force.
    /// </summary>
    const string NewerFile = "Library_and_57.ovant3d";
    /// <summary>
    /// This has to differ from the shipped reward, or the checks could not tell the two bundles
    /// apart.
    /// </summary>
    const int NewerReward = 777;

    static string WhipTitle => LocaleManager.instance.GetItem("boost-whip");

    [Fact]
    public void AFirstStartCopiesTheBundleAndATruncatedCopyHeals()
    {
        using var device = new Device();
        var copy = device.LaunchBare(static game =>
        {
            Load(game);
            Assert.Equal("Whip", WhipTitle);
            return LibraryManager.WorkingCopyPath;
        });
        var whole = File.ReadAllBytes(copy);
        // A zip archive keeps its directory at the end, so the first half alone cannot be opened.
        File.WriteAllBytes(copy, whole[..(whole.Length / 2)]);

        device.LaunchBare(static game =>
        {
            game.ExpectError("Error Load Library: ");
            Load(game);
            Assert.True(LibraryManager.HasCatalogs);
        });

        // The healed copy is made again from the packaged bundle, so it equals the first one byte
        // for byte.
        Assert.Equal(whole, File.ReadAllBytes(copy));
    }

    [Fact]
    public void ANewerBundleThatTheServerNamesReplacesTheDataOnce()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            Load(game);
            game.OfferGameData(57, NewerBundle());
            Assert.True(game.Sync());
            // The second sync finds version 57 already in force, so the download count below stays
            // at 1.
            Assert.True(game.Sync());

            Assert.Equal((NewerReward, "Плётка"), (Controls.instance.feedbackPrizeCount, WhipTitle));
            Assert.Equal(1, SandboxHost.ContentHost.DownloadsOf(NewerFile));
        });

        device.LaunchBare(static game =>
        {
            Load(game);
            Assert.Equal(NewerReward, Controls.instance.feedbackPrizeCount);
            // The server's offer still stands in this launch, but the stored version makes a fetch
            // needless. Downloads are counted for each launch separately, hence 0 here.
            Assert.True(game.Sync());
            Assert.Equal(0, SandboxHost.ContentHost.DownloadsOf(NewerFile));
        });
    }

    [Fact]
    public void ABrokenBundleThatTheServerNamesChangesNothingAndIsTriedAgainNextRun()
    {
        const string twice = "VideoAdsLibrary holds the id 1 twice";
        using var device = new Device();
        var shipped = device.LaunchBare(static game =>
        {
            Load(game);
            var shipped = (WhipTitle, Controls.instance.feedbackPrizeCount);
            game.ExpectError(twice);
            // Giving the second row the id 1 makes a duplicate, which is noticed only after the
            // bundle has been downloaded and read.
            game.OfferGameData(57, NewerBundle(data => data["videoAds"]!["items"]![1]!["id"] = 1));

            // A refused bundle does not fail the sync itself.
            Assert.True(game.Sync());
            Assert.Equal(shipped, (WhipTitle, Controls.instance.feedbackPrizeCount));
            Assert.Equal(1, VideoAdsLibrary.instance.GetItem(1)?.id);
            return shipped;
        });

        // The failed version is not remembered: after the restart the version is still "0", so the
        // bundle is fetched once more and refused again.
        var (afterRestart, version, downloads) = device.LaunchBare(static game =>
        {
            Load(game);
            game.ExpectError(twice);
            Assert.True(game.Sync());
            return (
                (WhipTitle, Controls.instance.feedbackPrizeCount),
                SettingsManager.GetLibraryVersion(),
                SandboxHost.ContentHost.DownloadsOf(NewerFile)
            );
        });

        Assert.Equal((shipped, "0", 1), (afterRestart, version, downloads));
    }

    [Fact]
    public void ANewBuildStartsFromItsOwnData()
    {
        using var device = new Device();
        var copy = device.LaunchBare(static game =>
        {
            Load(game);
            Update(game, NewerBundle());
            return LibraryManager.WorkingCopyPath;
        });
        var folder = Path.GetDirectoryName(copy)!;
        // Renaming the updated copy makes it look like one left by version 0.9.0. It holds the
        // newer data, so seeing "Whip" afterwards proves that it was not used.
        File.Move(copy, Path.Combine(folder, "Library0.9.0.ovant3d"));

        device.LaunchBare(static game =>
        {
            Load(game);
            Assert.Equal(("Whip", "0"), (WhipTitle, SettingsManager.GetLibraryVersion()));
        });

        // Only the current copy is left, so the load also removes copies under other names.
        Assert.Equal([copy], Directory.GetFiles(folder));
    }

    [Fact]
    public void ACopyNamedByTheVersionAloneIsReplacedWhenAnotherBuildsContentMadeIt()
    {
        using var device = new Device();
        var (copy, name) = device.LaunchBare(static game =>
        {
            Load(game);
            Update(game, NewerBundle());
            return (LibraryManager.WorkingCopyPath, $"Library{App.Version}.ovant3d");
        });
        Assert.Equal(name, Path.GetFileName(copy));

        // Kept while the content is the same: the update stays in force.
        device.LaunchBare(static game =>
        {
            Load(game);
            Assert.Equal(
                ("57", NewerReward),
                (SettingsManager.GetLibraryVersion(), Controls.instance.feedbackPrizeCount)
            );
        });

        // Only the archive's comment changes while the entries keep the newer data. That is enough
        // for the next load to drop the copy and put the version back to "0".
        using (var zip = ZipFile.Open(copy, ZipArchiveMode.Update))
            zip.Comment = "the content of an older build";
        device.LaunchBare(static game =>
        {
            Load(game);
            Assert.Equal(("Whip", "0"), (WhipTitle, SettingsManager.GetLibraryVersion()));
        });
    }

    [Theory]
    [InlineData("no bundle", null)]
    [InlineData("no catalog", "LibraryAsset lacks \"videoAds\"")]
    [InlineData("wrong type", "controls: freeBows: ")]
    [InlineData("same id", "VideoAdsLibrary holds the id 1 twice")]
    [InlineData("offline", "")]
    public void ABrokenUpdateChangesNothing(string fault, string? error) =>
        LaunchBare(game =>
        {
            Load(game);
            // Holding the catalogs themselves lets the later comparison notice if even one was
            // swapped, which would mean an update was applied halfway.
            var before = (BankLibrary.instance, Controls.instance, LevelLibrary.instance, LocalizationLibrary.instance);
            var copy = File.ReadAllBytes(LibraryManager.WorkingCopyPath);
            if (error is not null)
                game.ExpectError(error);
            // The switch comes after Load, so going offline affects only the update.
            SandboxHost.Switches = new() { Offline = fault == "offline" };

            // Each fault stops the update at another stage: a cut archive, a missing catalog, a
            // value of the wrong type, a duplicate id, or no connection. The outcome must be the
            // same for all.
            Update(
                game,
                fault switch
                {
                    "no bundle" => NewerBundle()[..100],
                    "no catalog" => NewerBundle(data => data.Remove("videoAds")),
                    "wrong type" => NewerBundle(data => data["controls"]!["freeBows"] = "many"),
                    "same id" => NewerBundle(data => data["videoAds"]!["items"]![1]!["id"] = 1),
                    _ => NewerBundle(),
                }
            );

            Assert.Equal(
                before,
                (BankLibrary.instance, Controls.instance, LevelLibrary.instance, LocalizationLibrary.instance)
            );
            Assert.NotNull(BankLibrary.instance.GetItem(1));
            Assert.Equal(copy, File.ReadAllBytes(LibraryManager.WorkingCopyPath));
            Assert.Equal("0", SettingsManager.GetLibraryVersion());
        });

    [Theory]
    [InlineData(null)]
    [InlineData("https://content1.zandrel.invalid/Library_and_.ovant3d")]
    [InlineData("https://content1.zandrel.invalid/Library_and_0.ovant3d")]
    public void AnAddressWithoutAHigherVersionIsNotFetched(string? address) =>
        LaunchBare(game =>
        {
            Load(game);
            var calls = 0;
            LibraryManager.instance.UpdateLibrary(address, () => calls++);
            // No frame runs between the call and this check, so the callback has to come at once,
            // and exactly once, even for a null address. Version 0 is not higher than the current
            // "0".
            Assert.Equal(1, calls);
        });

    [Fact]
    public void AGameDataHostThatNeverAnswersIsGivenUpAndTheSyncGoesOn() =>
        LaunchBare(static game =>
        {
            Load(game);
            SandboxHost.ContentHost.Publish(NewerFile, NewerBundle());
            game.Switch(switches => switches with { HangingHosts = true });
            game.ExpectError("No answer in 300 s");

            var asked = Time.RealNow;
            // The limit lies above the 300 s after which the manager gives up, so its own timeout
            // ends the wait and the callback still comes.
            game.AwaitCallback<bool>(
                done => LibraryManager.instance.UpdateLibrary(ContentHost.AddressOf(NewerFile), () => done(true)),
                limitSeconds: 400
            );
            Assert.InRange(Time.RealNow - asked, 300, 301);
            Assert.Equal("0", SettingsManager.GetLibraryVersion());
        });

    [Fact]
    public void WhenBothLoadsFailTheCatalogsAreMissingUntilAnUpdateBringsThem() =>
        LaunchBare(static game =>
        {
            // A folder in its place keeps the working copy from being written.
            Directory.CreateDirectory(LibraryManager.WorkingCopyPath);
            game.ExpectError("The game data cannot be copied");
            game.ExpectError("LoadLibrary: file Library");
            Load(game);
            Assert.False(LibraryManager.HasCatalogs);

            // The folder must go first, since the update needs this path for the new working copy.
            Directory.Delete(LibraryManager.WorkingCopyPath);
            Update(game, NewerBundle());
            Assert.True(LibraryManager.HasCatalogs);
        });

    /// <summary>
    /// Main and the manager get one frame before CreateLibrary is called, and the method returns
    /// only after its callback.
    /// </summary>
    static void Load(GameDriver game)
    {
        new Node("Library").Add<LibraryManager>();
        new Node("Main").Add<Main>();
        game.Step();
        RunOnce(game, LibraryManager.instance.CreateLibrary);
    }

    /// <summary>
    /// The address is passed directly, without the server naming it, so this exercises the update
    /// apart from the sync.
    /// </summary>
    static void Update(GameDriver game, byte[] bundle)
    {
        SandboxHost.ContentHost.Publish(NewerFile, bundle);
        RunOnce(game, done => LibraryManager.instance.UpdateLibrary(ContentHost.AddressOf(NewerFile), done));
    }

    /// <summary>
    /// Turns a callback without a value into the one that AwaitCallback expects, and blocks until
    /// it is called.
    /// </summary>
    static void RunOnce(GameDriver game, Action<Action> start) =>
        game.AwaitCallback<bool>(done => start(() => done(true)));

    /// <summary>The shipped data with another reward, and with texts in Russian only, which any language falls back to.</summary>
    static byte[] NewerBundle(Action<JsonObject>? spoil = null)
    {
        var shipped = Bundle.FromBytes(Resources.GetBytes(GameData.PackagedBundle))!;
        var data = JsonNode.Parse(shipped.GetText(GameData.LibraryEntry))!.AsObject();
        data["controls"]!["feedbackPrizeCount"] = NewerReward;
        // No field matches this key, so every successful update also shows that data from a later
        // game is accepted.
        data["controls"]!["aValueOfALaterGame"] = 1;
        // The spoiling comes last, so it can override or remove anything set above.
        spoil?.Invoke(data);
        return Zip.Of(
            (GameData.LibraryEntry, data.ToJsonString()),
            ("LocalizationLibrary_ru", """{"boost-whip": "Плётка"}""")
        );
    }
}
