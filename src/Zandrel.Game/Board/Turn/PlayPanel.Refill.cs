namespace Zandrel.Game;

// Gravity: gems fall straight, slide diagonally, pass through holes and portals, and generators make new ones. Every
// gem that lands is tested for a match, so one freed cell can set off a whole cascade.
public sealed partial class PlayPanel
{
    /// <summary>The gravity step of one cell, and where every emptied or freed cell starts its refill.</summary>
    public void CheckCellUnlock(CellData cell)
    {
        if (cell.lockCount != 0)
            return;
        if (cell.gem is not { } gem || gem.isCellLocked)
        {
            ProcessCellFillIn(cell);
            return;
        }

        if (cell.IsAllowsVerticalFallOut() && FindLowerDestCellForFillIn(cell) is { lockCount: 0, gem: null } below)
        {
            MoveGemDown(cell, below);
            if (cell.hasPortal && gemsLayer.IsEnablePortal(cell))
                gemsLayer.DropPortalGem(cell, below, ProcessPortalColorConvertion, OnDropAnimDone, below);
            else
                gemsLayer.DropDownGem(below, OnDropAnimDone, below);
        }
        else if (PickDiagonalDestination(cell) is { } corner)
        {
            MoveGemDown(cell, corner);
            gemsLayer.DropDownGem(corner, OnDropAnimDone, corner);
        }
        else
            return;

        CheckCellUnlock(cell);
        HoldForRecheck(cell);
    }

    /// <summary>Fills an empty cell from above, from its generator, or from a corner above.</summary>
    public void ProcessCellFillIn(CellData cell)
    {
        if (cell.lockCount > 0 || cell.gem is not null || cell.IsSealed)
            return;

        var source = cell.hasGenerator ? null : FindUpperSourceCellForFallOut(cell);
        if (cell.hasGenerator)
            PlaceGem(GenerateGemAbove(cell), cell, source: null);
        else if (source is not null && IsReadyToFall(source))
            PlaceGem(TakeGemFrom(source), cell, source);
        else if (level.cells.IsAllowsFallInDiagonal(cell) && source is not { lockCount: > 0, gem: not null })
        {
            List<CellData> corners =
            [
                .. new[] { cell.topLeftCell, cell.topRightCell }.OfType<CellData>().Where(CanSlideOut),
            ];
            if (corners.GetRandomElement() is { } corner)
                PlaceGem(TakeGemFrom(corner), cell, source: null);
        }
        onHitCellComplete?.Invoke(cell);
    }

    /// <summary>The cell that gives its gem to this one from above, across holes and through a portal.</summary>
    public CellData? FindUpperSourceCellForFallOut(CellData target)
    {
        var isPortalExit = target is { hasPortal: true, hasPortalInput: false };
        var start = isPortalExit && target.topPortalCell is not null ? target.topPortalCell : target.topCell;
        if (start is null || (!gemsLayer.IsEnablePortal(start) && target.topCell is null))
            return null;

        for (var cell = start; cell is not null; cell = NextUp(cell))
        {
            if ((!target.hasPortal && cell.hasPortalInput) || !cell.IsAllowsVerticalFallOut())
                return null;
            if (cell.enabled)
                return cell;
        }
        return null;

        static CellData? NextUp(CellData cell) =>
            cell is { hasPortal: true, hasPortalInput: false } ? cell.topPortalCell : cell.topCell;
    }

    /// <summary>The cell that this one gives its gem to, across holes and through a portal.</summary>
    public CellData? FindLowerDestCellForFillIn(CellData target)
    {
        var cell = target.hasPortalInput ? target.bottomPortalCell : target.bottomCell;
        for (; cell is not null; cell = cell.hasPortalInput ? cell.bottomPortalCell : cell.bottomCell)
        {
            if (!cell.IsAllowsVerticalFallIn())
                return null;
            if (cell.enabled)
                return cell;
        }
        return null;
    }

    /// <summary>The end of every fall: the gem falls on, or lands and is tested for a match.</summary>
    public void OnDropAnimDone(CellData cell)
    {
        if (cell.gem is not { } gem)
        {
            // It was destroyed or carried off on the way.
            cell.lockCount--;
            CheckCellUnlock(cell);
        }
        else if (
            cell.IsAllowsVerticalFallOut() && FindLowerDestCellForFillIn(cell) is { lockCount: 0, gem: null } below
        )
        {
            FallOn(cell, gem, below);
            if (cell.hasPortal && gemsLayer.IsEnablePortal(cell))
                gemsLayer.DropPortalGem(cell, below, ProcessPortalColorConvertion, OnDropAnimDone, below);
            else
                gemsLayer.DropDownGem(below, OnDropAnimDone, below);
            CheckCellUnlock(cell);
        }
        else if (PickDiagonalDestination(cell) is { } corner)
        {
            FallOn(cell, gem, corner);
            gemsLayer.DropDownGem(corner, OnDropAnimDone, corner);
            CheckCellUnlock(cell);
        }
        else
            Land(cell, gem);
        RemoveInteractionLock();
    }

