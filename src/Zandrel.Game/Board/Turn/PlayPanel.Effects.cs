namespace Zandrel.Game;

// The special gems' own effects. Every cell that an effect will hit is held from the start, so that no gem falls in
// while the wave is on its way, and all are released together once the last hit has landed.
public sealed partial class PlayPanel
{
    /// <summary>Between the gems of a serial hit.</summary>
    const float SerialHitSeconds = 0.33f;

    /// <summary>Clew blasts that fly for less than a cell longer than another count as flying as far.</summary>
    const float ClewDistanceTolerance = 1;

    public void HitLineGem(GemData mainGem, CellData mainCell, bool fromCell, float blowScoreCoef)
    {
        AddInteractionLock();
        var isVertical = mainGem.isVertical;
        List<CellData> cells = isVertical
            ?
            [
                .. CollectLine(mainCell, cell => cell.bottomCell),
                .. CollectLine(mainCell.topCell, cell => cell.topCell),
            ]
            :
            [
                .. CollectLine(mainCell, cell => cell.leftCell),
                .. CollectLine(mainCell.rightCell, cell => cell.rightCell),
            ];

        HitSimpleGem(mainGem, mainCell, fromCell, blowScoreCoef);
        var longest = ScheduleWave(
            SortedByDistance(cells, mainCell),
            mainCell,
            LineWaveDelay,
            cell => HitCellByFX(cell, lineHitScoreCoef)
        );
        ReleaseAllAfter(longest + BLOW_ANIM_TIMEOUT, cells);
        gemsLayer.BlowLine(mainCell, isVertical);
    }

    /// <param name="isSeondary">The bomb's second blast, which takes it off the board.</param>
    public void HitBombGem(GemData mainGem, CellData mainCell, bool fromCell, bool isSeondary)
    {
        AddInteractionLock();
        var radius = mainGem.blowRadius;
        List<CellData> cells = [];
        for (var row = mainCell.row - radius; row <= mainCell.row + radius; row++)
        {
            for (var col = mainCell.col - radius; col <= mainCell.col + radius; col++)
            {
                if (level.cells.GetCell(row, col) is { enabled: true, hasTornado: false } cell)
                {
                    cell.lockCount++;
                    cells.Add(cell);
                }
            }
        }

        if (isSeondary)
            HitSimpleGem(mainGem, mainCell, fromCell, 0);
        else
        {
            // The bomb stays, hit-locked, until the end of the turn sets it off again.
            TransformGem(mainGem, Kinds.secondaryBombItem, vertical: false);
            mainGem.AddHitLock();
            sheduledSecondaryBombGems.Add(mainGem);
        }
        AudioManager.instance.Play("gem_exp_3_x_3");

        var targets = SortedByDistance(cells, mainCell).Where(cell => !isSeondary || cell != mainCell).ToList();
        var longest = ScheduleWave(targets, mainCell, 0, cell => HitCellByFX(cell, 0));

        var side = 2 * radius + 1;
        var points = (int)(bombHitScoreCoef * side * side * simpleGemPoints);
        level.AddScore(points);
        if (radius >= 2)
            gemsLayer.BlowBigBomb(mainCell);
        else
            gemsLayer.BlowBomb(mainCell);
        ShowScorePopupAtCell(mainCell, points);
        ReleaseAllAfter(longest + BLOW_ANIM_TIMEOUT, cells);
    }

