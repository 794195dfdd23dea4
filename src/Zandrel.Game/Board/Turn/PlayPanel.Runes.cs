namespace Zandrel.Game;

// A rune that reaches a rune receiver leaves the board for its goal.
public sealed partial class PlayPanel
{
    const string RuneTemplatePath = "Sprites/Rune";

    public void CheckRuneOnRecieverCell(CellData primaryCell, CellData secondaryCell)
    {
        CheckRuneOnRecieverCel(primaryCell);
        CheckRuneOnRecieverCel(secondaryCell);
    }

    /// <summary>
    /// Carries off the runes that stand on their receivers, as when a tornado turns some onto them. A rune that the
    /// fall into an emptied receiver moves meanwhile is left to its landing. It takes no lock, so it gives none back:
    /// the spin that called it still holds the board.
    /// </summary>
    public void CheckRuneReciever()
    {
        foreach (var cell in level.cells.list.FindAll(HoldsDeliveredRune))
            CheckRuneOnRecieverCel(cell);
    }

    public void CheckRuneOnRecieverCel(CellData cell)
    {
        if (HoldsDeliveredRune(cell))
            CarryOutRuneFromCell(cell);
    }

    public void CheckRuneReciever(CellData cell)
    {
        cell.lockCount--;
        CarryOutRuneFromCell(cell);
        RemoveInteractionLock();
    }

    public void CarryOutRuneFromCell(CellData cell)
    {
        if (cell.gem is not { } gem)
            return;

        if (BaseUI.panelRune.IsAlive())
        {
            // The icon reads where to start from as it is made.
            ConditionRune.runeGem = gem.libItem?.id ?? 0;
            ConditionRune.runeCell = new(cell.col, cell.row);
            PrefabHelper.GetPrefab(RuneTemplatePath).Instantiate(BaseUI.panelRune);
        }
        level.RemoveRuneGem(gem);
        gemsLayer.CarryOutRune(gem);
        level.AddScore(runeGoalScore);
        ShowScorePopupAtCell(cell, runeGoalScore);

        cell.gem = null;
        ProcessCellFillIn(cell);
        foreach (var above in new[] { cell.topLeftCell, cell.topCell, cell.topRightCell })
        {
            if (above is not null)
                onHitCellComplete?.Invoke(above);
        }
    }

    static bool HoldsDeliveredRune(CellData cell) => cell is { hasRuneReceiver: true, gem.IsRune: true };
}
