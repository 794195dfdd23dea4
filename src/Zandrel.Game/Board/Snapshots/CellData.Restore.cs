namespace Zandrel.Game;

public sealed partial class CellData
{
    /// <summary>Leaves the cell empty; the gem list puts the gems back.</summary>
    public void RestoreFromSave(CellDataSaver data)
    {
        elements = [.. data.elements];
        ReadChangingElements();
        isMouse = data.isMouse;
        hasGreySnitch = data.hasGreySnitch;
        gem = null;
    }
}
