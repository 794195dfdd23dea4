namespace Zandrel.Game;

// Two special gems swapped together, or a colour bomb, a cat bomb or a coin with almost anything, need no match: the
// pair sets off one combined effect at once.
public sealed partial class PlayPanel
{
    /// <summary>
    /// Tries the swapped pair, which already stands in its new cells, as a combo. True when it was one and its effect
    /// has started.
    /// </summary>
    public bool TryProcessComboSwap(
        GemData primaryGem,
        GemData secondaryGem,
        CellData primaryCell,
        CellData secondaryCell
    )
    {
        level.cells.needCreateNewQuicksand = true;
        return TryStartCombo(primaryGem, secondaryGem, primaryCell, secondaryCell);
    }

    /// <summary>The first pair that matches decides.</summary>
    bool TryStartCombo(GemData primaryGem, GemData secondaryGem, CellData primaryCell, CellData secondaryCell)
    {
        var kinds = Kinds;
        bool Is(GemLibItem kind1, GemLibItem kind2) => CheckGemsCombo(primaryGem, secondaryGem, kind1, kind2);
        var (colorBomb, partner) = primaryGem.IsColorBomb ? (primaryGem, secondaryGem) : (secondaryGem, primaryGem);

        if (primaryGem.IsCatBomb || secondaryGem.IsCatBomb)
            ProcessWideCrossComboEffect(primaryCell, [primaryCell, secondaryCell]);
        else if (colorBomb.IsColorBomb && IsColorBlastPartner(partner))
            HitColorBombGem(colorBomb, colorBomb.cell!, fromCell: false, partner.color, needSecondaryBomb: false);
        else if (Is(kinds.lineItem, kinds.lineItem))
            ProcessSimpleCrossComboEffect(primaryCell, [primaryCell, secondaryCell]);
        else if (Is(kinds.lineItem, kinds.bombItem))
            ProcessWideCrossComboEffect(primaryCell, [primaryCell, secondaryCell]);
        else if (Is(kinds.lineItem, kinds.colorBombItem))
            ProcessColorBombPlusLineEffect(colorBomb.cell!, colorBomb, partner.color);
        else if (Is(kinds.bombItem, kinds.bombItem))
            ProcessBigBoomComboEffect(primaryCell, [secondaryCell]);
        else if (Is(kinds.bombItem, kinds.colorBombItem))
            ProcessColorBombPlusBombEffect(colorBomb.cell!, colorBomb, partner.color, [partner.cell!]);
        else if (Is(kinds.colorBombItem, kinds.colorBombItem))
            ProcessBlowAllEffect(primaryCell, [primaryCell, secondaryCell]);
        else if (primaryGem.IsCoin || secondaryGem.IsCoin)
            ShootCoinFromSwap(primaryGem, secondaryGem);
        else
            return false;
        return true;
    }

    /// <summary>Whether the two gems are of the two kinds, in either order.</summary>
    public bool CheckGemsCombo(GemData gem1, GemData gem2, GemLibItem gemLib1, GemLibItem gemLib2) =>
        (gem1.libItem?.id, gem2.libItem?.id) is var (id1, id2)
        && ((id1 == gemLib1.id && id2 == gemLib2.id) || (id1 == gemLib2.id && id2 == gemLib1.id));

    /// <summary>The kinds whose colour a colour bomb swapped with them blasts.</summary>
    static bool IsColorBlastPartner(GemData gem) =>
        gem.IsSimple || gem.IsBird || gem.IsTimerBomb || gem.IsSnitch || gem.IsFish || gem.IsBubble;

    /// <summary>The coin springs back to its own cell and fires through the cell it was swapped with.</summary>
    void ShootCoinFromSwap(GemData primaryGem, GemData secondaryGem)
    {
        const string coinSwapLock = "coin swap";
        AddInteractionLock(coinSwapLock);
        gemsLayer.AnimateSwap(
            primaryGem,
            secondaryGem,
            () =>
            {
                primaryGem.cell!.SwapGemWith(secondaryGem.cell!);
                primaryGem.SwapCellWith(secondaryGem);
                var (coin, target) = primaryGem.IsCoin ? (primaryGem, secondaryGem) : (secondaryGem, primaryGem);
                ProcessCoinEffect(coin.cell!, target.cell!);
                RemoveInteractionLock(coinSwapLock);
            },
            backMode: true,
            COIN_SWAP_TIME_ADJUSTMENT
        );
    }

    /// <summary>Hands every cell of an effect back to gravity, once its last hit is over.</summary>
    void UnlockEffectCells(IEnumerable<CellData> cells)
    {
        foreach (var cell in cells)
        {
            cell.lockCount--;
            CheckCellUnlock(cell);
        }
    }

    static void LockEffectCells(IEnumerable<CellData> cells)
    {
        foreach (var cell in cells)
            cell.lockCount++;
    }

    static int ManhattanDistance(CellData cell, CellData mainCell) =>
        Math.Abs(cell.row - mainCell.row) + Math.Abs(cell.col - mainCell.col);

    /// <summary>Whether an effect can reach the cell at all.</summary>
    static bool IsEffectTarget(CellData cell) => cell is { enabled: true, hasTornado: false };
}
