namespace Zandrel.Playtest;

/// <summary>
/// What must hold whenever the board rests: each gem stands in one cell and shows in one view at that cell, no lock is
/// left over, and the player has a move.
/// </summary>
public static class RestChecks
{
    /// <summary>A view may be off its cell by rounding, not by a step of any animation.</summary>
    const float PlaceTolerance = 0.5f;

    /// <summary>The faults of the board as it rests now, each as a sentence; none when all is well.</summary>
    public static List<string> Faults(GameDriver game, Sight sight)
    {
        List<string> faults = [];
        var level = game.Level;
        var isPlaying = !game.IsPlayDone;
        CheckCells(level, isPlaying, faults);
        CheckViews(game, level, faults);
        CheckLocks(game, level, isPlaying, faults);
        if (isPlaying && sight.Moves(new(0)).Count == 0)
            faults.Add("The board rests without a move, and was not shuffled");
        if (isPlaying && level.IsMovesLevel && level.turnLeftCount <= 0)
            faults.Add("The moves are spent, but play goes on");
        return faults;
    }

    static void CheckCells(LevelData level, bool isPlaying, List<string> faults)
    {
        var onBoard = new HashSet<GemData>(level.gems.list, ReferenceEqualityComparer.Instance);
        if (onBoard.Count != level.gems.list.Count)
            faults.Add("The gem list holds a gem twice");

        foreach (var gem in level.gems.list)
        {
            if (gem.libItem is null)
                faults.Add($"A gem of no kind is on the board, at {gem.cell}");
            if (gem.cell is not { } cell)
                faults.Add($"The gem {gem} stands in no cell");
            else if (!ReferenceEquals(cell.StoredGem, gem))
                faults.Add($"The gem {gem} is not held by its cell, which holds {Describe(cell.StoredGem)}");
            else if (!cell.enabled)
                faults.Add($"The gem {gem} stands in a cell that is not on the field");
            if (isPlaying && !gem.isFixed)
                faults.Add($"The gem {gem} is still falling");
        }

        foreach (var cell in level.cells.list)
        {
            // A mouse's gem walks with it, out of the list, so that nothing else takes it for a gem in play.
            if (cell.StoredGem is { IsMouse: false } gem && !onBoard.Contains(gem))
                faults.Add($"The cell {cell} holds {gem}, which is not in the gem list");
            else if (cell.StoredGem is { } held && !ReferenceEquals(held.cell, cell))
                faults.Add($"The cell {cell} holds {held}, whose cell is {held.cell}");
        }
    }

    static void CheckViews(GameDriver game, LevelData level, List<string> faults)
    {
        foreach (var gem in level.gems.list)
        {
            if (gem.cell is not { } cell || !HasViewOfItsOwn(gem, cell))
                continue;
            if (game.KeptViewOf(gem) is not { } view || !view.IsAlive() || !view.Node.IsActiveInTree)
                faults.Add($"The gem {gem} shows no view");
            else if (!ReferenceEquals(view.gem, gem))
                faults.Add($"The view of {gem} shows {Describe(view.gem)}");
            else if (Vector3.Distance(view.Node.Position, BoardSpace.OriginOf(cell)) > PlaceTolerance)
                faults.Add($"The view of {gem} rests at {view.Node.Position}, off its cell");
        }

        var onBoard = new HashSet<GemData>(level.gems.list, ReferenceEqualityComparer.Instance);
        foreach (var gem in GemsLayer.gemViews.Keys)
        {
            if (!onBoard.Contains(gem))
                faults.Add($"The gem {gem} has left the board, but keeps its view");
        }

        var shown = new HashSet<GemData>(ReferenceEqualityComparer.Instance);
        // A fish on its way into a cat's mouth has left the board, and flies on while the board rests.
        foreach (var view in game.ShownGemViews.Where(view => view.Node.FindBelow<FeedCatAnimator>() is null))
        {
            if (view.gem is not { } gem)
                faults.Add($"A view without a gem shows at {view.Node.Position}");
            else if (!shown.Add(gem))
                faults.Add($"The gem {gem} shows in two views");
            else if (!ReferenceEquals(game.KeptViewOf(gem), view))
                faults.Add($"A view of {gem} shows that the board does not keep");
        }
    }

    /// <summary>A mouse is drawn by its mechanic, and what lies under ivy or dirt shows when that goes.</summary>
    static bool HasViewOfItsOwn(GemData gem, CellData cell) =>
        !gem.IsMouse && cell.canHaveGem && !cell.hasIvy && !cell.HasDirt;

    static void CheckLocks(GameDriver game, LevelData level, bool isPlaying, List<string> faults)
    {
        var locks = game.HeldLocks;
        if (isPlaying && locks.Count > 0)
            faults.Add($"The resting board holds the locks {Labels(locks)}");
        else if (!isPlaying && !IsEndOfPlay(locks))
            faults.Add($"Ended play holds the locks {Labels(locks)}");
        if (isPlaying && game.Board.isPaused)
            faults.Add("The resting board is paused");
        if (!isPlaying)
            return;

        foreach (var cell in level.cells.list)
        {
            if (cell.lockCount != (cell.isMouse ? 1 : 0))
                faults.Add($"The cell {cell} is locked at rest, {cell.lockCount} times");
            if (cell.StoredGem is { } gem && (gem.isHitLocked || gem.isColorLocked || gem.isCellLocked))
                faults.Add($"The gem {gem} is locked at rest");
        }
    }

    /// <summary>Ended play holds its own lock once, and a loss one more.</summary>
    static bool IsEndOfPlay(IReadOnlyList<string> locks) =>
        locks.Count(label => label == "PlayDone") == 1
        && locks.Count(label => label == "loss") == locks.Count - 1
        && locks.Count <= 2;

    /// <summary>
    /// The label of a lock that the board takes without naming it: each falling gem, each match while it clears, each
    /// blast of a special gem and each freed cell until it refills take one.
    /// </summary>
    const string UnnamedLock = "unknown";

    /// <summary>
    /// The named locks in quotes, then a count of the unnamed ones, which say no more than that the board is still
    /// moving. Quoted, their label reads as if something of no known kind were on the board.
    /// </summary>
    public static string Labels(IEnumerable<string> locks)
    {
        var named = locks.Where(label => label != UnnamedLock).Select(label => $"\"{label}\"").ToList();
        if (locks.Count(label => label == UnnamedLock) is var unnamed and > 0)
            named.Add($"{unnamed} unnamed {(unnamed == 1 ? "lock" : "locks")} of falls, matches or blasts");
        return named.Count > 0 ? string.Join(", ", named) : "none";
    }

    static string Describe(GemData? gem) => gem?.ToString() ?? "nothing";
}
