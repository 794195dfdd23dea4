namespace Zandrel.Game;

/// <summary>
/// One goal of a lost level: its icon, what it asked for and how much of that the player reached, and a tick or a cross
/// for how it went.
/// </summary>
public sealed class LevelFailConditionItemController : Component
{
    public const string DoneMark = "ico_check";
    public const string FailedMark = "ico_cross";

    public required UiSprite sprite;
    public required Label label;
    public required UiSprite completeSprite;

    /// <summary>How much of a goal left open the player reached, such as "12/", put before <see cref="label"/>.</summary>
    public Label? reachedLabel;

    bool _isScore;

    /// <summary>The goal shown; none for the score.</summary>
    public BaseLevelCondition? condition { get; private set; }

    public void Load(BaseLevelCondition? condition, LevelData levelData)
    {
        this.condition = condition;
        _isScore = condition is null;
        if (condition is null)
        {
            sprite.SpriteName = GoalIcons.Score;
            SetLabel(levelData.TestScoreGoalDone(), levelData.score, levelData.levelLib.gradingPoints[0]);
            SetMark(levelData.TestScoreGoalDone());
            return;
        }

        sprite.SpriteName = condition.SpriteName;
        var (isDone, goal) = Judge(condition, levelData);
        if (goal is { } count)
            SetLabel(isDone, Reached(condition, levelData), count);
        SetMark(isDone);
    }

    public void LoadColorCombo(ColorComboStruct combination, int totalCount, LevelData levelData)
    {
        sprite.SpriteName = ColorComboConditionItem.iconName(combination);
        var isDone = levelData.getColorComboCountToCollect(combination) == 0;
        SetLabel(isDone, totalCount - levelData.getColorComboCountToCollect(combination), totalCount);
        SetMark(isDone);
    }

    /// <summary>
    /// The label shows what the goal asked for. A goal left open has how far the player got put before it, so that the
    /// two read 12/20; the score needs no such count, as it stands on the level's panel.
    /// </summary>
    public void SetLabel(bool isComplete, int current, int goal)
    {
        label.Text = goal.ToString();
        var isOpen = !isComplete && !_isScore && reachedLabel is not null;
        reachedLabel?.Node.SetActive(isOpen);
        label.Pivot = isOpen ? Pivot.Left : Pivot.Center;
        if (!isOpen)
        {
            label.Node.Parent!.X = 0;
            return;
        }
        reachedLabel!.Text = $"{Math.Clamp(current, 0, goal)}/";
        // Both stand against one point; moving their holder centres the pair and leaves the label's place alone.
        label.Node.Parent!.X = (reachedLabel.PrintedSize.X - label.PrintedSize.X) / 2;
    }

    public float GetWidth() => label.Node.Position.X + label.Width;

    public float GetHeight() => label.Node.Position.Y + label.Height;

    /// <summary>A goal kind that this window does not know keeps the template's count and counts as not done.</summary>
    static (bool IsDone, int? Goal) Judge(BaseLevelCondition goal, LevelData level) =>
        goal.type switch
        {
            LevelConditionType.Runes => (level.TestGuideGoalDone(), goal.GetTotalCount()),
            LevelConditionType.Shells or LevelConditionType.AllShells => (
                level.TestShellGoalDone(),
                goal.GetTotalCount()
            ),
            LevelConditionType.Colors => (level.TestColorConditionComplete(), goal.GetTotalCount()),
            LevelConditionType.ColorBirds => (level.TestColorBirdGoalDone(), goal.GetTotalCount()),
            LevelConditionType.Birds => (level.TestBirdGoalDone(), goal.GetTotalCount()),
            LevelConditionType.TimerBombs => (level.TestTimerBombGoalDone(), goal.GetTotalCount()),
            LevelConditionType.Combos when goal is ComboLevelCondition combo => (
                level.TestComboGoalDone(combo.comboType),
                combo.comboCount
            ),
            LevelConditionType.Bubbles => (level.TestBurstBubblesGoalDone(), goal.GetTotalCount()),
            LevelConditionType.FeedCats => (level.TestFeedCatGoalDone(), goal.GetTotalCount()),
            LevelConditionType.Chests => (level.TestChestTreasureGoalDone(), goal.GetTotalCount()),
            LevelConditionType.Mice => (level.TestMousesGoalDone(), goal.GetTotalCount()),
            LevelConditionType.Ivy => (level.TestIvyGoalDone(), level.IvyGoalCount),
            LevelConditionType.Snitches => (level.snitchManager.TestSnitchGoalDone(), goal.GetTotalCount()),
            _ => (false, null),
        };

    /// <summary>How much of the goal the player reached, counted the way the level's goal panel counts it.</summary>
    static int Reached(BaseLevelCondition goal, LevelData level) =>
        goal.type switch
        {
            LevelConditionType.Runes => goal.GetTotalCount() - level.runeCountsToCollect.Values.Sum(),
            LevelConditionType.Shells or LevelConditionType.AllShells => level.ShellsRemovedCount,
            LevelConditionType.Colors => goal.GetTotalCount() - level.colorCountsToCollect.Values.Sum(),
            LevelConditionType.ColorBirds => goal.GetTotalCount() - level.colorBirdCountsToCollect.Values.Sum(),
            LevelConditionType.Birds => level.birdTotalCount - level.birdCountToCollect,
            LevelConditionType.TimerBombs => level.timerBombsDestroyed,
            LevelConditionType.Combos when goal is ComboLevelCondition combo => combo.comboType switch
            {
                ComboTypes.FigureOfFive => level.currentFigureOfFive,
                ComboTypes.LineOfFourVer => level.currentLineOfFourVer,
                ComboTypes.LineOfFourHor => level.currentLineOfFourHor,
                ComboTypes.LineOfFive => level.currentLineOfFive,
                _ => 0,
            },
            LevelConditionType.Bubbles => level.currentBurstBubbleCount,
            LevelConditionType.FeedCats => level.FishFedCount,
            LevelConditionType.Chests => level.currentChestTreasureCount,
            LevelConditionType.Mice => level.MousesCollectedCount,
            LevelConditionType.Ivy => level.IvyCollectedCount,
            LevelConditionType.Snitches => level.snitchManager.destroyed,
            _ => 0,
        };

    void SetMark(bool isDone) => completeSprite.SpriteName = isDone ? DoneMark : FailedMark;
}
