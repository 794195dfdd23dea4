namespace Zandrel.Game;

/// <summary>
/// The whirls of a level: where they stand, their hops after each move, the new ones that the level's chance brings,
/// and the vane that blows them all away for good.
/// </summary>
public sealed class WhirlsManager
{
    static Template? whirlTemplate;

    readonly Template flugerTemplate;
    FlugerController? flugerController;
    readonly LevelData level;

    /// <summary>The cells that hold a whirl, in the order in which they got it.</summary>
    readonly OrderedDictionary<CellData, CellView> whirlCells = [];

    // The destination choice: special gems first, free ones before those that hold a whirl, then the rest.
    readonly List<CellView> buffedFreeCells = [];
    readonly List<CellView> buffedOccupiedCells = [];
    readonly List<CellView> otherCells = [];
    readonly List<CellView> cellCandidates = [];

    /// <summary>Set by every counted move: the whirls hop once, and clear it.</summary>
    public bool isMovementNeeded;

    /// <summary>The chance of a new whirl, added up pass by pass until it reaches a whole one.</summary>
    public float creationPeriod { get; set; }

    /// <summary>Whirls so far, those the level started with included.</summary>
    public int createdWhirlsTotalCount { get; set; }

    /// <summary>Set by every counted move; cleared when a whirl is made.</summary>
    public bool isPlayerTurnEnded;

    /// <summary>After the vane, no whirl comes again on this level.</summary>
    public bool isFlugerUsed;

    public WhirlsManager()
    {
        flugerTemplate = PrefabHelper.GetPrefab(WhirlTemplates.FlugerPath);
        level = PlayPanel.instance!.level;
        createdWhirlsTotalCount = TryFillCellViewList();
        FillPlayPanel();
    }

    public static Template WhirlTemplate => whirlTemplate ??= PrefabHelper.GetPrefab(WhirlTemplates.WhirlPath);

    static PlayPanel Board => PlayPanel.instance!;

    static OrderedDictionary<CellData, CellView> CellViews => Board.cellsLayer.cellViews;

    LevelLibItem Settings => level.levelLib;

    public static void ForgetWhirlTemplate() => whirlTemplate = null;

    /// <summary>Reads the whirls off the cells. After the vane, the cells lose them instead.</summary>
    public int TryFillCellViewList()
    {
        whirlCells.Clear();
        foreach (var (cell, view) in CellViews)
        {
            if (isFlugerUsed)
                cell.RemoveWhirl();
            else if (cell.hasWhirl)
                whirlCells[cell] = view;
        }
        return whirlCells.Count;
    }

    public void FillPlayPanel()
    {
        foreach (var view in whirlCells.Values.ToArray())
            AddWhirl(view, isStealthy: false);
    }

    /// <summary>True when the view's cell has newly come into the list of whirls.</summary>
    public bool AddWhirl(CellView? cellView, bool isStealthy)
    {
        CreateFlugerController();
        if (cellView is null)
            return false;
        cellView.cell.AddWhirl();
        if (isStealthy)
        {
            cellView.AddWhirlStealthy();
            return false;
        }
        cellView.AddWhirl();
        return whirlCells.TryAdd(cellView.cell, cellView);
    }

    void CreateFlugerController()
    {
        if (flugerController.IsAlive())
            return;
        flugerController = flugerTemplate.Instantiate(Board.Node).Get<FlugerController>();
        flugerController.SetOnMovementFinishCallback(() => RemoveAllWhirls(isSilently: false));
    }

    public bool IsWhirlModeOn() => Settings.whirlProbability > 0 || whirlCells.Count > 0;

    /// <summary>All whirls hop at once, under one lock. True when they have started.</summary>
    public bool MoveWhirls()
    {
        if (!isMovementNeeded || whirlCells.Count == 0)
            return false;
        Board.AddInteractionLock();
        isMovementNeeded = false;
        FillCellCandidatesLists();

        CellData[] before = [.. whirlCells.Keys];
        var movers = whirlCells.Where(static pair => !pair.Key.HasDirt).ToArray();
        var pending = movers.Length;
        if (pending == 0)
            FinishMoving(before);
        foreach (var (_, view) in movers)
        {
            if (view.whirlController is { } whirl && GetNewCellForWhirl(view) is { } destination)
                whirl.MoveTo(destination, OnArrival);
            else
                OnArrival();
        }
        return true;

        void OnArrival()
        {
            if (--pending == 0)
                FinishMoving(before);
        }
    }

    void FinishMoving(CellData[] before)
    {
        foreach (var cell in before)
            Board.CheckCellUnlock(cell);
        TryFillCellViewList();
        Board.CheckMatches();
        Board.RemoveInteractionLock();
    }

