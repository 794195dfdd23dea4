/*
 * Builds two node trees, the reward window and a single reward card, each registered under its own
 * template path. The window's grid is left empty, and its controller receives that grid together
 * with the card's template. A card likewise starts with a blank icon and count, which it hands to
 * its own item controller.
 */
namespace Zandrel.Game;

/// <summary>The catch-me reward: the kitten caught, sitting on its rays, over a row of what it paid.</summary>
static class WindowCatchMeRewardTemplate
{
    public const string Path = "Windows/WindowCatchMeReward";
    public const string CardPath = "Windows/WindowCatchMeReward/Card";

    const float Width = 600;
    const float Height = 608;
    const float CardSize = 144;
    const float KittenHeight = 152;

    [Template(Path)]
    static Node Build()
    {
        var window = Kit.Window(null, Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        body.AddLabel("catchMe_reward_text", TextStyle.Body, Width - 96, 64).At(0, 208);

        var stage = body.AddChild("Kitten").At(0, 80);
        stage.AddRays(256, alpha: 0.8f);
        // Width follows height at 96 to 104, so 152 high gives about 140.3 wide and changing
        // KittenHeight scales both.
        stage.AddSprite("kitten_idle", KittenHeight * 96 / 104, KittenHeight, atlas: "MapAtlas").At(0, 6);
        stage.AddSparkle(40).At(-96, 56);
        stage.AddSparkle(32, 1.1f).At(104, 16);

        var well = body.AddWell(Width - 96, CardSize + 24).At(0, -80);
        // Cells are 160 by 144: three abreast take 480 of the well's 504.
        var grid = well.AddGrid(CardSize + 16, CardSize);
        var take = body.AddButton(null, width: 272).At(0, window.ButtonY);
        window.Root.Add(
            new CatchMeRewardController
            {
                title = window.Title,
                takeBtn = take,
                takeBtnLabel = take.Label,
                closeBtn = window.AddCloseButton(),
                grid = grid,
                cardTemplate = Template.At(CardPath),
            }
        );
        return window.Root;
    }

    /// <summary>One reward: its picture on a card, with the count in the corner.</summary>
    [Template(CardPath)]
    static Node BuildCard()
    {
        var card = new Node("Card");
        // At 136 square the card is smaller than its cell, which keeps neighbours 24 apart.
        card.AddCard(CardSize - 8, CardSize - 8);
        var icon = card.AddIcon("", 96).At(0, 12);
        var count = card.AddText("", TextStyle.Number, CardSize - 24).At(0, -44);
        card.Add(new CatchMeDropItemController { icon = icon, boostCount = count });
        return card;
    }
}
