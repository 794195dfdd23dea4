namespace Zandrel.Game;

// TODO: the whole view, and its template "SpecialTiles/dirt".
public sealed class DirtViewController : Component
{
    public void SetInitialState(int itemId, CellData cellData) { }

    public void SetPrevState() { }

    public void ShowBorder(bool bSilently) { }

    public void Kill(Action? callback) => callback?.Invoke();
}
