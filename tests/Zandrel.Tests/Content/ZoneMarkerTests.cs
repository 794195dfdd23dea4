namespace Zandrel.Tests;

public class ZoneMarkerTests
{
    const string Settings = """
        moves 9
        stars 1 2 3
        colors red yellow green blue purple
        generators top

        """;

    const string Maps = """
        {"items": [
          {"id": 1, "type": "usual", "order": 1, "zones": [1]},
          {"id": 2, "type": "usual", "order": 2, "zones": [2]},
          {"id": 100, "type": "advertising", "order": 0, "zones": [101]}
        ]}
        """;

    /// <summary>The buttons of levels 1 and 2 and of bonus level 1.</summary>
    const string FirstMap = """
        <svg width="860" height="1536" viewBox="0 -1536 860 1536">
          <circle id="level_1" cx="430" cy="-300" r="40"/>
          <circle id="level_2" cx="430" cy="-500" r="40"/>
          <circle id="bonus_1" cx="430" cy="-700" r="40"/>
        </svg>
        """;

    /// <summary>One button, for the first level of whichever sponsored zone is shown.</summary>
    const string SponsoredMap = """
        <svg width="860" height="1536" viewBox="0 -1536 860 1536">
          <circle id="level_1" cx="430" cy="-300" r="40"/>
        </svg>
        """;

    [Theory]
    [InlineData("1: 1 2 3? 501 | 101: 1001", null, null)]
    [InlineData(
        "1: 1 2 502",
        4,
        "zone 1 lists level 502, but art/maps/map_1.svg, the drawing of map 1, has no marker \"bonus_2\""
    )]
    [InlineData(
        "1: 1 2 4",
        4,
        "zone 1 lists level 4, but art/maps/map_1.svg, the drawing of map 1, has no marker \"level_4\""
    )]
    [InlineData(
        "1: 1 | 2: 2 3?",
        3,
        "zone 2 lists level 2, but no art/maps/map_2.svg, in the game or in a bundle, draws"
    )]
    [InlineData(
        "1: 1 | 101: 1001 1002",
        4,
        "zone 101 lists level 1002, but art/maps/map_0.svg, the drawing of map 0, has no marker \"level_2\""
    )]
    public void AZoneNeedsTheMarkerOfEachOfItsLevelsOnItsMap(string zones, int? line, string? reason)
    {
        using var content = new ScratchContent()
            .With("data/map.json", Maps)
            .With("data/zone.json", ZoneCatalog(zones))
            .With("art/maps/map_1.svg", FirstMap)
            .With("art/maps/map_0.svg", SponsoredMap)
            .With("text/en/base.json", """{"play": "Play"}""")
            .With("text/ru/base.json", """{"play": "Играть"}""");
        var withFiles = zones.Split(' ').Where(word => int.TryParse(word, out _)).Select(int.Parse);
        foreach (var (index, level) in withFiles.Index())
            content.With($"levels/{level:000}.level", LevelOf(level, index));

        if (reason is null)
        {
            content.Compile();
            return;
        }
        var mistake = Assert.Single(content.Mistakes());
        Assert.StartsWith($"data/zone.json({line}): error: {reason}", mistake);
    }

    /// <summary>
    /// A bonus level counts its dot from 501, a sponsored one has its place in the zone instead. Each level of a zone
    /// has a board of its own height, as no two levels may share an outline.
    /// </summary>
    static string LevelOf(int id, int index) =>
        id switch
        {
            > 1000 => "type advertising\n",
            > 500 => $"type bonus\ndot {id - 500}\n",
            _ => "",
        }
        + Settings
        + string.Concat(Enumerable.Repeat(". . . . .\n", 3 + index));

    /// <summary>
    /// "1: 1 2? | 2: 3" is zone 1 with levels 1 and 2, of which 2 has no file yet, and zone 2 with level 3. Each zone
    /// starts a line, and each of its levels after the first has a line of its own.
    /// </summary>
    static string ZoneCatalog(string zones)
    {
        var items = zones
            .Split(" | ")
            .Select(zone =>
            {
                var (id, levels) = (zone.Split(": ")[0], zone.Split(": ")[1].Split(' '));
                var advertising = int.Parse(id) > 100 ? "\"isAdvertasing\": true, " : "";
                return $"{{\"id\": {id}, {advertising}\"levels\": [{string.Join(",\n", levels).Replace("?", "")}]}}";
            });
        return "{\"items\": [\n" + string.Join(",\n", items) + "\n]}";
    }
}
