namespace Zandrel.Tests;

public class MapSceneTests
{
    const float MapWidth = 860;

    static UserData User => UserData.instance;

    /// <summary>Zandrel shows once at a time: the hero on the map stands aside while a window's own Zandrel is up.</summary>
    [Fact]
    public void TheHeroStandsAsideWhileAWindowsZandrelIsUp() =>
        Launch(static game =>
        {
            game.SetUpPlayer(6);
            MapAlerts.instance.Add("Coming soon", "Levels on the way");
            game.ReachMap();
            var alert = game.WaitForWindow<InfoWindowController>();
            game.RunFor(1);
            Assert.NotNull(alert.Node.FindBelow<CatFigure>());
            var map = MapScene.instance!;
            Assert.False(map.IsHeroShown);

            game.Tap(Key.Escape);
            game.RunUntil(() => !alert.IsAlive());
            game.Step(2);
            Assert.True(map.IsHeroShown);
        });

    /// <summary>
    /// Under an upright start window the guest's sign-in panel stands where the window's Zandrel would, and he gives
    /// way to it: the hero then stays on the map, so that Zandrel is not gone from the screen altogether.
    /// </summary>
    [Fact]
    public void TheHeroStaysWhenTheWindowsZandrelGivesWayToItsPanel() =>
        Launch(
            static game =>
            {
                game.SetUpPlayer(3);
                game.ReachMap();
                var map = game.WaitForMapAtRest();
                WindowsManager.instance.ShowStartLevel(LevelLibrary.instance.GetItem(2)!);
                var window = game.WaitForWindow<StartLevelWindowController>();
                game.RunFor(1.5f);
                var cats = window.Node.FindAllBelow<CatFigure>(includeInactive: true);
                Assert.NotEmpty(cats);
                Assert.DoesNotContain(cats, static cat => cat.Node.IsActiveInTree);
                Assert.True(map.IsHeroShown);
            },
            new() { Portrait = true }
        );

    [Theory]
    [InlineData(0, 9)]
    [InlineData(4, 4)]
    [InlineData(16, 16)]
    public void TheMapOpensFullWidthOverTheLevelItIsAskedFor(int toLevel, int shown) =>
        Launch(game =>
        {
            game.SetUpPlayer(9);
            game.ReachMap();
            if (toLevel != 0)
                GlobalSceneManager.instance.ShowMap(toLevel);
            var map = game.WaitForMapAtRest();

            Assert.Equal((1, MapWidth), (map.toMapOrder, Camera.World.ViewSize.X));
            var button = game.ButtonOf(shown).Node.Position;
            Assert.Equal(button.Y.ToLimited(map.minY, map.maxY), game.MapCamera.Y, 0.01f);
            // Scrolled sideways to the button, the camera is brought back over the middle of the map.
            Assert.Equal(MapWidth / 2, game.MapCamera.X);
        });

    [Theory]
    [InlineData(false, 1500)]
    [InlineData(true, 900)]
    public void AKeptPlaceIsRestoredAndHeldWithinTheMapOnlyAfterATurn(bool turned, float expectedY) =>
        Launch(game =>
        {
            game.SetUpPlayer(3);
            game.ReachMap();
            var map = game.WaitForMapAtRest();
            var orientation = GlobalSceneManager.instance.screenOrientation;
            var other =
                orientation == ScreenOrientation.Portrait
                    ? ScreenOrientation.LandscapeLeft
                    : ScreenOrientation.Portrait;
            var y = turned ? map.maxY + 400 : 1500;
            GlobalSceneManager.instance.ShowMap(2, new(new(MapWidth / 2, y, 0), turned ? other : orientation));

            map = game.WaitForMapAtRest();
            Assert.Equal(turned ? map.maxY : expectedY, game.MapCamera.Y, 0.01f);
        });

