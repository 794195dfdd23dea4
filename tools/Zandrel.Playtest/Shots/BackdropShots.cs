namespace Zandrel.Playtest;

/// <summary>The backdrop of every zone behind a full board: built in, sponsored, or downloaded with its map.</summary>
static class BackdropShots
{
    static readonly string LargestBoard =
        "moves 20\ngoal gems 30 red" + string.Concat(Enumerable.Repeat("\n. . . . . . . . .", 9));

    /// <summary>The first level of each zone. The catalog leaves out levels that have no file yet, so most are put back.</summary>
    static readonly (int Zone, int Level)[] Zones =
    [
        (1, 1),
        (2, 16),
        (3, 31),
        (4, 46),
        (5, 61),
        (6, 76),
        (7, 91),
        (8, 106),
        (101, 1001),
        (102, 1101),
        (103, 1201),
    ];

    /// <summary>Long enough for a map's bundle to arrive from the content host.</summary>
    const float DownloadSeconds = 2;

    [Shot]
    static void LevelBackdrops(GameDriver game, Album album)
    {
        game.SkipTitle();
        foreach (var (zoneId, levelId) in Zones)
        {
            var zone = ZoneLibrary.instance.GetItem(zoneId) ?? throw new InvalidOperationException($"No zone {zoneId}");
            if (!zone.levels.Contains(levelId))
                zone.levels.Add(levelId);
            var level = game.ReadLevel(LargestBoard, levelId);
            level.globalMapID = MapLibrary.instance.items.Find(map => map.zones.Contains(zoneId))?.id ?? 1;
            game.StartLevel(level);
            game.RunFor(DownloadSeconds);
            album.Take($"backdrop-zone-{zoneId}");
        }
    }
}
