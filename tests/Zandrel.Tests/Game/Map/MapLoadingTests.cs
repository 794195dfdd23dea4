/*
 * Checks what the player gets when a map's artwork must come from a downloaded bundle: the map
 * itself, which then also opens offline, or another map when the wanted one cannot be had. Several
 * tests go through GoToTheThirdMap, which lets the first map settle, adds the third map's levels
 * to the shared LevelLibrary, runs the test's own preparation and then asks for level 61. That
 * order makes the trouble strike the third map's loading and not the first's. The last test covers
 * the release of a bundle by a button that loaded it.
 */
using Zandrel.Sandbox;

namespace Zandrel.Tests;

public class MapLoadingTests
{
    const int ThirdMapsFirstLevel = 61;
    const string ThirdMapsBundle = "map_3.bundle";

    static UserData User => UserData.instance;

    public enum Failure
    {
        Offline,
        BrokenDownload,
        BundleWithoutTheMap,
        NoBundle,
    }

    /// <summary>Those levels of the third map that the shipped catalog does not have.</summary>
    static void AddTheThirdMapsLevels(GameDriver game)
    {
        var levels = LevelLibrary.instance;
        // Range takes a start and a count, so the ids run from 61 to 75.
        foreach (var dot in Enumerable.Range(ThirdMapsFirstLevel, 15))
        {
            // A shipped level keeps its own data, and no id enters the list twice.
            if (levels.items.Any(shipped => shipped.id == dot))
                continue;
            var level = game.ReadLevel("moves 9\nstars 10 20 30\n. . .", id: dot);
            // The level text names no map, so the number is set here; ThirdMapsUsualLevels counts
            // by it.
            level.globalMapID = 3;
            levels.items.Add(level);
        }
        // Both calls come after the loop, so that they work on the complete list.
        levels.Init();
        levels.PostLoad();
    }

    /// <summary>
    /// Counted afresh at each read, so it must be read after AddTheThirdMapsLevels to give the
    /// number of buttons expected on the map. Levels of unusual types are left out, to match
    /// simplePillows.
    /// </summary>
    static int ThirdMapsUsualLevels =>
        LevelLibrary.instance.items.Count(level => level.isUsualType && level.globalMapID == 3);

    /// <summary>A player at level 4 on the map, who then asks for the third one.</summary>
    static MapScene GoToTheThirdMap(GameDriver game, Action? before = null)
    {
        game.SetUpPlayer(4);
        game.ReachMap();
        game.WaitForMapAtRest();
        AddTheThirdMapsLevels(game);
        // The first map is at rest and the levels are in place by now, so a failure set up here
        // meets the request below.
        before?.Invoke();
        GlobalSceneManager.instance.ShowMap(ThirdMapsFirstLevel);
        return game.WaitForMapAtRest();
    }

    [Fact]
    public void TheThirdMapIsDownloadedAndThenOpensOffline()
    {
        // Both launches run on this one device, so what the first stored is there for the second.
        using var device = new Device(new());
        device.Launch(static game =>
        {
            var map = GoToTheThirdMap(game);
            Assert.Equal((3, ThirdMapsUsualLevels), (map.toMapOrder, map.simplePillows.Count));
            Assert.Null(game.TopWindow);
            Assert.Equal(1, SandboxHost.ContentHost.DownloadsOf(ThirdMapsBundle));
        });

        device.Launch(static game =>
        {
            var map = GoToTheThirdMap(game, before: game.GoOffline);
            Assert.Equal((3, ThirdMapsUsualLevels), (map.toMapOrder, map.simplePillows.Count));
            Assert.Null(game.TopWindow);
            // With no download in this launch, the full set of buttons shows that the bundle came
            // from the device.
            Assert.Equal(0, SandboxHost.ContentHost.DownloadsOf(ThirdMapsBundle));
        });
    }

    [Theory]
    [InlineData(Failure.Offline)]
    [InlineData(Failure.BrokenDownload)]
    [InlineData(Failure.BundleWithoutTheMap)]
    [InlineData(Failure.NoBundle)]
    public void AMapThatCannotBeHadGivesWayToTheNearestThatCanWithAWord(Failure failure) =>
        Launch(game =>
        {
            var map = GoToTheThirdMap(
                game,
                before: () =>
                {
                    switch (failure)
                    {
                        case Failure.Offline:
                            game.GoOffline();
                            break;
                        case Failure.BrokenDownload:
                            // Three bytes are too few for any zip archive, so the download arrives
                            // but cannot be opened.
                            SandboxHost.ContentHost.Publish(ThirdMapsBundle, [1, 2, 3]);
                            break;
                        case Failure.BundleWithoutTheMap:
                            // This archive opens, but its one entry is not the third map's
                            // artwork.
                            SandboxHost.ContentHost.Publish(ThirdMapsBundle, Zip.Of(("levelBG_6", "sand")));
                            break;
                        case Failure.NoBundle:
                            // The host is left alone here: with its entry gone from the library,
                            // the map has no bundle to ask for.
                            BundleLibrary.instance.items.RemoveAll(bundle => bundle.globalMapID == 3);
                            break;
                    }
                }
            );

            var word = game.WaitForWindow<InfoWindowController>();
            Assert.Equal("No connection", word.titleLabel.Text);
            Assert.Equal(1, map.toMapOrder);
            // It shows the last level of that map, and works.
            var last = map.simplePillows[^1];
            // The bounds can hold the camera short of the last button, so the expected height is
            // the button's, limited to minY and maxY.
            Assert.Equal(last.Node.Y.ToLimited(map.minY, map.maxY), game.MapCamera.Y, 0.01f);
            game.Click(word.okBtn);
            // Once the message is closed, a drag of 200 pixels must move the map; the time after
            // it lets the coasting end.
            game.Drag(new(60, 300), new(60, 500));
            game.RunFor(1.5f);
            Assert.NotEqual(last.Node.Y.ToLimited(map.minY, map.maxY), game.MapCamera.Y);
        });

