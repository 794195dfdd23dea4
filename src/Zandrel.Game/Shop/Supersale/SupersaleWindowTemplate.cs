/*
 * Builds the offer's window: the partner's logo beside a coin, the conditions below, and one
 * action button at the bottom. Its texts are left empty here, because the controller added to the
 * root fills them in Show.
 */
namespace Zandrel.Game;

static class SupersaleWindowTemplate
{
    const float Width = 600;
    const float Height = 520;

    [Template(SupersaleWindowController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(null, Width, Height);
        var body = window.Body;
        var well = body.AddWell(Width - 96, 200).At(0, 96);
        well.AddIcon("supersale_logo", 168, IntegrationArt.Atlas).At(-112, 0);
        well.AddIcon("coin", 96).At(120, 0);
        var description = body.AddText("", TextStyle.Body, Width - 96, 112).At(0, -84);
        // The store and reward buttons share one place, since Show leaves just one of them active:
        // the store button before the app is installed, the reward button after.
        var store = body.AddButton("supersale_store_button", width: 320)
            .WithIcon("glyph-shop")
            .Named("StoreButton")
            .At(0, window.ButtonY);
        var reward = body.AddButton("supersale_reward_button", width: 320)
            .WithPrice(out var money)
            .Named("RewardButton")
            .At(0, window.ButtonY);
        window.Root.Add(
            new SupersaleWindowController
            {
                titleLabel = window.Title,
                descriptionLabel = description,
                moneyCountOnButtonLabel = money,
                closeButton = window.AddCloseButton(),
                rewardButton = reward,
                playStoreButton = store,
            }
        );
        return window.Root;
    }
}
