namespace Zandrel.Game;

/// <summary>A prize of a campaign: the boost's icon over its count, both clear of the tile's rim.</summary>
public static class IntegrationRewardCardTemplate
{
    public const float Size = 112;

    /// <summary>How far the tile's rim and shadow reach in from its edge.</summary>
    public const float Rim = 8;

    [Template(IntegrationBoostItemController.TemplatePath)]
    static Node Build()
    {
        var root = new Node("RewardCard");
        var card = root.AddCard(Size, Size);
        var icon = card.AddIcon("blank", 64).At(0, 16);
        var count = card.AddText("", TextStyle.Number with { Size = 26 }, Size - 4 * Rim).At(0, -30);
        root.Add(new IntegrationBoostItemController { icon = icon, boostCount = count });
        return root;
    }
}
