namespace Zandrel.Game;

// TODO: the whole manager.
public sealed class HungryCatManager
{
    public static HungryCatManager? Instance { get; private set; }

    public List<HungryCatSaveStruct> SaveCatsState() => [];

    public void SetSave(List<HungryCatSaveStruct> save) { }
}