    /// <summary>Special gems come first, then plain ones; a whirl's own cell stays on the list, so two can trade.</summary>
    void FillCellCandidatesLists()
    {
        buffedFreeCells.Clear();
        buffedOccupiedCells.Clear();
        otherCells.Clear();
        cellCandidates.Clear();
        foreach (var (cell, view) in CellViews)
        {
            if (!CanCellCarryWhirl(cell))
                continue;
            if (!IsCellBuffed(cell))
                otherCells.Add(view);
            else if (cell.hasWhirl)
                buffedOccupiedCells.Add(view);
            else
                buffedFreeCells.Add(view);
        }
        ArrayHelper.Shuffle(buffedFreeCells);
        ArrayHelper.Shuffle(buffedOccupiedCells);
        ArrayHelper.Shuffle(otherCells);

        // With no more special gems than whirls, the first whirl takes a plain gem, so that they do not just trade.
        if (buffedFreeCells.Count + buffedOccupiedCells.Count == whirlCells.Count && otherCells.Count > 0)
        {
            cellCandidates.Add(otherCells[0]);
            otherCells.RemoveAt(0);
        }
        cellCandidates.AddRange(buffedFreeCells);
        cellCandidates.AddRange(buffedOccupiedCells);
        cellCandidates.AddRange(otherCells);
    }

    /// <summary>Each destination is given out once.</summary>
    CellView? GetNewCellForWhirl(CellView? curCellView)
    {
        var index = cellCandidates.FindIndex(candidate => candidate != curCellView);
        if (index < 0)
            return null;
        var found = cellCandidates[index];
        cellCandidates.RemoveAt(index);
        return found;
    }

    public static bool CanCellCarryWhirl(CellData? cellData)
    {
        if (cellData?.gem is not { } gem)
            return false;
        if (
            cellData
            is { HasDirt: true }
                or { chest: not null }
                or { ivyMechanics: not null }
                or { hasTornado: true }
                or { hasQuicksand: true }
                or { hasIvy: true }
                or { isMechanicsBody: true }
        )
            return false;
        return gem.IsSimple || gem.IsTimerBomb || IsCellBuffed(cellData);
    }

    public static bool IsCellBuffed(CellData cellData) =>
        cellData.gem is { IsBomb: true } or { IsColorBomb: true } or { IsLine: true };

    /// <summary>The chance adds up on every pass that reaches this step, until it makes a whirl.</summary>
    public bool CreateNewWhirlInRandomCell()
    {
        if (!isPlayerTurnEnded)
            return false;
        creationPeriod += Settings.whirlProbability;
        if (!CanCreateNewWhirl())
            return false;

        isPlayerTurnEnded = false;
        creationPeriod -= 1;
        if (!AddNewWhirlToRandomCell())
            return false;
        createdWhirlsTotalCount++;
        return true;
    }

    bool CanCreateNewWhirl() =>
        !isFlugerUsed
        && Settings.whirlProbability > 0
        && creationPeriod >= 1
        && whirlCells.Count < Settings.whirlOnFieldCount
        && createdWhirlsTotalCount < Settings.whirlMaxCount;

    bool AddNewWhirlToRandomCell()
    {
        FillCellCandidatesLists();
        return AddWhirl(GetNewCellForWhirl(null), isStealthy: false);
    }

    public void HitWhirl(CellData cellData)
    {
        if (cellData.hasWhirl)
            RemoveWhirl(CellViews.GetValueOrDefault(cellData), isSilently: false);
    }

    /// <summary>A blast takes the whirl in place of the gem under it; dirt shields both.</summary>
    public bool TryToHitWhirl(CellData cellData)
    {
        if (!cellData.hasWhirl || cellData.HasDirt)
            return false;
        HitWhirl(cellData);
        return true;
    }

    public void RemoveWhirl(CellView? cellView, bool isSilently)
    {
        if (cellView is null)
            return;
        RemoveWhirlWithoutView(cellView);
        cellView.RemoveWhirl(isSilently);
        Board.CheckCellUnlock(cellView.cell);
    }

    void RemoveWhirlWithoutView(CellView cellView)
    {
        whirlCells.Remove(cellView.cell);
        cellView.cell.RemoveWhirl();
    }

    public void RemoveAllWhirls(bool isSilently)
    {
        foreach (var view in whirlCells.Values)
            view.RemoveWhirl(isSilently);
        whirlCells.Clear();
    }

    public bool IsAnyWhirlPresentingOnLevel() => whirlCells.Count > 0;

    /// <summary>The vane: it holds the board until its gust has gone, and no whirl comes after it.</summary>
    public void KillEmAll()
    {
        CreateFlugerController();
        Board.AddInteractionLock();
        flugerController!.Run();
        isFlugerUsed = true;
    }

    public void RestoreFromSave(LevelDataSaver data)
    {
        creationPeriod = data.whirlsCreationPeriod;
        createdWhirlsTotalCount = data.createdWhirlsTotalCount;
    }
}
