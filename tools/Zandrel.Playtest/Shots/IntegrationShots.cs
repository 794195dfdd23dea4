/*
 * Photographs the campaign windows, the campaign map and two separate offers. Each shot first
 * prepares the player's data, since the map decides what to show as it opens, and only then enters
 * the map and answers the windows in the order they come. WinZone fills in the results of a
 * campaign's levels, and ReachTheCampaigns is the short way in when no such results are needed.
 * The other game's offer is switched off wherever it would come between the campaign windows.
 */
namespace Zandrel.Playtest;

/// <summary>The sponsored campaigns' windows and map, and the offers of a partner's app and of our other game.</summary>
static class IntegrationShots
{
    static UserData User => UserData.instance;

    /// <summary>Far enough along for the campaigns, with the other game's offer kept out of the round.</summary>
    static void ReachTheCampaigns(GameDriver game, int level = 9)
    {
        // The player is set up first and the offer switched off before the map opens, because the
        // map is entered with its offers on.
        game.SetUpPlayer(level);
        OrvanneOfferManager.Instance.needShowOnMap = false;
        game.ReachMap(withOffers: true);
    }

    /// <summary>
    /// Records a win on the campaign's levels in zone order, except the last leaveOut of them. With
    /// 3 stars and 3 left out, all but the final three levels get a three-star score; with 0 left
    /// out the whole zone is won. The campaign must exist in the library.
    /// </summary>
    static void WinZone(string campaign, int stars, int leaveOut = 0)
    {
        var catalog = IntegrationLibrary.instance;
        foreach (
            var level in catalog.GetZoneLevels(catalog.GetIntegrationByTextId(campaign)!.zoneId).SkipLast(leaveOut)
        )
        {
            var item = LevelLibrary.instance[level];
            // The grading points count from zero, so 3 stars take the score at index 2. Stars must
            // therefore be at least 1.
            User.levelStatistics.AddCompletionResult(item, item.gradingPoints[stars - 1]);
        }
    }

    [Shot]
    static void IntegrationNewsAndBook(GameDriver game, Album album)
    {
        game.SetUpPlayer(9);
        // One campaign is left three levels short and the other one level short, with different
        // stars, so the book has two different states of progress to show.
        WinZone("pipkin", stars: 3, leaveOut: 3);
        WinZone("quillby", stars: 2, leaveOut: 1);
        OrvanneOfferManager.Instance.needShowOnMap = false;
        game.ReachMap(withOffers: true);
        game.WaitForWindow<IntegrationNewsViewController>();
        game.RunFor(1);
        album.Take("integration-news");
        game.Tap(Key.Escape);
        game.WaitForWindow<BookViewController>();
        game.RunFor(1);
        album.Take("integration-book");
        game.Tap(Key.Escape);
        // The map opens its windows as a chain, and the buttons are photographed only once that
        // chain has run out.
        game.RunUntil(static () => MapUI.callChain is null);
        game.RunFor(1.5f);
        album.Take("integration-buttons");
    }

    [Shot]
    static void IntegrationZone(GameDriver game, Album album)
    {
        ReachTheCampaigns(game);
        var news = game.WaitForWindow<IntegrationNewsViewController>();
        // The news has a separate view for each orientation, and the button has to be taken from
        // the one that fits the screen.
        game.Click(Screen.IsPortrait ? news.viewPortrait.enterWorldBtn : news.viewLandscape.enterWorldBtn);
        game.WaitForScene<MapScene>();
        game.WaitForMapAtRest();
        game.RunFor(1.5f);
        album.Take("integration-zone");
    }

    [Shot]
    static void IntegrationReward(GameDriver game, Album album)
    {
        game.SetUpPlayer(9);
        WinZone("pipkin", stars: 3);
        // The news counts as shown already and the whole zone is won, so the map can go on to the
        // reward. The campaign and the reward flag must also be set before the map opens.
        Main.integrationNewsShown = true;
        OrvanneOfferManager.Instance.needShowOnMap = false;
        IntegrationsManager.Instance.SetCurrentIntegration("pipkin");
        MapUI.NeedShowIntegrationReward = true;
        game.ReachMap(withOffers: true);
        game.WaitForWindow<IntegrationRewardController>();
        game.RunFor(1);
        album.Take("integration-reward");
    }

    [Shot]
    static void PartnerNews(GameDriver game, Album album)
    {
        game.SetUpPlayer(9);
        OrvanneOfferManager.Instance.needShowOnMap = false;
        var title = game.ReachTitle();
        // The profile is filled in on the title screen, between reaching it and clicking play.
        // That is why this shot enters the map by the button and not through ReachMap, which would
        // leave no room for the change.
        SettingsManager.SetSynchronized(true);
        (User.age, User.country) = (25, "RU");
        User.integrations.Add("lumessa");
        game.Click(title.playBtn);
        game.WaitForScene<MapScene>();
        game.WaitForWindow<IntegrationNewsViewController>();
        game.Tap(Key.Escape);
        game.WaitForWindow<BookViewController>();
        game.Tap(Key.Escape);
        game.RunUntil(static () => MapUI.callChain is null);
        // Single fails unless exactly one button in the grid carries this campaign's id.
        var partner = MapUI
            .instance!._integrationButtonGridController!.Node.FindAllBelow<IntegrationButtonController>()
            .Single(static button => button.integrationTextId == "lumessa");
        game.Click(partner.button);
        game.WaitForWindow<IntegrationNewsViewController>();
        game.RunFor(1);
        album.Take("integration-partner-news");
        game.Tap(Key.Escape);

        WindowsManager.instance.ShowIntegrationPopup(
            new("lumessa", 2, "lumessa_finishTitle", "lumessa_finishDescription", "lumessa_finishBtn")
        );
        game.WaitForWindow<IntegrationOfferWindowController>();
        game.RunFor(1);
        album.Take("integration-offer");
    }

    [Shot]
    static void PartnerAppOffer(GameDriver game, Album album)
    {
        // The offer is for players whose social profile names Russia.
        game.SetUpPlayer(3);
        UserData.instance.country = "RU";
        game.ReachMap();
        game.WaitForMapAtRest();
        var button = MapUI.instance!._supersaleButton!.Get<Button>();
        game.Click(button);
        var offer = game.WaitForWindow<SupersaleWindowController>();
        game.RunFor(1);
        album.Take("supersale-offer");
        game.Click(offer.playStoreButton!);
        game.PressOnSheet("Install");
        // The next wait is for a window of the same type, so the first one must be gone before the
        // button is clicked again. Otherwise the old window could be taken for the new one.
        game.RunUntil(() => !offer.IsAlive());
        game.Click(button);
        game.WaitForWindow<SupersaleWindowController>();
        game.RunFor(1);
        album.Take("supersale-reward");
    }

    [Shot]
    static void OtherGameOffer(GameDriver game, Album album)
    {
        game.SetUpPlayer(3);
        // The offer is left switched on here, unlike in the campaign shots, because it is the
        // subject.
        game.ReachMap(withOffers: true);
        var offer = game.WaitForWindow<OrvanneWindowController>();
        game.RunFor(1);
        album.Take("orvanne-offer");
        game.Click(offer.registrationBtn);
        game.PressOnSheet("Close");
        // The reward comes after a delay, and one second more carries the run past it.
        game.RunFor(OrvanneOfferManager.RewardDelaySeconds + 1);
        game.WaitForWindow<OrvanneRewardWindowController>();
        game.RunFor(1);
        album.Take("orvanne-reward");
    }
}
