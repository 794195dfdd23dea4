namespace Zandrel.Game;

static class IntegrationButtonTemplate
{
    const float Size = 72;
    const float LogoSize = 60;

    /// <summary>Room for weeks of a campaign, "27d 23h 59m", with a margin at each rounded end.</summary>
    const float PillWidth = 144;
    const float PillMargin = 16;

    /// <summary>The pill starts under the button's left edge, and so runs off to the map's side of it.</summary>
    const float PillShift = PillWidth / 2 - Size / 2 - 8;

    [Template(IntegrationButtonsGridController.ButtonTemplatePath)]
    static Node Build()
    {
        // The kit's own icon is the sponsor's logo, which the controller picks from the campaigns' atlas: until then the
        // gold face shows bare.
        var button = new Node("IntegrationButton").AddRoundButton("", Hue.Gold, Size);
        var root = button.Node.Parent!;
        var logo = button.Icon!;
        logo.Size = new(LogoSize);
        var pill = root.AddSprite("pill", PillWidth, 32).At(PillShift, -Size / 2);
        var timer = pill.Node.AddText("", TextStyle.Light with { Size = 20 }, PillWidth - PillMargin);
        var door = pill.Node.AddIcon("glyph-exit", 24).Hidden();
        door.Node.X = -PillWidth / 2 + PillMargin + 22;
        root.Add(
            new IntegrationButtonController
            {
                button = button,
                uiSprite = logo,
                timerlabel = timer,
                timerPanel = pill.Node,
                wayBackMark = door.Node,
            }
        );
        return root;
    }
}
