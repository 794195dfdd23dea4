namespace Zandrel.Game;

// TODO: the whole tornado.
public sealed class TornadoController
{
    public int[] GetValuesForSave() => [0, 0];

    public void SetCounters(int period, int delay) { }
}
