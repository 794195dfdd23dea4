namespace Zandrel.Game;

// Members that the board's loading, the combos and the settle chain provide; these stand in until they do.
public sealed partial class PlayPanel
{
    // TODO: seam
    public int matchChainCounter;

    // TODO: seam
    public CellData? _mainCell;

    // TODO: seam
    public List<CellData> clewIgnoredCells = [];

    // TODO: seam
    public readonly List<CellData> delayedMatchCheck = [];

    // TODO: seam
    public readonly List<GemData> sheduledSecondaryBombGems = [];

    // TODO: seam
    public bool generatorGemBound;

    // TODO: seam
    public bool specialWin;

    // TODO: seam
    public int colOfGenerateGemsAfrerWin = Controls.instance.countOfGenerateGemsAfterWin;

    // TODO: seam
    public Template scorePopupTemplate => PrefabHelper.GetPrefab(ScorePopupTemplate.Path);

    // TODO: seam
    public int simpleGemPoints => Kinds.simpleItem.points;

    // TODO: seam
    public float lineHitScoreCoef => Controls.instance.lineHitScoreCoef;

    // TODO: seam
    public float bombHitScoreCoef => Controls.instance.bombHitScoreCoef;

    // TODO: seam
    public float colorBombHitScoreCoef => Controls.instance.colorBombHitScoreCoef;

    // TODO: seam
    public int fetterHitScore => Controls.instance.fetterHitScore;

    // TODO: seam
    public int runeGoalScore => Controls.instance.runeGoalScore;

    // TODO: seam
    public int shellHitScore => Controls.instance.shellHitScore;

    // TODO: seam
    public int quicksandHitScore => Controls.instance.quicksandHitScore;

    // TODO: seam
    public int blockHitScore => Controls.instance.blockHitScore;

    // TODO: seam
    public int movableGarbageHitScore => Controls.instance.movableGarbageHitScore;

    // TODO: seam
    public int antilineGarbageHitScore => Controls.instance.antilineGarbageHitScore;

    // TODO: seam
    public void TransformGem(GemData? gem, GemLibItem? targetGemLibItem, bool vertical)
    {
        AudioManager.instance.Play("special_gem");
        if (gem is null || targetGemLibItem is null)
        {
            Log.Info($"Gem is {gem}targetGemLibItem is {targetGemLibItem?.title}");
            return;
        }
        level.gems.TransformGem(gem, targetGemLibItem, vertical);
        gemsLayer.ShowTransformation(gem);
    }

    // TODO: seam
    public bool TryProcessComboSwap(
        GemData primaryGem,
        GemData secondaryGem,
        CellData primaryCell,
        CellData secondaryCell
    ) => false;

    // TODO: seam
    public void HitColorBombGem(
        GemData mainGem,
        CellData mainCell,
        bool fromCell,
        ColorLibItem? blowColor,
        bool needSecondaryBomb
    ) => HitSimpleGem(mainGem, mainCell, fromCell, 0);

    // TODO: seam
    public void ProcessWideCrossComboEffect(CellData mainCell, List<CellData> cellsForSimpleBlow)
    {
        foreach (var cell in cellsForSimpleBlow)
        {
            if (cell.gem is { } gem)
                HitSimpleGem(gem, cell, fromCell: true, 0);
        }
    }
}
