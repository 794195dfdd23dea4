namespace Zandrel.Game;

static class OrvanneWindowTemplates
{
    /// <summary>The other game's floating island, on its offer and on the map's button that opens it.</summary>
    public const string Logo = "orvanne_logo";

    /// <summary>The map's button for the offer: the same island on a phone's screen.</summary>
    public const string ButtonLogo = "orvanne_btn";

    const float Width = 600;
    const float Height = 560;

    [Template(OrvanneWindowController.TemplatePath)]
    static Node BuildOffer()
    {
        var (window, coins, join) = Build("orvanne_title", "orvanne_text", "orvanne_register", hasRays: false);
        window.Root.Add(
            new OrvanneWindowController
            {
                registrationBtn = join,
                exitBtn = window.AddCloseButton(),
                coinsLabel = coins,
            }
        );
        return window.Root;
    }

    /// <summary>The offer's window again, with rays behind the island and the cat cheering beside it.</summary>
    [Template(OrvanneRewardWindowController.TemplatePath)]
    static Node BuildReward()
    {
        var (window, coins, take) = Build(
            "orvanne_reward_title",
            "orvanne_reward_text",
            "orvanne_reward_take",
            hasRays: true
        );
        window.AddCornerCat(CatPose.Cheering);
        window.Root.Add(
            new OrvanneRewardWindowController
            {
                rewardBtn = take,
                exitBtn = window.AddCloseButton(),
                coinsLabel = coins,
            }
        );
        return window.Root;
    }

    /// <summary>The other game's island beside the coins it brings, a word of it, and the one button.</summary>
    static (KitWindow Window, Label Coins, KitButton Button) Build(
        string titleKey,
        string textKey,
        string buttonKey,
        bool hasRays
    )
    {
        var window = Kit.Window(titleKey, Width, Height);
        var well = window.Body.AddWell(Width - 96, 208).At(0, 80);
        if (hasRays)
            well.AddRays(240);
        well.AddIcon(Logo, 176, IntegrationArt.Atlas).At(-96, 0);
        var coins = well.AddAmount("coin", TextStyle.Prize).At(128, 0);
        window.Body.AddLabel(textKey, TextStyle.Body with { Size = 24 }, Width - 96, 120).At(0, -100);
        // Narrow enough to leave the lower corners to the cat.
        var button = window.Body.AddButton(buttonKey, width: 288).At(0, window.ButtonY);
        return (window, coins, button);
    }
}
