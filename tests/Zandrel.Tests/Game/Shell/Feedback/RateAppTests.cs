/*
 * Checks the rating window: the stars, the way to the store page or to a letter, and when the
 * question is asked again. The tests open it through OpenRating, or reach it by returning to the
 * map, then click and read the flags in UserData and MapUI, which decide whether the player is
 * asked later. The callback stands for whatever waits for the window to close, so it is counted
 * and must come once.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class RateAppTests
{
    [Fact]
    public void RatingWithoutAStarOffersALetterAndChangesNothing() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            UserData.instance.showRateApp = true;
            var rate = OpenRating(game);
            game.Click(rate.rateAppBtn);

            game.WaitForWindow<SubmitController>();
            Assert.Equal((true, false), (UserData.instance.showRateApp, UserData.instance.appRateDone));
            // The rating window stays open beneath the letter, which makes two.
            Assert.Equal(2, Windows.GetOpenWindowsCount());
        });

    [Fact]
    public void ALaterChoiceCutsTheStarsStillLighting() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var rate = OpenRating(game);
            game.Click(rate.stars[4].Get<Button>());
            // Long enough for the fifth star's run of lights to begin but not to end, so the next
            // choice has something to cut off.
            game.RunFor(0.1f);
            game.Click(rate.stars[1].Get<Button>());
            game.RunFor(2);

            Assert.Equal(2, rate.rateApp);
            // Stars count from zero, so stars[1] means a rating of 2. Had the first run gone on,
            // the two seconds just passed would have lit more than two.
            Assert.Equal(
                [true, true, false, false, false],
                rate.stars.Select(star => star.Child("empty_star/gold_star").IsActive)
            );
        });

    [Fact]
    public void FiveStarsLeadToTheStorePageAndAreNotAskedForAgain() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            UserData.instance.showRateApp = true;
            var closed = 0;
            var rate = OpenRating(game, () => closed++);
            game.Click(rate.stars[4].Get<Button>());
            game.Click(rate.rateAppBtn);

            var page = game.WaitForSheet();
            Assert.Equal(LocaleManager.instance.GetItem("rate-market-hint"), page.Text);
            // The rating counts as closed, with no window left, once the store page has been
            // closed as well.
            game.PressOnSheet("Close");
            game.RunFor(1);
            Assert.Equal((1, 0), (closed, Windows.GetOpenWindowsCount()));
            Assert.Equal((false, true), (UserData.instance.showRateApp, UserData.instance.appRateDone));
            // The row may arrive some frames later, so the test waits for the first one and then
            // makes sure there is no second.
            game.RunUntil(() => game.AnalyticsRows.Any(IsRatingStep));
            Assert.Single(game.AnalyticsRows, IsRatingStep);
        });

    /// <summary>
    /// A win from the trigger level on asks for a rating on the way back to the map, in every build but "vk_and",
    /// which hides the question.
    /// </summary>
    [Theory]
    [InlineData("fb_and", true)]
    [InlineData(QBEvents.VK_AND, false)]
    public void AWinFromTheTriggerLevelOnAsksForARatingOutsideTheVkBuild(string flavour, bool asks)
    {
        using var device = new Device();
        // The build's flavour is read from the settings file, so the file has to be in place
        // before the launch. In this kind of string single braces are plain JSON and doubled ones
        // insert the value.
        File.WriteAllText(
            Path.Combine(device.DataFolder, AppSettings.FileName),
            $$"""{ "buildFlavour": "{{flavour}}" }"""
        );
        var asked = device.Launch(game =>
        {
            // Past the shipped trigger level, 20.
            game.SetUpPlayer(25);
            game.ReachMap();
            game.WaitForMapAtRest();
            // Stands in for the win: it marks the question as due, and loading the map again is
            // what brings it up.
            MapUI.CheckNeedShowRateApp(Controls.instance.rateTriggerLevel);
            GlobalSceneManager.instance.ShowMap();
            game.WaitForScene<MapScene>();
            // Gives false after 8 s instead of failing, since for the VK build silence is the
            // right result.
            return game.TryRunUntil(() => game.TopWindow is RateAppController, limitSeconds: 8);
        });
        Assert.Equal(asks, asked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LaterAndClosePutTheQuestionOffFromNowAndLetTheChainGoOn(bool isLater) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            MapUI.NeedShowRateApp = true;
            var closed = 0;
            var rate = OpenRating(game, () => closed++);
            // Opening the window uses up the request, whichever button is clicked afterwards.
            Assert.False(MapUI.NeedShowRateApp);

            // The hour passes with the window open. A time taken at opening would be 3600 s old
            // and miss the range of two seconds checked below.
            game.JumpClock(TimeSpan.FromHours(1));
            game.Click(isLater ? rate.laterBtn : rate.closeBtn);
            game.RunFor(1);
            var now = QBExtension.GetTimestamp();
            Assert.InRange(UserData.instance.lastShowRateApp, now - 2, now);
            Assert.Equal((1, 0), (closed, Windows.GetOpenWindowsCount()));
            // Putting the question off must not count as having rated.
            Assert.False(UserData.instance.appRateDone);
        });

    /// <summary>Zandrel waves from beside the frame, or from under it on an upright screen, and crosses no edge of it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCatWavesFromOutsideTheFrame(bool portrait)
    {
        using var device = new Device(new() { Portrait = portrait });
        device.Launch(static game =>
        {
            game.EnterEmptyScene();
            var rate = OpenRating(game);
            game.RunFor(1);

            var figure = OnScreen(rate.Node.FindBelow<CatFigure>()!.Node);
            // The figure's box is widened by 32 on both sides, so the check holds whichever side
            // the raised paw is on.
            var cat = figure with { Left = figure.Left - PawReach, Right = figure.Right + PawReach };
            // The frame's box includes its shadow, so it is drawn in by 24 on each side to get the
            // rim itself; the cat may stand over the shadow.
            var rim = OnScreen(rate.Node.Child("Frame")).Grown(-Shadow);
            Assert.False(rim.Overlaps(cat), $"the cat at {cat} crosses the frame's rim at {rim}");
        });
    }

    /// <summary>How far a frame's picture reaches past its rim, for its shadow.</summary>
    const float Shadow = 24;

    /// <summary>How far past his figure's box a waving cat's raised paw and the lines beside it reach.</summary>
    const float PawReach = 32;

    /// <summary>
    /// Gives the node's bounds in world space, where the cat and the frame can be compared although
    /// their parents differ.
    /// </summary>
    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>
    /// Tells the analytics row for a rating by its type and step number together.
    /// </summary>
    static bool IsRatingStep(JsonNode row) =>
        row.Member("type").AsText() == "bulb" && row.Member("step_id").AsInt() == 1;

    /// <summary>
    /// Opens the rating window and waits until it is up; the callback is the one that the tests
    /// count when the window closes.
    /// </summary>
    static RateAppController OpenRating(GameDriver game, Action? callback = null)
    {
        Windows.ShowRateApp(callback);
        return game.WaitForWindow<RateAppController>();
    }
}
