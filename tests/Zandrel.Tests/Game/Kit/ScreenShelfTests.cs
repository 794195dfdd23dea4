namespace Zandrel.Tests;

/// <summary>The framed list of a full screen, as the shop and the mailbox show it.</summary>
public class ScreenShelfTests
{
    /// <summary>
    /// The list shows within the frame's parchment, so that a card scrolled to its top or its bottom passes under the
    /// wooden rim rather than being cut off over it; the list's own room keeps a card at rest clear of the rim.
    /// </summary>
    [Theory]
    [InlineData("shop", false)]
    [InlineData("shop", true)]
    [InlineData("mailbox", false)]
    [InlineData("mailbox", true)]
    public void TheListShowsWithinTheFramesParchment(string screen, bool portrait) =>
        Launch(
            game =>
            {
                game.SetUpPlayer(8);
                game.ReachMap();
                game.WaitForMapAtRest();
                if (screen == "shop")
                    GlobalSceneManager.instance.ShowMarket();
                else
                    GlobalSceneManager.instance.ShowPresents();
                game.RunUntil(
                    static () => Stage.Find<ScrollableUI>() is not null && !GlobalSceneManager.instance.hasSplash,
                    description: "the screen to open"
                );
                game.RunFor(1.5f);

                var ui = Stage.Find<ScrollableUI>()!;
                var frame = (ui as MarketUI)?.shelfFrame ?? ((PresentsUI)ui).shelfFrame;
                var sheet = frame.WorldBounds.Grown(-ScreenShelf.SheetInset);
                var window = ui.scrollView.WorldBounds;
                Assert.True(
                    window.Top <= sheet.Top && window.Bottom >= sheet.Bottom,
                    $"the list shows from {window.Bottom} to {window.Top}, the parchment from {sheet.Bottom} to {sheet.Top}"
                );
            },
            new() { Portrait = portrait }
        );
}
