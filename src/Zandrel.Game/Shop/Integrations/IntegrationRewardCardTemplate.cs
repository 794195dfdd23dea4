namespace Zandrel.Game;

static class IntegrationRewardCardTemplate
{
    const float Size = 112;

    [Template(IntegrationBoostItemController.TemplatePath)]
    static Node Build()
    {
        var root = new Node("RewardCard");
        var card = root.AddCard(Size, Size);
        var icon = card.AddIcon("blank", 80).At(0, 8);
        var count = card.AddText("", TextStyle.Number with { Size = 28 }, Size - 16).At(16, -36);
        root.Add(new IntegrationBoostItemController { icon = icon, boostCount = count });
        return root;
    }
}
