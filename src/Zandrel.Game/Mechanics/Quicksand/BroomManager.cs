namespace Zandrel.Game;

/// <summary>
/// The broom boost: sweeps the quicksand off the board one cell at each rest of the board, in a random order, and
/// leaves the sand generators. The swept cells fill only once the last one is clean.
/// </summary>
public sealed class BroomManager
{
    const string SweepLock = "broom";

    public Template? broomPref;

    /// <summary>The broom shown while the boost works.</summary>
    public Node? broomGO;

    /// <summary>The cells to sweep, in the order they go.</summary>
    public readonly List<CellView> cellsWithQuicksand = [];

    /// <summary>The next cell to sweep; below 0 while the broom rests.</summary>
    public int candidateForRemovingIndex = -1;

    static PlayPanel Board => PlayPanel.instance!;

    public BroomManager() => LoadBroomTemplate();

    public void LoadBroomTemplate() => broomPref ??= Template.Find(BroomTemplate.Path);

    public bool CreateBroomAnim()
    {
        LoadBroomTemplate();
        if (broomPref is null)
        {
            Log.Warning("broomPref not loaded!");
            return false;
        }
        broomGO = broomPref.Instantiate();
        return true;
    }

    public bool IsBroomActionNeeded() => candidateForRemovingIndex >= 0;

    /// <summary>Sweeps the first cell now; the settle chain sweeps one more at each of its runs.</summary>
    public void RemoveAllQuicksand()
    {
        RemoveQuicksandFromOneCell();
        if (IsBroomActionNeeded())
            CreateBroomAnim();
    }

    public void RemoveQuicksandFromOneCell()
    {
        if (candidateForRemovingIndex < 0)
        {
            CreateQuicksandCellsList();
            if (cellsWithQuicksand.Count == 0)
                return;
            candidateForRemovingIndex = 0;
        }

        Board.AddInteractionLock(SweepLock);
        var view = cellsWithQuicksand[candidateForRemovingIndex];
        view.cell.RemoveQuicksand();
        view.DeleteQuicksand(OnOneQuicksandRemove);
    }

    public void CreateQuicksandCellsList()
    {
        cellsWithQuicksand.AddRange(
            Board.cellsLayer.cellViews.Values.Where(view =>
                view.cell is { hasQuicksand: true, hasSandGenerator: false }
            )
        );
        ArrayHelper.Shuffle(cellsWithQuicksand);
    }

    /// <summary>The lock goes last: its release runs the settle chain, which sweeps the next cell.</summary>
    public void OnOneQuicksandRemove()
    {
        candidateForRemovingIndex++;
        if (candidateForRemovingIndex >= cellsWithQuicksand.Count)
            OnAllQuicksandRemove();
        Board.RemoveInteractionLock(SweepLock);
    }

    public void OnAllQuicksandRemove()
    {
        candidateForRemovingIndex = -1;
        foreach (var view in cellsWithQuicksand)
            Board.CheckCellUnlock(view.cell);
        cellsWithQuicksand.Clear();
        Board.CheckMatches();
        broomGO?.Destroy();
        broomGO = null;
    }
}
