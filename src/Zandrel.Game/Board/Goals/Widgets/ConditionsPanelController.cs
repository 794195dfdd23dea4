namespace Zandrel.Game;

/// <summary>The goals of the level as a row or column of widgets, the score first. Each HUD has one.</summary>
public sealed class ConditionsPanelController : Component
{
    const float SheetMargins = 40;

    /// <summary>The widgets of the panel that loaded last, for landscape-left and for portrait.</summary>
    public static readonly Dictionary<ScreenOrientation, List<BaseConditionItem>> panel = [];

    /// <summary>Its axis tells a row from a column, and its node carries the <see cref="Sheet"/>.</summary>
    public required Grid conditionsGrid;

    readonly List<TweenPosition> animatorsList = [];
    LevelData level = null!;

    /// <summary>The widgets are in place, and the sheet has its size.</summary>
    public event Action? Loaded;

    public List<BaseConditionItem> items { get; private set; } = [];

    public IReadOnlyList<TweenPosition> AnimatorsList => animatorsList;

    /// <summary>What the widgets lie on.</summary>
    public Widget Sheet => conditionsGrid.Node.Get<Widget>();

    /// <summary>The key of <see cref="panel"/> for the screen as it is now.</summary>
    public static ScreenOrientation OrientationKey =>
        Screen.IsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    public void Load(LevelData level)
    {
        this.level = level;
        items = CreateItems();
        items.ForEach(AddWidget);
        FitSheet();
        conditionsGrid.Reposition();
        panel[OrientationKey] = items;
        Loaded?.Invoke();
    }

    public List<BaseConditionItem> CreateItems() =>
        [
            new ScoreConditionItem(),
            .. level.levelLib.conditions.allConditions.SelectMany(ConditionItemFactory.CreateItems),
        ];

    protected override void OnFirstFrame() => Load(LevelScene.levelData);

    void AddWidget(BaseConditionItem goal)
    {
        goal.Load(level);
        var widget = goal.item.Node;
        widget.SetParent(conditionsGrid.Node, keepWorldPlacement: false);
        widget.Name = GoalIcons.WidgetName(goal.item.icon.SpriteName);
        animatorsList.Add(widget.AddSlide());
    }

    void FitSheet()
    {
        var size = items.Count * conditionsGrid.CellSize + new Vector2(SheetMargins);
        if (conditionsGrid.Axis == Axis.Horizontal)
            Sheet.Width = size.X;
        else
            Sheet.Height = size.Y;
    }
}
