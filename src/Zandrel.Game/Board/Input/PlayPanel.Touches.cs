namespace Zandrel.Game;

// Presses, drags and taps on the board. A press arms a tap or a drag; a long enough drag, or a tap on the neighbour of
// the selected gem, asks for a swap.
public sealed partial class PlayPanel : IPointerReceiver
{
    /// <summary>In board units: a drag longer than this, across or down, swaps before it reaches the next cell.</summary>
    const int DragSwapDistance = 10;

    const string NotAvailable = "NOT AVAILABLE";

    // Where the press went down: in board units from the top-left corner of the first cell, and as a grid position.
    public float onDownX;
    public float onDownY;
    public int onDownRow;
    public int onDownCol;
    public CellData? onDownCell;

    /// <summary>The press may still end in a tap.</summary>
    public bool cellClickAllowed;

    /// <summary>The press may still end in a swap by dragging.</summary>
    public bool swapAllowed;

    /// <summary>The gem picked by a first tap, which a second tap on a neighbour swaps.</summary>
    public CellData? selectedCell;

    public void OnPress(bool isPressed)
    {
        if (isPressed)
            OnPressDown();
        else
            OnPressUp();
    }

    void IPointerReceiver.OnDrag(Vector2 delta) => OnDrag();

    public void OnDrag()
    {
        if (!swapAllowed)
            return;
        if (onDownCell is null)
        {
            swapAllowed = false;
            return;
        }
        if (PointerOnBoard() is not var (x, y, row, col))
            return;

        if (activeBoost?.id == BoostLibrary.ID_PAW)
        {
            if (CellAt(row, col) is { } target && target != catchedCell && catchedCell is not null)
                pawTargetCell = target;
            return;
        }

        if (DragCandidate(x, y, row, col) is not { } candidate || !candidate.TestAllowsSwapOutGem())
            return;

        (cellClickAllowed, swapAllowed) = (false, false);
        if (IsBarredByTutorial(candidate) || IsBarredByTutorial(onDownCell))
            return;
        MakeSwap(onDownCell, candidate);
    }

    public void ProcessCellClick(CellData? cell)
    {
        if (cell is null)
        {
            Log.Warning("onDownCell on ProcessCellClick null");
            return;
        }

        if (selectedCell is { } selected)
        {
            if (cell == selected)
                return;
            if (Math.Abs(cell.row - selected.row) + Math.Abs(cell.col - selected.col) == 1)
            {
                if (cell.TestAllowsSwapOutGem() && !IsBarredByTutorial(cell))
                    MakeSwap(selected, cell);
                return;
            }
            KillSelection();
        }
        TrySelectCell(cell);
    }

    public void TrySelectCell(CellData? cell)
    {
        if (activeBoost is not null)
            return;
        if (cell is null)
        {
            Log.Warning("cell null in TrySelectCell");
            return;
        }
        if (!cell.TestAllowsSwapOutGem() || IsBarredByTutorial(cell) || TryMakeTransformHack(cell.gem!))
            return;

        selectedCell = cell;
        gemsLayer.VisibleSelection(cell.gem!, true);
    }

    public void KillSelection()
    {
        if (selectedCell?.gem is { } gem)
            gemsLayer.VisibleSelection(gem, false);
        selectedCell = null;
    }

    void OnPressDown()
    {
        if (!TakesInput || IsWhipLessonAtBar || PointerOnBoard() is not var (x, y, row, col))
            return;

        (onDownX, onDownY, onDownRow, onDownCol) = (x, y, row, col);
        onDownCell = CellAt(row, col);
        if (onDownCell is { isUntouchable: true } untouchable)
        {
            if (activeBoost?.isWhip == true && !untouchable.isMechanicsBody && untouchable.gem is not null)
                ProcessBoostWhipHit(untouchable, () => AfterWhip(() => BlowIvyLeg(untouchable)));
            return;
        }
        if (activeBoost is not null && TryApplyBoost(onDownCell, activeBoost))
            return;

        if (onDownCell is null)
            return;
        cellClickAllowed = true;
        swapAllowed = onDownCell.TestAllowsSwapOutGem();
        if (onDownCell.gem is { IsSnitch: true } snitch)
            gemsLayer.AnimateSnitchClick(snitch);
    }

