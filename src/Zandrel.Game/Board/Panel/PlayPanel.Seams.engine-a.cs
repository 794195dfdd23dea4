namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    // TODO: seam
    public bool TryProcessCellMatch(GemData mainGem, CellData mainCell) => false;

    // TODO: seam
    public void HitGem(
        GemData gem,
        CellData cell,
        bool fromCell,
        float blowScoreCoef,
        bool hitAsSimple,
        bool isMatchHit
    ) { }

    // TODO: seam
    public void CheckCellUnlock(CellData cell) { }

    // TODO: seam
    public bool CheckMatches() => false;

    // TODO: seam
    public void ShowScorePopupAtCell(CellData cell, int score, Color? color = null) { }

    // TODO: seam
    public void ProcessCoinEffect(CellData coinCell, CellData? targetCell) { }

    // TODO: seam
    public void KillSelection() { }
}
