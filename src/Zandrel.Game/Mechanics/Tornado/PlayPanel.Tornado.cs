namespace Zandrel.Game;

// The board's side of the tornadoes. All of them count together, so they are due together, and one lock holds the
// board until the last of them has finished its spin.
public sealed partial class PlayPanel
{
    const string TornadoLock = "tornado";

    public readonly List<TornadoController> tornadoList = [];

    /// <summary>Set by every counted move; the first settle pass that reaches the tornadoes clears it.</summary>
    public bool bCanMakeTornado = true;

    /// <summary>The spins of the running step that have finished.</summary>
    public int rotatedTornadoCount;

    public void SetupTornadoControllers()
    {
        tornadoList.Clear();
        foreach (var cell in level.cells.tornadoCellList)
            tornadoList.Add(new(cell, OnTornadoRotationDone));
    }

    public void UpdateTornadoCounters()
    {
        if (!level.cells.tornadoModeLevel)
            return;
        foreach (var tornado in tornadoList)
            tornado.UpdateCounters();
    }

    /// <summary>True when the tornadoes have started their spins, and hold the board until they end.</summary>
    public bool RotateTornados()
    {
        if (!bCanMakeTornado)
            return false;
        bCanMakeTornado = false;

        var isLocked = false;
        if (tornadoList.Exists(static tornado => tornado.CanMakeAction()))
        {
            AddInteractionLock(TornadoLock);
            KillSelection();
            isLocked = true;
        }
        foreach (var tornado in tornadoList.ToArray())
            tornado.DoTornadoAction();
        return isLocked;
    }

    void OnTornadoRotationDone()
    {
        if (++rotatedTornadoCount < tornadoList.Count)
            return;
        rotatedTornadoCount = 0;
        UpdateAllTornadoCounterText();
        RemoveInteractionLock(TornadoLock);
    }

    public void UpdateAllTornadoCounterText()
    {
        if (!level.cells.tornadoModeLevel)
            return;
        foreach (var tornado in tornadoList)
            tornado.UpdateCounterText();
    }

    /// <summary>After an undo, each tornado finds its cell and the cell's new view.</summary>
    public void UpdateTornadoCenterCells()
    {
        var cells = level.cells.tornadoCellList;
        for (var i = 0; i < cells.Count && i < tornadoList.Count; i++)
            tornadoList[i].SetCenterCell(cells[i]);
    }
}
