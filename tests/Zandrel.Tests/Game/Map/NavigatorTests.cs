/*
 * Tests the map screen's sliding zone panel in a running game: which zones it lists, what an entry
 * shows, how the panel slides, and what clicking an entry does. Each map test sets up the player
 * and edits the shared libraries before reaching the map, because the list is built from them on
 * the map's first frame. It then takes the navigator from the HUD and, where the panel must be
 * open, lets the slide run before measuring or clicking. The libraries and Controls are global
 * state, so the order of these steps decides what the list contains.
 */
namespace Zandrel.Tests;

public class NavigatorTests
{
    /// <summary>
    /// The panel's X when fully open. Shut, it rests at 0, so opening lowers X and shutting raises
    /// it.
    /// </summary>
    const float OpenX = -355;

    static UserData User => UserData.instance;

    /// <summary>The HUD's navigator, once the map is at rest and the list built on its first frame.</summary>
    static Navigator AttachNavigator(GameDriver game)
    {
        // The map must have been reached before this call, since the HUD is taken as present
        // without a check.
        game.WaitForMapAtRest();
        return MapUI.instance!.navigator;
    }

    /// <summary>
    /// Looks the zone's level ids up in the level library, so an empty list gives false. The zone
    /// itself must exist.
    /// </summary>
    static bool HasLevels(int zoneId) =>
        LevelLibrary.instance.GetItems(ZoneLibrary.instance.GetItem(zoneId)!.levels).Any();

    /// <summary>The journey as these tests know it: two zones out, and those after them with no levels yet.</summary>
    static void OnlyTheFirstMapOut()
    {
        // This edits the shared zone library, so it has to run before the map is reached: a list
        // already built would keep the old levels.
        foreach (var zone in ZoneLibrary.instance.items.Where(static zone => zone.orderNum > 2))
            zone.levels = [];
        // The first zone kept out of the list: 3 leaves zones 2 and 1, and 2 would leave only zone
        // 1.
        Controls.instance.zone_in_design = 3;
    }

    static NavigatorItem[] Entries(Navigator navigator) =>
        [.. navigator.itemGrid.Node.Children.Select(static child => child.Get<NavigatorItem>())];

    /// <summary>
    /// A zone that is not listed gives null despite the return type, and the test then fails where
    /// it first uses the entry.
    /// </summary>
    static NavigatorItem EntryOf(Navigator navigator, int zoneId) =>
        Array.Find(Entries(navigator), entry => entry.zone.id == zoneId)!;

    static (string Levels, string Stars, string Star) Shown(NavigatorItem entry) =>
        (entry.levelsCount.Text, entry.starsCount.Text, entry.starIcon.SpriteName);

    [Theory]
    [InlineData("", new[] { 2, 1 })]
    [InlineData("other world", new int[0])]
    [InlineData("sponsored", new int[0])]
    [InlineData("in design", new[] { 1 })]
    public void TheListHoldsTheReleasedZonesOfTheJourneyNewestFirst(string change, int[] zones) =>
        Launch(game =>
        {
            game.SetUpPlayer(3);
            OnlyTheFirstMapOut();
            var firstMap = MapLibrary.instance.GetByOrder(1)!;
            // Zones 1 and 2 both belong to the first map, so changing that map's world or type
            // empties the list, while lowering the limit to 2 drops only zone 2.
            switch (change)
            {
                case "other world":
                    firstMap.worldID = 2;
                    break;
                case "sponsored":
                    firstMap.type = MapLibItem.TYPE_ADV;
                    break;
                case "in design":
                    Controls.instance.zone_in_design = 2;
                    break;
            }

            Assert.Equal(zones, Navigator.GetZones().Select(static zone => zone.id));
        });

    [Fact]
    public void AnEntryShowsItsZonesLevelsAndTheStarsWonThereOfThoseOnOffer() =>
        Launch(static game =>
        {
            game.SetUpPlayer(4);
            // Three usual levels with 3, 2 and 0 stars, and a bonus level not yet played.
            foreach (var (dot, stars) in new[] { (1, 3), (2, 2), (3, 0) })
                User.levelStatistics.GetStatistics(dot)!.bestStarCount = stars;
            LevelLibrary.instance.GetItem(4)!.type = LevelLibItem.TYPE_BONUS;
            // The ids are out of order, so the expected "1-3" must come from the lowest and
            // highest usual levels, not from the ends of this list.
            ZoneLibrary.instance.GetItem(1)!.levels = [3, 1, 2, 4];
            ZoneLibrary.instance.GetItem(2)!.levels = [.. Enumerable.Range(16, 5)];
            game.ReachMap();

            var navigator = AttachNavigator(game);
            // Stars won are 3 + 2 + 0 = 5, out of 4 levels x 3 = 12: the bonus level counts
            // towards the total although the range leaves it out. A partly filled score already
            // shows the full star.
            Assert.Equal(("1-3", "5/12", NavigatorItem.starFullIcon), Shown(EntryOf(navigator, 1)));
            // Five levels x 3 stars make 15, and with none won the icon is the empty star.
            Assert.Equal(("16-20", "0/15", NavigatorItem.starEmptyIcon), Shown(EntryOf(navigator, 2)));
        });

