namespace Zandrel.Game;

// TODO: the whole manager.
public sealed class WhirlsManager
{
    public float creationPeriod;
    public int createdWhirlsTotalCount;

    public void RemoveAllWhirls(bool isSilently) { }

    public void RestoreFromSave(LevelDataSaver data) { }
}
