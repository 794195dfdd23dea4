namespace Zandrel.Game;

/// <summary>
/// Puts bubbles round gems: on the cells the level marks at the start, and on gems that the generators make, never more
/// than the bubble goal still asks for. It also tests the board for matches that came without a swap, as a burst
/// bubble's gem may make.
/// </summary>
public sealed class BubblesManager
{
    const string LateMatchLock = "unknown";
    const float LateMatchSeconds = 0.1f;

    readonly float _probability;

    static Template? _bubbleTemplate;

    /// <summary>Set by every counted swap and by the whip and paw; only the undo clears it.</summary>
    public bool isMatchCheckNeeded;

    public BubblesManager()
    {
        _probability = PlayPanel.instance?.level.levelLib.bubbleProbability ?? 0;
        FillBubbleCells();
    }

    public static Template? BubbleTemplate => _bubbleTemplate ??= Template.Find(BubbleTemplates.Path);

    public static bool BubblesLevelMode =>
        PlayPanel.instance?.level.cells.list.Exists(cell => cell.hasBubbleStartPosition) == true;

    /// <summary>Bubbles in sight.</summary>
    public static int AliveBubbleAmount =>
        PlayPanel.IsAvailable() ? PlayPanel.instance!.cellsLayer.cellViews.Keys.Count(cell => cell.hasBubble) : 0;

    /// <summary>Bubbles under dirt, which the board cannot see but which still count against the goal.</summary>
    public static int AliveDirtyBubbleAmount =>
        PlayPanel.IsAvailable() ? PlayPanel.instance!.cellsLayer.cellViews.Keys.Count(cell => cell.hasDirtyBubble) : 0;

    public void FillBubbleCells()
    {
        if (!PlayPanel.IsAvailable())
            return;
        foreach (var cell in PlayPanel.instance!.level.cells.list.Where(cell => cell.hasBubbleStartPosition))
            AddBubble(cell);
    }

    public void AddBubble(CellData cellData)
    {
        if (CanAddBubble(cellData))
            PlayPanel.instance!.TransformGemToBubble(cellData.gem!);
    }

    /// <summary>Only a plain gem goes into a bubble.</summary>
    public static bool CanAddBubble(CellData? cellData) => cellData?.gem is { IsSimple: true };

    /// <summary>A gem just made by a generator may come in a bubble.</summary>
    public void GenerateBubble(CellData cellData)
    {
        if (!IsGenerationAllowed())
            return;
        var draw = Dice.Value;
        if (draw > 0 && draw <= _probability)
            AddBubble(cellData);
    }

    /// <summary>While the board holds fewer bubbles, seen or buried, than the goal still wants.</summary>
    public static bool IsGenerationAllowed()
    {
        if (!PlayPanel.IsAvailable())
            return false;
        var level = PlayPanel.instance!.level;
        if (level.TestBurstBubblesGoalDone())
            return false;
        return AliveBubbleAmount + AliveDirtyBubbleAmount < level.BurstBubbleCountRemainsToGoal();
    }

    /// <summary>
    /// Queues the matches on the board; when some are to resolve, the board waits a moment and the next rest plays them.
    /// </summary>
    public bool CheckBubbleMatches()
    {
        if (!isMatchCheckNeeded || PlayPanel.instance is not { } board || !board.CheckMatches())
            return false;
        board.AddInteractionLock(LateMatchLock);
        board.Invoke(LateMatchSeconds, () => board.RemoveInteractionLock(LateMatchLock));
        return true;
    }
}
