/*
 * Photographs the shop in one visit: the Market shot fills the player's purse, opens the market
 * scene, scrolls its list to the end, then opens the purchase window for four rows picked from
 * that list. The special offer is reached separately, through its button on the map. Fixed runs of
 * game time before the pictures let the windows and the scrolling move on first.
 */
namespace Zandrel.Playtest;

/// <summary>The shop, the window that sells one item, and the timed special offer.</summary>
static class MarketShots
{
    [Shot]
    static void Market(GameDriver game, Album album)
    {
        game.SetUpPlayer(8);
        UserData.instance.money.SetCount(CurrencyLibrary.Coins, 1250);
        UserData.instance.boosts[BoostLibrary.ID_WHIP] = 2;
        game.ReachMap();
        GlobalSceneManager.instance.ShowMarket();
        game.WaitForScene<MarketScene>();
        game.RunFor(1.5f);
        album.Take("market");

        var shop = MarketUI.Instance!;
        shop.scrollView.ScrollFraction = 1;
        game.RunFor(0.5f);
        album.Take("market-end");

        // Rows are found by what they drop, so a single boost fails the test and two pass it.
        // First throws if no row matches, so the shop must stock a pack, a buff and lives for the
        // shot to finish.
        var pack = shop.marketItemControllerList.First(row => row.marketData.drops.GetBoostItems().Count > 1);
        WindowsManager.instance.ShowBoostBuy(pack.marketData, null);
        game.RunFor(1.5f);
        album.Take("boost-buy-pack");
        game.Tap(Key.Escape);
        game.RunFor(1);

        var buff = shop.marketItemControllerList.First(row => row.marketData.drops.GetBuffItems().Count > 0);
        WindowsManager.instance.ShowBoostBuy(buff.marketData, null);
        game.RunFor(1.5f);
        album.Take("boost-buy-buff");
        game.Tap(Key.Escape);
        game.RunFor(1);

        var lives = shop.marketItemControllerList.First(row => row.marketData.drops.GetLivesItem() is not null);
        WindowsManager.instance.ShowBoostBuy(lives.marketData, null);
        game.RunFor(1.5f);
        album.Take("boost-buy-lives");
        game.Tap(Key.Escape);
        game.RunFor(1);

        // This row goes by position, not by content: the picture's name holds only while a plain
        // boost heads the list.
        WindowsManager.instance.ShowBoostBuy(shop.marketItemControllerList[0].marketData, null);
        game.RunFor(1.5f);
        album.Take("boost-buy-boost");
    }

    /// <summary>The offer's button on the map and its window, in a flavour that shows them; the store must know the product.</summary>
    [Shot(Flavour = QBEvents.FB_AND)]
    static void SpecialOffer(GameDriver game, Album album)
    {
        game.SetUpPlayer(12);
        game.ReachMap();
        game.WaitForMapAtRest();
        var offer = game.WaitFor<MapSpecialOffer>();
        game.RunUntil(() => offer._offerBtn.IsActiveInTree, 5, "the offer's button");
        game.RunFor(1);
        album.Take("special-offer-button");
        game.Click(offer._offerBtn);
        game.WaitForWindow<WindowSpecialOfferController>();
        game.RunFor(1);
        album.Take("special-offer");
    }
}
