/*
 * Builds the goal widget and the flying rune as node trees, each with its controller's required
 * parts already set.
 */
namespace Zandrel.Game;

static class GoalWidgetTemplates
{
    /// <summary>
    /// BaseConditionItem.Load instantiates by this name.
    /// </summary>
    public const string Condition = "Sprites/Condition";

    /// <summary>The count stands beside the icon in the landscape column, and under it in the portrait row.</summary>
    [Template(Condition)]
    static Node BuildCondition()
    {
        // The label and the tick share a place, so the tick starts hidden until SetCurrentValue
        // swaps them.
        var widget = new Node("Condition");
        widget.Add(
            new ConditionController
            {
                icon = widget.AddGoalIcon(54).At(landscape: (0, 0), portrait: (0, 17), portraitScale: 1.1f),
                label = widget
                    .AddText("", TextStyle.Heading with { Size = 28 }, 112)
                    .At(landscape: (92, 0), portrait: (0, -30)),
                tick = widget.AddIcon("tick", 44).Named("Tick").At(landscape: (92, 0), portrait: (0, -28)).Hidden(),
            }
        );
        return widget;
    }

    [Template("Sprites/Rune")]
    static Node BuildRune()
    {
        // The root is handed over as the rune to destroy, so the glow and icon go with it on
        // landing.
        var rune = new Node("Rune");
        rune.AddGlow(200, Palette.Cream);
        rune.Add(new ConditionRune { rune = rune, icon = rune.AddGoalIcon(128) });
        return rune;
    }
}
