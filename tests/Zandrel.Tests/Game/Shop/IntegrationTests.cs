/*
 * Plays the game from launch to check the sponsored campaigns: their news and book windows, the
 * buttons on the map, the rewards and the partner's statistics as sent to the server. Most tests
 * launch a game, bring a player to the main map through OnTheMap or OnTheMapForThePartner, and
 * then click, tap Escape and let time run until the expected window or scene is there. The state
 * lives in singletons such as UserData.instance and MapUI.instance, so the player has to be
 * prepared before the map loads, and the map's buttons have to be looked up again after a change
 * of scene. Won records stars directly in the statistics, while WinAndLeave goes through the level
 * scene and its win window, which is where a campaign's reward is given. The layout tests turn
 * nodes into world coordinates, whose origin is the middle of the screen and whose Y grows
 * upwards.
 */
namespace Zandrel.Tests;

/// <summary>
/// The sponsored campaigns as the shipped data has them: "pipkin" on the sponsored map (zone 101, five levels, 11
/// stars), "quillby" in a book (zone 102, six levels) and the partner's "lumessa" (zone 103, five levels, 10 stars).
/// </summary>
public sealed class IntegrationTests
{
    /// <summary>
    /// The same text id finds the campaign in the library, begins its locale keys, as in
    /// "_startTitle", and stands in User.integrations once the reward is given.
    /// </summary>
    const string MapCampaign = "pipkin";
    const string BookCampaign = "quillby";
    const string Partner = "lumessa";

    /// <summary>
    /// Looked up at each use, so no test holds on to a player from before its own launch.
    /// </summary>
    static UserData User => UserData.instance;

    static IntegrationsManager Campaigns => IntegrationsManager.Instance;

    /// <summary>
    /// Goes from the text id to the campaign and from its zone id to the zone's level numbers. The
    /// order matters to the callers, which take [0] as the first level and [^1] as the last. An id
    /// the library does not know fails here.
    /// </summary>
    static List<int> ZoneOf(string campaign) =>
        IntegrationLibrary.instance.GetZoneLevels(IntegrationLibrary.instance.GetIntegrationByTextId(campaign)!.zoneId);

    /// <summary>A player far enough along for the campaigns' windows, on the main map with its round of windows.</summary>
    static MapUI OnTheMap(GameDriver game, Action? before = null)
    {
        // The player has to exist before the hook writes results into it, and the hook has to run
        // before the map loads, because the windows of the round open on the state they find.
        game.SetUpPlayer(9);
        before?.Invoke();
        // Keeps this offer out of the round, so that the tests can count on the news coming first
        // and the book second.
        OrvanneOfferManager.Instance.needShowOnMap = false;
        game.ReachMap(withOffers: true);
        return MapUI.instance!;
    }

    /// <summary>
    /// The same for a signed-in grown-up in Russia, whom the partner's campaign is for, past the round's news of the
    /// first map campaign and the book.
    /// </summary>
    static MapUI OnTheMapForThePartner(GameDriver game)
    {
        game.SetUpPlayer(9);
        OrvanneOfferManager.Instance.needShowOnMap = false;
        var title = game.ReachTitle();
        // Sign-in, age and country are set between the title and the click on Play, so that the
        // map already finds them when it puts out its campaigns. Set later, they would miss the
        // round that this helper waits through.
        SettingsManager.SetSynchronized(true);
        (User.age, User.country) = (25, "RU");
        game.Click(title.playBtn);
        game.WaitForScene<MapScene>();
        // The round opens its next window only when the one before is closed, so each has to be
        // awaited before Escape is tapped. The round is over once callChain is null.
        game.WaitForWindow<IntegrationNewsViewController>();
        game.Tap(Key.Escape);
        game.WaitForWindow<BookViewController>();
        game.Tap(Key.Escape);
        game.RunUntil(static () => MapUI.callChain is null);
        return MapUI.instance!;
    }

    /// <summary>
    /// Searches the map that is up now, so it also works after a change of scene. Single makes it a
    /// check as well: it throws if the campaign has no button or more than one.
    /// </summary>
    static IntegrationButtonController ButtonOf(string campaign) =>
        MapUI
            .instance!._integrationButtonGridController!.Node.FindAllBelow<IntegrationButtonController>()
            .Single(button => button.integrationTextId == campaign);

    /// <summary>
    /// Records a result without playing the level. The thresholds count from zero, so two stars
    /// take gradingPoints[1], the lowest score worth two; stars has to be at least 1.
    /// </summary>
    static void Won(int level, int stars)
    {
        var item = LevelLibrary.instance[level];
        User.levelStatistics.AddCompletionResult(item, item.gradingPoints[stars - 1]);
    }