    /// <summary>A cell freed by an ivy creature settles.</summary>
    public void BlowIvyBody(CellData cell) => CheckCellUnlock(cell);

    void Land(CellData cell, GemData gem)
    {
        if (gem.IsRune && cell.hasRuneReceiver)
        {
            cell.lockCount--;
            CarryOutRuneFromCell(cell);
            return;
        }

        gem.isFixed = true;
        var landingSpeed = gem.fallSpeed;
        gem.fallSpeed = 0;
        cell.lastGemFallSpeed = 0;
        gemsLayer.LandGem(gem);
        AudioManager.instance.Play("gem_fall");
        cell.lockCount--;
        if (!TryProcessCellMatch(gem, cell))
            gemsLayer.BounceGem(gem, landingSpeed);
    }

    /// <summary>A falling gem goes on, and the next gem into the cell it leaves starts at its speed.</summary>
    void FallOn(CellData cell, GemData gem, CellData destination)
    {
        cell.lockCount--;
        MoveGem(cell, gem, destination);
        cell.lastGemFallSpeed = gem.fallSpeed;
        destination.lockCount++;
        AddInteractionLock();
    }

    void MoveGemDown(CellData cell, CellData destination)
    {
        MoveGem(cell, cell.gem!, destination);
        cell.lastGemFallSpeed = 0;
        destination.lockCount++;
        AddInteractionLock();
    }

    static void MoveGem(CellData cell, GemData gem, CellData destination)
    {
        destination.gem = gem;
        gem.cell = destination;
        cell.gem = null;
    }

    /// <summary>The free corner below, left or right, that a gem may slide into; at random when both are.</summary>
    CellData? PickDiagonalDestination(CellData cell)
    {
        if (!cell.IsAllowsDiagonalFallOut() || cell.row + 1 >= level.cells.rowCount)
            return null;
        List<CellData> corners =
        [
            .. new[] { cell.bottomLeftCell, cell.bottomRightCell }
                .OfType<CellData>()
                .Where(corner =>
                    corner is { enabled: true, gem: null, lockCount: 0 } && level.cells.IsAllowsFallInDiagonal(corner)
                ),
        ];
        return corners.GetRandomElement();
    }

    GemData GenerateGemAbove(CellData cell)
    {
        var gem = level.GenerateNewGem();
        gem.fallSpeed = cell.lastGemFallSpeed;
        level.gems.AddGem(gem);
        gemsLayer.AddGem(gem, cell.row - 1, cell.col);
        if (generatorGemBound && level.IsAllStars())
            colOfGenerateGemsAfrerWin--;
        return gem;
    }

    static bool IsReadyToFall(CellData source) =>
        source is { lockCount: 0, gem: { isFixed: true, isCellLocked: false } };

    static bool CanSlideOut(CellData? corner) =>
        corner is { enabled: true, lockCount: 0, gem: { isFixed: true, isCellLocked: false } }
        && corner.IsAllowsDiagonalFallOut();

    /// <summary>The source gives up its gem, and asks for its own refill a moment later.</summary>
    GemData TakeGemFrom(CellData source)
    {
        var gem = source.gem!;
        source.gem = null;
        HoldForRecheck(source);
        return gem;
    }

    void HoldForRecheck(CellData cell)
    {
        cell.lockCount++;
        AddInteractionLock();
        this.Invoke(
            Dice.Range(MIN_TEMP_FILLNESS_TIME, MAX_TEMP_FILLNESS_TIME),
            () =>
            {
                cell.lockCount--;
                CheckCellUnlock(cell);
                RemoveInteractionLock();
            }
        );
    }

    void PlaceGem(GemData gem, CellData cell, CellData? source)
    {
        gem.isFixed = false;
        cell.gem = gem;
        gem.cell = cell;
        cell.lockCount++;
        AddInteractionLock();
        if (source is not null && cell.hasPortal && gemsLayer.IsEnablePortal(cell))
            gemsLayer.DropPortalGem(source, cell, ProcessPortalColorConvertion, OnDropAnimDone, cell);
        else
            gemsLayer.DropDownGem(cell, OnDropAnimDone, cell);
        if (cell.hasGenerator && bubblesManager is not null)
            bubblesManager.GenerateBubble(cell);
    }
}