    /// <summary>
    /// Shut, the tab shows a handle of wood whose parchment ends short of the screen's edge, so that nothing framed is
    /// cut by it; its map button stands whole on that parchment.
    /// </summary>
    [Fact]
    public void TheShutTabsParchmentAndButtonStayWithinTheScreen() =>
        Launch(static game =>
        {
            game.SetUpPlayer(3);
            game.ReachMap();
            var navigator = AttachNavigator(game);
            var middle = game.PixelOf(navigator.tab.Node);
            // The parent's origin marks the screen edge that the panel slides from, in the same
            // world units as the button's bounds below.
            var edge = navigator.Node.Parent!.ToWorld(Vector2.Zero).X;
            Assert.True(
                navigator.tab.Node.Get<Widget>().WorldBounds.Right < edge - 4,
                "the map button reaches the edge"
            );
            using var screen = DrawnScreen.Take();
            var wood = screen.At(middle with { X = Screen.Width - 3 });
            // Wood is told from pale parchment by being clearly redder than blue and not too
            // bright. For example, (150, 100, 60) passes with 150 > 120 and a sum of 310, while
            // (230, 210, 170) fails both tests.
            Assert.True(wood.Red > wood.Blue + 60 && wood.Red + wood.Green + wood.Blue < 560, $"{wood} at the edge");
        });