    /// <summary>Wins the level with a score worth that many stars, and leaves the win window with Escape.</summary>
    static void WinAndLeave(GameDriver game, int level, int stars)
    {
        // The score goes in before the results are shown, since the stars are worked out from it.
        // The victory is forced, so no move has to be played.
        game.StartLevel(level);
        game.Level.AddScore(game.Level.levelLib.gradingPoints[stars - 1]);
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        game.WaitForWindow<LevelWinWindowController>();
        game.Tap(Key.Escape);
        game.WaitForScene<MapScene>();
    }

    /// <summary>
    /// A boost the player has none of may be missing from the dictionary and counts as 0, so the
    /// tests can compare counts before and after.
    /// </summary>
    static int BoostCount(int id) => User.boosts.GetValueOrDefault(id);

    /// <summary>
    /// The window holds one view for each orientation, and only the one for the screen as it is now
    /// should be read or clicked.
    /// </summary>
    static IntegrationNewsController ShownNews(IntegrationNewsViewController news) =>
        Screen.IsPortrait ? news.viewPortrait : news.viewLandscape;

    /// <summary>
    /// Follows one campaign from its news to its reward, then wins the last level again to show
    /// that the reward is not repeated.
    /// </summary>
    [Fact]
    public void TheNewsLeadsIntoTheZoneWhoseStarsEarnTheRewardOnceAndTheMapShowsIt() =>
        Launch(static game =>
        {
            OnTheMap(game);
            var news = game.WaitForWindow<IntegrationNewsViewController>();
            var view = ShownNews(news);
            Assert.Equal(LocaleManager.instance.GetItem(MapCampaign + "_startTitle"), view.title.Text);
            // The label's text keeps its colour markup, so the tags belong to the expected string.
            // No level is won yet, hence 0 of the zone's five.
            Assert.Equal("[1af94b]0[-]/5", view.pillowsCounter.Text);
            Assert.Equal(2, view.dropGrid.Children.Count);

            game.Click(view.enterWorldBtn);
            game.WaitForScene<MapScene>();
            Assert.Equal(101, MapScene.currentZone?.id);

            Assert.Equal(MapCampaign, Campaigns.currentIntegration?.integrationId);

            // Four levels with two stars, and the last with two more: one star short of the eleven.
            var zone = ZoneOf(MapCampaign);
            // Leaves out the last level, which is then won through the level scene, because the
            // reward has to come from a real win.
            foreach (var level in zone[..^1])
                Won(level, 2);
            // Taken just before the wins, so that the checks below measure only what the reward
            // adds: nothing at ten stars, three at eleven.
            var boosts = BoostCount(1);
            WinAndLeave(game, zone[^1], stars: 2);
            Assert.DoesNotContain(MapCampaign, User.integrations);
            Assert.Equal(boosts, BoostCount(1));

            // Winning it again with three is enough, also when no window has named the campaign since, as after a
            // restart; the map then shows the reward, which was given with the win.
            Campaigns.SetCurrentIntegration("");
            // Four levels with two stars and this one with three make 4 * 2 + 3 = 11, exactly what
            // the campaign asks for.
            WinAndLeave(game, zone[^1], stars: 3);
            Assert.Contains(MapCampaign, User.integrations);
            Assert.Equal(boosts + 3, BoostCount(1));
            var reward = game.WaitForWindow<IntegrationRewardController>();
            Assert.Equal(2, reward.grid.Children.Count);
            game.Click(reward.takeBtn);
            // Waits until the window is really gone, so that the check for a second reward further
            // down cannot meet this one.
            game.RunUntil(() => !reward.IsAlive());

            // Never again, and the rewarded campaign's button is gone from the next map.
            WinAndLeave(game, zone[^1], stars: 3);
            Assert.Equal(boosts + 3, BoostCount(1));
            Assert.Single(User.integrations, MapCampaign);
            // The cast gives null for no window as well as for one of another kind, so other
            // windows of the round may be open here.
            Assert.Null(game.TopWindow as IntegrationRewardController);
            Assert.DoesNotContain(
                MapUI.instance!._integrationButtonGridController!.Node.FindAllBelow<IntegrationButtonController>(),
                static button => button.integrationTextId == MapCampaign
            );
        });

