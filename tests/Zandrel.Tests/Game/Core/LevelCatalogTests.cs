/*
 * Checks how the level, zone, map and bundle catalogs answer questions about order, availability
 * and needs. Each test that needs catalogs builds a tiny set with Level and Publish, which
 * installs it as the shared instances, and then records wins through Win. Controls decides what
 * counts as still in design, so a test that changes it does so after publishing. Lists are often
 * given out of order on purpose, to show that the answers do not follow list position.
 */
namespace Zandrel.Tests;

public sealed class LevelCatalogTests
{
    /// <summary>
    /// The successor is taken when its needs are met; beyond it only a level won before will do.
    /// Levels 7 to 30 have no needs, yet with nothing won the answer is null. The search reaches as
    /// far as level 26 and no farther.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 6)]
    [InlineData(new[] { 9 }, 9)] // Level 6 is closed, but a later one was won before.
    [InlineData(new[] { 26 }, 26)]
    [InlineData(new[] { 27 }, null)] // Too far ahead.
    [InlineData(new int[0], null)]
    public void AfterLevelFiveComesItsOpenSuccessorOrALevelWonBefore(int[] won, int? next) =>
        LaunchBare(game =>
        {
            // The levels go in from 30 down to 1, so a search that relied on list order would
            // fail.
            Publish([.. Enumerable.Range(1, 30).Reverse().Select(id => Level(id, needs: id == 6 ? [5] : []))]);
            Win(won);

            Assert.Equal(next, LevelLibrary.instance.GetNextAvailableLevel(LevelLibrary.instance[5])?.id);
        });

    [Fact]
    public void SponsoredLevelsAreFoundByIdAndFollowOneAnotherWithinTheirZone() =>
        LaunchBare(static game =>
        {
            const string Adv = LevelLibItem.TYPE_ADV;
            var levels = Publish(
                [
                    Level(1),
                    Level(2, dot: 1),
                    Level(51, Adv, dot: 1),
                    Level(52, Adv, dot: 2, needs: [1]),
                    Level(53, Adv, dot: 3),
                    Level(60, "special"),
                ],
                new ZoneLibItem { id = 9, levels = [53, 52, 51] }
            );

            Assert.Equal(1, levels.FindLevel(LevelLibItem.TYPE_USUAL, 1)?.id);
            // Level 52 has dot 2, so a sponsored level is looked up by its id and not by its dot.
            Assert.Equal(52, levels.FindLevel(Adv, 52)?.id);
            Assert.Null(levels.FindLevel("special", 60));
            // Level 52 comes next by dot but needs level 1, which is not won, so it is passed over
            // for 53.
            Assert.Equal(53, levels.GetNextAvailableLevel(levels[51])?.id);
            Assert.Null(levels.GetNextAvailableLevel(levels[53]));
        });

    /// <summary>
    /// An id past the end is cut down to the last released level. With level 4 and zone 3 in design
    /// the answer is 3, just before level 4; with only zone 3 in design it is 4, the last level of
    /// zone 2.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 6)]
    [InlineData(0, 3, 4)] // The first zone in the list is in design.
    [InlineData(4, 3, 3)]
    [InlineData(99, 2, 2)] // No level has the dot before the first in design.
    [InlineData(0, 0, 6)] // Nothing is released, so the first zone in the list stands in.
    public void TheCurrentLevelStopsAtWhatIsReleased(int levelInDesign, int zoneInDesign, int highest) =>
        LaunchBare(game =>
        {
            var levels = PublishThreeZones();
            // Publishing installs default Controls, so these have to come afterwards or they would
            // be replaced.
            new Controls { level_design = levelInDesign, zone_in_design = zoneInDesign }.Init();

            Assert.Equal(highest, levels.CheckLevelAvailability(50));
            Assert.Equal(1, levels.CheckLevelAvailability(1));
        });

    [Fact]
    public void ZonesKnowTheirNeighboursAndPassOverMissingLevels() =>
        LaunchBare(static game =>
        {
            PublishThreeZones();
            var zones = ZoneLibrary.instance;

            // Neighbours go by orderNum: zone 3 is first in the list, yet its predecessor is zone
            // 2.
            Assert.Equal([2, null, 1], zones.items.Select(zone => zones.GetPrevZone(zone)?.id));
            // The zone lists 6, 5 and 404. No level 404 exists, so it is skipped, and the other
            // two are put in order.
            Assert.Equal((5, 6), (zones[3].FirstLevel, zones[3].LastLevel));
            // A zone that the catalog does not hold counts as being in design.
            Assert.True(zones.IsZoneInDesign(404));
        });