    /// <summary>The clew sends blasts to gems of its colour, drawn at random, away from the match that set it off.</summary>
    public void HitClewGem(GemData mainGem, CellData mainCell, bool fromCell)
    {
        float coef = Controls.instance.clewHitScoreCoef;
        AddInteractionLock();
        var color = mainGem.color;
        var candidates = level.cells.list.FindAll(cell =>
            cell is { enabled: true, hasTornado: false, gem: { isFixed: true, IsColored: true } gem }
            && gem.color == color
            && !clewIgnoredCells.Contains(cell)
        );
        var cells = DrawTargets(candidates, Math.Min(Controls.instance.blowClewCount, candidates.Count));
        HoldCell(mainCell);
        cells.Add(mainCell);
        HitSimpleGem(mainGem, mainCell, fromCell, coef);

        var blasts = 1;
        foreach (var cell in SortedByClewDistance(cells, mainCell).Where(cell => cell != mainCell))
        {
            blasts++;
            gemsLayer.ShowClewBlast(mainCell, color, cell, OnArrival);
        }
        EndBlast();

        void OnArrival(CellData cell)
        {
            var hit = new CellHit(cell, fromGem: false) { gemBlowScoreCoef = coef };
            if (HitCell(hit) && cell.hasWhirl && !cell.HasDirt)
                HitCellByFX(hit);
            EndBlast();
        }

        void EndBlast()
        {
            if (--blasts > 0)
                return;
            foreach (var cell in cells)
            {
                cell.lockCount--;
                CheckCellUnlock(cell);
            }
            clewIgnoredCells.Clear();
            RemoveInteractionLock();
        }
    }

    /// <summary>
    /// Hits the gems of the list one after another, passing by those that are gone or hit-locked: a bomb that waits for
    /// its second blast stays for it. At the end it releases the cells and the lock that its caller took.
    /// </summary>
    public void TryHitNextGem(List<CellData?> cellsToHit, List<CellData> involvedCells)
    {
        var next = cellsToHit.FindIndex(cell => cell?.gem is { isHitLocked: false });
        if (next < 0)
        {
            foreach (var cell in involvedCells)
            {
                cell.lockCount--;
                CheckCellUnlock(cell);
            }
            RemoveInteractionLock();
            return;
        }

        var target = cellsToHit[next]!;
        cellsToHit[next] = null;
        HitGem(target.gem!, target, false, 0, false, false);
        this.Invoke(SerialHitSeconds, () => TryHitNextGem(cellsToHit, involvedCells));
    }

    /// <summary>Walks one way from a cell, holding each cell it will hit; it stops after antiline garbage.</summary>
    List<CellData> CollectLine(CellData? from, Func<CellData, CellData?> next)
    {
        List<CellData> cells = [];
        for (var cell = from; cell is not null; cell = next(cell))
        {
            if (cell is { enabled: true, hasTornado: false })
            {
                HoldCell(cell);
                cells.Add(cell);
            }
            if (cell.hasAntilineGarbageGem)
                break;
        }
        return cells;
    }

    static void HoldCell(CellData cell) => cell.lockCount++;

    /// <summary>Schedules each cell's hit by its distance from the centre; returns the last delay.</summary>
    float ScheduleWave(List<CellData> cells, CellData center, float offset, Action<CellData> hit)
    {
        var longest = 0f;
        foreach (var cell in cells)
        {
            var delay = Distance(cell, center) * LINE_HIT_WAVE_SPEED + offset;
            longest = Math.Max(longest, delay);
            this.Invoke(delay, hit, cell);
        }
        return longest;
    }

    static int Distance(CellData cell, CellData center) =>
        Math.Abs(cell.row - center.row) + Math.Abs(cell.col - center.col);

    static List<CellData> SortedByDistance(List<CellData> cells, CellData center) =>
        [.. cells.OrderBy(cell => Distance(cell, center))];

    /// <summary>
    /// Nearest first. Distances within a cell of each other count as equal, which is no order that a sort may rely
    /// on, so each cell goes in after every cell that is not clearly farther.
    /// </summary>
    static List<CellData> SortedByClewDistance(List<CellData> cells, CellData center)
    {
        List<CellData> sorted = [];
        foreach (var cell in cells)
        {
            var distance = CellData.GetNormalDistance(center, cell);
            var place = sorted.Count;
            while (
                place > 0 && CellData.GetNormalDistance(center, sorted[place - 1]) - distance >= ClewDistanceTolerance
            )
                place--;
            sorted.Insert(place, cell);
        }
        return sorted;
    }

    /// <summary>Draws distinct cells at random, holding each; a cell drawn twice is drawn again.</summary>
    static List<CellData> DrawTargets(List<CellData> candidates, int count)
    {
        List<CellData> drawn = [];
        while (drawn.Count < count)
        {
            var cell = candidates.GetRandomElement()!;
            if (drawn.Contains(cell))
                continue;
            HoldCell(cell);
            drawn.Add(cell);
        }
        return drawn;
    }
}
