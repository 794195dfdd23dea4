namespace Zandrel.Game;

/// <summary>One goal of the level, or its score for one star.</summary>
public sealed class StartLevelConditionItemController : Component
{
    public required UiSprite sprite;
    public required Label label;
    public required Label starsLabel;

    /// <summary>None for the score.</summary>
    public BaseLevelCondition? condition;

    public void LoadScore(LevelLibItem level)
    {
        sprite.SpriteName = GoalIcons.Score;
        starsLabel.Text = Digits.Grouped(level.gradingPoints[0]);
        starsLabel.Node.SetActive(true);
        label.Node.SetActive(false);
    }

    public void Load(BaseLevelCondition goal, LevelLibItem level)
    {
        condition = goal;
        sprite.SpriteName = goal.SpriteName;

        // The count of every shell is known only from the level's cells.
        if (goal.type == LevelConditionType.AllShells)
            goal.loadLibDependentParams(level);
        label.Text = Digits.Grouped(goal is ComboLevelCondition combo ? combo.comboCount : goal.GetTotalCount());
    }

    public void LoadColorCombo(ColorComboStruct combination, int count)
    {
        sprite.SpriteName = ColorComboConditionItem.iconName(combination);
        label.Text = Digits.Grouped(count);
    }

    public float Width => Bounds.Of(Node).Size.X;
}
