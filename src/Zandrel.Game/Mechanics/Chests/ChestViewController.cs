namespace Zandrel.Game;

// TODO: the whole view, and its template "SpecialTiles/chest".
public sealed class ChestViewController : Component
{
    public int stateIndex;

    public void SetInitialState(int itemId, CellData cellData) { }

    public void SetState(int stateNum) => stateIndex = stateNum;

    public void Kill(Action? OnChestOpen, Action? OnTreasuresDestroy)
    {
        OnChestOpen?.Invoke();
        OnTreasuresDestroy?.Invoke();
    }
}
