namespace Zandrel.Tests;

public class MapSwitchTests
{
    const int SecondMapsFirstLevel = 31;
    const int ThirdMapsFirstLevel = 61;

    static MapUI Hud => MapUI.instance!;

    /// <summary>
    /// A player at level 4 with the second and third maps released and given levels, which the shipped catalog does
    /// not have yet, on the map of that order.
    /// </summary>
    static MapScene OnMap(GameDriver game, int order)
    {
        game.SetUpPlayer(4);
        game.ReachMap();
        game.WaitForMapAtRest();
        Controls.instance.zone_in_design = 7;
        AddLevels(game, SecondMapsFirstLevel, mapId: 2);
        AddLevels(game, ThirdMapsFirstLevel, mapId: 3);
        GlobalSceneManager.instance.ShowMap(
            order switch
            {
                1 => 4,
                2 => SecondMapsFirstLevel,
                _ => ThirdMapsFirstLevel,
            }
        );
        var map = game.WaitForMapAtRest();
        Assert.Equal(order, map.toMapOrder);
        return map;
    }

    /// <summary>Each zone of the map gets its fifteen levels, from that dot on, as their files would give them.</summary>
    static void AddLevels(GameDriver game, int first, int mapId)
    {
        const int LevelsInZone = 15;
        var levels = LevelLibrary.instance;
        var zones = MapLibrary.instance.GetItem(mapId)!.zones;
        for (var index = 0; index < zones.Count; index++)
        {
            var zone = ZoneLibrary.instance.GetItem(zones[index])!;
            foreach (var dot in Enumerable.Range(first + index * LevelsInZone, LevelsInZone))
            {
                // Levels that the game has already keep their own content.
                var level = levels.GetItem(dot);
                if (level is null)
                    levels.items.Add(level = game.ReadLevel("moves 9\nstars 10 20 30\n. . .", id: dot));
                level.globalMapID = mapId;
                if (!zone.levels.Contains(dot))
                    zone.levels.Add(dot);
            }
        }
        levels.Init();
        levels.PostLoad();
    }

    /// <summary>Scrolls to the top (or the bottom) of the map, where the scroll brings out that end's button.</summary>
    static Button ScrollToTheEnd(GameDriver game, bool top)
    {
        var map = game.Map;
        map.MoveCamera(top ? map.maxY - map.minY : map.minY - map.maxY);
        game.RunFor(0.5f);
        var button = top ? Hud.nextMapButton : Hud.previousMapButton;
        Assert.True(button.Node.IsActiveInTree);
        return button;
    }

    [Theory]
    [InlineData(1, true, false, 2)]
    [InlineData(2, false, false, 1)]
    [InlineData(2, true, true, 3)]
    [InlineData(2, true, false, 0)]
    public void TheButtonAtAMapsEndOpensTheNeighbourThatCanBeHad(int order, bool next, bool online, int opened) =>
        Launch(game =>
        {
            OnMap(game, order);
            if (!online)
                game.GoOffline();
            var button = ScrollToTheEnd(game, top: next);
            Assert.Equal(next ? "Next map" : "Previous map", (next ? Hud.nextMapLabel : Hud.previousMapLabel).Text);
            game.Click(button);

            if (opened == 0)
            {
                // Neither built in nor kept from an earlier visit: the player is told, and stays.
                var word = game.WaitForWindow<InfoWindowController>();
                Assert.Equal(LocaleManager.instance.GetItem("window-error-title"), word.titleLabel.Text);
                Assert.Equal(order, game.Map.toMapOrder);
                return;
            }
            game.RunUntil(() => MapScene.instance is { isInited: true } map && map.toMapOrder == opened);
            Assert.Equal((opened, null), (game.WaitForMapAtRest().toMapOrder, game.TopWindow));
        });

