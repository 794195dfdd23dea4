namespace Zandrel.Tests;

public class CampaignTests
{
    const int Seed = 1;

    static UserData User => UserData.instance;

    static LaunchOptions Options => new() { Seed = Seed, Optimised = true };

    static CampaignRecord Play(GameDriver game, int? to = null) => Campaign.Play(game, to, Seed, TextWriter.Null);

    /// <summary>
    /// From an empty data folder to the last level there is, through the real screens and never paying: every level of
    /// the main path is won, and the map's end is as it should be.
    /// </summary>
    [Fact]
    public void ANewPlayerWhoNeverPaysWinsEveryLevelAndFindsTheEndOfTheMap()
    {
        var (record, last) = Launch(static game => (Play(game), Campaign.LastPlayableLevel()), Options);

        Assert.True(record.IsSound, record.Fault);
        Assert.Equal(Enumerable.Range(1, last), record.Levels.Select(level => level.Level));
        Assert.All(record.Levels, level => Assert.InRange(level.Stars, 1, 3));
        Assert.NotEmpty(record.Ending);
        Assert.All(record.Ending, line => Assert.StartsWith("yes: ", line));
        Assert.Equal(0, record.Spent);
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