    [Fact]
    public void LeavingTheMapKeepsWhereItsCameraWas() =>
        Launch(static game =>
        {
            game.SetUpPlayer(9);
            game.ReachMap();
            game.WaitForMapAtRest();
            var place = game.MapCamera;
            game.StartLevel(2);

            Assert.Equal(place, User.lastCamPosition!.mapPosition.AsVector2());
            Assert.Equal(GlobalSceneManager.instance.screenOrientation, User.lastCamPosition.mapOrientation);
        });

    /// <summary>
    /// One light marks the level to play next: under its button from the moment the map opens, before the hero has
    /// leapt there, as when he stands on it, and behind the buttons, in front of the map.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 6)]
    [InlineData(9, 9, 9)]
    public void OneLightMarksTheLevelToPlayNextFromTheStart(int current, int lastOpened, int lit) =>
        Launch(game =>
        {
            game.SetUpPlayer(current);
            User.iLastLevelOpenedFromMap = lastOpened;
            game.ReachMap();
            var map = game.WaitForMapAtRest();

            var lights = map.Node.FindAllBelow<CurrentLevelGlow>();
            var light = Assert.Single(lights).Node;
            var button = game.ButtonOf(lit).Node;
            Assert.Equal(button.WorldPosition.AsVector2(), light.WorldPosition.AsVector2());
            Assert.InRange(light.WorldPosition.Z, button.WorldPosition.Z + 0.01f, 0.99f);
            Assert.Null(button.FindBelow<CurrentLevelGlow>());
        });

    [Fact]
    public void ButtonsShowWhetherTheLevelIsOpenItsFirstGoalItsNumberAndItsBestStars() =>
        Launch(static game =>
        {
            game.SetUpPlayer(6);
            User.levelStatistics.GetStatistics(2)!.bestStarCount = 2;
            game.ReachMap();
            game.WaitForMapAtRest();

            // The body, the digits, and the stars: full (*) or empty (.).
            string Shown(int dot)
            {
                var pillow = game.ButtonOf(dot);
                var digits = pillow.digit.Node.FindAllBelow<WorldSprite>().Select(digit => digit.Sprite!.Name);
                WorldSprite[] stars =
                [
                    pillow.starSpriteRenderer1,
                    pillow.starSpriteRenderer2,
                    pillow.starSpriteRenderer3,
                ];
                var starText = string.Concat(stars.Select(star => star.Sprite!.Name == "ico_star_full" ? '*' : '.'));
                return $"{pillow.pillowSpriteRenderer.Sprite?.Name} {string.Join(",", digits)} {starText}";
            }

            Assert.Equal("pillow_time dgt_color_2 **.", Shown(2));
            Assert.Equal("pillow_time dgt_color_5 *..", Shown(5));
            Assert.Equal("pillow_shell dgt_color_6 ...", Shown(6));
            Assert.Equal("pillow_disabled dgt_bw_8 ...", Shown(8));
            Assert.True(game.ButtonOf(8).isDisabled);
        });

    /// <summary>
    /// The hero stands on the back rim of the current level's cushion: its face, its number and its badge stay in sight.
    /// </summary>
    [Fact]
    public void TheHeroLeavesTheFaceOfItsLevelsButtonInSight() =>
        Launch(static game =>
        {
            game.SetUpPlayer(9);
            game.ReachMap();
            var map = game.WaitForMapAtRest();
            var pillow = Template.At("Map/Pillow").Instantiate(new Node("Map"));
            var hero = Bounds.Of(map.currentLevelLabel.Child("Body"), map.currentLevelLabel);
            var face = Bounds.Of(pillow.Get<Pillow>().pillowSpriteRenderer.Node, pillow);

            // The cushion's rim lies a little below its picture's top; the hero's feet rest on it, not in the air.
            Assert.InRange(hero.Bottom, face.Top - 9, face.Top);
        });

