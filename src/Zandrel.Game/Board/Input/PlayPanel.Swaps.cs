namespace Zandrel.Game;

// The player's swap: the gems trade places, and either the move counts or they trade back.
public sealed partial class PlayPanel
{
    const string SwapLock = "swap";

    /// <summary>Swaps two neighbouring gems, and plays out the move when it makes a match or a combo.</summary>
    public void MakeSwap(CellData primaryCell, CellData secondaryCell)
    {
        // A press held while time ran out or a window opened may still end in a drag or a tap.
        if (!TakesInput)
            return;
        if (specialWin && generatorGemBound && level.IsAllStars())
            return;
        if (primaryCell.isUntouchable || secondaryCell.isUntouchable)
            return;

        AudioManager.instance.Play("gem_change");
        if (primaryCell.gem is not { } primaryGem || secondaryCell.gem is not { } secondaryGem)
            return;
        if (primaryGem.cell?.IsNeighbors(secondaryGem.cell) != true)
            return;

        AddInteractionLock(SwapLock);
        KillSelection();
        gemsLayer.AnimateSwap(
            primaryGem,
            secondaryGem,
            () => OnSwapAnimated(primaryGem, secondaryGem, primaryCell, secondaryCell)
        );
    }

    void OnSwapAnimated(GemData primaryGem, GemData secondaryGem, CellData primaryCell, CellData secondaryCell)
    {
        onHitCell?.Invoke();
        SwapInModel(primaryGem, secondaryGem, primaryCell, secondaryCell);

        if (TryProcessSwapped(primaryGem, secondaryGem, secondaryCell, primaryCell))
        {
            CountMove();
            RemoveInteractionLock(SwapLock);
            return;
        }

        // A swap without a match costs nothing, and lets no quicksand grow.
        level.cells.needCreateNewQuicksand = false;
        gemsLayer.AnimateSwap(
            primaryGem,
            secondaryGem,
            () =>
            {
                SwapInModel(primaryGem, secondaryGem, primaryCell, secondaryCell);
                RemoveInteractionLock(SwapLock);
            },
            backMode: true
        );
    }

    static void SwapInModel(GemData primaryGem, GemData secondaryGem, CellData primaryCell, CellData secondaryCell)
    {
        primaryCell.SwapGemWith(secondaryCell);
        primaryGem.SwapCellWith(secondaryGem);
    }

    void CountMove()
    {
        level.IncrementAppearInterval();
        if (level.IsMovesLevel)
            level.DecrementTurnCount(1);
        level.turnsCount++;
        AdvanceSmartBoost();
        RequestEndOfMoveSteps();
    }

    /// <summary>What acts once per counted move waits for the settle chain.</summary>
    void RequestEndOfMoveSteps()
    {
        needSave = true;
        needDecrimentTimerBombs = level.hasTimerBombs;
        bNeedActivateChameleons = true;
        bCanMakeTornado = true;
        if (whirlsManager is { } whirls)
            whirls.isPlayerTurnEnded = whirls.isMovementNeeded = true;
        canGenerateSnitch = true;
        if (bubblesManager is { } bubbles)
            bubbles.isMatchCheckNeeded = true;
        UpdateTornadoCounters();
        level.ResetSnitchMoves();
    }
}
