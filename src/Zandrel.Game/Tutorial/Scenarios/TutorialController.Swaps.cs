namespace Zandrel.Game;

// The swap lessons. Each shows one swap at a time: only its two cells move, the rest of the board is dark, and an arrow
// points the way. The landing of the swap takes the curtain away and holds the screen still; the next step comes once
// the board has settled, and the last one notes the lesson as passed.
public sealed partial class TutorialController
{
    static readonly LessonSwap Match3Swap = new((2, 1), (2, 2), new(2, 1, 4, 1), 0);

    static readonly LessonSwap PolosatikMakeSwap = new((3, 4), (3, 5), new(1, 4, 2, 4), 0);
    static readonly LessonSwap PolosatikFireSwap = new((4, 5), (4, 4), new(4, 2, 4, 1), -180);

    static readonly LessonSwap BombMakeSwap = new((3, 4), (3, 5), new(2, 4, 4, 3), 0);
    static readonly LessonSwap BombFireSwap = new((4, 5), (5, 5), new(4, 5, 1, 4), -90);

    static readonly LessonSwap ColorBombMakeSwap = new((4, 4), (5, 4), new(4, 2, 5, 2), -90);
    static readonly LessonSwap ColorBombFireSwap = new((5, 4), (4, 4), new(4, 4, 1, 2), 90);

    static readonly LessonSwap SpecialUnionSwap = new((6, 5), (6, 6), new(6, 5, 2, 1), 0);

    static readonly LessonSwap ShellSwap = new((2, 3), (3, 3), new(2, 2, 3, 3), -90);

    static readonly LessonSwap RuneSinkSwap = new((4, 5), (3, 5), new(0, 5, 1, 5), 90);
    static readonly LessonSwap RuneLandSwap = new((7, 4), (8, 4), new(7, 3, 3, 2), -90);

    /// <summary>Every swap that a lesson shows, by its level, in the order shown.</summary>
    public static readonly IReadOnlyDictionary<int, LessonSwap[]> LessonSwaps = new Dictionary<int, LessonSwap[]>
    {
        [1] = [Match3Swap],
        [2] = [PolosatikMakeSwap, PolosatikFireSwap],
        [3] = [BombMakeSwap, BombFireSwap],
        [4] = [ColorBombMakeSwap, ColorBombFireSwap],
        [5] = [SpecialUnionSwap],
        [6] = [ShellSwap],
        [8] = [RuneSinkSwap, RuneLandSwap],
    };

    public void Match3ScenarioStep1() => BeginSwapLesson(Match3Swap, Match3ScenarioStep2);

    public void Match3ScenarioStep2()
    {
        SetAndSlideCat(1, 2, true, true);
        EndSwapLesson(Match3ScenarioStep2);
    }

    public void PolosatikScenarioStep1() => BeginSwapLesson(PolosatikMakeSwap, PolosatikScenarioStep2);

    public void PolosatikScenarioStep2() =>
        ContinueSwapLesson(
            PolosatikScenarioStep2,
            PolosatikFireSwap,
            catStep: 1,
            catDelay: 0.5f,
            PolosatikScenarioStep3,
            onLanding: true
        );

    /// <summary>Runs as the second swap lands, since the line gem's blast is the point of the lesson.</summary>
    public void PolosatikScenarioStep3()
    {
        availableCells.Clear();
        Board.onHitCell -= PolosatikScenarioStep3;
        EndSwapLesson(null, catStep: 2, catDelay: 3, hideMarks: true);
    }

    public void BombScenarioStep1() => BeginSwapLesson(BombMakeSwap, BombScenarioStep2);

    public void BombScenarioStep2() =>
        ContinueSwapLesson(BombScenarioStep2, BombFireSwap, catStep: 1, catDelay: 0.5f, BombScenarioStep3);

    public void BombScenarioStep3() => EndSwapLesson(BombScenarioStep3, catStep: 2, catDelay: 3);

    /// <summary>The colour bomb lesson's opener: the board of level 4 is drawn whole, with its first swap set up.</summary>
    public void ShowBombAndLineScenario() => ColorBombScenarioStep1();

    public void ColorBombScenarioStep1() => BeginSwapLesson(ColorBombMakeSwap, ColorBombScenarioStep2);

