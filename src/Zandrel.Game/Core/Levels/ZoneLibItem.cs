namespace Zandrel.Game;

/// <summary>A run of levels on one map, with what opens it and what guards the way out of it.</summary>
public sealed class ZoneLibItem : BaseLibItem
{
    public int orderNum;
    public List<int> levels = [];

    /// <summary>Ids of the level quests between this zone and the next.</summary>
    public List<int> questLevels = [];
    public Needs needs = new();
    public string openedVirality = "";
    public string googleAchievement = "";
    public string iosAchievement = "";
    public string amazonAchievement = "";
    public bool isAdvertasing;

    /// <summary>The smallest id of a usual level; <see cref="int.MaxValue"/> without one.</summary>
    public int FirstLevel => UsualLevels.MinBy(level => level.id)?.id ?? int.MaxValue;

    /// <summary>The largest id of a usual level; 0 without one.</summary>
    public int LastLevel => UsualLevels.MaxBy(level => level.id)?.id ?? 0;

    public IEnumerable<LevelLibItem> UsualLevels =>
        LevelLibrary.instance.GetItems(levels).Where(level => level.isUsualType);

    public bool HasLevel(int levelId) => levelId != 0 && levels.Contains(levelId);

    public bool HasQuestLevel(int questId) => questId != 0 && questLevels.Contains(questId);

    /// <summary>The id of the usual level with the highest dot; -1 without one.</summary>
    public int GetMaxUsualLevelId() => UsualLevels.MaxBy(level => level.dotID)?.id ?? -1;
}
