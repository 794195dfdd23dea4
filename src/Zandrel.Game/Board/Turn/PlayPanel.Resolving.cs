namespace Zandrel.Game;

// Resolving a match: its score, its special gem, its goals and the hits on its cells and around them.
public sealed partial class PlayPanel
{
    /// <summary>How long a match waits for a gem that may still fall in and make it bigger.</summary>
    const float FormingMatchWaitSeconds = 1;

    /// <summary>Each gem is passed with the cell it now stands in. True when the swap is a move.</summary>
    public bool TryProcessSwapped(
        GemData primaryGem,
        GemData secondaryGem,
        CellData primaryCell,
        CellData secondaryCell
    ) =>
        TryProcessComboSwap(primaryGem, secondaryGem, primaryCell, secondaryCell)
        || TryProcessMatchSwap(
            primaryGem,
            secondaryGem,
            primaryCell,
            secondaryCell,
            countAsSwap: true,
            isSpecialSwap: false
        );

    /// <summary>The matches made by an exchange of two gems. Each match is resolved around its swapped cell.</summary>
    /// <param name="isSpecialSwap">The exchange happens whether or not it matches, as when a snitch climbs.</param>
    public bool TryProcessMatchSwap(
        GemData primaryGem,
        GemData secondaryGem,
        CellData primaryCell,
        CellData secondaryCell,
        bool countAsSwap,
        bool isSpecialSwap
    )
    {
        if (countAsSwap)
            level.cells.needCreateNewQuicksand = true;

        var primaryMatch = GetMatchType(primaryCell, isFixed: true);
        var secondaryMatch = GetMatchType(secondaryCell, isFixed: true);
        var primaryCells = primaryMatch is null ? [] : GetMatchedCells(primaryCell);
        var secondaryCells = secondaryMatch is null ? [] : GetMatchedCells(secondaryCell);

        // While the first match resolves, the gems of the second must be neither destroyed, recoloured nor moved.
        List<GemData> guarded = [];
        if (primaryMatch is not null && secondaryMatch is not null)
            guarded = [secondaryGem, .. secondaryCells.Select(cell => cell.gem!)];
        foreach (var gem in guarded)
            LockFully(gem);

        if (primaryMatch is not null)
            ProcessCellMatch(primaryGem, primaryCell, primaryMatch, primaryCells);
        foreach (var gem in guarded)
            UnlockFully(gem);
        if (secondaryMatch is not null)
            ProcessCellMatch(secondaryGem, secondaryCell, secondaryMatch, secondaryCells);

        if (primaryMatch is null && secondaryMatch is null && !isSpecialSwap)
            return false;
        CheckRuneOnRecieverCell(primaryCell, secondaryCell);
        return primaryMatch is not null || secondaryMatch is not null;
    }

    /// <summary>Scores and resolves one match; <paramref name="matchedCells"/> are its cells but the main one.</summary>
    public void ProcessCellMatch(GemData mainGem, CellData mainCell, MatchType matchType, List<CellData> matchedCells)
    {
        onHitCell?.Invoke();
        matchChainCounter++;
        AddInteractionLock();

        var color = mainGem.color;
        List<CellData> matchCells = [.. matchedCells, mainCell];
        var points = (int)(matchType.scoreCoef * matchCells.Count * simpleGemPoints * matchChainCounter);
        level.AddScore(points);
        ShowScorePopupAtCell(mainCell, points);

        var neighbours = HoldMatchCells(matchCells);
        var specialCell = MakeSpecialGem(mainCell, matchType, matchedCells, color);

        var hitList = matchedCells;
        if (specialCell is not null)
            hitList.Add(specialCell);
        else
            hitList.Insert(0, mainCell);
        HitMatchCells(hitList, specialCell, color);

        foreach (var cell in neighbours.Where(cell => cell.enabled))
            HitCellAdjacent(cell, skipGarbage: false);
        foreach (var cell in matchCells)
        {
            cell.lockCount--;
            CheckCellUnlock(cell);
        }
        RemoveInteractionLock();
    }