    /// <summary>Whether the boost took the press.</summary>
    bool TryApplyBoost(CellData? cell, BoostLibItem boost)
    {
        var restriction = swapAllowedOnlyCells;
        if (
            boost.isWhip
            && cell is { enabled: true, gem: not null }
            && (restriction.Count == 0 || restriction.Contains(cell))
        )
        {
            ProcessBoostWhipHit(cell, () => AfterWhip(() => HitCellByFX(new CellHit(cell, fromGem: false))));
            return true;
        }
        switch (boost.id)
        {
            case BoostLibrary.ID_PAW:
                if (cell?.gem is not null)
                {
                    pawTargetCell = null;
                    ShowPaw();
                    ProcessBoostPawCatching(cell);
                }
                return true;
            case BoostLibrary.ID_LINE_TRANSFORMER when cell?.gem is not null:
                ProcessBoostTransformToLine(cell);
                return true;
            case BoostLibrary.ID_RESTORE_SNITCHES when level.snitches.Count > 0:
                ProcessSnitchCleanerBoost();
                return true;
            default:
                return false;
        }
    }

    void AfterWhip(Action hit)
    {
        hit();
        onHitCell?.Invoke();
    }

    void OnPressUp()
    {
        if (activeBoost?.id == BoostLibrary.ID_PAW)
        {
            ReleasePaw(activeBoost);
            return;
        }
        if (activeBoost is null && pawMC is not null)
        {
            (catchedCell, pawTargetCell, pawLock) = (null, null, false);
            HidePaw();
        }

        swapAllowed = false;
        if (!cellClickAllowed || PointerOnBoard() is not var (_, _, row, col))
            return;
        cellClickAllowed = false;
        if ((row, col) == (onDownRow, onDownCol))
            ProcessCellClick(onDownCell);
    }

    /// <summary>A paw swap costs the boost but no move.</summary>
    void ReleasePaw(BoostLibItem paw)
    {
        if (catchedCell is { } caught && pawTargetCell is { gem.IsRune: false, IsPinned: false } target)
        {
            pawLock = false;
            SpendBoost(paw);
            activeBoost = null;
            MakePawSwap(caught, target);
            swapAllowed = false;
            catchedCell = null;
            ShowBoostBarUnselected();
        }
    }

    /// <summary>
    /// The cell that a drag asks to swap with: the one under the pointer when it has gone down or up one row more than
    /// across, else the neighbour on the side that the pointer has gone far enough towards.
    /// </summary>
    CellData? DragCandidate(float x, float y, int row, int col)
    {
        var (rows, cols) = (Math.Abs(row - onDownRow), Math.Abs(col - onDownCol));
        var (across, down) = (WholeUnits(x - onDownX), WholeUnits(y - onDownY));
        if (rows - cols == 1)
            return CellAt(row, col);
        if (Math.Abs(across) > DragSwapDistance)
            return CellAt(onDownRow, onDownCol + Math.Sign(across));
        if (Math.Abs(down) > DragSwapDistance)
            return CellAt(onDownRow + Math.Sign(down), onDownCol);
        return null;
    }

    /// <summary>Cut toward zero, but past the noise of the way from screen pixels to board units.</summary>
    static int WholeUnits(float distance) => (int)MathF.Round(distance, 3);

    /// <summary>
    /// The pointer in board units, right and down from the top-left corner of the first cell, and the grid position
    /// there; null while it is off the screen.
    /// </summary>
    (float x, float y, int row, int col)? PointerOnBoard()
    {
        var pixel = Platform.Input.PointerPosition;
        if (!QBEvents.CheckMouseInput(pixel))
            return null;
        var local = Node.ToLocal(Camera.Showing(Node).ScreenToWorld(pixel));
        var (x, y) = (local.X + CELL_WIDTH * 0.5f, -(local.Y - CELL_HEIGHT * 0.5f));
        return (x, y, (int)MathF.Floor(y / CELL_HEIGHT), (int)MathF.Floor(x / CELL_WIDTH));
    }

    CellData? CellAt(int row, int col) => level.cells.GetCell(row, col);

    /// <summary>During a lesson only the cells that it shows may be moved.</summary>
    static bool IsBarredByTutorial(CellData cell)
    {
        var allowed = TutorialController.instance.availableCells;
        if (allowed.Count == 0 || allowed.Contains(new(cell.row, cell.col)))
            return false;
        Log.Info(NotAvailable);
        return true;
    }
}
