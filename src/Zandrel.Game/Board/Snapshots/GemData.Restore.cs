/*
 * Fills a gem from its saver and returns it for chaining; the cell is only referenced here, and
 * the gem list places the gem in it afterwards.
 */
namespace Zandrel.Game;

public sealed partial class GemData
{
    public GemData RestoreFromSave(GemDataSaver savedGem)
    {
        libItem = savedGem.libItem;
        cell = savedGem.cell;
        color = savedGem.color;
        isVertical = savedGem.isVertical;
        blowRadius = savedGem.blowRadius;
        turnsTillExplosion = savedGem.turnsTillExplotion;
        movedThisTurn = savedGem.movedThisTurn;
        isEating = savedGem.isEating;
        bubbleSaveData = savedGem.bubbleSaveData;
        return this;
    }
}
