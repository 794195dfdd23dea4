/*
 * Drives a launched game to check two windows: the prize window, which takes a callback, and the
 * thanks window, which may show coins and closes by itself. Each test brings a player to a map at
 * rest before a window is opened, then acts on the live controller and reads its labels and
 * whether it is alive. ShowThanks is the shared set-up of the two thanks tests and hands back the
 * one thanks window on the stage.
 */
namespace Zandrel.Tests;

public class AdRewardWindowTests
{
    static WindowsManager Windows => WindowsManager.instance;

    /// <summary>Takes the prize window down in one of the three ways a player can.</summary>
    public enum Closing
    {
        CloseButton,
        ContinueButton,
        Back,
    }

    [Theory]
    [InlineData(Closing.CloseButton)]
    [InlineData(Closing.ContinueButton)]
    [InlineData(Closing.Back)]
    public void ThePrizeWindowCallsBackOnceHoweverItIsClosed(Closing closing) =>
        Launch(game =>
        {
            game.SetUpPlayer(12);
            game.ReachMap();
            game.WaitForMapAtRest();
            var calls = 0;
            Windows.ShowVideoAdsPrize(VideoAdsLibrary.instance[2], () => calls++);
            var window = game.WaitForWindow<VideoAdsRewardWindowController>();
            Assert.Equal("+1", window.countLabel.Text);
            Assert.Equal(BoostLibrary.instance[1].GetSpriteName(), window.prizeImg.SpriteName);

            switch (closing)
            {
                case Closing.CloseButton:
                    game.Click(window._closeButton);
                    break;
                case Closing.ContinueButton:
                    game.Click(window._continueBtn);
                    break;
                default:
                    game.Tap(Key.Escape);
                    break;
            }
            game.Step();
            // The second Escape comes after the window was already told to close. If closing could
            // run twice, the callback would count 2 here.
            game.Tap(Key.Escape);
            game.RunFor(1);

            Assert.Equal(1, calls);
            Assert.False(window.IsAlive());
        });

    /// <summary>The thanks come over the window of the lost level, which holds the curtain.</summary>
    static ThanksForAdWatchingWindowController ShowThanks(GameDriver game, int coins)
    {
        game.SetUpPlayer(12);
        game.ReachMap();
        game.WaitForMapAtRest();
        Windows.ShowInfoByKeys("windows-info-video-ads-title", "error-ovant-ads");
        game.WaitForWindow<InfoWindowController>();
        Windows.ShowThanksForAdWatchingWindow(coins);
        // The info window is left open beneath, so the thanks are looked for on the stage by type;
        // Single then fails if two were opened.
        game.RunUntil(static () => Stage.FindAll<ThanksForAdWatchingWindowController>().Count > 0);
        return Stage.FindAll<ThanksForAdWatchingWindowController>().Single();
    }

    [Theory]
    [InlineData(25, true, "+25")]
    [InlineData(0, false, "")]
    public void TheThanksShowTheCoinsOnlyWhenThereAreAnyAndGoBySelf(int coins, bool showsCoins, string text) =>
        Launch(game =>
        {
            var thanks = ShowThanks(game, coins);
            game.RunFor(0.5f);
            Assert.Equal(showsCoins, thanks._bowsRoot.IsActiveInTree);
            Assert.Equal(text, thanks._bowLable.Text);

            // With the half second above, 2.5 seconds have run and the window still stands; 1.5
            // more make 4, by which it must be gone.
            game.RunFor(2);
            Assert.True(thanks.IsAlive());
            game.RunFor(1.5f);
            Assert.False(thanks.IsAlive());
        });

    [Fact]
    public void ATapClosesTheThanksAtOnceAndTheTimerFindsNothingLeftToClose() =>
        Launch(static game =>
        {
            var thanks = ShowThanks(game, 25);
            game.RunFor(0.6f);
            game.Click(thanks.btnWindow);
            game.RunFor(1);
            Assert.False(thanks.IsAlive());

            // The close sound is the trace of a close. The count is taken after the tap's own
            // close, and the run then reaches 4.6 seconds, past the time an untouched window goes,
            // so a late second close would add one.
            var closes = game.Speaker.PlayedNames.Count(static name => name == "window_close");
            game.RunFor(3);
            Assert.Equal(closes, game.Speaker.PlayedNames.Count(static name => name == "window_close"));
        });
}