    /// <summary>
    /// A player at the last map's current level walks back to the first map by the buttons to the map before. Each map
    /// opens at its top end, where only the button to the next map is up; drags take it down to its bottom end, where
    /// only the button to the map before is, and that opens the map before.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheButtonToTheMapBeforeWalksBackOneMapAtATime(bool upright) =>
        Launch(game =>
        {
            if (upright)
                game.TurnWindow();
            game.SetUpPlayer(120);
            game.ReachMap();
            var lastOrder = MapLibrary.instance.GetMaxOrderId();
            for (var order = lastOrder; ; order--)
            {
                var map = game.WaitForMapAtRest();
                Assert.Equal(order, map.toMapOrder);
                Assert.Equal((false, order < lastOrder), Shown());

                var entered = game.MapCamera.Y;
                var down = new Vector2(0, Screen.Height / 3f);
                game.Drag(ScreenMiddle, ScreenMiddle + down);
                game.RunFor(0.6f);
                Assert.True(game.MapCamera.Y < entered, $"Map {order} stays at {entered} under a drag down");
                if (order == 1)
                    break;
                for (var drags = 1; !game.CanClick(Hud.previousMapButton); drags++)
                {
                    Assert.True(drags < 60, $"No button to the map before at the bottom of map {order}");
                    game.Drag(ScreenMiddle, ScreenMiddle + down);
                    game.RunFor(0.6f);
                }
                Assert.Equal((true, false), Shown());

                game.Click(Hud.previousMapButton);
                game.RunUntil(() => MapScene.instance is { isInited: true } next && next != map);
            }
        });

    static Vector2 ScreenMiddle => new(Screen.Width / 2f, Screen.Height / 2f);

    static (bool Previous, bool Next) Shown() =>
        (Hud.previousMapButton.Node.IsActiveInTree, Hud.nextMapButton.Node.IsActiveInTree);

    [Fact]
    public void AMapOnceDownloadedCanBeReachedOfflineFromItsNeighbour() =>
        Launch(static game =>
        {
            OnMap(game, 3);
            Assert.Equal((true, false), (Hud.isPreviousMapAvailable, Hud.isNextMapAvailable));
            GlobalSceneManager.instance.ShowMap(SecondMapsFirstLevel);
            game.WaitForMapAtRest();
            Assert.True(Hud.isNextMapAvailable);

            game.GoOffline();
            game.Click(ScrollToTheEnd(game, top: true));
            game.RunUntil(static () => MapScene.instance is { toMapOrder: 3 } map && map.mapOrder is { Loaded: true });
            Assert.Null(game.TopWindow);
        });

    [Fact]
    public void AZoneCanBeShownOfflineWhenItsMapIsBuiltInOrKept() =>
        Launch(static game =>
        {
            OnMap(game, 1);
            Assert.Equal((false, true), (Hud.isPreviousMapAvailable, Hud.isNextMapAvailable));
            Assert.Equal((true, true, false, false), Available(1, 3, 5, 999));

            OnMapAfterDownload(game);
            Assert.Equal((true, true, true, false), Available(1, 3, 5, 999));
        });

    static (bool, bool, bool, bool) Available(int a, int b, int c, int d) =>
        (
            MapUI.CheckMapAvailability(a),
            MapUI.CheckMapAvailability(b),
            MapUI.CheckMapAvailability(c),
            MapUI.CheckMapAvailability(d)
        );

    static void OnMapAfterDownload(GameDriver game)
    {
        GlobalSceneManager.instance.ShowMap(ThirdMapsFirstLevel);
        game.RunUntil(static () => MapScene.instance is { toMapOrder: 3 } map && map.mapOrder is { Loaded: true });
    }

    [Fact]
    public void ASponsoredZoneKeepsTheSwitchButtonsAsTheyAre() =>
        Launch(static game =>
        {
            OnMap(game, 1);
            MapUI.TryShowChangeMapBtn(true, true, 120);
            Assert.Equal((true, 120), (Hud.nextMapButton.Node.IsActive, Hud.NeededLevel));

            MapScene.currentZone = ZoneLibrary.instance.GetItem(101);
            MapUI.TryShowChangeMapBtn(true, false, 0);
            MapUI.TryShowChangeMapBtn(false, true, 7);
            Assert.Equal(
                (true, false, 120),
                (Hud.nextMapButton.Node.IsActive, Hud.previousMapButton.Node.IsActive, Hud.NeededLevel)
            );
        });
}