    /// <summary>The special gem goes to the main cell, or else to the first simple gem of the others.</summary>
    public CellData? TryTransformGem(
        CellData mainCell,
        List<CellData> cellsToHit,
        GemLibItem targetGemLibItem,
        bool vertical
    )
    {
        var cell = SelectCellForTransform(mainCell, cellsToHit);
        if (cell is not null && cellsToHit.Remove(cell))
            cellsToHit.Insert(0, mainCell);
        if (cell is not null)
            TransformGem(cell.gem, targetGemLibItem, vertical);
        return cell;
    }

    public CellData? SelectCellForTransform(CellData mainCell, List<CellData> otherVariants) =>
        mainCell.gem is { IsSimple: true } ? mainCell : otherVariants.Find(cell => cell.gem is { IsSimple: true });

    /// <summary>The hit that a match gives to a cell beside it.</summary>
    public void HitCellAdjacent(CellData cell, bool skipGarbage)
    {
        if (cell.HasDirt)
            HitCellDirt(cell);
        else
        {
            if (cell.hasQuicksand)
                HitCellQuicksand(cell);
            if (cell.block is not null)
                HitCellBlock(cell);
            if (cell.chest is not null)
                HitCellChest(cell);
        }

        if (skipGarbage || cell.IsPinned || cell.lockCount != 0 || cell.mechanics is IvyMechanics)
            return;
        if (cell.hasMovableGarbageGem)
            HitMovableGarbage(cell);
        else if (cell.hasAntilineGarbageGem)
            HitAntilineGarbage(cell);
    }

    /// <summary>The colour is not used.</summary>
    public void ShowScorePopupAtCell(CellData cell, int score, ColorLibItem? color = null) =>
        ShowScore(cell, score, ScorePopup.FullSize);

    /// <summary>
    /// Each score rises as a number of its own over its cell, at the given size: a blow's numbers are smaller than a
    /// match's, so that the dozens a combo strikes at once are a sprinkle under its light rather than a wall over it.
    /// </summary>
    void ShowScore(CellData cell, int score, float size)
    {
        var popup = scorePopupTemplate.Instantiate().Get<ScorePopup>();
        popup.Load(score);
        popup.SetSize(size);
        var position = Node.WorldPosition + new Vector3(cell.col * CELL_WIDTH, -cell.row * CELL_HEIGHT, -25);
        popup.SetPosition(position);
        var digits = score.ToString(System.Globalization.CultureInfo.InvariantCulture).Length;
        popup.Wait(scoreStagger.WaitFor(new(position.X, position.Y), digits, size, Time.Now));
    }

    readonly ScorePopupStagger scoreStagger = new();

    /// <summary>The match test of a gem that has come to rest.</summary>
    public bool TryProcessCellMatch(GemData mainGem, CellData mainCell)
    {
        if (generatorGemBound && specialWin && colOfGenerateGemsAfrerWin < 0)
            return false;
        if (mainCell.gem is null || GetMatchType(mainCell, isFixed: true) is not { } matchType)
            return false;

        var dominant = _mainCell!;
        if (GetMatchType(dominant, isFixed: false) is not { } potential)
            return false;
        if (matchType.size >= potential.size)
        {
            var matchedCells = GetMatchedCells(dominant);
            if (!CanClearAny([dominant, .. matchedCells]))
                return false;
            ProcessCellMatch(mainGem, dominant, matchType, matchedCells);
            return true;
        }

        // A gem still on its way would make the match bigger: look again once it may have landed.
        var waiting = dominant.gem;
        AddInteractionLock();
        this.Invoke(
            FormingMatchWaitSeconds,
            () =>
            {
                if (dominant.gem is { isFixed: true } gem && gem == waiting)
                    TryProcessCellMatch(gem, dominant);
                RemoveInteractionLock();
            }
        );
        return false;
    }

