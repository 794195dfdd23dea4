namespace Zandrel.Game;

/// <summary>The level's goals in a row, the score first; each colour combination of a goal stands on its own.</summary>
public sealed class StartLevelConditionsController : Component
{
    const float Gap = 10;

    public required StartLevelWindowController windowController;
    public required Node goalsContent;
    public required Template goalItemTemplate;

    /// <summary>A longer row shrinks to this, within its parent.</summary>
    public float rowWidth = float.MaxValue;

    public List<StartLevelConditionItemController> Items { get; } = [];

    public void LoadConditions()
    {
        var level = windowController.levelLib;
        NewItem().LoadScore(level);
        foreach (var goal in level.conditions.allConditions)
        {
            if (goal is ColorComboLevelCondition combos)
            {
                foreach (var (combination, count) in combos.comboCount)
                    NewItem().LoadColorCombo(combination, count);
            }
            else
                NewItem().Load(goal, level);
        }
        LayOut();
    }

    /// <summary>Left to right from 0, then the whole row moved back by half its length.</summary>
    void LayOut()
    {
        var x = 0f;
        foreach (var item in Items)
        {
            item.Node.Position = new(x, 0, 0);
            x += item.Width + Gap;
        }
        goalsContent.Position += new Vector3(-x / 2, 0, 0);
        if (x > rowWidth && goalsContent.Parent is { } row)
            row.Scale = new(rowWidth / x);
        // A lone score would sit in a wide, mostly empty well: the well closes round it instead.
        if (Items.Count == 1 && goalsContent.Parent?.Parent?.Find<UiSprite>() is { } well)
        {
            well.Width = LoneWellWidth;
            foreach (var heading in well.Node.Children.Select(static child => child.Find<Label>()).OfType<Label>())
                heading.Width = LoneWellWidth - 16;
        }
    }

    /// <summary>Room for the heading over a single card, and a card's width of parchment either side of it.</summary>
    public const float LoneWellWidth = 264;

    StartLevelConditionItemController NewItem()
    {
        var item = goalItemTemplate.Instantiate(goalsContent).Get<StartLevelConditionItemController>();
        Items.Add(item);
        return item;
    }

    protected override void OnFirstFrame() => LoadConditions();
}
