/*
 * Fills one item in the lost level's row of goals. The window makes an item from its template,
 * then calls either Load, for the score or an ordinary goal, or LoadColorCombo, for one colour
 * combination. Both read the level's state once and set icon, count and mark, so an item does not
 * follow later changes. The window reads GetWidth afterwards to place the next item.
 */
namespace Zandrel.Game;

/// <summary>One goal of a lost level: its icon, what it asked for, and a tick or a cross for how it went.</summary>
public sealed class LevelFailConditionItemController : Component
{
    public const string DoneMark = "ico_check";
    /// <summary>
    /// The template also builds the mark with this sprite, so an item starts out crossed until a
    /// load sets it.
    /// </summary>
    public const string FailedMark = "ico_cross";

    public required UiSprite sprite;
    public required Label label;
    public required UiSprite completeSprite;

    /// <summary>The goal shown; none for the score.</summary>
    public BaseLevelCondition? condition { get; private set; }

    /// <summary>
    /// A null condition stands for the score, which the window puts first in the row. It is judged
    /// against the first grading point.
    /// </summary>
    public void Load(BaseLevelCondition? condition, LevelData levelData)
    {
        this.condition = condition;
        if (condition is null)
        {
            sprite.SpriteName = GoalIcons.Score;
            SetLabel(levelData.TestScoreGoalDone(), levelData.score, levelData.levelLib.gradingPoints[0]);
            SetMark(levelData.TestScoreGoalDone());
            return;
        }

        sprite.SpriteName = condition.SpriteName;
        var (isDone, goal) = Judge(condition, levelData);
        // Only a null goal skips the label; a count of 0 is still written.
        if (goal is { } count)
            SetLabel(isDone, 0, count);
        SetMark(isDone);
    }

    /// <summary>
    /// One goal can ask for several combinations, and each gets an item of its own. It is done when
    /// nothing is left to collect. The condition property is not set here.
    /// </summary>
    public void LoadColorCombo(ColorComboStruct combination, int totalCount, LevelData levelData)
    {
        sprite.SpriteName = ColorComboConditionItem.iconName(combination);
        var isDone = levelData.getColorComboCountToCollect(combination) == 0;
        SetLabel(isDone, 0, totalCount);
        SetMark(isDone);
    }

    /// <summary>The item says what the goal asked for, not how much of it was done.</summary>
    public void SetLabel(bool isComplete, int current, int goal) => label.Text = Digits.Grouped(goal);

    /// <summary>
    /// The label's right edge, measured from the item's origin, not the card's width. With the
    /// template's numbers the label starts at 32 and is 77 wide, giving 109; less the overlap of 5,
    /// the next item stands 104 further on.
    /// </summary>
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

    void SetMark(bool isDone) => completeSprite.SpriteName = isDone ? DoneMark : FailedMark;
}
