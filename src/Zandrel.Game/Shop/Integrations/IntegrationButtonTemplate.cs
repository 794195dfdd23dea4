namespace Zandrel.Game;

static class IntegrationButtonTemplate
{
    const float Size = 72;
    const float LogoSize = 60;

    /// <summary>
    /// The pill hangs from the button's foot as a tag, tucked a little under the rim so that button and tag make one
    /// badge, and is as wide as what it says, up to weeks of a campaign, "27d 23h 59m", or the way back. A short one
    /// stands in the middle under the button; a long one starts this far left of the button's middle, which stands 56 in
    /// from the screen's edge, so that two steps of the map stay between the pill and the edge, and runs out to the
    /// map's side of the column, clear of the roads nearest to it.
    /// </summary>
    const float PillWidth = 148;
    const float PillReachLeft = 40;
    const float PillShift = PillWidth / 2 - PillReachLeft;
    const float PillHeight = 28;
    const float PillMargin = 7;
    const float PillTuck = 2;
    const float PillDrop = Size / 2 + PillHeight / 2 - PillTuck;

    /// <summary>
    /// From one campaign's button to the next down the column: the pill's foot, a step of the map's spacing, and the
    /// next button's top half, rounded up to a whole step, so that a pill never touches the button under it.
    /// </summary>
    public const float Step = (int)((PillDrop + PillHeight / 2 + Spacing + Size / 2 + Spacing - 1) / Spacing) * Spacing;

    const float Spacing = 8;

    /// <summary>The door before the way back's caption; the pill leaves it room beside the caption.</summary>
    const float DoorSize = 20;

    [Template(IntegrationButtonsGridController.ButtonTemplatePath)]
    static Node Build()
    {
        // The kit's own icon is the sponsor's logo, which the controller picks from the campaigns' atlas: until then the
        // gold face shows bare.
        var button = new Node("IntegrationButton").AddRoundButton("", Hue.Gold, Size);
        var root = button.Node.Parent!;
        var logo = button.Icon!;
        logo.Size = new(LogoSize);
        var pill = root.AddSprite("pill", PillWidth, PillHeight).Named("Timer").At(PillShift, -PillDrop);
        var timer = pill.Node.AddText("", TextStyle.Light with { Size = 20 }, PillWidth - 2 * PillMargin);
        var door = pill.Node.AddIcon("glyph-exit", DoorSize).Hidden();
        door.Node.X = -PillWidth / 2 + PillMargin + DoorSize / 2;
        // The button comes last, so that its rim lies over the tag's top.
        button.Node.SetParent(null, keepWorldPlacement: false);
        button.Node.SetParent(root, keepWorldPlacement: false);
        root.Add(
            new IntegrationButtonController
            {
                button = button,
                uiSprite = logo,
                timerlabel = timer,
                timerPanel = pill.Node,
                timerPill = new(pill, PillWidth, PillMargin, PillReachLeft),
                wayBackMark = door.Node,
            }
        );
        return root;
    }
}