    /// <summary>Holds the cells of the match, and gives the cells beside each, a cell beside two of them twice.</summary>
    List<CellData> HoldMatchCells(List<CellData> matchCells)
    {
        List<CellData> neighbours = [];
        foreach (var cell in matchCells)
        {
            neighbours.AddRange(
                new[] { cell.leftCell, cell.rightCell, cell.topCell, cell.bottomCell }.OfType<CellData>()
            );
            cell.lockCount++;
            if (cell.gem is { IsClew: true })
                clewIgnoredCells = [.. matchCells];
        }
        return neighbours;
    }

    /// <summary>
    /// Whether a match of these cells would take any gem off. Bombs waiting for their second blast cannot be hit: a line
    /// of them alone would score and raise the chain for nothing, and again each time they land.
    /// </summary>
    static bool CanClearAny(List<CellData> cells) => cells.Exists(cell => cell.gem is { isHitLocked: false });

    /// <summary>The counters follow the shape even when no cell could take the special gem.</summary>
    CellData? MakeSpecialGem(CellData mainCell, MatchType matchType, List<CellData> matchedCells, ColorLibItem? color)
    {
        // A vertical four makes a gem that clears its row, and counts as a horizontal four; and the other way round.
        GemLibItem kind;
        bool vertical = false;
        int comboType;
        if (matchType == MatchType.LINE_OF_FOUR_VER)
            (kind, comboType) = (Kinds.lineItem, ComboTypes.LineOfFourHor);
        else if (matchType == MatchType.LINE_OF_FOUR_HOR)
            (kind, vertical, comboType) = (Kinds.lineItem, true, ComboTypes.LineOfFourVer);
        else if (matchType == MatchType.FIGURE_OF_FIVE)
            (kind, comboType) = (Kinds.bombItem, ComboTypes.FigureOfFive);
        else if (matchType == MatchType.LINE_OF_FIVE)
            (kind, comboType) = (Kinds.colorBombItem, ComboTypes.LineOfFive);
        else
            return null;

        var specialCell = TryTransformGem(mainCell, matchedCells, kind, vertical);
        CountCombo(comboType);
        level.TryDecrementColorComboConditionLeftCount(comboType, color);
        return specialCell;
    }

    void CountCombo(int comboType)
    {
        switch (comboType)
        {
            case ComboTypes.LineOfFourHor:
                level.IncreaseCurrentLineOfFourHor();
                break;
            case ComboTypes.LineOfFourVer:
                level.IncreaseCurrentLineOfFourVer();
                break;
            case ComboTypes.FigureOfFive:
                level.IncreaseCurrentFigureOfFive();
                break;
            default:
                level.IncreaseCurrentLineOfFive();
                break;
        }
    }

    /// <summary>Simple gems go first, so that a special gem's effect finds its neighbours already gone.</summary>
    void HitMatchCells(List<CellData> hitList, CellData? specialCell, ColorLibItem? color)
    {
        foreach (var cell in hitList.Where(cell => cell.gem is { IsSimple: true }).ToList())
            HitCell(MatchHit(cell));

        foreach (var cell in hitList.Where(cell => cell.gem is { IsSimple: false }).ToList())
        {
            var absorbed = HitCell(MatchHit(cell));
            if (cell == specialCell && color is not null && !absorbed)
                level.IncrementColorCollection(color);
        }

        CellHit MatchHit(CellData cell) =>
            new(cell, fromGem: cell == specialCell) { hitColor = color, isMatchHit = true };
    }

    static void LockFully(GemData gem)
    {
        gem.AddHitLock();
        gem.AddColorLock();
        gem.AddCellLock();
    }

    static void UnlockFully(GemData gem)
    {
        gem.RemoveHitLock();
        gem.RemoveColorLock();
        gem.RemoveCellLock();
    }
}
