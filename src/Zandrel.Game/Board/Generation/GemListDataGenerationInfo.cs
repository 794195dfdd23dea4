namespace Zandrel.Game;

/// <summary>Deals a start board over a set of cells, special pieces first, and can take the deal back.</summary>
public sealed class GemListDataGenerationInfo
{
    /// <summary>Every snitch generator of the level; the grid fills this as it loads.</summary>
    public static readonly List<CellData> snitchGeneratorCells = [];

    readonly List<GemListDataGenerationGemInfo> generatedGemInfos = [];

    List<CellData> workCells = [];
    List<CellData> freeCells = [];
    List<CellData> freeCellsWithoutIvy = [];
    List<CellData> generatorCells = [];
    List<CellData> movableGarbageStartPositionCells = [];
    List<CellData> antilineGarbageStartPositionCells = [];
    List<CellData> birdStartPositionCells = [];
    List<CellData> timerBombStartPositionCells = [];
    List<CellData> ivyCells = [];
    List<CellData> snitchCells = [];

    /// <summary>Does nothing the second time, so retries make no duplicates.</summary>
    public static void CreateSnitchGenerators(LevelData level)
    {
        if (!level.HasSnitchGenerator)
            return;
        foreach (var cell in snitchGeneratorCells)
            SnitchMechanics.Create(cell);
        level.HasSnitchGenerator = false;
    }

    public void PrepareCells(List<CellData> sourceCellList)
    {
        workCells = sourceCellList.FindAll(cell =>
            cell is { enabled: true, IsSolid: false } and not { hasSnitch: true, hasTimerBombStartPosition: true }
        );
        freeCells = workCells.FindAll(cell => !cell.IsPinned && !cell.HasDirt);
        generatorCells = workCells.FindAll(cell => cell.hasGenerator);
        movableGarbageStartPositionCells = workCells.FindAll(cell => cell.hasMovableGarbageStartPosition);
        antilineGarbageStartPositionCells = workCells.FindAll(cell => cell.hasAntilineGarbageStartPosition);
        birdStartPositionCells = workCells.FindAll(cell => cell.hasBirdStartPosition);
        timerBombStartPositionCells = workCells.FindAll(cell => cell.hasTimerBombStartPosition);
        ivyCells = workCells.FindAll(cell => cell.hasIvy);
        snitchCells = workCells.FindAll(cell => cell.hasSnitch);
        FormFreeCellsWithoutIvy();
    }

    public void Generate(LevelData level)
    {
        checkHungryCat(level);
        if (level.levelLib.isFreeGreneration)
            TryGenerateGems(generatorCells, level.PopRuneForGeneration, level.PushRuneForGeneration, 1);

        FillStartPositions(movableGarbageStartPositionCells, PopMovableGarbageGem, PushMovableGarbageGem);
        FillStartPositions(antilineGarbageStartPositionCells, PopAntilineGarbageGem, PushAntilineGarbageGem);
        FillStartPositions(birdStartPositionCells, level.PopBirdForGeneration, level.PushBirdForGeneration);
        FillStartPositions(
            timerBombStartPositionCells,
            level.PopTimerBombForGeneration,
            level.PushTimerBombForGeneration
        );
        PlaceStartBoosts(level);

        CreateIvy(level);
        CreateSnitchGenerators(level);
        FillStartPositions(snitchCells, level.PopSnitchStart, level.PushSnitchForGeneration);
        TryGenerateGems(generatorCells, level.PopFishForGeneration, level.PushFishForGeneration, 1);
        TryGenerateSimpleGems(level);
    }

    public void PushGemsToList(List<GemData> list) => list.AddRange(generatedGemInfos.Select(info => info.gem));

    /// <summary>Takes back every gem of this try. Pre-placed gems are not on work cells, so they stay.</summary>
    public void Reset()
    {
        foreach (var info in generatedGemInfos)
            info.Reset();
        generatedGemInfos.Clear();
        foreach (var cell in workCells)
            cell.gem = null;
    }

