/*
 * Checks that ReleasedLevels.FitCatalogs cuts the zone and integration catalogs of a library down
 * to the levels that exist, changing the library in place. It also checks the two "in design"
 * numbers that the call leaves under controls.
 */
using Zandrel.Content;

namespace Zandrel.Tests;

public sealed class ReleasedLevelsTests
{
    /// <summary>
    /// With no level_design given it becomes 3, the number after usual levels 1 and 2; a given 2
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("{}", 3)]
    [InlineData("""{"level_design": 2}""", 2)]
    public void TheCatalogsKeepOnlyWhatHasLevels(string controls, int levelInDesign)
    {
        var library = JsonNode
            .Parse(
                $$"""
                {
                  "controls": {{controls}},
                  "level": { "items": [
                    { "id": 1, "dotID": 1, "type": "usual" },
                    { "id": 2, "dotID": 2, "type": "usual" },
                    { "id": 1001, "dotID": 7, "type": "advertising" }
                  ] },
                  "zone": { "items": [
                    { "id": 1, "orderNum": 1, "levels": [1, 2, 3] },
                    { "id": 2, "orderNum": 2, "levels": [4, 5] },
                    { "id": 101, "levels": [1001] },
                    { "id": 102, "levels": [1101] }
                  ] },
                  "integration": { "items": [{ "zoneId": 101 }, { "zoneId": 102 }] }
                }
                """
            )!
            .AsObject();

        ReleasedLevels.FitCatalogs(library);

        // A zone that loses all its levels stays, with an empty list, whereas the integration
        // entry of such a zone (102) goes.
        Assert.Equal(
            ["[1,2]", "[]", "[1001]", "[]"],
            library.At("zone.items").Items().Select(zone => zone["levels"].AsText())
        );
        Assert.Equal("""[{"zoneId":101}]""", library.At("integration.items").AsText());
        Assert.Equal(
            (levelInDesign, 2),
            (library.At("controls.level_design").AsInt(), library.At("controls.zone_in_design").AsInt())
        );
    }
}
