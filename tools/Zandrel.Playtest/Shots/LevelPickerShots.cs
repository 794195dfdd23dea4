/*
 * Photographs two ways of choosing a level, placed on the map by hand. One shot writes star
 * results and opens the picker for a quest; the other instantiates book entries from their prefab
 * and clicks a locked one.
 */
namespace Zandrel.Playtest;

/// <summary>The ways to a level from outside the map's buttons: the stars picker and an entry of a sponsored book.</summary>
static class LevelPickerShots
{
    [Shot]
    static void SelectLevel(GameDriver game, Album album)
    {
        game.SetUpPlayer(3);
        game.ReachMap();
        var statistics = UserData.instance.levelStatistics.dict;
        statistics.Clear();
        // Stars run 1, 2, 3, 1 and so on over the usual levels, so every count appears. Three
        // levels give 6 stars, and the 45 that the quest needs are reached with the 23rd.
        foreach (
            var (level, index) in LevelLibrary.instance.items.Where(level => level.isUsualType).Select((l, i) => (l, i))
        )
            statistics[level.id] = new() { level = level.id, bestStarCount = index % 3 + 1 };

        WindowsManager.instance.ShowSelectLevel(
            new LevelQuestLibItem { needs = new(JsonNode.Parse("""{"total_stars": 45}""")) }
        );
        game.WaitForWindow<SelectLevelController>();
        game.RunFor(1);
        album.Take("select-level");
    }

    [Shot]
    static void BookLevels(GameDriver game, Album album)
    {
        game.SetUpPlayer(3);
        game.ReachMap();
        var panel = Stage.FindNode("Panel")!;
        // For a player at level 3 these are a level behind, the current one and one ahead, set 200
        // apart around the middle.
        foreach (var (id, x) in (ReadOnlySpan<(int, float)>)[(2, -200), (3, 0), (4, 200)])
        {
            var entry = PrefabHelper.InstantiatePrefab(CurrentLevelController.TemplatePath, panel);
            entry.Position = new(x, 0, 0);
            entry.Get<CurrentLevelController>().SetLevelLib(id);
        }
        game.RunFor(1);
        album.Take("book-levels");

        // The last one is locked, and says which level opens it.
        game.Click(Stage.FindAll<CurrentLevelController>().Last()._playBtn);
        game.WaitForWindow<InfoWindowController>();
        game.RunFor(1);
        album.Take("book-level-locked");
    }
}
