namespace Zandrel.Game;

/// <summary>A rune on its way from the receiver that took it to its goal widget.</summary>
public sealed class ConditionRune : Component
{
    const float StartScale = 0.6f;
    const float ShrinkPerStep = 0.005f;
    const float ArrivalDistance = 1;

    /// <summary>How much of the flight one fixed step covers.</summary>
    const float deltaTime = 0.02f;

    static readonly Vector2 LandingOffset = new(30, -10);

    /// <summary>The kind of the rune that the board has just carried out.</summary>
    public static int runeGem;

    /// <summary>The column and the row of its receiver.</summary>
    public static Vector2 runeCell;

    public required Node rune;
    public required UiSprite icon;

    // The statics may have moved on to a second rune by the first frame.
    public int gemId = runeGem;
    public Vector2 cell = runeCell;

    // The control points of the flight.
    Vector2 P0;
    Vector2 P1;
    Vector2 P2;
    Vector2 P3;
    float time;

    public void Set_Depth() => rune.Destroy();

    protected override void OnFirstFrame()
    {
        var picture = GoalIcons.Rune(gemId);
        if (FindWidget(GoalIcons.WidgetName(picture)) is not { } widget || PlayPanel.instance is not { } board)
        {
            Set_Depth();
            return;
        }

        Node.Name = "rune_" + gemId;
        icon.SpriteName = picture;
        PlotFlight(from: PlaceOfCell(board), to: widget.WorldXY + LandingOffset);
        (Node.XY, Node.Scale) = (P0, new(StartScale));
    }

    protected override void OnFixedStep()
    {
        time = Math.Min(time + deltaTime, 1);
        var rest = 1 - time;
        Node.XY =
            rest * rest * rest * P0
            + 3 * rest * rest * time * P1
            + 3 * rest * time * time * P2
            + time * time * time * P3;
        Node.Scale -= new Vector2(ShrinkPerStep);
        if (Vector2.Distance(Node.XY, P3) < ArrivalDistance)
            Set_Depth();
    }

    /// <summary>The rune's own widget, or else the first one after the score's.</summary>
    static Node? FindWidget(string name)
    {
        var items = ConditionsPanelController.panel.GetValueOrDefault(ConditionsPanelController.OrientationKey, []);
        var widgets = items.Skip(1).Select(goal => goal.item.Node).ToList();
        return widgets.FindLast(widget => widget.Name == name) ?? widgets.FirstOrDefault();
    }

    Vector2 PlaceOfCell(PlayPanel board)
    {
        var inWorld = board.Node.ToWorld(cell * new Vector2(PlayPanel.CELL_WIDTH, -PlayPanel.CELL_HEIGHT));
        return Camera.Ui.ScreenToWorld(Camera.World.WorldToScreen(inWorld));
    }

    /// <summary>The rune first dips toward the middle of the screen, and then swings up to the goals.</summary>
    void PlotFlight(Vector2 from, Vector2 to)
    {
        (P0, P3) = (from, to);
        P1 = new(60, from.Y - 200);
        P2 = Screen.Orientation == ScreenOrientation.LandscapeLeft ? new(-100, 16) : P1 - new Vector2(0, 30);
    }
}
