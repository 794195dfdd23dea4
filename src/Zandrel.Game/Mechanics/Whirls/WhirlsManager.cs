namespace Zandrel.Game;

// TODO: the whole manager.
public sealed class WhirlsManager
{
    public float creationPeriod;
    public int createdWhirlsTotalCount;

    public void RemoveAllWhirls(bool isSilently) { }

    public void RestoreFromSave(LevelDataSaver data) { }

    public bool isPlayerTurnEnded;
    public bool isMovementNeeded;

    public static Template WhirlTemplate => PrefabHelper.GetPrefab("SpecialTiles/whirl");

    public static void ForgetWhirlTemplate() { }

    public bool IsWhirlModeOn() => false;

    public bool MoveWhirls() => false;

    public bool CreateNewWhirlInRandomCell() => false;

    public bool TryToHitWhirl(CellData cellData) => false;

    public int TryFillCellViewList() => 0;

    public void FillPlayPanel() { }

    public bool IsAnyWhirlPresentingOnLevel() => false;

    /// <summary>The fluger: takes the board's lock, blows every whirl away and marks the fluger used.</summary>
    public void KillEmAll() { }
}
