namespace Zandrel.Game;

// Crosses and squares: a line with a line, a line or a cat bomb with anything, a bomb with a bomb.
public sealed partial class PlayPanel
{
    /// <summary>From the swap to the first hit of a cross, in seconds.</summary>
    const float CrossFirstHitDelay = 0.25f;

    /// <summary>
    /// Three rows and three columns through the main cell. A neighbour holding antiline garbage or a whirl gives neither
    /// its row nor its column, and every line stops at antiline garbage.
    /// </summary>
    public void ProcessWideCrossComboEffect(CellData mainCell, List<CellData> cellsForSimpleBlow)
    {
        const string wideCrossLock = "wide cross";
        AddInteractionLock(wideCrossLock);

        List<CellData> targets = [];
        foreach (var centre in mainCell.GetNeighborsList(withSelf: true))
        {
            if (centre is null || centre.hasAntilineGarbageGem || centre.hasWhirl)
                continue;
            AddCrossThrough(centre, targets);
        }
        LockEffectCells(targets);

        // Creatures, runes and timer bombs are counted by their own hits, which the wave brings.
        foreach (var cell in cellsForSimpleBlow)
        {
            if (cell.gem is { } gem && !HasHitOfItsOwn(gem))
                HitSimpleGem(gem, cell, fromCell: true, lineHitScoreCoef);
        }

        AudioManager.instance.Play("destroy_3_lines");
        ScheduleCrossWave(mainCell, targets, wideCrossLock);
        gemsLayer.BlowTripleCross(mainCell);
    }

    /// <summary>One row and one column through the main cell.</summary>
    public void ProcessSimpleCrossComboEffect(CellData mainCell, List<CellData> cellsForSimpleHit)
    {
        const string crossLock = "cross";
        AddInteractionLock(crossLock);

        List<CellData> targets = [];
        AddCrossThrough(mainCell, targets);
        LockEffectCells(targets);

        foreach (var cell in cellsForSimpleHit)
        {
            if (cell.gem is { } gem)
                HitSimpleGem(gem, cell, fromCell: true, lineHitScoreCoef);
        }

        ScheduleCrossWave(mainCell, targets, crossLock);
        gemsLayer.BlowCross(mainCell);
    }

    /// <summary>
    /// The bomb blasts a square of radius 2 now, and once more at the end of the turn as a secondary bomb.
    /// </summary>
    public void ProcessBigBoomComboEffect(CellData mainCell, List<CellData> cellsForSimpleHit)
    {
        foreach (var cell in cellsForSimpleHit)
        {
            if (cell.gem is { } gem)
                HitSimpleGem(gem, cell, fromCell: true, 0);
        }
        if (mainCell.gem is not { } bomb)
            return;
        bomb.ExtendBlowRadius();
        HitBombGem(bomb, mainCell, fromCell: false, isSeondary: false);
    }

    static bool HasHitOfItsOwn(GemData gem) =>
        gem.IsBird || gem.IsFish || gem.IsRune || gem.IsTimerBomb || gem.IsBubble;

    /// <summary>
    /// Adds the column through the cell, down from it and then up, and its row, left and then right. Each half stops at
    /// the border or just after antiline garbage. The crosses of neighbours overlap, so each cell is listed once.
    /// </summary>
    static void AddCrossThrough(CellData centre, List<CellData> targets)
    {
        Walk(centre, static cell => cell.bottomCell);
        Walk(centre.topCell, static cell => cell.topCell);
        Walk(centre.leftCell, static cell => cell.leftCell);
        Walk(centre.rightCell, static cell => cell.rightCell);

        void Walk(CellData? cell, Func<CellData, CellData?> next)
        {
            for (; cell is not null; cell = next(cell))
            {
                if (IsEffectTarget(cell) && !targets.Contains(cell))
                    targets.Add(cell);
                if (cell.hasAntilineGarbageGem)
                    break;
            }
        }
    }

    /// <summary>Hits the cells nearest first, then gives them back and releases the lock.</summary>
    void ScheduleCrossWave(CellData mainCell, List<CellData> targets, string lockLabel)
    {
        var longestDelay = 0f;
        foreach (var cell in targets.OrderBy(cell => ManhattanDistance(cell, mainCell)))
        {
            var delay = ManhattanDistance(cell, mainCell) * LINE_HIT_WAVE_SPEED + CrossFirstHitDelay;
            longestDelay = Math.Max(longestDelay, delay);
            this.Invoke(delay, () => HitCellByFX(cell, lineHitScoreCoef));
        }
        this.Invoke(
            longestDelay + BLOW_ANIM_TIMEOUT,
            () =>
            {
                UnlockEffectCells(targets);
                RemoveInteractionLock(lockLabel);
            }
        );
    }
}
