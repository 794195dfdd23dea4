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

        WindowsManager.instance.ShowBoostBuy(shop.marketItemControllerList[0].marketData, null);
        game.RunFor(1.5f);
        album.Take("boost-buy-boost");
    }
}