    /// <summary>
    /// Builds a report by hand, compares its JSON as a whole string, and reads that string into a
    /// second report. The order of the rows and of the fields in them is therefore part of what is
    /// checked.
    /// </summary>
    [Fact]
    public void ThePartnersReportListsOnlyItsOwnLevelsAndReadsBackAsItWasWritten() =>
        Launch(static game =>
        {
            game.SkipTitle();
            var absent = new IntegrationStatistics();
            // A save that has no statistics hands over null, which has to give an empty report and
            // not an error.
            absent.LoadFromSave(null);
            Assert.Equal("[]", absent.GetStatisticsJson());

            // Counts of a level of the main map stay in the record, but are none of the partner's business.
            var (partnerLevel, mainLevel) = (ZoneOf(Partner)[0], 1);
            var report = new IntegrationStatistics
            {
                isTakenFinalDrop = true,
                integrationButtonClickCount = 2,
                integrationButtonShowCount = 3,
                integrationNotificationCount = 1,
            };
            // Two starts of the partner's level, with one of another level between them, have to
            // add up to a single row with a count of 2.
            report.AddStartLevel(partnerLevel);
            report.AddStartLevel(mainLevel);
            report.AddStartLevel(partnerLevel);
            report.AddCompleteLevel(partnerLevel);
            // One call for the showing and one for the click raise separate counters of the same
            // pop-up, so they end in one row with 1 and 1.
            report.AddPopupStatistic(2, isShow: true, isClick: false);
            report.AddPopupStatistic(2, isShow: false, isClick: true);
            var device = $"\"platform_id\":\"{DeviceInfo.Device.UniqueIdentifier}\"";
            // The rows tell how the fields are written: the final drop taken becomes a drops_count
            // of 1, clicks on the button get status 1 with count 2, and its showings get status 0
            // with count 3. The start of level 1 has no row, though the record still holds it.
            string[] rows =
            [
                $"{{\"type\":\"level\",{device},\"level_id\":{partnerLevel},\"status\":\"start\",\"count\":2}}",
                $"{{\"type\":\"level\",{device},\"level_id\":{partnerLevel},\"status\":\"complete\",\"count\":1}}",
                $"{{\"type\":\"pop_up\",{device},\"pop_up_id\":2,\"pop_up_show\":1,\"pop_up_click\":1}}",
                $"{{\"type\":\"common\",{device},\"drops_count\":1}}",
                $"{{\"type\":\"event\",\"event\":\"button\",{device},\"status\":1,\"count\":2}}",
                $"{{\"type\":\"event\",\"event\":\"button\",{device},\"status\":0,\"count\":3}}",
                $"{{\"type\":\"event\",\"event\":\"notification\",{device},\"count\":1}}",
            ];
            var json = report.GetStatisticsJson();
            Assert.Equal($"[{string.Join(',', rows)}]", json);
            Assert.Equal(1, report.startLevels[mainLevel]);

            var read = new IntegrationStatistics();
            read.LoadFromSave(json);
            // Writing the read report again compares all the rows at once; the next line looks at
            // two fields directly, so that the check does not rest on the writer alone.
            Assert.Equal(json, read.GetStatisticsJson());
            Assert.Equal((true, 1), (read.isTakenFinalDrop, read.integrationNotificationCount));
        });

    /// <summary>
    /// A window that closed without calling back would leave callChain set: the book would not
    /// open, and the wait at the end would not be met.
    /// </summary>
    [Fact]
    public void BackClosesTheNewsWithItsCallbackSoTheRoundGoesOnToTheBook() =>
        Launch(static game =>
        {
            OnTheMap(game);
            game.WaitForWindow<IntegrationNewsViewController>();
            game.Tap(Key.Escape);

            var book = game.WaitForWindow<BookViewController>();
            // The current campaign follows the window on show, so it has moved on from the news'
            // campaign to the book's.
            Assert.Equal(BookCampaign, Campaigns.currentIntegration?.integrationId);
            game.Click(Screen.IsPortrait ? book.viewPortrait.closeBtn : book.viewLandscape.closeBtn);
            game.RunUntil(static () => MapUI.callChain is null);
        });

