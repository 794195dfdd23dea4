namespace Zandrel.Game;

// TODO: the board's side of the dirt.
public sealed partial class PlayPanel
{
    public readonly List<List<CellData>> dirtWavesList = [];

    public void RedrawDirtBorder(bool bSilently) { }

    public void KillDirtWave() { }
}