    [Fact]
    public void ABundleFromAHostThatNeverAnswersIsGivenUpAndTheMapGivesWay() =>
        Launch(static game =>
        {
            // The steps of GoToTheThirdMap are written out because that helper returns only when
            // the map is at rest, and this test must act while the load still hangs.
            game.SetUpPlayer(4);
            game.ReachMap();
            game.WaitForMapAtRest();
            AddTheThirdMapsLevels(game);
            game.Switch(switches => switches with { HangingHosts = true });
            var asked = Time.RealNow;
            GlobalSceneManager.instance.ShowMap(ThirdMapsFirstLevel);
            game.RunFor(120);
            Assert.True(GlobalSceneManager.instance.hasSplash);

            // The network comes back, but the download already under way goes on hanging.
            game.Switch(switches => switches with { HangingHosts = false });
            // 120 seconds have passed, and 100 more are allowed, which reaches beyond the 200 to
            // 210 seconds after the request within which the load must be given up.
            var word = game.WaitForWindow<InfoWindowController>(limitSeconds: 100);
            Assert.InRange(Time.RealNow - asked, 200, 210);
            Assert.Equal("No connection", word.titleLabel.Text);
            Assert.Equal(1, game.Map.toMapOrder);
            Assert.False(GlobalSceneManager.instance.hasSplash);
        });

    [Fact]
    public void ALevelThatTheCatalogLacksShowsTheLastMapAndLiftsTheSplashThoughNoButtonIsThere() =>
        Launch(static game =>
        {
            game.SetUpPlayer(4);
            game.ReachMap();
            game.WaitForMapAtRest();
            GlobalSceneManager.instance.ShowMap(400);

            var map = game.WaitForMapAtRest();
            Assert.Equal(4, map.toMapOrder);
            Assert.DoesNotContain(map.pillowOnMap, pillow => pillow.level.id == 400);
            Assert.False(GlobalSceneManager.instance.hasSplash);
        });

    [Fact]
    public void ABundleLeftLoadedWithoutItsArtworkOnOfferAlsoGivesWay() =>
        Launch(static game =>
        {
            var map = GoToTheThirdMap(
                game,
                before: () =>
                {
                    // Something fetched the bundle and kept it; the scene switch takes its artwork off offer.
                    var bundle = BundleLibrary.instance.GetItemByMap(3)!;
                    // Set by the callback and waited for below, so that the bundle is already
                    // loaded when ShowMap is called.
                    var fetched = false;
                    new Node("Fetcher")
                        .Add<Owner>()
                        .StartTask(
                            DLCManager.DownloadAssetBundle(
                                bundle.url,
                                0,
                                "map_3.swf.bytes",
                                bundle,
                                (_, _) => fetched = true
                            )
                        );
                    game.RunUntil(() => fetched);
                }
            );

            // The log line tells this case from a failed download, which would also end on the
            // first map.
            Assert.True(game.HasLogged("Attention! Bundles don't contain \"map_3.swf\"!"));
            Assert.Equal(1, map.toMapOrder);
        });

    [Fact]
    public void ABonusButtonLetsGoOfTheBundleItFetchedItsIconFrom() =>
        Launch(static game =>
        {
            game.SetUpPlayer(4);
            game.ReachMap();
            var map = game.WaitForMapAtRest();
            var bundle = BundleLibrary.instance.GetItemByMap(4)!;
            var bonus = game.ReadLevel("type bonus\ndot 9\nmoves 9\nstars 10 20 30\n. . .", id: 509);
            var pillow = PrefabHelper.GetPrefab("Map/Pillow").Instantiate(map.pillowsTransform).Get<Pillow>();
            pillow.Load(bonus, bundle);
            // The bundle must be seen loaded first, or the null check at the end would pass
            // without anything having been released.
            game.RunUntil(() => DLCManager.GetAssetBundle(bundle.url, 0) is not null);

            pillow.Node.Destroy();
            game.Step();
            Assert.Null(DLCManager.GetAssetBundle(bundle.url, 0));
        });

    /// <summary>
    /// Adds nothing to Component; it gives the fetching node something on which StartTask can be
    /// called.
    /// </summary>
    sealed class Owner : Component;
}