    /// <summary>Open, the board and its ribbon leave the settings and the home buttons free, lying and standing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOpenBoardCoversNoButtonOfTheColumn(bool portrait) =>
        Launch(
            static game =>
            {
                game.SetUpPlayer(3);
                game.ReachMap();
                var navigator = AttachNavigator(game);
                navigator.Open();
                // The extra 0.05 seconds carries the clock past the end of the slide, so the
                // bounds are those of the resting panel.
                game.RunFor(Navigator.animationDuration + 0.05f);
                var board = navigator.Node.FindChild("Board")!;
                var ribbon = navigator.Node.FindChild("Board/Ribbon")!;
                var hud = MapUI.instance!;
                foreach (var button in new[] { hud.settingsBtn, hud.homeBtn })
                foreach (var cover in new[] { board, ribbon })
                {
                    var (over, under) = (OnScreen(cover), OnScreen(button.Node));
                    Assert.False(over.Overlaps(under), $"{cover.Name} at {over} covers {button.Node.Name} at {under}");
                }
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// Turns a node's own bounds into world space, so that nodes under different parents can be
    /// compared.
    /// </summary>
    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    [Fact]
    public void TheTabSlidesThePanelOpenAndShutFromWhereverItIs() =>
        Launch(static game =>
        {
            game.SetUpPlayer(3);
            OnlyTheFirstMapOut();
            game.ReachMap();
            game.WaitForMapAtRest();
            var navigator = AttachNavigator(game);
            var entry = Entries(navigator)[0];
            // The entry already exists while the panel is shut, but it must not take clicks until
            // the panel is open.
            Assert.False(game.CanClick(entry));

            game.Click(navigator.tab);
            game.RunFor(Navigator.animationDuration + 0.05f);
            Assert.Equal((true, OpenX), (navigator.GetState(), navigator.Node.X));
            Assert.True(game.CanClick(entry));
            // A drag over the board's title does not scroll the map under it.
            var camera = game.MapCamera;
            var title = game.PixelOf(navigator.Node.FindChild("Board/Ribbon")!);
            game.Drag(title, title - new Vector2(0, 200));
            game.RunFor(0.5f);
            Assert.Equal(camera, game.MapCamera);

            // Shut while it opens, it goes back from where it got to.
            game.Click(navigator.tab);
            game.Click(navigator.tab);
            game.RunFor(0.1f);
            var midway = navigator.Node.X;
            // The two clicks asked for shut and then open, so this toggle asks for shut again,
            // part of the way through the slide.
            navigator.ToggleState();
            game.Step();
            // One frame must move the panel at least 1 unit towards 0 from where it was. A slide
            // restarted from the open position would put X back near -355, below this range.
            Assert.InRange(navigator.Node.X, midway + 1, 0);
            game.RunFor(Navigator.animationDuration);
            Assert.Equal((false, 0f), (navigator.GetState(), navigator.Node.X));
        });

    [Fact]
    public void AnEntryOpensTheMapAtItsZone() =>
        Launch(static game =>
        {
            game.SetUpPlayer(20);
            game.ReachMap();
            game.WaitForMapAtRest();
            var navigator = AttachNavigator(game);
            navigator.Open();
            game.RunFor(Navigator.animationDuration);
            // The oldest zone is the last of the list.
            navigator.scrollView.ScrollFraction = 1;
            game.Step();

            game.Click(EntryOf(navigator, 1));
            var map = game.WaitForMapAtRest();
            Assert.Equal(1, MapScene.toLevelId);
            // The camera centres on the first level's button, but only as far as the map's scroll
            // limits allow, so the expected height is limited in the same way.
            Assert.Equal(game.ButtonOf(1).Node.Y.ToLimited(map.minY, map.maxY), game.MapCamera.Y, 0.01f);
        });

    [Fact]
    public void OfflineAZoneWhoseMapIsNeitherBuiltInNorKeptSaysSoAndTheMapStays() =>
        Launch(static game =>
        {
            game.SetUpPlayer(20);
            OnlyTheFirstMapOut();
            game.ReachMap();
            game.WaitForMapAtRest();
            // Of the zones of the second and third maps, those with no levels in the game yet say so.
            Controls.instance.zone_in_design = 6;
            // The errors are logged when the list is built, so they must be announced before
            // ShowMap builds it again with the new limit.
            foreach (var zone in new[] { 3, 4, 5 }.Where(static zone => !HasLevels(zone)))
                game.ExpectError("Can't calculate first and last levels of zone " + zone);
            // Level 3 lies in zone 1, which is why the list is later expected to open at that
            // zone's entry.
            GlobalSceneManager.instance.ShowMap(3);
            var map = game.WaitForMapAtRest();
            var navigator = AttachNavigator(game);
            var third = EntryOf(navigator, 5);
            // A zone without levels still gets an entry, with "0-0" as its range.
            Assert.Equal("0-0", third.levelsCount.Text);
            navigator.Open();
            game.RunFor(Navigator.animationDuration);
            // The list opens at the zone of the map's level, under the newer one.
            Assert.Equal((false, true), (game.CanClick(EntryOf(navigator, 2)), game.CanClick(EntryOf(navigator, 1))));
            game.GoOffline();

            navigator.scrollView.ScrollFraction = 1;
            game.Step();
            game.Click(third);
            var info = game.WaitForWindow<InfoWindowController>();
            // Zone 5 has no levels either, yet the message is about the connection: whether the
            // map can be had is decided before whether its levels exist.
            Assert.Equal(LocaleManager.instance.GetItem("internet-alert"), info.descriptionLabel.Text);
            Assert.Same(map, game.Map);
        });

    [Fact]
    public void AnEntryOfAZoneWhoseLevelsAreNotInTheGameYetSaysTheyAreOnTheirWay() =>
        Launch(static game =>
        {
            game.SetUpPlayer(20);
            OnlyTheFirstMapOut();
            // Has to follow OnlyTheFirstMapOut, which sets the limit to 3. With 4, zone 3 is
            // listed although its levels have just been cleared.
            Controls.instance.zone_in_design = 4;
            game.ExpectError("Can't calculate first and last levels of zone 3");
            game.ReachMap();
            var map = game.WaitForMapAtRest();
            var navigator = AttachNavigator(game);
            navigator.Open();
            game.RunFor(Navigator.animationDuration);

            game.Click(EntryOf(navigator, 3));
            var info = game.WaitForWindow<InfoWindowController>();
            // The game is online here, so the missing levels are what the player is told about,
            // not the connection.
            Assert.Equal(LocaleManager.instance.GetItem("level_desing"), info.descriptionLabel.Text);
            Assert.Same(map, game.Map);
        });

    [Fact]
    public void OnALandscapeRightScreenTheTabAndTheOpenPanelKeepClearOfTheNotch() =>
        Launch(static game =>
        {
            game.SetUpPlayer(3);
            game.ReachMap();
            game.WaitForMapAtRest();
            var navigator = AttachNavigator(game);
            var util = navigator.Node.Get<ChangeNavigatorPositionUtil>();
            navigator.Open();
            // The slide has to be over first, because the exact X is compared below.
            game.RunFor(Navigator.animationDuration);
            var inset = ChangePositionUtil.XAxisOffset;

            Screen.Orientation = ScreenOrientation.LandscapeRight;
            util.UpdateOrientation(ScreenOrientation.LandscapeRight);
            game.Step(2);
            // The notch is on the panel's side in this orientation, so the open position moves
            // further left by the inset.
            Assert.Equal(OpenX - inset, navigator.Node.X);
            // The button widens by whole units only: an inset of 44.5 would add 44.
            Assert.Equal(util.buttonUsualWidth + (int)inset, util.button.Width);
            Assert.Equal(util.decorUsualPosition.X - inset, util.decor.X);

            Screen.Orientation = ScreenOrientation.LandscapeLeft;
            util.UpdateOrientation(ScreenOrientation.LandscapeLeft);
            game.Step(2);
            // Turning back must restore the usual values exactly, so the inset may not build up
            // over repeated turns.
            Assert.Equal((OpenX, util.buttonUsualWidth), (navigator.Node.X, (int)util.button.Width));
            Assert.Equal(util.buttonUsualPosition, util.button.Node.Position);
        });
}
