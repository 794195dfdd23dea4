namespace Zandrel.Game;

/// <summary>The grid of the level being played. Every search runs row by row from the top left.</summary>
public sealed partial class CellListData
{
    /// <summary>The cells by row, then column.</summary>
    public CellData[][] matrix = [];

    /// <summary>Every cell, enabled or not, in grid order.</summary>
    public readonly List<CellData> list = [];

    public readonly List<CellData> sandGeneratorCellList = [];
    public readonly List<CellData> tornadoCellList = [];
    public readonly List<CellData> chameleonCellList = [];
    public readonly List<CellData> mustBeFillOnStartList = [];
    public readonly CellListSpecialElementChecklist specialElementChecklist = new();

    public int rowCount;
    public int colCount;

    /// <summary>Cells that still have a shell, of the <see cref="totalShell"/> that had one at the start.</summary>
    public int shellCount;
    public int totalShell;

    public int startChestCount;
    public int currentChestCount;

    public bool hasTimerBombsStartPositions;
    public bool quicksandModeLevel;
    public bool hasIvy;
    public bool hasSnitch;
    public bool hasSnitchGenerator;
    public bool hasFish;
    public CellData? hungryCatCell;

    /// <summary>A cell lost the last layer of its shell.</summary>
    public event Action? ShellRemoved;

    public int cellCount => rowCount * colCount;
    public bool hasShell => shellCount > 0;
    public bool tornadoModeLevel => tornadoCellList.Count > 0;
    public bool chameleonModeLevel => chameleonCellList.Count > 0;
    public bool hasMovableGarbageStartPosition => list.Exists(cell => cell.hasMovableGarbageStartPosition);
    public bool hasAntilineGarbageStartPosition => list.Exists(cell => cell.hasAntilineGarbageStartPosition);

    /// <summary>The cell at that position, or null outside the grid.</summary>
    public CellData? GetCell(int row, int col) =>
        (uint)row < (uint)rowCount && (uint)col < (uint)colCount ? matrix[row][col] : null;

    public List<CellData> GetMovableGarbageStartPositions() =>
        list.FindAll(cell => cell.hasMovableGarbageStartPosition);

    public List<CellData> GetAntilineGarbageStartPositions() =>
        list.FindAll(cell => cell.hasAntilineGarbageStartPosition);

    public List<CellData> GetBirdStartPosition() => list.FindAll(cell => cell.hasBirdStartPosition);

    public CellData? FindColorBombCell() => list.Find(cell => cell.gem is { IsColorBomb: true });

    /// <summary>The cells that the start board may give a gem.</summary>
    public List<CellData> GetEnabledCellArray() =>
        list.FindAll(cell => cell.enabled && !cell.IsSolid && !cell.hasHungryCatPosition);

    public void OnCellShellRemoved(CellData cell)
    {
        shellCount--;
        ShellRemoved?.Invoke();
    }

    public void Clear()
    {
        matrix = [];
        list.Clear();
        sandGeneratorCellList.Clear();
        tornadoCellList.Clear();
        chameleonCellList.Clear();
        mustBeFillOnStartList.Clear();
        CellListSpecialElementChecklist.Clear();

        rowCount = colCount = 0;
        shellCount = totalShell = 0;
        startChestCount = currentChestCount = 0;
        hasTimerBombsStartPositions = hasIvy = hasSnitch = hasSnitchGenerator = hasFish = false;
        quicksandModeLevel = needCreateNewQuicksand = false;
        hungryCatCell = null;
    }
}