    // Garbage and simple gems come from nowhere and go back to nowhere: a gem taken back is simply dropped.
    public static GemData PopMovableGarbageGem() => new GemData().LoadMovableGarbage();

    public static void PushMovableGarbageGem(GemData gem) => gem.Cleanup();

    public static GemData PopAntilineGarbageGem() => new GemData().LoadAntilineGarbage();

    public static void PushAntilineGarbageGem(GemData gem) => gem.Cleanup();

    public static void PushSimpleGem(GemData gem) => gem.Cleanup();

    static CellData? GetRandomCellWithoutGem(List<CellData> list) =>
        QBExtension.GetRandomElement(
            list.FindAll(cell => cell is { gem: null, hasBubbleStartPosition: false, canHaveGem: true })
        );

    static void checkHungryCat(LevelData level)
    {
        foreach (var place in level.cells.list.Where(cell => cell.hasHungryCatPosition))
        {
            foreach (var cell in place.GetNeighborsList(withSelf: true))
                cell?.canHaveGem = false;
        }
    }

    void FormFreeCellsWithoutIvy() =>
        freeCellsWithoutIvy = freeCells.FindAll(cell =>
            !IvyMechanics.IsCellInMechanicArea(ivyCells, cell.row, cell.col)
        );

    /// <summary>One of each; the rest arrive with the refill.</summary>
    void PlaceStartBoosts(LevelData level)
    {
        TryGenerateGems(freeCellsWithoutIvy, level.PopColorBombForGeneration, level.PushColorBombForGeneration, 1);
        TryGenerateGems(freeCellsWithoutIvy, level.PopCoinForGeneration, level.PushCoinForGeneration, 1);
        TryGenerateGems(freeCellsWithoutIvy, level.PopClewForGeneration, level.PushClewForGeneration, 1);
    }

    void CreateIvy(LevelData level)
    {
        if (!level.hasIvy)
            return;
        foreach (var cell in ivyCells)
            IvyMechanics.Create(cell);
        level.hasIvy = false;
    }

    void FillStartPositions(List<CellData> cellList, Func<GemData?> popFunc, Action<GemData> pushFunc) =>
        TryGenerateGems(cellList, popFunc, pushFunc, cellList.Count);

    /// <summary>Places up to <paramref name="count"/> gems, fewer when the cells or the source run out.</summary>
    void TryGenerateGems(List<CellData> cellList, Func<GemData?> popFunc, Action<GemData> pushFunc, int count)
    {
        for (var placed = 0; placed < count; placed++)
        {
            if (GetRandomCellWithoutGem(cellList) is not { } cell || popFunc() is not { } gem)
                return;
            SetGemToCell(gem, cell, pushFunc);
        }
    }

    /// <summary>Deals the level's colours in turn over the shuffled cells, so that each gets an equal share.</summary>
    void TryGenerateSimpleGems(LevelData level)
    {
        var empty = workCells.FindAll(cell => cell is { gem: null, mustBeFillOnStart: false, canHaveGem: true });

        // Not ArrayHelper.Shuffle: it is seeded by the clock, so every retry would deal the same board again.
        QBExtension.Shuffle(empty);

        var colorIds = level.levelLib.colors;
        var turn = Dice.Range(0, colorIds.Count);
        foreach (var cell in empty)
        {
            var colorId = colorIds[turn++ % colorIds.Count];
            var color = ColorLibrary.instance.GetItem(colorId);
            if (color is null)
                Log.Info($"{colorId}");
            SetGemToCell(new GemData().LoadSimple(color), cell, PushSimpleGem);
        }
    }

    void SetGemToCell(GemData gem, CellData cell, Action<GemData> pushFunc)
    {
        gem.PlaceIn(cell);
        generatedGemInfos.Add(new(gem, pushFunc));
    }
}
