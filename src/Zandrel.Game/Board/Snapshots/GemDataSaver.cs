namespace Zandrel.Game;

/// <summary>One gem in an undo snapshot. Locks, speed and extra time are not kept.</summary>
public sealed class GemDataSaver(GemData gem)
{
    public readonly GemLibItem? libItem = gem.libItem;
    public readonly ColorLibItem? color = gem.color;
    public readonly bool isVertical = gem.isVertical;
    public readonly int blowRadius = gem.blowRadius;

    /// <summary>The live cell: cells last for the whole level.</summary>
    public readonly CellData? cell = gem.cell;

    public readonly int turnsTillExplotion = gem.turnsTillExplosion;
    public readonly bool movedThisTurn = gem.movedThisTurn;
    public readonly bool isEating = gem.isEating;
    public readonly BubbleSaveData? bubbleSaveData = gem.bubbleController?.GetSaveData();
}
