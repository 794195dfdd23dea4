namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    // TODO: seam
    public bool needSave;

    // TODO: seam
    public bool specialWin;

    // TODO: seam
    public bool generatorGemBound;

    // TODO: seam
    public float lineHitScoreCoef;

    // TODO: seam
    public float colorBombHitScoreCoef;

    // TODO: seam
    public readonly List<GemData> sheduledSecondaryBombGems = [];

    // TODO: seam
    protected override void OnFirstFrame() => PointerRouter.FallThrough = Node;

    // TODO: seam
    protected override void OnFrame() => TrackTesterKeys();

    // TODO: seam
    public void TransformGem(GemData gem, GemLibItem targetGemLibItem, bool vertical)
    {
        level.gems.TransformGem(gem, targetGemLibItem, vertical);
        gemsLayer.ShowTransformation(gem);
    }

    // TODO: seam
    public void ShuffleGems() { }

    // TODO: seam
    public bool TryProcessSwapped(
        GemData primaryGem,
        GemData secondaryGem,
        CellData primaryCell,
        CellData secondaryCell
    ) => TryProcessComboSwap(primaryGem, secondaryGem, primaryCell, secondaryCell);

    // TODO: seam
    public void CheckCellUnlock(CellData cell) { }

    // TODO: seam
    public bool HitCell(CellHit cellHit) => false;

    // TODO: seam
    public bool HitCell(CellData cell, bool fromGem) => HitCell(new CellHit(cell, fromGem));

    // TODO: seam
    public void HitCellByFX(CellHit cellHit) => HitCell(cellHit);

    // TODO: seam
    public void HitCellByFX(CellData cell, float gemBlowScoreCoef) =>
        HitCellByFX(new CellHit(cell, fromGem: false) { gemBlowScoreCoef = gemBlowScoreCoef });

    // TODO: seam
    public void HitSimpleGem(GemData gem, CellData cell, bool fromCell, float blowScoreCoef) { }

    // TODO: seam
    public void HitBombGem(GemData mainGem, CellData mainCell, bool fromCell, bool isSeondary) { }

    // TODO: seam
    public void TryHitNextGem(List<CellData?> cellsToHit, List<CellData> involvedCells) { }

    // TODO: seam
    public void BlowIvyLeg(CellData cell) { }
}
