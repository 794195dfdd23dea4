namespace Zandrel.Playtest;

// The lessons of the first levels, walked as a player follows them: each shown swap by a drag, nothing else.
public sealed partial class GameDriver
{
    /// <summary>The swap that the running lesson shows now, and which of its swaps that is, if it shows one.</summary>
    public (LessonSwap Swap, int Index)? ShownSwap()
    {
        var (cells, step) = (TutorialController.instance.availableCells, TutorialController.stepOfScenario);
        if (
            !TutorialController.LessonSwaps.TryGetValue(TutorialController.currentScenario, out var swaps)
            || step >= swaps.Length
            || cells.Count != 2
        )
            return null;
        var swap = swaps[step];
        return cells.Contains(new(swap.From.Row, swap.From.Col)) && cells.Contains(new(swap.To.Row, swap.To.Col))
            ? (swap, step)
            : null;
    }

    /// <summary>Starts a level with its lesson due, and waits until the lesson shows its first swap.</summary>
    public void StartLesson(int levelId)
    {
        StartLevel(levelId, withTutorial: true);
        RunUntil(() => ShownSwap() is { Index: 0 }, description: $"the first swap of level {levelId}'s lesson");
    }

    /// <summary>
    /// Makes each swap that the lesson shows, in turn, and fails where the board does not lead on to the next one: a
    /// refill that spoiled the set-up would leave the player stuck with Back and the settings blocked.
    /// </summary>
    public void WalkLesson(int levelId)
    {
        var swaps = TutorialController.LessonSwaps[levelId];
        for (var step = 0; step < swaps.Length; step++)
        {
            if (ShownSwap() is not { } shown || shown.Index != step)
                throw Failure(
                    $"Level {levelId}'s lesson does not show its swap {step + 1} but {Describe(TutorialController.instance.availableCells)}"
                );
            if (IsPlayDone)
                throw Failure($"Level {levelId} ended before its lesson did, at swap {step + 1}");
            DragGem(shown.Swap.From, shown.Swap.To);
            RunUntil(
                () => ShownSwap() is not { } now || now.Index != step,
                description: $"level {levelId}'s lesson to take swap {step + 1}"
            );
            if (
                !TryRunUntil(
                    () => Board.interactionAllowed || step == swaps.Length - 1 && IsPlayDone,
                    Bot.RestLimitSeconds
                )
            )
                throw Failure(
                    $"Level {levelId}'s board found no rest after swap {step + 1}, holding {string.Join(", ", Board.HeldLocks)}; {(IsWon ? "won" : "not won")} with {MovesLeft} moves left"
                );
        }
        RunUntil(() => TutorialController.currentScenario == -1, description: $"level {levelId}'s lesson to end");
        if (!UserData.instance.tutorial.TestScenarioPassed(levelId))
            throw Failure($"Level {levelId}'s lesson ended without being noted as passed");
    }

    /// <summary>The button that the whip lesson points at: the second on the bar on show.</summary>
    public BoostItemController WhipLessonButton => BoostBar.boostsObjects![TutorialController.WhipItemIndex];

    /// <summary>Whether the lesson's arrow points down at a boost button.</summary>
    public static bool IsPointedAt(BoostItemController button) =>
        Stage
            .FindAllTagged(TutorialArrow.BoostArrowTag)
            .Any(arrow => arrow.Parent == button.Node && arrow.IsActiveInTree);

    /// <summary>
    /// Level 7 for a player who has come to it through the first six levels and their lessons, up to the arrow at the
    /// whip.
    /// </summary>
    public void StartWhipLesson()
    {
        SetUpPlayer(level: 7, pastTutorial: false);
        UserData.instance.tutorial.passedScenarios.AddRange([.. Enumerable.Range(0, 7)]);
        StartLevel(7, withTutorial: true);
        RunUntil(() => IsPointedAt(WhipLessonButton), description: "the arrow at the whip");
    }

    /// <summary>The free-whip offer's button, in the layout of the orientation on show.</summary>
    public Node FreeWhipsButton(AskBoostTutorialWindowController window) =>
        (Screen.IsPortrait ? window.viewPortrait : window.viewLandscape).BuyPanelView.ButtonObject;

    /// <summary>From the arrow at the whip: takes the free whips, and chooses the whip, by clicks on the bar.</summary>
    public void TakeFreeWhipsAndChooseOne()
    {
        Click(WhipLessonButton.buttonObject);
        var window = WaitForWindow<AskBoostTutorialWindowController>();
        Click(FreeWhipsButton(window));
        RunUntil(() => !window.IsAlive() && IsPointedAt(WhipLessonButton), description: "the arrow at the whip again");
        Click(WhipLessonButton.buttonObject);
        RunUntil(() => TutorialController.waitingForBoostUse, description: "the whip to wait for its cell");
    }

    static string Describe(List<Vector2> cells) =>
        cells.Count == 0 ? "none" : string.Join(", ", cells.Select(cell => $"({cell.X}, {cell.Y})"));
}
