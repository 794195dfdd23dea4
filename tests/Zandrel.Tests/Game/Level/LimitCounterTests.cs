namespace Zandrel.Tests;

public class LimitCounterTests
{
    const string TimedLevel = """
        seconds 40
        stars 500 1000 1500
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        """;

    static RestrictionPanelController ShownCounter() =>
        Stage.FindAll<RestrictionPanelController>().Single(static counter => counter.Node.IsActiveInTree);

    /// <summary>
    /// The clock stands from the click until the pause dialog goes, and whatever follows it; Back on either dialog does
    /// what its button does, so the board never stays paused and a watched video is never left unpaid.
    /// </summary>
    [Theory]
    [InlineData(EAdStatus.Watched, 10)]
    [InlineData(EAdStatus.Failed, 0)]
    [InlineData(EAdStatus.Skipped, 0)]
    public void BackOnTheDialogsOfAVideoStillPaysAndResumes(EAdStatus status, int extraSeconds) =>
        Launch(game =>
        {
            game.SkipTitle();
            game.StartLevel(TimedLevel);
            game.RunFor(2);
            var counter = ShownCounter();
            var before = game.Level.GetLeftTime(QBExtension.GetTimestamp());

            counter.WatchVideo();
            game.WaitForWindow<InfoWindowController>();
            Assert.True(game.Board.isPaused);
            counter.OnCompletedShowAd(new(EAdType.Rewarded, status));
            game.Tap(Key.Escape);
            if (status != EAdStatus.Watched)
            {
                game.WaitForWindow<InfoWindowController>();
                Assert.True(game.Board.isPaused);
                game.Tap(Key.Escape);
            }
            game.RunFor(1.5f);

            Assert.Null(game.TopWindow);
            Assert.False(game.Board.isPaused);
            Assert.True(RestrictionPanelController.hasWatchedVideo);
            Assert.InRange(
                game.Level.GetLeftTime(QBExtension.GetTimestamp()),
                before + extraSeconds - 2,
                before + extraSeconds
            );
            var left = game.Level.GetLeftTime(QBExtension.GetTimestamp());
            Assert.InRange(int.Parse(counter.labelCount.Text), left, left + 1);
        });

    /// <summary>
    /// A timed level's counter shows the seconds left as a plain count, in either HUD, also past a minute: 75 rather
    /// than a clock's 1:15.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimedLevelsCounterShowsTheSecondsLeft(bool portrait) =>
        Launch(
            static game =>
            {
                game.SkipTitle();
                game.StartLevel(TimedLevel.Replace("seconds 40", "seconds 75"));
                var left = game.Level.GetLeftTime(QBExtension.GetTimestamp());
                Assert.InRange(left, 70, 75);
                var text = ShownCounter().labelCount.Text;
                Assert.Contains(text, new[] { left, left + 1 }.Select(static seconds => seconds.ToString()));
            },
            new() { Portrait = portrait }
        );
}