    /// <summary>
    /// The book has six levels, four to a page lying and three standing. With four won lying, level
    /// 5 is next and stands on page 2 with level 6; with none won the book opens on 1 to 4.
    /// Standing, three won lead to 4, 5 and 6, and with all six won it stays on that last page.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 2, new[] { 5, 6 })]
    [InlineData(false, 0, 1, new[] { 1, 2, 3, 4 })]
    [InlineData(true, 3, 2, new[] { 4, 5, 6 })]
    [InlineData(true, 6, 2, new[] { 4, 5, 6 })]
    public void TheBookOpensOnThePageOfTheLevelToPlayAndItsArrowsTurnThePages(
        bool portrait,
        int won,
        int page,
        int[] shown
    ) =>
        Launch(
            game =>
            {
                OnTheMap(game, before: () => ZoneOf(BookCampaign).Take(won).ToList().ForEach(level => Won(level, 1)));
                game.Tap(Key.Escape);
                var window = game.WaitForWindow<BookViewController>();
                var book = portrait ? window.viewPortrait : window.viewLandscape;

                // The number of pages is a floating-point value: 6 / 4 = 1.5 goes up to 2 lying,
                // and 6 / 3 is 2 standing.
                Assert.Equal((page, 2.0), (book.currentPage, book.totalPages));
                Assert.Equal($"[1af94b]{page}[-]/2", book.pagerCounter.Text);
                Assert.Equal(shown, ShownDots(book));
                // With two pages, one arrow is enabled at a time: back on the second page, forward
                // on the first.
                Assert.Equal((page == 2, page == 1), (book.backButton.IsEnabled, book.forwardButton.IsEnabled));

                game.Click(page == 2 ? book.backButton : book.forwardButton);
                // There are only pages 1 and 2, so 3 - page is the other one.
                Assert.Equal(3 - page, book.currentPage);
                // Turning back reaches a full first page, whose length depends on the orientation.
                // Only the lying row of the data starts on page 1, so turning forward leads to 5
                // and 6.
                int[] turned = page == 2 ? [.. Enumerable.Range(1, book.maxLevelsOnPage)] : [5, 6];
                Assert.Equal(turned, ShownDots(book));
            },
            new() { Portrait = portrait }
        );

