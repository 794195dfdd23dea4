namespace Zandrel.Game;

// TODO: the whole manager.
public sealed class HungryCatManager
{
    public HungryCatManager() => Instance = this;

    public static HungryCatManager? Instance { get; private set; }

    public List<HungryCatSaveStruct> SaveCatsState() => [];

    public void SetSave(List<HungryCatSaveStruct> save) { }

    public void Load(LevelData level) { }

    public HungryCatData? GetHungryCat() => null;

    public void FeedCat(HungryCatData data) { }

    public HungryCatView CreateCatView(CellView cellView) => cellView.Node.Add<HungryCatView>();

    public void RestoreCatsFromSave() { }

    public void Clear() { }
}