    public void ColorBombScenarioStep2() =>
        ContinueSwapLesson(
            ColorBombScenarioStep2,
            ColorBombFireSwap,
            catStep: 1,
            catDelay: 0.5f,
            ColorBombScenarioStep3
        );

    public void ColorBombScenarioStep3() =>
        EndSwapLesson(ColorBombScenarioStep3, catStep: 2, catDelay: 2.5f, hideMarks: true);

    public void SpecialUnionScenarioStep1() => BeginSwapLesson(SpecialUnionSwap, SpecialUnionScenarioStep2);

    public void SpecialUnionScenarioStep2() => EndSwapLesson(SpecialUnionScenarioStep2, catStep: 1, catDelay: 2);

    public void ShellScenarioStep1()
    {
        HiderWithHighlightedAreaManager.Instance.SetInputRestrictions();
        BeginSwapLesson(ShellSwap, ShellScenarioStep2);
    }

    public void ShellScenarioStep2()
    {
        availableCells.Clear();
        HiderWithHighlightedAreaManager.Instance.RemoveInputRestrictions();
        EndSwapLesson(ShellScenarioStep2, catStep: 1, catDelay: 3);
    }

    public void RuneScenarioStep1()
    {
        HiderWithHighlightedAreaManager.Instance.SetInputRestrictions();
        BeginSwapLesson(RuneSinkSwap, RuneScenarioStep2);
    }

    public void RuneScenarioStep2() =>
        ContinueSwapLesson(RuneScenarioStep2, RuneLandSwap, catStep: 1, catDelay: 0.5f, RuneScenarioStep3);

    public void RuneScenarioStep3()
    {
        availableCells.Clear();
        HiderWithHighlightedAreaManager.Instance.RemoveInputRestrictions();
        SetDefaultLayerToBoosts();
        EndSwapLesson(RuneScenarioStep3, catStep: 2, catDelay: 2);
    }

    /// <summary>The first step, run by the speech window as it opens: its text is the lesson's first.</summary>
    void BeginSwapLesson(LessonSwap swap, PlayPanel.HitCellDelegate next)
    {
        stepOfScenario = 0;
        ShowSwap(swap);
        Board.onHitCell += DiHide;
        Board.onHitCellEnded += next;
    }

    void ContinueSwapLesson(
        PlayPanel.HitCellDelegate self,
        LessonSwap swap,
        int catStep,
        float catDelay,
        PlayPanel.HitCellDelegate next,
        bool onLanding = false
    )
    {
        Board.onHitCell -= DiHide;
        Board.onHitCellEnded -= self;
        ShowSwap(swap);
        SetAndSlideCat(catStep, catDelay, true, true);
        SettingsManager.UnlockOrientation();
        Board.onHitCell += DiHide;
        if (onLanding)
            Board.onHitCell += next;
        else
            Board.onHitCellEnded += next;
    }

    /// <summary>The last step: the cat says its last word, the screen may turn again and the board is free.</summary>
    void EndSwapLesson(PlayPanel.HitCellDelegate? self, int catStep = -1, float catDelay = 0, bool hideMarks = false)
    {
        availableCells.Clear();
        Board.onHitCell -= DiHide;
        if (self is not null)
            Board.onHitCellEnded -= self;
        if (hideMarks)
        {
            TutorialHider.instance.Hide();
            TutorialArrow.instance.Hide();
        }
        if (catStep >= 0)
            SetAndSlideCat(catStep, catDelay, true, true);
        SettingsManager.UnlockOrientation();
        FinishScenario(true);
    }

    /// <summary>Lets only the swap's two cells move, and lights them with their surroundings.</summary>
    void ShowSwap(LessonSwap swap)
    {
        availableCells.Clear();
        availableCells.AddRange([new(swap.From.Row, swap.From.Col), new(swap.To.Row, swap.To.Col)]);
        ShowLit(swap.Lit);
        ShowArrowForCells(swap.From.Row, swap.From.Col, swap.ArrowRotation);
    }

    void ShowLit(LitCells lit) => ShowHiderForCells(lit.BaseRow, lit.BaseCol, lit.ColCount, lit.RowCount);
}