    [Fact]
    public void MapsAndBundlesFallBackButNeverToASponsoredOne() =>
        LaunchBare(static game =>
        {
            var maps = new MapLibrary
            {
                items =
                [
                    new()
                    {
                        id = 1,
                        order = 1,
                        worldID = 1,
                    },
                    new()
                    {
                        id = 2,
                        order = 2,
                        worldID = 1,
                    },
                    new()
                    {
                        id = 5,
                        order = 3,
                        worldID = 1,
                        type = MapLibItem.TYPE_ADV,
                    },
                    new()
                    {
                        id = 6,
                        order = 4,
                        worldID = 2,
                    },
                ],
            };
            // A bundle here knows its map only by id, so the maps must be published before bundles
            // can tell a sponsored one.
            maps.Init();
            var bundles = new BundleLibrary
            {
                items = [new() { globalMapID = 5 }, new() { globalMapID = 2 }, new() { globalMapID = 1 }],
            };

            // Ids below the first map fall to map 1, while the missing 3 and 4 fall to map 2.
            // Sponsored map 5 is returned only when asked for by its own id.
            Assert.Equal([1, 1, 2, 2, 5], new[] { -3, 0, 3, 4, 5 }.Select(id => maps.GetItem(id)!.id));
            Assert.Null(maps.GetItemRaw(4));
            // Map 5 has a higher order but is sponsored, and map 6 belongs to world 2, so neither
            // is chosen.
            Assert.Equal(2, maps.GetItemWithMaxOrderId().id);
            Assert.Equal([1, 2, 2], new[] { 1, 5, 9 }.Select(id => bundles.GetItemByMapOrLast(id)!.globalMapID));
        });

    [Fact]
    public void NeedsAskForLevelsAndStars() =>
        LaunchBare(static game =>
        {
            PublishThreeZones();
            var user = UserData.instance;
            var needs = new Needs(Json.Parse("""{"levels_completed": [{"id": 3}, {"id": 1}], "total_stars": 3}"""));
            Assert.True(new Needs().TestIsPlayerMeets(user));
            // The lock is the lowest level not yet won, although 3 is listed before 1.
            Assert.Equal(1, needs._levels.GetLockLevel?.id);

            Win(1);
            Assert.Equal(3, needs._levels.GetLockLevel?.id);

            Win(3);
            // Each win scores 1 and so earns one star. Two wins meet the level need but leave the
            // stars at 2 of 3.
            Assert.Equal([needs._stars], needs.GetNotMetByPlayerItems(user));
            Assert.False(needs.TestIsPlayerMeets(user));

            Win(2);
            Assert.True(needs.TestIsPlayerMeets(user));

            new Controls { level_design = 3 }.Init();
            // Level 3 is won but now in design, and this stricter test then refuses it.
            Assert.False(needs._levels.TestPlayerMeetsAndLevelNotInDevelopment(user));
        });

    /// <summary>
    /// The stars are the number of thresholds reached, and an equal score counts. With two
    /// thresholds no score gives more than two stars.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 200, 300 }, 99, 0)]
    [InlineData(new[] { 100, 200, 300 }, 100, 1)]
    [InlineData(new[] { 100, 200, 300 }, 300, 3)]
    [InlineData(new[] { 100, 200 }, 900, 2)]
    public void StarsFollowTheThresholds(int[] thresholds, int score, int stars) =>
        Assert.Equal(stars, new LevelLibItem { gradingPoints = [.. thresholds] }.GetCompleteStarsCount(score));

    /// <summary>
    /// The dot defaults to the id. The thresholds 1, 2 and 3 make a score of 1 worth exactly one
    /// star.
    /// </summary>
    static LevelLibItem Level(int id, string type = LevelLibItem.TYPE_USUAL, int? dot = null, int[]? needs = null) =>
        new()
        {
            id = id,
            type = type,
            dotID = dot ?? id,
            gradingPoints = [1, 2, 3],
            needs = { _levels = { items = needs?.ToList() } },
        };

    static LevelLibrary PublishThreeZones() =>
        Publish(
            [.. Enumerable.Range(1, 6).Select(id => Level(id))],
            new()
            {
                id = 3,
                orderNum = 3,
                levels = [6, 5, 404],
            },
            new()
            {
                id = 1,
                orderNum = 1,
                levels = [1, 2],
            },
            new()
            {
                id = 2,
                orderNum = 2,
                levels = [3, 4],
            }
        );

    /// <summary>
    /// PostLoad runs once controls, zones and levels are all in place, and the player's data is set
    /// up last. Win depends on both instances, so it must follow this call.
    /// </summary>
    static LevelLibrary Publish(List<LevelLibItem> levels, params List<ZoneLibItem> zones)
    {
        new Controls().Init();
        new ZoneLibrary { items = zones }.Init();
        new LevelLibrary { items = levels }.Init();
        LevelLibrary.instance.PostLoad();
        UserData.instance.Init();
        return LevelLibrary.instance;
    }

    static void Win(params int[] ids)
    {
        foreach (var id in ids)
            UserData.instance.levelStatistics.AddCompletionResult(LevelLibrary.instance[id], score: 1);
    }
}
