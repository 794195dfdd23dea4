/*
 * Checks how the reward informer closes and reports back, and how money panels react to the wallet
 * and the connection. The informer tests share Open, which brings a player to the resting map,
 * shows the window with a counting callback and waits for it; they then press keys or buttons and
 * read the counter. The panel test builds its own controls under the main UI and drives the wallet
 * and network directly.
 */
namespace Zandrel.Tests;

public class RewardInformerTests
{
    static UserData User => UserData.instance;

    static Node UiPanel => Stage.FindTagged(Kit.MainUiTag)!.FindChild("Panel")!;

    /// <summary>The informer on the map, with a counter of how often its callback ran.</summary>
    static RewardInformerController Open(GameDriver game, Action callback)
    {
        game.SetUpPlayer(3);
        game.ReachMap();
        game.WaitForMapAtRest();
        WindowsManager.instance.ShowRewardInformerWithMoney([new MoneyDropItem { count = 20 }], 50, callback);
        var informer = game.WaitForWindow<RewardInformerController>();
        game.RunFor(1);
        return informer;
    }

    /// <summary>
    /// Button clicks the informer's continue button; the test sends every other value down the
    /// branch that taps Escape.
    /// </summary>
    public enum Way
    {
        Button,
        Back,
    }

    /// <summary>However the informer closes, its opener hears once; Back pressed after it has gone is not its.</summary>
    [Theory]
    [InlineData(Way.Button)]
    [InlineData(Way.Back)]
    public void TheCallbackComesOnceWhenTheInformerHasGone(Way way) =>
        Launch(game =>
        {
            var calls = 0;
            var informer = Open(game, () => calls++);
            if (way == Way.Button)
                game.Click(informer._continueBtn!);
            else
                game.Tap(Key.Escape);
            // This press comes straight after the closing input, and the next one a second later.
            // Neither may raise the count, so a callback tied to each press instead of to the
            // closing would give more than 1.
            game.Tap(Key.Escape);
            game.RunFor(1);
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.False(informer.IsAlive());
            Assert.Equal(1, calls);
        });

    /// <summary>Back with a window over the informer closes that window alone, and tells the informer's opener nothing.</summary>
    [Fact]
    public void BackWhileCoveredLeavesTheInformerAndItsCallbackAlone() =>
        Launch(static game =>
        {
            var calls = 0;
            var informer = Open(game, () => calls++);
            WindowsManager.instance.ShowInfoByKeys("window-alert-title", "internet-alert");
            game.WaitForWindow<InfoWindowController>();
            game.RunFor(1);
            game.Tap(Key.Escape);
            game.RunFor(1);
            // Being alive is not enough, since a window that has begun to close may still exist;
            // IsClosing rules that out.
            Assert.True(informer.IsAlive() && !informer.IsClosing);
            Assert.Equal(0, calls);
            Assert.Same(informer, game.TopWindow);
        });

    [Fact]
    public void MoneyPanelsFollowTheWalletAndOpenTheBankOnlyOnline() =>
        Launch(static game =>
        {
            game.SetUpPlayer(3);
            game.ReachMap();
            game.WaitForStore();
            // The wallet is set before the controls are made, so they start from 40. Adding 30
            // must turn both panels to 70, while the plain MoneyCountController keeps 40 because
            // it does not follow later changes.
            User.money.SetCount(CurrencyLibrary.Coins, 40);
            var panels = new[] { UiPanel.AddMoneyPanel().At(0, 100), UiPanel.AddMoneyPanel().At(0, -100) };
            var once = UiPanel
                .AddChild("Once")
                .Add(new MoneyCountController { moneyCount = UiPanel.AddText("", TextStyle.Body) });
            game.RunFor(1);

            User.money.AddCoins(30);
            Assert.Equal(["70", "70"], panels.Select(panel => panel.moneyCountLabel.Text));
            Assert.Equal("40", once.moneyCount.Text);

            game.GoOffline();
            game.Click(panels[0].moneyBtn);
            var texts = LocaleManager.instance;
            var alert = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(texts.GetItem("internet-alert"), alert.descriptionLabel.Text);
            game.Click(alert.okBtn);
            game.RunFor(1);

            // The alert has been dismissed by now, so the second panel's click meets no window
            // over it and must open the bank.
            game.GoOnline();
            game.Click(panels[1].moneyBtn);
            game.WaitForWindow<WindowBankController>();
        });
}
