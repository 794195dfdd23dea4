/*
 * Builds the grid for a level: blank cells are created and linked to their neighbours, then filled
 * from the level's records. While the records are read, the grid's counts, flags and lists of
 * special cells are gathered from the loaded cells. The steps that need the whole field, such as
 * the hungry cat's area, portal pairs and column tops, run afterwards.
 */
namespace Zandrel.Game;

public sealed partial class CellListData
{
    /// <summary>
    /// The order matters. Clearing comes first because loading adds to lists and counts, and the
    /// static snitch list needs its own clearing. The cat's cells are disabled before the column
    /// tops are sought, or a cell under the cat could be marked as one.
    /// </summary>
    public void Load(LevelLibItem level)
    {
        Clear();
        GemListDataGenerationInfo.snitchGeneratorCells.Clear();

        CreateCells(level.rowCount, level.colCount);
        LoadCells(level.cells);
        ChechHungryCatCells();
        LinkPortals();
        SetupHighestCells();
        specialElementChecklist.Load(list);
    }

    /// <summary>Only ever sets the mark, so it can be repeated after more cells have been disabled.</summary>
    public void SetupHighestCells()
    {
        // Rows are searched from the top: with rows 0 and 1 disabled, row 2 gets the mark. A
        // column without an enabled cell gets none.
        for (var col = 0; col < colCount; col++)
            matrix.Select(row => row[col]).FirstOrDefault(cell => cell.enabled)?.isHighestCell = true;
    }

    void CreateCells(int rows, int columns)
    {
        (rowCount, colCount) = (rows, columns);
        matrix = new CellData[rows][];
        for (var row = 0; row < rows; row++)
        {
            matrix[row] = [.. Enumerable.Range(0, columns).Select(col => new CellData(row, col, OnCellShellRemoved))];
            list.AddRange(matrix[row]);
        }

        // A second pass, because a cell's neighbours include the row below, which must exist by
        // then.
        foreach (var cell in list)
            cell.LinkNeighbors(this);
    }

    void LoadCells(IReadOnlyList<FieldCellStruct> records)
    {
        foreach (var record in records)
        {
            // A record that points outside the grid is skipped.
            if (GetCell(record.row, record.col) is not { } cell)
                continue;
            cell.Load(record);
            TakeStockOf(cell);
            RegisterMechanics(cell);
        }

        // Copied only after the loop, when both counts are complete.
        totalShell = shellCount;
        currentChestCount = startChestCount;
    }

    void TakeStockOf(CellData cell)
    {
        if (cell.shell is not null)
            shellCount++;
        if (cell.chest is not null)
            startChestCount++;

        quicksandModeLevel |= cell.hasQuicksand || cell.hasSandGenerator;
        hasTimerBombsStartPositions |= cell.hasTimerBombStartPosition;
        hasIvy |= cell.hasIvy;
        hasSnitch |= cell.hasSnitch;
        hasSnitchGenerator |= cell.hasSnitchStartPosition;
    }

    void RegisterMechanics(CellData cell)
    {
        if (cell.hasTornado)
            tornadoCellList.Add(cell);
        if (cell.hasChameleon)
            chameleonCellList.Add(cell);
        if (cell.mustBeFillOnStart)
            mustBeFillOnStartList.Add(cell);
        if (cell.hasHungryCatPosition)
            hungryCatCell = cell;

        if (cell.hasSandGenerator)
        {
            sandGeneratorCellList.Add(cell);
            // The cell is listed even without a play panel; only the generator component is then
            // left out.
            PlayPanel.instance?.Node.Add(new SandGenerator()).Load(cell);
        }

        if (cell.hasSnitchStartPosition)
        {
            Log.Info($"snitchGeneratorCells.Count: {GemListDataGenerationInfo.snitchGeneratorCells.Count}");
            GemListDataGenerationInfo.snitchGeneratorCells.Add(cell);
        }
    }

    /// <summary>The cat is three cells wide and high; those cells leave the playing field.</summary>
    void ChechHungryCatCells()
    {
        // The marked cell is the centre. Neighbours beyond the border are null and skipped, and
        // without a cat the loop is empty.
        foreach (var cell in hungryCatCell?.GetNeighborsList(withSelf: true) ?? [])
            cell?.enabled = false;
    }

    /// <summary>
    /// Partners are matched by portalID, so this needs every record loaded. A portal without a
    /// partner keeps a null link.
    /// </summary>
    void LinkPortals()
    {
        foreach (var cell in list.Where(cell => cell.hasPortal))
        {
            if (cell.hasPortalInput)
                cell.bottomPortalCell = FindPortalReceiverCellForFallIn(cell);
            else
                cell.topPortalCell = FindPortalSourceCellForFallOut(cell);
        }
    }
}
