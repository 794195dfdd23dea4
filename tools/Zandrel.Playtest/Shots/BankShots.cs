/*
 * Photographs the bank through a purchase, and the window that tells a player of a reward, each
 * from a fresh walk to the resting map.
 */
namespace Zandrel.Playtest;

static class BankShots
{
    [Shot]
    static void Bank(GameDriver game, Album album)
    {
        game.SetUpPlayer(4);
        game.ReachMap();
        game.WaitForMapAtRest();
        var bank = game.OpenBank();
        game.RunFor(1);
        album.Take("bank");

        // What a player who may watch a video here sees, whatever the ad network says today.
        var window = game.WaitForWindow<WindowBankController>();
        // Both layouts are switched, because the shot may be taken in landscape or in portrait.
        foreach (var view in new[] { window.viewLandscape, window.viewPortrait })
            view.ShowFreeVideo(true);
        game.RunFor(0.5f);
        album.Take("bank-free-video");

        // The purchase stops at the store's sheet until "Buy" is pressed, which leaves time to
        // photograph the sheet.
        game.BuyInBank(bank, "bowpack3");
        game.RunFor(0.5f);
        album.Take("bank-store-sheet");
        game.PressOnSheet("Buy");
        game.RunFor(1);
        album.Take("bank-bought");
    }
}

static class RewardInformerShots
{
    [Shot]
    static void RewardInformer(GameDriver game, Album album)
    {
        game.SetUpPlayer(4);
        game.ReachMap();
        game.WaitForMapAtRest();
        WindowsManager.instance.ShowRewardInformerWithMoney(
            [new MoneyDropItem { currency = CurrencyLibrary.Coins, count = 20 }, new LifeDropItem { count = 1 }],
            50,
            null
        );
        game.WaitForWindow<RewardInformerController>();
        game.RunFor(1);
        album.Take("reward-informer");
    }
}