    /// <summary>
    /// Where the path climbs steeply the next level's cushion lies just over the back rim of the hero's: from level 10
    /// of the first map he would stand on the face of level 11, so he stands on his cushion's side instead. From no
    /// level of the first two maps does he hide the next one's face once he is at rest.
    /// </summary>
    [Fact]
    public void TheHeroAtRestLeavesTheNextLevelsFaceInSight() =>
        Launch(static game =>
        {
            game.SetUpPlayer(10);
            User.iLastLevelOpenedFromMap = 10;
            game.ReachMap();
            var map = game.WaitForMapAtRest();
            game.RunFor(1);
            var body = map.currentLevelLabel.Child("Body");
            // The buttons and the hero's marker share the map's space: he is put where a button stands.
            Rect Face(int dot)
            {
                var pillow = game.ButtonOf(dot);
                return Bounds.Of(pillow.pillowSpriteRenderer.Node, pillow.Node).Moved(pillow.Node.Position.AsVector2());
            }
            var place = map.currentLevelLabel.Position.AsVector2();
            var figure = Bounds.Of(body);
            Assert.Equal(game.ButtonOf(10).Node.Position.AsVector2(), place);
            Assert.False(MapScene.HidesFace(figure, body.XY + place, Face(11)), "the hero hides level 11");
            // Still on his own cushion, beside its number rather than on it.
            Assert.True(figure.Moved(body.XY + place).Overlaps(Face(10)));

            foreach (var order in (int[])[1, 2])
            {
                GlobalSceneManager.instance.ShowMap(order == 1 ? 1 : 31);
                map = game.WaitForMapAtRest();
                var pillows = map.simplePillows;
                foreach (var (here, next) in pillows.Zip(pillows.Skip(1)))
                {
                    var face = Bounds
                        .Of(next.pillowSpriteRenderer.Node, next.Node)
                        .Moved(next.Node.Position.AsVector2() - here.Node.Position.AsVector2());
                    var seat = MapScene.ChooseHeroSeat(figure, face);
                    Assert.False(
                        MapScene.HidesFace(figure, seat, face),
                        $"on level {here.level.dotID} he hides the next"
                    );
                }
                Assert.Equal(order, map.toMapOrder);
            }
        });

    [Fact]
    public void ANumberIsCentredOnItsButton() =>
        Launch(static game =>
        {
            game.SkipTitle();
            var digit = new Node("Number").Add<SpriteDigit>();
            digit.Load(105, isColor: true);

            Assert.Equal([-18f, 0, 18], digit.Node.Children.Select(child => child.X));
            Assert.Equal("dgt_color_5", digit.Node.Children[^1].Get<WorldSprite>().Sprite!.Name);
        });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void FriendsBesideALevelLeaveItsNumberInSight(int friends) =>
        Launch(game =>
        {
            game.SkipTitle();
            var map = new Node("Map");
            var pillow = Template.At("Map/Pillow").Instantiate(map);
            var digit = pillow.Get<Pillow>().digit;
            digit.Load(88, isColor: true);
            var number = digit.Node.FindAllBelow<WorldSprite>().Select(static part => part.WorldBounds).ToList();
            Assert.NotEmpty(number);

            for (var index = 0; index < friends; index++)
            {
                var marker = Template.At("Map/MapFriend").Instantiate(map);
                marker.Position = pillow.Position + MapScene.GetFriendMapLabelPositionOffset(friends, index);
                foreach (var part in marker.FindAllBelow<WorldSprite>().Where(static part => part.Sprite is not null))
                    Assert.DoesNotContain(number, part.WorldBounds.Overlaps);
            }
        });

    [Fact]
    public void OnlyTheStripsInSightAreDrawn() =>
        Launch(static game =>
        {
            game.SetUpPlayer(2);
            game.ReachMap();
            var map = game.WaitForMapAtRest();
            var strips = map.mapOrder!.Object!.FindAllBelow<WorldSprite>(includeInactive: true);

            var sight = Camera.World.VisibleRect;
            var nearby = new Rect(sight.Left, sight.Bottom - 300, sight.Right, sight.Top + 300);
            Assert.All(
                strips.Where(strip => !strip.WorldBounds.Overlaps(nearby)),
                strip => Assert.False(strip.Node.IsActiveInTree)
            );
            Assert.Contains(strips, strip => !strip.Node.IsActiveInTree);
            Assert.All(
                strips.Where(strip => strip.WorldBounds.Overlaps(sight)),
                strip => Assert.True(strip.Node.IsActiveInTree)
            );
        });

