/*
 * Decides whether the level is complete, by comparing the goal counters that LevelData keeps.
 * TestConditionComplete is the way in: with goals listed it goes to CheckAllCondition, which joins
 * the single tests and stops at the first that fails. Some tests count up to a total and others
 * count down to zero. The shell test also needs shellStartCount, which ShellConditionItem sets
 * when it loads.
 */
namespace Zandrel.Game;

public sealed partial class LevelData
{
    /// <summary>A level without goals is played for its score, and is complete when its limit is spent.</summary>
    public bool TestConditionComplete(int stamp) =>
        levelConditionsDict.Count == 0 ? TestOutOfMoves(stamp) : CheckAllCondition();

    /// <summary>
    /// A goal the level does not list must not hold it back: the null checks skip some tests, and
    /// the others have to pass with nothing to collect. The shell check matters most, since without
    /// a goal TestShellGoalDone asks for a board with no shells.
    /// </summary>
    public bool CheckAllCondition() =>
        (shellCondition is null || TestShellGoalDone())
        && (guideCondition is null || TestGuideGoalDone())
        && TestColorConditionComplete()
        && TestBirdGoalDone()
        && (colorBirdCondition is null || TestColorBirdGoalDone())
        && TestTimerBombGoalDone()
        && TestChestTreasureGoalDone()
        && TestBurstBubblesGoalDone()
        && ComboTypes.All.All(TestComboGoalDone)
        && (ivyCondition is null || TestIvyGoalDone())
        && (snitchCondition is null || snitchManager.TestSnitchGoalDone())
        && TestFeedCatGoalDone()
        && TestMousesGoalDone()
        && TestColorComboConditionComplete();

    /// <summary>Without a shell goal, true once no shell is left.</summary>
    public bool TestShellGoalDone() =>
        shellCondition is null ? !cells.hasShell : shellStartCount - shellCondition.value >= cells.shellCount;

    public bool TestGuideGoalDone() => CalculateGuideRemainingCount() == 0;

    /// <summary>
    /// With no colours to collect the dictionary is empty, and All is then true.
    /// </summary>
    public bool TestColorConditionComplete() => colorCountsToCollect.Values.All(left => left <= 0);

    /// <summary>
    /// Passes at exactly zero, so whatever lowers the count must stop there.
    /// </summary>
    public bool TestBirdGoalDone() => birdCountToCollect == 0;

    public bool TestColorBirdGoalDone() => CalculateColorBirdRemainingCount() == 0;

    public bool TestTimerBombGoalDone() => CalculateTimerBombRemainingCount() <= 0;

    public bool chekTimerBombConditionDone() => TestTimerBombGoalDone();

    public bool TestChestTreasureGoalDone() => currentChestTreasureCount >= GetChestTreasureTotalCount();

    public bool TestBurstBubblesGoalDone() => BurstBubbleCountRemainsToGoal() <= 0;

    public bool TestLineOfFiveGoalDone() => currentLineOfFive >= totalLineOfFive;

    public bool TestLineOfFourHorGoalDone() => currentLineOfFourHor >= totalLineOfFourHor;

    public bool TestLineOfFourVerGoalDone() => currentLineOfFourVer >= totalLineOfFourVer;

    public bool TestFigureOfFiveGoalDone() => currentFigureOfFive >= totalFigureOfFive;

    /// <summary>
    /// CheckAllCondition runs this over ComboTypes.All, so a type added there without an arm here
    /// gives false and blocks completion.
    /// </summary>
    public bool TestComboGoalDone(int comboType) =>
        comboType switch
        {
            ComboTypes.FigureOfFive => TestFigureOfFiveGoalDone(),
            ComboTypes.LineOfFourVer => TestLineOfFourVerGoalDone(),
            ComboTypes.LineOfFourHor => TestLineOfFourHorGoalDone(),
            ComboTypes.LineOfFive => TestLineOfFiveGoalDone(),
            _ => false,
        };

    public bool TestIvyGoalDone() => IvyCollectedCount >= IvyGoalCount;

    public bool TestFeedCatGoalDone() => fishCountToCollect == 0;

    /// <summary>
    /// Without a mouse goal the total is 0, which a count of 0 already meets.
    /// </summary>
    public bool TestMousesGoalDone() => MousesCollectedCount >= (mousesCondition?.GetTotalCount() ?? 0);

    public bool TestColorComboConditionComplete() => colorComboConditionLeftCounts.Values.All(left => left <= 0);

    /// <summary>
    /// Asks about one kind and colour, where TestColorComboConditionComplete asks about them all.
    /// </summary>
    public bool testByStructColorComboConditionDone(ColorComboStruct str) => getColorComboCountToCollect(str) == 0;
}
