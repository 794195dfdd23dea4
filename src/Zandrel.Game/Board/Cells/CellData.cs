namespace Zandrel.Game;

/// <summary>One square of the board: where it is, what lies on it and the gem that stands in it.</summary>
public sealed partial class CellData(int row, int col, Action<CellData>? onShellRemoved = null)
{
    public readonly int row = row;
    public readonly int col = col;

    /// <summary>Part of the playing field. Gems fall through the cells that are not.</summary>
    public bool enabled;

    public CellData? topCell;
    public CellData? bottomCell;
    public CellData? leftCell;
    public CellData? rightCell;
    public CellData? topLeftCell;
    public CellData? topRightCell;
    public CellData? bottomLeftCell;
    public CellData? bottomRightCell;

    /// <summary>The eight neighbours, clockwise from the top; null beyond the border of the grid.</summary>
    public List<CellData?> neighbors = [];

    /// <summary>On a portal's exit, its entrance.</summary>
    public CellData? topPortalCell;

    /// <summary>On a portal's entrance, its exit.</summary>
    public CellData? bottomPortalCell;

    /// <summary>The topmost enabled cell of its column.</summary>
    public bool isHighestCell;

    /// <summary>Animations and hits under way here. While there are any, the cell is neither filled nor emptied.</summary>
    public int lockCount;

    /// <summary>The speed at which the next gem to arrive starts falling, so that a column falls as one.</summary>
    public float lastGemFallSpeed;

    /// <summary>False under a hungry cat.</summary>
    public bool canHaveGem = true;

    /// <summary>The ivy creature or mouse that holds this cell.</summary>
    public Component? mechanics;

    /// <summary>Covered by the body of an ivy creature, a mouse or a sand generator.</summary>
    public bool isMechanicsBody;

    /// <summary>Taps on the cell are ignored.</summary>
    public bool isUntouchable;

    public bool isMouse;
    public bool hasGreySnitch;

    // Carried with the cell for the level data's sake; no rule reads them.
    public bool hitLock;
    public bool isHide;

    /// <summary>The generator that released the snitch standing here.</summary>
    public SnitchMechanics? snitchMechanics;

    public IvyMechanics? ivyMechanics;

    GemData? _gem;

    /// <summary>The gem that the rules see: in play, dirt hides the one under it from matches, moves and hits.</summary>
    public GemData? gem
    {
        get => HasDirt && PlayPanel.instance is { isLoaded: true } ? null : _gem;
        set => _gem = value;
    }

    /// <summary>The gem in the cell, also when dirt hides it.</summary>
    public GemData? StoredGem => _gem;

    public bool hasMovableGarbageGem => gem is { IsMovableGarbage: true };
    public bool hasAntilineGarbageGem => gem is { IsAntilineGarbage: true };
    public bool hasBubble => gem is { IsBubble: true };
    public bool hasDirtyBubble => HasDirt && _gem is { IsBubble: true };
    public bool hasBirdGem => gem is { IsBird: true };
    public bool hasSnitchGem => gem is { IsSnitch: true };
    public bool hasTimerBomb => gem is { IsTimerBomb: true };
    public bool hasGarbageFirstLevel => GemLibrary.instance.IsGarbateFirstLevel(gem?.libItem);
    public bool hasGarbageSecondLevel => GemLibrary.instance.IsGarbateSecondLevel(gem?.libItem);
    public bool hasGarbageThirdLevel => GemLibrary.instance.IsGarbateThirdLevel(gem?.libItem);

    /// <summary>The straight-line distance, in cells.</summary>
    public static float GetNormalDistance(CellData startCell, CellData targetCell) =>
        new Vector2(targetCell.col - startCell.col, targetCell.row - startCell.row).Length();

    /// <summary>The cells' half of a swap; <see cref="GemData.SwapCellWith"/> is the gems' half.</summary>
    public void SwapGemWith(CellData other) => (gem, other.gem) = (other.gem, gem);

    public CellData? GetAdjacentCell(int rowDelta, int colDelta) =>
        (rowDelta, colDelta) switch
        {
            (-1, _) => topCell,
            (1, _) => bottomCell,
            (_, -1) => leftCell,
            (_, 1) => rightCell,
            _ => null,
        };

    public List<CellData?> GetNeighborsList(bool withSelf) => withSelf ? [.. neighbors, this] : [.. neighbors];

    /// <summary>Diagonal neighbours count too.</summary>
    public bool IsNeighbors(CellData? cell) => cell is not null && neighbors.Contains(cell);

    public override string ToString() => $"({row}, {col})";

    internal void LinkNeighbors(CellListData grid)
    {
        neighbors =
        [
            topCell = grid.GetCell(row - 1, col),
            topRightCell = grid.GetCell(row - 1, col + 1),
            rightCell = grid.GetCell(row, col + 1),
            bottomRightCell = grid.GetCell(row + 1, col + 1),
            bottomCell = grid.GetCell(row + 1, col),
            bottomLeftCell = grid.GetCell(row + 1, col - 1),
            leftCell = grid.GetCell(row, col - 1),
            topLeftCell = grid.GetCell(row - 1, col - 1),
        ];
    }

    void OnShellRemoved() => onShellRemoved?.Invoke(this);
}