    [Fact]
    public void TurningTheScreenFitsTheMapToItsWidthAgain() =>
        Launch(static game =>
        {
            game.SetUpPlayer(9);
            game.ReachMap();
            var map = game.WaitForMapAtRest();
            game.TurnWindow();
            game.RunFor(1);

            Assert.Equal(MapWidth, Camera.World.ViewSize.X, 0.01f);
            Assert.Equal(MapWidth / 2, game.MapCamera.X);
            Assert.InRange(game.MapCamera.Y, map.minY, map.maxY);
            Assert.Equal(Camera.World.ViewSize.Y / 2, map.minY, 0.01f);
            Assert.True(game.ButtonOf(9).Node.IsActive);
        });

    [Fact]
    public void TheSponsoredMapNumbersTheLevelsOfItsZoneAndPutsTheHeroOnTheFirstToPlay() =>
        Launch(static game =>
        {
            game.SetUpPlayer(4);
            game.ReachMap();
            game.WaitForMapAtRest();
            // The book campaign's zone of six.
            var levels = LevelLibrary.instance;
            User.levelStatistics.AddCompletionResult(levels[1101], levels[1101].gradingPoints[0]);

            GlobalSceneManager.instance.ShowMap(1102);
            var map = game.WaitForMapAtRest();
            Assert.Equal((0, 102), (map.toMapOrder, MapScene.currentZone?.id));
            Assert.Equal(Enumerable.Range(1101, 6), map.simplePillows.Select(static pillow => pillow.level.id));
            Assert.Equal(game.ButtonOf(2).Node.XY, map.currentLevelLabel.XY);
            Assert.Equal(
                ["pillow_time", "pillow_time", "pillow_disabled"],
                map.simplePillows.Take(3).Select(static pillow => pillow.pillowSpriteRenderer.Sprite?.Name)
            );
        });

    /// <summary>
    /// The sponsored road has six stops: a zone of five leaves the last one to its prize, drawn where a button would
    /// stand; a zone of six fills it with its last level.
    /// </summary>
    [Fact]
    public void AZoneShorterThanTheSponsoredRoadPutsItsPrizeOnTheStopLeftOver() =>
        Launch(static game =>
        {
            game.SetUpPlayer(4);
            game.ReachMap();
            game.WaitForMapAtRest();
            var (five, six) = (1001, 1101);

            GlobalSceneManager.instance.ShowMap(five);
            var map = game.WaitForMapAtRest();
            Assert.Equal(5, map.simplePillows.Count);
            var prize = map.pillowsTransform.FindChild("RoadPrize")!;
            Assert.NotNull(prize.Get<WorldSprite>().Sprite);
            var stops = map.mapContent.FindBelow<MapArtwork>()!.Markers;
            var stop = stops.Single(static marker => marker.name == "level_6");
            Assert.Equal(stop.x, prize.X);
            Assert.True(prize.Y > map.mapPosition - stop.y);

            GlobalSceneManager.instance.ShowMap(six);
            map = game.WaitForMapAtRest();
            Assert.Equal(6, map.simplePillows.Count);
            Assert.Null(map.pillowsTransform.FindChild("RoadPrize"));
        });

    [Fact]
    public void APlayerOutOfLivesIsAskedAboutNotificationsOnTheMapAndThenOnlyOnceADay() =>
        Launch(static game =>
        {
            game.SetUpPlayer(4);
            User.showNotificationWindow = true;
            User.lastShowNotification = 0;
            User.life.ChangeCount(-User.life.count);
            game.ReachMap();
            game.WaitForWindow<GameNotificationWindowController>().Close(forced: true);
            game.RunFor(2);
            Assert.Null(game.TopWindow);

            game.JumpClock(TimeSpan.FromSeconds(86_402));
            game.WaitForWindow<GameNotificationWindowController>();
        });
}