    /// <summary>The book's picture fills its slot without losing a side of the book, lying and standing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBooksPictureShowsWholeInItsSlot(bool portrait) =>
        Launch(
            game =>
            {
                OnTheMap(game);
                game.Tap(Key.Escape);
                var window = game.WaitForWindow<BookViewController>();
                var cover = (portrait ? window.viewPortrait : window.viewLandscape).bookSprite;
                var picture = cover.Texture!.Size;
                // Compares width to height for the texture and for the slot, so the scale does not
                // matter; a difference would mean a picture stretched or cut.
                Assert.Equal(picture.X / picture.Y, cover.Size.X / cover.Size.Y, 0.01);
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// A page that is not full leaves entries inactive. They are filtered out first, because Level
    /// is read as not null.
    /// </summary>
    static int[] ShownDots(CurrentBookController book) =>
        [.. book.currentLevels.Where(entry => entry.Node.IsActive).Select(entry => entry.Level!.dotID)];

    [Fact]
    public void ThePartnersNewsTellsItsStoryAndEveryShowAndClickReachesTheServer() =>
        Launch(static game =>
        {
            var hud = OnTheMapForThePartner(game);

            // Books first, then the map campaigns; the partner's button shows no timer.
            var buttons = hud._integrationButtonGridController!.Node.FindAllBelow<IntegrationButtonController>();
            Assert.Equal([BookCampaign, MapCampaign, Partner], buttons.Select(button => button.integrationTextId));
            // Y grows upwards, so the larger value is the higher button. This checks the places on
            // the screen, not just the order in the tree.
            Assert.True(buttons[0].Node.Y > buttons[1].Node.Y && buttons[1].Node.Y > buttons[2].Node.Y);
            var partner = buttons[2];
            Assert.False(partner.timerPanel.IsActive);
            // The gold face holds the sponsor's logo alone, over no white stand-in.
            Assert.All(
                buttons,
                static button =>
                    Assert.DoesNotContain(
                        button.Node.FindAllBelow<UiSprite>(),
                        static sprite => sprite.SpriteName == "blank"
                    )
            );
            Assert.Equal(3, User.integrationStatistics.integrationButtonShowCount);

            game.Click(partner.button);
            var news = game.WaitForWindow<IntegrationNewsViewController>();
            Assert.Equal(LocaleManager.instance.GetItem(Partner + "_startBtn"), ShownNews(news).btnLabel.Text);
            // The pair is showings, then clicks. The key is the pop-up's number: 1 for the
            // partner's invitation, 2 for the news after the reward, 3 for the thanks.
            Assert.Equal(new PopupStatistics(1, 0), User.integrationStatistics.popupStatistics[1]);
            game.Tap(Key.Escape);
            game.RunUntil(() => !news.IsAlive());

            // Rewarded, its button stays, and its news invites to the partner's page.
            User.integrations.Add(Partner);
            game.Click(partner.button);
            news = game.WaitForWindow<IntegrationNewsViewController>();
            Assert.Equal(LocaleManager.instance.GetItem(Partner + "_finishTitle"), ShownNews(news).title.Text);
            Assert.False(ShownNews(news).dropAndConditions.IsActive);
            game.Click(ShownNews(news).enterWorldBtn);
            game.RunUntil(() => !news.IsAlive());

            Assert.Equal(new PopupStatistics(1, 1), User.integrationStatistics.popupStatistics[2]);
            Assert.Equal(2, User.integrationStatistics.integrationButtonClickCount);
            Assert.EndsWith(
                "&utm_source=mobile&utm_campaign=zandrel_android",
                game.Window.OpenedLinks[^1].OriginalString
            );
            // The report takes a moment to arrive. The last one is read, as it has to hold the
            // pop-up that was clicked just before.
            game.RunFor(1);
            var report = game.Server.IntegrationReports.Entries[^1];
            Assert.Equal("3", report.Member("id").AsText());
            Assert.Contains("\"pop_up_id\":2", report.Member("data").AsText());
        });

    /// <summary>
    /// The time left in days, hours and minutes shows under each campaign's button, whole and at the text's size, in a
    /// pill clear of the logo and of the screen's edge, from weeks to minutes; so does the way back on the sponsored map.
    /// </summary>
    [Theory]
    [InlineData("en", "27d 23h 59m, 23h 59m, 9m")]
    [InlineData("ru", "27д 23ч 59м, 23ч 59м, 9м")]
    public void ACampaignsButtonHoldsItsTimeOrItsWayBackInAPillUnderIt(string language, string times) =>
        Launch(
            game =>
            {
                var hud = OnTheMap(game);
                game.WaitForWindow<IntegrationNewsViewController>();
                game.Tap(Key.Escape);
                game.WaitForWindow<BookViewController>();
                game.Tap(Key.Escape);
                game.RunUntil(static () => MapUI.callChain is null);
                var (day, hour, minute) = (86_400, 3_600, 60);
                var texts = new List<string>();
                // The three times cover days, hours and minutes, and show that leading units of
                // zero are left out: 23 hours and 59 minutes read "23h 59m", with no days before
                // them.
                foreach (var left in new[] { 27 * day + 23 * hour + 59 * minute, 23 * hour + 59 * minute, 9 * minute })
                {
                    // The extra 30 seconds keep the minute from tipping over while the test runs:
                    // 9 minutes are set as 570 seconds, about 569 are left after the wait, and the
                    // label still says 9m.
                    foreach (var campaign in new[] { MapCampaign, BookCampaign })
                        ButtonOf(campaign).libItem!.dateFinish = QBExtension.GetLocalTimestamp() + left + 30;
                    game.RunFor(1.1f);
                    foreach (var campaign in new[] { MapCampaign, BookCampaign })
                        texts.Add(FitsUnder(ButtonOf(campaign)));
                }
                // The inner loop adds the map campaign's text and then the book's, so even places
                // belong to the first and odd ones to the second. Both campaigns have to show the
                // same times.
                Assert.Equal(times, string.Join(", ", texts.Where(static (_, i) => i % 2 == 0)));
                Assert.Equal(texts.Where(static (_, i) => i % 2 == 0), texts.Where(static (_, i) => i % 2 == 1));

                game.Click(ButtonOf(MapCampaign).button);
                game.Click(ShownNews(game.WaitForWindow<IntegrationNewsViewController>()).enterWorldBtn);
                game.WaitForScene<MapScene>();
                game.RunUntil(static () => MapUI.callChain is null);
                game.RunFor(1.5f);
                var wayBack = ButtonOf(MapCampaign);
                Assert.Equal(LocaleManager.instance.GetItem("quit-from-social-network"), FitsUnder(wayBack));
                var door = wayBack.wayBackMark!;
                var caption = wayBack.timerlabel;
                // The mark's position plus 10 must not pass the left edge of the printed words,
                // which is the label's position plus the left of its printed bounds.
                Assert.True(door.X + 10 <= caption.Node.X + caption.PrintedBounds.Left);
            },
            new() { Language = language }
        );

    /// <summary>
    /// The left column leaves no hole for a button that is not out: the goal and the partner's offer take the first
    /// free slots under the friends, and the campaigns follow the last button shown, one step under it, lying and
    /// standing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCampaignsFollowTheLastButtonOfTheLeftColumnWithNoHole(bool portrait) =>
        Launch(
            static game =>
            {
                var hud = OnTheMap(game);
                game.RunFor(1.1f);
                var (goal, offer) = (hud.zododudedarBtn.Node, hud._supersaleButton!);
                // The distance from one slot of the column to the next, which differs with the
                // orientation.
                var step = Screen.IsPortrait ? 112 : 96;
                static float Y(Node node) => node.ToWorld(Vector2.Zero).Y;
                // Runs through all four cases. With the goal away and the offer out, for example,
                // the offer stands one step under the friends and the book's button two steps
                // under them.
                foreach (
                    var (goalOut, offerOut) in new[] { (false, false), (false, true), (true, false), (true, true) }
                )
                {
                    goal.SetActive(goalOut);
                    offer.SetActive(offerOut);
                    // The column is laid out again in a step of the game, so the positions can
                    // only be read after it.
                    game.Step(1);
                    // The friends' button is out in each case, so the list of shown buttons is not
                    // empty and its last entry can be taken below.
                    var column = new[] { (hud.friendsBtn.Node, true), (goal, goalOut), (offer, offerOut) };
                    var shown = column.Where(static row => row.Item2).Select(static row => row.Item1).ToArray();
                    // Pairs each shown button with the next one. With the friends alone there are
                    // no pairs, and only the check on the book's button remains.
                    foreach (var (upper, lower) in shown.Zip(shown.Skip(1)))
                        Assert.Equal(Y(upper) - step, Y(lower), 0.01f);
                    Assert.Equal(Y(shown[^1]) - step, Y(ButtonOf(BookCampaign).button.Node), 0.01f);
                }
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// A campaign's pill is as wide as its time and its margins: weeks fill it, and minutes make a short one that
    /// stands in the middle under the button.
    /// </summary>
    [Theory]
    [InlineData(27 * 86_400 + 23 * 3_600 + 59 * 60, false)]
    [InlineData(9 * 60, true)]
    public void ACampaignsPillIsAsWideAsItsTime(int left, bool centred) =>
        Launch(game =>
        {
            OnTheMap(game);
            game.RunFor(1.1f);
            var button = ButtonOf(MapCampaign);
            button.libItem!.dateFinish = QBExtension.GetLocalTimestamp() + left + 30;
            game.RunFor(1.1f);
            var pill = button.timerPanel.Get<UiSprite>();
            var text = button.timerlabel.PrintedSize.X;
            // What the pill has beyond its printed text is its two margins, 14 to 15 units
            // together, whatever the time's length.
            Assert.InRange(pill.Size.X - text, 14, 15);
            // At X 0 the pill stands in the middle under its button. The long one for weeks has to
            // be moved aside, since centred it would come too near the screen's edge.
            Assert.Equal(centred, pill.Node.X == 0);
        });

    /// <summary>The campaigns' pills keep two steps off the screen's left edge, lying and standing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACampaignsPillKeepsTwoStepsOffTheScreensEdge(bool portrait) =>
        Launch(
            static game =>
            {
                OnTheMap(game);
                game.RunFor(1.1f);
                foreach (var campaign in new[] { MapCampaign, BookCampaign })
                {
                    var pill = ButtonOf(campaign).timerPanel.Get<UiSprite>();
                    // World X is 0 in the middle of the screen, so adding half the width turns the
                    // pill's left end into its distance from the left edge.
                    var left = pill.Node.ToWorld(new Vector2(-pill.Size.X / 2, 0)).X + Screen.Width / 2f;
                    Assert.True(left >= 16 - 0.01f, $"{campaign}'s pill starts {left} off the edge");
                }
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// With all three campaigns out, the partner's among them, each time pill keeps a step of 8 clear of the campaign's
    /// button under it, and the last button stays on the screen, lying and standing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACampaignsPillKeepsAStepClearOfTheButtonUnderIt(bool portrait) =>
        Launch(
            static game =>
            {
                var hud = OnTheMapForThePartner(game);
                game.RunFor(1.1f);
                var buttons = hud._integrationButtonGridController!.Node.FindAllBelow<IntegrationButtonController>();
                Assert.Equal([BookCampaign, MapCampaign, Partner], buttons.Select(static b => b.integrationTextId));
                static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);
                // The partner's button shows no timer, but it is the last of the three and so
                // comes up only as the lower one of a pair.
                foreach (var (upper, lower) in buttons.Zip(buttons.Skip(1)))
                {
                    // With Y growing upwards, the gap is the pill's bottom less the top of the
                    // button under it; a negative value would mean that they overlap.
                    var gap = OnScreen(upper.timerPanel).Bottom - OnScreen(lower.button.Node).Top;
                    Assert.True(gap >= 8, $"{upper.integrationTextId}'s pill is {gap} over {lower.integrationTextId}");
                }
                var last = OnScreen(buttons[^1].button.Node);
                // The lower edge of the screen is at minus half its height.
                Assert.True(last.Bottom >= -Screen.Height / 2f, $"{Partner}'s button reaches down to {last.Bottom}");
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// The button's pill, tested to lie under its logo, reaching out to the map's side, and 4 units or more off the
    /// screen's edge, and the text that it shows whole.
    /// </summary>
    static string FitsUnder(IntegrationButtonController button)
    {
        var pill = button.timerPanel.Get<UiSprite>();
        var label = button.timerlabel;
        Assert.True(pill.Node.IsActiveInTree);
        // The column stands at the left of the screen, so a pill may be moved only to the right,
        // towards the map.
        Assert.True(pill.Node.X >= 0);
        Assert.True(pill.Node.ToWorld(new Vector2(-pill.Size.X / 2, 0)).X >= 4 - Screen.Width / 2f);
        var logo = button.uiSprite;
        var logoBottom = logo.Node.ToWorld(new Vector2(0, -logo.Size.Y / 2)).Y;
        var pillTop = pill.Node.ToWorld(new Vector2(0, pill.Size.Y / 2)).Y;
        // The pill's top may reach over the logo's lower edge by a tenth of the logo's height at
        // most: 6 units for a logo 60 high.
        Assert.True(pillTop <= logoBottom + logo.Size.Y / 10);
        // The pill hangs from the rim as a tag, tucked under it by no more than its outline, and the rim lies over it.
        var face = button.button.Node;
        var rim = Bounds.Of(face).Transformed(face.WorldMatrix).Bottom;
        Assert.InRange(pillTop - rim, 0, 2);
        var badge = face.Parent!.Children.ToList();
        // Of two siblings the later one is drawn on top, so the face has to come after the pill.
        Assert.True(badge.IndexOf(face) > badge.IndexOf(pill.Node), "the pill lies over the button's rim");
        Assert.False(label.IsCutShort, label.Text);
        Assert.True(
            label.PrintedFontSize >= 20,
            $"{label.Text} at {label.PrintedFontSize}, {label.PrintedSize.X} wide"
        );
        // The text's distance from the middle plus half its width has to fit in half the pill: 60
        // wide and 5 off the middle needs a pill of at least 70.
        Assert.True(Math.Abs(label.Node.X) + label.PrintedSize.X / 2 <= pill.Size.X / 2, label.Text);
        return label.Text;
    }

    /// <summary>A prize's count, up to three digits, sits whole inside its tile, clear of the rim and under the icon.</summary>
    [Fact]
    public void APrizesCountSitsInsideItsTileUnderTheIcon() =>
        LaunchBare(static game =>
        {
            // A bare launch does not go through the title or the map, so the catalogs have to be
            // loaded here before BoostLibrary is used.
            game.LoadCatalogs();
            foreach (var count in new[] { 2, 30, 999 })
            {
                var card = PrefabHelper
                    .InstantiatePrefab(IntegrationBoostItemController.TemplatePath)
                    .Get<IntegrationBoostItemController>();
                card.Load(BoostLibrary.instance.items[0], count);
                game.Step();
                // The tile is centred on the card's node, so it runs from minus half to plus half
                // its size; growing it by a negative rim leaves the face inside.
                var face = new Rect(
                    -IntegrationRewardCardTemplate.Size / 2,
                    -IntegrationRewardCardTemplate.Size / 2,
                    IntegrationRewardCardTemplate.Size / 2,
                    IntegrationRewardCardTemplate.Size / 2
                ).Grown(-IntegrationRewardCardTemplate.Rim);
                var label = Bounds.Of(card.boostCount.Node, card.Node);
                // Two opposite corners inside the face mean that the whole upright rectangle is
                // inside.
                Assert.True(
                    face.Contains(label.PointAt(Pivot.TopLeft)) && face.Contains(label.PointAt(Pivot.BottomRight)),
                    $"x{count} at {label} leaves the tile's face {face}"
                );
                // The count may reach up to 4 units over the icon's lower edge.
                Assert.True(label.Top <= Bounds.Of(card.icon.Node, card.Node).Bottom + 4, $"x{count} covers the icon");
            }
        });

    [Fact]
    public void OnTheSponsoredMapAMapCampaignsButtonLeadsBackToTheMainMap() =>
        Launch(static game =>
        {
            OnTheMap(game);
            game.Click(ShownNews(game.WaitForWindow<IntegrationNewsViewController>()).enterWorldBtn);
            game.WaitForScene<MapScene>();
            game.RunUntil(static () => MapUI.callChain is null);
            game.RunFor(1.5f);

            var button = ButtonOf(MapCampaign);
            Assert.Equal(LocaleManager.instance.GetItem("quit-from-social-network"), button.timerlabel.Text);
            game.Click(button.button);
            game.WaitForScene<MapScene>();
            // A missing zone is taken as a sponsored one, so the check passes only when a zone is
            // set and it is not sponsored.
            Assert.False(MapScene.currentZone?.isAdvertasing ?? true);
        });

    [Fact]
    public void ThePartnersRewardIsFollowedByItsThanksAndItsLevelsAreCountedInTheReport() =>
        Launch(static game =>
        {
            OnTheMapForThePartner(game);
            var zone = ZoneOf(Partner);
            // Four levels with two stars and the last with two make 10, just what the partner asks
            // for. Only the last goes through the level scene, so one start and one completion are
            // expected for it.
            foreach (var level in zone[..^1])
                Won(level, 2);
            WinAndLeave(game, zone[^1], stars: 2);
            Assert.Contains(Partner, User.integrations);
            var statistics = User.integrationStatistics;
            Assert.Equal((1, 1), (statistics.startLevels[zone[^1]], statistics.completeLevels[zone[^1]]));
            Assert.True(statistics.isTakenFinalDrop);

            // The round's book comes over the thanks.
            game.Click(game.WaitForWindow<IntegrationRewardController>().takeBtn);
            game.WaitForWindow<BookViewController>();
            game.Tap(Key.Escape);
            // The thanks stand in the label that otherwise shows the time, hence the comparison
            // with timerLabel.
            var thanks = ShownNews(game.WaitForWindow<IntegrationNewsViewController>());
            Assert.Equal(
                LocaleManager.instance.GetItem(Partner + "_finishDescriptionAfterDrop"),
                thanks.timerLabel.Text
            );
            Assert.Equal(new PopupStatistics(1, 0), statistics.popupStatistics[3]);
            game.RunFor(1);
            Assert.Contains("\"drops_count\":1", game.Server.IntegrationReports.Entries[^1].Member("data").AsText());
        });

    /// <summary>
    /// Opens the window directly with its campaign, pop-up number and locale keys, after the map's
    /// round is done, so that no window of the round lies over it.
    /// </summary>
    [Fact]
    public void TheOfferWindowCountsItsShowingAndItsButtonAndTurnsItsPictureWithTheScreen() =>
        Launch(static game =>
        {
            OnTheMap(game);
            game.Tap(Key.Escape);
            game.Tap(Key.Escape);
            game.RunUntil(static () => MapUI.callChain is null);

            WindowsManager.instance.ShowIntegrationPopup(
                new(Partner, 2, Partner + "_finishTitle", Partner + "_finishDescription", Partner + "_finishBtn")
            );
            var offer = game.WaitForWindow<IntegrationOfferWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem(Partner + "_finishTitle"), offer.title.Text);
            Assert.Equal(new PopupStatistics(1, 0), User.integrationStatistics.popupStatistics[2]);
            // Kept from before the turn, so that afterwards the picture can be seen to be another
            // texture and not the same one resized.
            var lying = offer.picture.Texture;
            game.TurnWindow();
            game.RunFor(1);
            Assert.NotSame(lying, offer.picture.Texture);

            game.Click(offer.goBtn);
            game.RunUntil(() => !offer.IsAlive());
            Assert.Equal(new PopupStatistics(1, 1), User.integrationStatistics.popupStatistics[2]);
            Assert.StartsWith(AppSettings.Text("links.partnerPage"), game.Window.OpenedLinks[^1].OriginalString);
        });

    [Fact]
    public void ThePartnersInvitationLeadsIntoItsZoneWhereItsNewsGreetsThePlayerOnce() =>
        Launch(static game =>
        {
            OnTheMapForThePartner(game);
            game.Click(ButtonOf(Partner).button);
            game.Click(ShownNews(game.WaitForWindow<IntegrationNewsViewController>()).enterWorldBtn);
            // Has to be read before the zone's map loads: the click raises the flag, and by the
            // time the news has greeted the player there it is down again, as the last check
            // shows.
            Assert.True(Campaigns.tryGoToIntegrationFromWindow);

            game.WaitForScene<MapScene>();
            Assert.Equal(103, MapScene.currentZone?.id);
            var news = ShownNews(game.WaitForWindow<IntegrationNewsViewController>());
            Assert.Equal(LocaleManager.instance.GetItem(Partner + "_finishBtn"), news.btnLabel.Text);
            // The click on the invitation counts for pop-up 1, while the greeting in the zone is
            // pop-up 2, shown once and not clicked yet.
            Assert.Equal(new PopupStatistics(1, 1), User.integrationStatistics.popupStatistics[1]);
            Assert.Equal(new PopupStatistics(1, 0), User.integrationStatistics.popupStatistics[2]);
            Assert.False(Campaigns.tryGoToIntegrationFromWindow);
        });
}
