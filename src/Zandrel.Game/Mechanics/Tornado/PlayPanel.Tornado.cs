namespace Zandrel.Game;

// TODO: the board's side of the tornadoes.
public sealed partial class PlayPanel
{
    public readonly List<TornadoController> tornadoList = [];
    public bool bCanMakeTornado = true;
    public int rotatedTornadoCount;

    public void SetupTornadoControllers() { }

    public void UpdateTornadoCounters() { }

    public bool RotateTornados() => false;

    public void UpdateAllTornadoCounterText() { }

    public void UpdateTornadoCenterCells() { }
}
