namespace Zandrel.Game;

/// <summary>One widget of the goal panel. It keeps no count of its own, so it is right whenever it is loaded.</summary>
public abstract class BaseConditionItem
{
    public ConditionController item { get; private set; } = null!;

    protected LevelData level { get; private set; } = null!;

    protected abstract string Icon { get; }

    protected abstract int Total { get; }

    protected abstract int CollectedCount { get; }

    /// <summary>A goal that names something unknown gets a blank widget.</summary>
    protected virtual bool IsKnown => true;

    public virtual void Load(LevelData level)
    {
        this.level = level;
        item = PrefabHelper.InstantiatePrefab(GoalWidgetTemplates.Condition).Get<ConditionController>();
        if (!IsKnown)
            return;
        item.SetIcon(Icon);
        item.SetTotalValue(Total);
        Draw();
        Subscribe();
    }

    /// <summary>Stops following the level.</summary>
    public abstract void Clear();

    /// <summary>Adds <see cref="Update()"/> to the level's event for this goal.</summary>
    protected abstract void Subscribe();

    /// <summary>Has the level work out how much of this goal is still open, where it does not do so by itself.</summary>
    protected virtual void UpdatePercent() { }

    protected virtual void Draw() => item.SetCurrentValue(CollectedCount, withTotalValue: true);

    protected void Update()
    {
        Draw();
        UpdatePercent();
    }

    protected void Update(int count) => Update();
}
