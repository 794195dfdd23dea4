namespace Zandrel.Game;

public sealed class LevelQuestLibrary : Catalog<LevelQuestLibrary, LevelQuestLibItem>;

/// <summary>A gate between two zones. Only its <see cref="needs"/> are read.</summary>
public sealed class LevelQuestLibItem : BaseLibItem
{
    public List<int> levelList = [];
    public Needs needs = new();
    public int time;
    public int viralityCounter;
    public int viralityID;
    public int pointID;
    public int marketID;
}
