namespace Zandrel.Game;

static class IntegrationButtonTemplate
{
    const float Size = 72;
    const float LogoSize = 60;
    const float PillShift = 44;

    /// <summary>Room for a campaign's years: "3946d 11h 59m" with a margin at each rounded end.</summary>
    const float PillWidth = 176;
    const float PillMargin = 16;

    [Template(IntegrationButtonsGridController.ButtonTemplatePath)]
    static Node Build()
    {
        var root = new Node("IntegrationButton");
        var button = root.AddRoundButton("blank", Hue.Gold, Size);
        var logo = button.Node.AddIcon("blank", LogoSize);
        // Wider than the button, and so off to the map's side of it: a campaign may have years to run.
        var pill = root.AddSprite("pill", PillWidth, 32).At(PillShift, -Size / 2);
        var timer = pill.Node.AddText("", TextStyle.Light with { Size = 20 }, PillWidth - PillMargin);
        root.Add(
            new IntegrationButtonController
            {
                button = button,
                uiSprite = logo,
                timerlabel = timer,
                timerPanel = pill.Node,
            }
        );
        return root;
    }
}
