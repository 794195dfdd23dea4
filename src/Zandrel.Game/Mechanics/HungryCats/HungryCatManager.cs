namespace Zandrel.Game;

// TODO: the whole manager.
public sealed class HungryCatManager
{
    public static HungryCatManager? Instance { get; private set; }

    public List<HungryCatSaveStruct> SaveCatsState() => [];

    public void SetSave(List<HungryCatSaveStruct> save) { }

    public void Load(LevelData level) { }

    public HungryCatData? GetHungryCat() => null;

    public void FeedCat(HungryCatData data) { }

    public void Clear() { }
}
