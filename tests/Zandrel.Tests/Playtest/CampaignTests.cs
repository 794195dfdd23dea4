using Zandrel.Content;

namespace Zandrel.Tests;

public class CampaignTests
{
    const int Seed = 1;

    static UserData User => UserData.instance;

    static LaunchOptions Options => new() { Seed = Seed, Optimised = true };

    static CampaignRecord Play(GameDriver game, int? to = null) => Campaign.Play(game, to, Seed, TextWriter.Null);

    /// <summary>Bonus levels count from here, and sponsored ones from further on.</summary>
    const int FirstBonusId = 501;

    /// <summary>The usual levels with the order of their zones, as the zones list them, whether they have files or not.</summary>
    static readonly (int Level, int ZoneOrder)[] MainPath = ReadMainPath();

    /// <summary>The last level of the campaign, on the last map.</summary>
    static int LastLevel => MainPath.Max(level => level.Level);

    /// <summary>What stands in for a level that has no file yet: a plain board that a player wins.</summary>
    const string StandIn = """
        moves 25
        stars 300 600 900
        colors red yellow green blue purple
        generators top
        . . . . . .
        . . . . . .
        . . . . . .
        . . . . . .
        . . . . . .
        . . . . . .
        """;

    /// <summary>
    /// From an empty data folder to the last level, through the real screens and never paying: every level of the main
    /// path is won, on all four maps, and the map's end is as it should be. A level that has no file yet is stood in
    /// for by a plain board on its zone's map, so that the way crosses every map and ends where the campaign does.
    /// </summary>
    [Fact]
    public void ANewPlayerWhoNeverPaysWinsEveryLevelAndFindsTheEndOfTheMap()
    {
        var record = Launch(
            static game =>
            {
                game.FinishLoading();
                StandInForMissingLevels(game);
                return Play(game);
            },
            Options
        );

        Assert.True(record.IsSound, record.Fault);
        Assert.Equal(MainPath.Select(level => level.Level), record.Levels.Select(level => level.Level));
        Assert.All(record.Levels, level => Assert.InRange(level.Stars, 1, 3));
        Assert.Contains($"yes: a tap on level {LastLevel} offers it again", record.Ending);
        Assert.All(record.Ending, line => Assert.StartsWith("yes: ", line));
        Assert.Equal(0, record.Spent);
    }

    /// <summary>Adds the stand-ins, and releases every level and zone up to the last.</summary>
    static void StandInForMissingLevels(GameDriver game)
    {
        var levels = LevelLibrary.instance;
        foreach (var (dot, order) in MainPath.Where(level => levels.GetItem(level.Level) is null))
        {
            var zone = ZoneLibrary.instance.GetByOrder(order)!;
            var level = game.ReadLevel(StandIn, id: dot);
            level.globalMapID = MapLibrary.instance.GetByZone(zone.id)!.id;
            levels.items.Add(level);
            zone.levels.Add(dot);
        }
        levels.Init();
        levels.PostLoad();
        Controls.instance.level_design = LastLevel + 1;
        Controls.instance.zone_in_design = MainPath.Max(level => level.ZoneOrder) + 1;
    }

    static (int, int)[] ReadMainPath()
    {
        var zones = new SourceFile(Repository.PathTo("content/data/zone.json")).ReadObject()["items"]!.AsArray();
        var path =
            from zone in zones
            where zone!["isAdvertasing"]?.GetValue<bool>() != true
            from level in zone["levels"]!.AsArray()
            where (int)level! < FirstBonusId
            select ((int)level, (int)zone["orderNum"]!);
        return [.. path.OrderBy(level => level.Item1)];
    }

    /// <summary>A level that the tuning keeps back ends the way before it, and the map says that it is being made.</summary>
    [Fact]
    public void ALevelHeldBackIsToldOfAtTheEndOfTheMap()
    {
        const int heldBack = 7;

        var record = Launch(
            static game =>
            {
                game.FinishLoading();
                Controls.instance.level_design = heldBack;
                return Play(game);
            },
            Options
        );

        Assert.True(record.IsSound, record.Fault);
        Assert.Equal(heldBack - 1, record.Levels.Length);
        Assert.Contains($"yes: the map tells that level {heldBack} is still being made", record.Ending);
        Assert.Contains($"yes: a tap on level {heldBack} answers that it is still being made", record.Ending);
    }

    /// <summary>
    /// A player at the gate of the second map with one star a level, short of the stars it asks, and no lives: the game
    /// is put away until the lives are back, and the level picker's levels of the first map are replayed, each time
    /// back over the map's end to the second, until the gate opens.
    /// </summary>
    [Fact]
    public void APlayerShortOfStarsAndLivesWaitsAndReplaysForStars()
    {
        const int gate = 31;
        using var device = new Device(Options);
        var needed = device.Launch(static game =>
        {
            game.SetUpPlayer(gate);
            User.life.ChangeCount(-User.life.count);
            User.Save(saveToCloud: false);
            return LevelQuestLibrary.instance.GetItem(2)!.needs.GetStarTotalCountNeedItem().starCount;
        });

        var (record, stars) = device.Launch(static game =>
            (Play(game, to: gate), User.levelStatistics.GetTotalStarCount())
        );

        Assert.True(record.IsSound, record.Fault);
        var last = Assert.Single(record.Levels, level => level.Level == gate);
        Assert.True(last.LivesWaited >= 5, $"{last.LivesWaited} lives waited for");
        Assert.Contains(record.Levels, level => level.Level < gate && level.Tries > 0);
        Assert.True(stars >= needed, $"{stars} stars of {needed}");
        Assert.True(record.HoursWaited > 2, $"{record.HoursWaited} h");
    }
}
