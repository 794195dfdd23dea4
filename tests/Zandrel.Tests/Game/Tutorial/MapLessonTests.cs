namespace Zandrel.Tests;

public class MapLessonTests
{
    static HiderWithHighlightedAreaManager Dimmer => HiderWithHighlightedAreaManager.Instance;

    /// <summary>A player who has won the first level, with its lesson, and has not been taught the map.</summary>
    static void WonTheFirstLevel(GameDriver game)
    {
        game.SetUpPlayer(2, pastTutorial: false);
        UserData.instance.tutorial.passedScenarios.AddRange([0, 1]);
        UserData.instance.Save(saveToCloud: false);
    }

    /// <summary>The map takes the lesson's input only; the bank comes first, the lesson noted as passed.</summary>
    static Button ReachTheLessonsBank(GameDriver game)
    {
        WonTheFirstLevel(game);
        game.ReachMap();
        game.WaitForMapAtRest();
        Assert.True(Dimmer.IsLock);
        Assert.Equal([TutorialController.TutorialLayer], Camera.Ui.EventMask);

        var bank = game.WaitForWindow<WindowBankController>();
        Assert.True(UserData.instance.tutorial.TestScenarioPassed(TutorialController.MapScenarioId));
        game.RunFor(1);
        return (Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn;
    }

    static Vector2 HolePixel()
    {
        var shade = Stage.Find<HoledShade>()!;
        return Camera.Ui.WorldToScreen(shade.Node.WorldXY + shade.HoleCenter);
    }

    [Fact]
    public void TheCatPointsAtTheNextLevelWhichAloneTakesAClick() =>
        Launch(static game =>
        {
            game.Click(ReachTheLessonsBank(game));
            game.RunUntil(static () => Dimmer.IsActive && TutorialCatAnimationSlide.catOpened);
            game.RunFor(2);

            var next = game.ButtonOf(2);
            Assert.True(Vector2.Distance(game.PixelOf(next.Node), HolePixel()) < 2);
            var cat = MapUI.instance!.TutorialCat!;
            Assert.True(Screen.SafeArea.Contains(game.PixelOf(cat.FindBelow<CatFigure>()!.Node)));
            // One Zandrel at a time: the hero on the lit level stands aside for the lesson's.
            var map = MapScene.instance!;
            Assert.False(map.IsHeroShown);

            var camera = game.MapCamera;
            var won = game.PixelOf(game.ButtonOf(1).Node);
            game.Drag(won, won + new Vector2(0, 200));
            game.Click(game.ButtonOf(1));
            game.RunFor(1);
            Assert.Equal((camera, null), (game.MapCamera, game.TopWindow));

            game.Click(next);
            Assert.Equal(2, game.WaitForWindow<StartLevelWindowController>().levelLib.dotID);
            Assert.False(Dimmer.IsActive);
            Assert.False(TutorialCatAnimationSlide.catOpened);
        });

    /// <summary>
    /// Slid in, the cat and its bubble leave every button of the HUD free, the navigator's tab and the campaigns' side
    /// buttons too, lying and standing.
    /// </summary>
    [Theory]
    [InlineData(false, "en")]
    [InlineData(true, "ru")]
    public void TheCatAndItsBubbleCoverNoButton(bool portrait, string language) =>
        Launch(
            static game =>
            {
                WonTheFirstLevel(game);
                game.ReachMap(withOffers: true);
                var bank = game.WaitForWindow<WindowBankController>();
                game.Click((Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn);
                game.RunUntil(static () => Dimmer.IsActive && TutorialCatAnimationSlide.catOpened);
                game.RunFor(2);

                var hud = MapUI.instance!;
                var cat = hud.TutorialCat!;
                var slide = cat.Find<TutorialCatAnimationSlide>()!;
                Rect[] covers = [OnScreen(cat.FindBelow<CatFigure>()!.Node), OnScreen(slide.textBubble)];
                var buttons = hud
                    .Node.FindAllBelow<Button>()
                    .Select(static button => button.Node)
                    .Append(hud.navigator.Node.Child("Tab"))
                    .Where(node => node.IsActiveInTree && !node.IsWithin(cat))
                    .ToList();
                Assert.Contains(buttons, static node => node.Name == "Tab");
                foreach (var node in buttons)
                foreach (var cover in covers)
                    Assert.False(
                        cover.Overlaps(OnScreen(node)),
                        $"the cat at {cover} covers {node} at {OnScreen(node)}"
                    );
            },
            new() { Portrait = portrait, Language = language }
        );

    /// <summary>
    /// Whichever level the lesson lights, in the middle of the map or near its bottom, neither the cat nor its bubble
    /// hides that level's button, lying or standing.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(5, false)]
    [InlineData(8, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    public void TheCatAndItsBubbleLeaveTheLitLevelInSight(int level, bool portrait) =>
        Launch(
            game =>
            {
                game.SetUpPlayer(level, pastTutorial: false);
                UserData.instance.tutorial.passedScenarios.AddRange([0, 1]);
                game.ReachMap();
                var bank = game.WaitForWindow<WindowBankController>();
                game.Click((Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn);
                game.RunUntil(static () => Dimmer.IsActive && TutorialCatAnimationSlide.catOpened);
                game.RunFor(2);

                var cat = MapUI.instance!.TutorialCat!;
                var slide = cat.Find<TutorialCatAnimationSlide>()!;
                var button = game.ButtonOf(level).Node;
                var lit = Bounds.Of(button).Transformed(button.WorldMatrix);
                var litPixels = Rect.Spanning(
                    Camera.World.WorldToScreen(new(lit.Left, lit.Bottom)),
                    Camera.World.WorldToScreen(new(lit.Right, lit.Top))
                );
                foreach (var cover in new[] { cat.FindBelow<CatFigure>()!.Node, slide.textBubble })
                {
                    var world = OnScreen(cover);
                    var pixels = Rect.Spanning(
                        Camera.Ui.WorldToScreen(new(world.Left, world.Bottom)),
                        Camera.Ui.WorldToScreen(new(world.Right, world.Top))
                    );
                    Assert.False(pixels.Overlaps(litPixels), $"{cover} at {pixels} hides level {level} at {litPixels}");
                }
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// Standing, the cat takes the seat down the right edge where it and its bubble hide the fewest levels: the lit one
    /// and the one after it stay in sight, and of the others the seat hides no more than the fewest any seat can: one
    /// near the bottom of the map, where the road turns twice under the cat's bubble, two higher up.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 1)]
    [InlineData(8, 2)]
    public void StandingTheCatLeavesTheLitLevelAndTheNextInSight(int level, int mostHidden) =>
        Launch(
            game =>
            {
                game.SetUpPlayer(level, pastTutorial: false);
                UserData.instance.tutorial.passedScenarios.AddRange([0, 1]);
                game.ReachMap();
                var bank = game.WaitForWindow<WindowBankController>();
                game.Click(bank.viewPortrait.closeBtn);
                game.RunUntil(static () => Dimmer.IsActive && TutorialCatAnimationSlide.catOpened);
                game.RunFor(2);

                var cat = MapUI.instance!.TutorialCat!;
                var slide = cat.Find<TutorialCatAnimationSlide>()!;
                var covers = new[] { cat.FindBelow<CatFigure>()!.Node, slide.textBubble }.Select(static node =>
                {
                    var world = OnScreen(node);
                    return Rect.Spanning(
                        Camera.Ui.WorldToScreen(new(world.Left, world.Bottom)),
                        Camera.Ui.WorldToScreen(new(world.Right, world.Top))
                    );
                });
                var hidden = MapScene
                    .instance!.simplePillows.Where(static pillow => pillow.Node.IsActiveInTree)
                    .Where(pillow =>
                    {
                        var face = OnScreen(pillow.pillowSpriteRenderer.Node);
                        var pixels = Rect.Spanning(
                            Camera.World.WorldToScreen(new(face.Left, face.Bottom)),
                            Camera.World.WorldToScreen(new(face.Right, face.Top))
                        );
                        return covers.Any(cover => cover.Overlaps(pixels));
                    })
                    .Select(static pillow => pillow.level.dotID)
                    .ToList();
                Assert.DoesNotContain(level, hidden);
                Assert.DoesNotContain(level + 1, hidden);
                Assert.True(hidden.Count <= mostHidden, $"the cat hides levels {string.Join(", ", hidden)}");
            },
            new() { Portrait = true }
        );

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>
    /// A tap on the next level as soon as the map is up leads to a start whose Play works. Once the first level's lesson
    /// is on record the map is locked for its own, and the tap waits for the cat; before, the level opens at once and
    /// the map's lesson waits for a later visit.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuickTapOnTheNextLevelLeadsToAStartThatPlays(bool firstLessonOnRecord) =>
        Launch(game =>
        {
            game.SetUpPlayer(2, pastTutorial: false);
            UserData.instance.tutorial.passedScenarios.AddRange(firstLessonOnRecord ? [0, 1] : [0]);
            UserData.instance.Save(saveToCloud: false);
            game.Click(game.ReachTitle().playBtn);
            game.WaitForMapAtRest();
            game.Click(game.ButtonOf(2));

            if (firstLessonOnRecord)
            {
                var bank = game.WaitForWindow<WindowBankController>();
                Assert.DoesNotContain(WindowsManager.instance.OpenedWindows, w => w is StartLevelWindowController);
                game.Click((Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn);
                game.RunUntil(static () => Dimmer.IsActive && TutorialCatAnimationSlide.catOpened);
                game.Click(game.ButtonOf(2));
            }
            var start = game.WaitForWindow<StartLevelWindowController>();
            game.RunFor(2);
            game.Click(start.buttonsController.playBtn);
            game.WaitForLevel();
        });

    /// <summary>
    /// A new player who has won the first level and leaves the next one's start by its cross, or by Back, comes to the
    /// map for its lesson, which offers the bank before the cat. That bank is the lesson's alone: the press on the cross,
    /// held until the map is up and let go over it, opens nothing of the map.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingTheSecondLevelsStartAfterTheFirstWinOpensOnlyTheLessonsBank(bool byBack) =>
        Launch(
            game =>
            {
                game.Click(game.ReachTitle().playBtn);
                game.WaitForScene<LevelScene>();
                game.RunUntil(() => game.Level.levelLib.id == 1 && game.Level.IsLoaded);
                game.WaitForLevel();
                game.RunUntil(() => game.ShownSwap() is { Index: 0 });
                game.WalkLesson(1);
                if (!game.IsPlayDone)
                    Bot.PlayOn(game, 2);
                var win = game.WaitForWindow<LevelWinWindowController>();
                game.Click(((LevelWinButtonsController)win.mainPartButtonsController!).nextLevelBtn);
                var start = game.WaitForWindow<StartLevelWindowController>();
                game.RunFor(1);

                var cross = game.PixelOf(start.buttonsController.closeBtn.Node);
                if (byBack)
                    game.Tap(Key.Escape);
                else
                    game.Press(cross);
                game.WaitForScene<MapScene>();
                if (!byBack)
                    game.Release(cross);
                var bank = game.WaitForWindow<WindowBankController>();
                game.RunFor(2);

                Assert.Same(bank, Assert.Single(WindowsManager.instance.OpenedWindows));
                Assert.NotNull(MapUI.callChain);
                Assert.NotNull(bank.onCloseCallback);
                Assert.True(UserData.instance.tutorial.TestScenarioPassed(TutorialController.MapScenarioId));
                game.Click((Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn);
                game.RunUntil(static () => Dimmer.IsActive && TutorialCatAnimationSlide.catOpened);
                Assert.Null(game.TopWindow);
                Assert.True(Vector2.Distance(game.PixelOf(game.ButtonOf(2).Node), HolePixel()) < 2);
            },
            new() { Portrait = true, Language = "ru" }
        );

    /// <summary>
    /// A message that comes up by itself before the cat (a purchase the store delivers late, say) puts the lesson off
    /// to a later visit; once it is closed, the map is the player's again.
    /// </summary>
    [Fact]
    public void AMessageBeforeTheLessonLeavesTheMapFreeOnceItCloses() =>
        Launch(static game =>
        {
            WonTheFirstLevel(game);
            game.ReachMap();
            WindowsManager.instance.ShowInfo("Purchase restored", "Your coins are back.");
            game.Click(game.WaitForWindow<InfoWindowController>().okBtn);
            game.RunFor(2);
            Assert.False(UserData.instance.tutorial.TestScenarioPassed(TutorialController.MapScenarioId));

            game.Click(game.ButtonOf(2));
            var start = game.WaitForWindow<StartLevelWindowController>();
            game.Click(start.buttonsController.playBtn);
            game.WaitForLevel();
        });

    /// <summary>A turn of the screen hides the cat and the dimmer; both come back, the hole over the button's new place.</summary>
    [Fact]
    public void AfterATurnTheCatAndTheHoleComeBackOverTheButton() =>
        Launch(static game =>
        {
            game.Click(ReachTheLessonsBank(game));
            game.RunUntil(static () => Dimmer.IsActive && TutorialCatAnimationSlide.catOpened);
            var cat = MapUI.instance!.TutorialCat!;

            game.TurnWindow();
            game.RunUntil(() => !cat.IsActive);
            game.RunUntil(() => cat.IsActive);
            game.WaitForMapAtRest();

            Assert.Single(Stage.FindAll<HoledShade>());
            Assert.True(Stage.Find<HoledShade>()!.Node.IsActiveInTree);
            Assert.True(Vector2.Distance(game.PixelOf(game.ButtonOf(2).Node), HolePixel()) < 2);
            game.Click(game.ButtonOf(2));
            game.WaitForWindow<StartLevelWindowController>();
        });

    /// <summary>
    /// A screen that takes over the map while the cat points (only the debug menu's cheats can) takes the dimmer and its
    /// lock with the map: the next scene hears every click. Back on the map the cat may point again, the press it asks
    /// for still leads on, and the Back key, held while the map waited for that press, works again.
    /// </summary>
    [Fact]
    public void AScreenThatReplacesTheMapDuringTheLessonTakesClicks() =>
        Launch(static game =>
        {
            game.Click(ReachTheLessonsBank(game));
            game.RunUntil(static () => Dimmer.IsActive && TutorialCatAnimationSlide.catOpened);

            GlobalSceneManager.instance.ShowPresents();
            game.RunUntil(() => Stage.FindNode("BackButton") is not null && !GlobalSceneManager.instance.hasSplash);
            Assert.False(Dimmer.IsLock || Dimmer.IsActive);
            Assert.Equal([Kit.UiLayer], Camera.Ui.EventMask);

            game.Click(Stage.FindNode("BackButton")!);
            game.WaitForScene<MapScene>();
            game.WaitForMapAtRest();
            game.RunFor(2);
            game.Click(game.ButtonOf(2));
            game.WaitForWindow<StartLevelWindowController>();
            game.Tap(Key.Escape);
            game.RunUntil(() => game.TopWindow is null);
        });

    /// <summary>The lesson is saved as passed before the cat shows, so a restart in between does not bring it back.</summary>
    [Fact]
    public void ALessonCutShortByARestartNeverReturns()
    {
        using var device = new Device(new());
        device.Launch(static game =>
        {
            ReachTheLessonsBank(game);
            game.Kill();
        });

        device.Launch(static game =>
        {
            game.ReachMap();
            game.WaitForMapAtRest();
            game.RunFor(2);
            Assert.Null(game.TopWindow);
            Assert.False(Dimmer.IsLock || Dimmer.IsActive);
            Assert.Null(MapUI.callChain);
            game.Click(game.ButtonOf(1));
            game.WaitForWindow<StartLevelWindowController>();
        });
    }

    /// <summary>A player past the levels the map teaches is never taught it, and from the next entry gets the usual windows.</summary>
    [Fact]
    public void APlayerPastTheLessonsLevelsIsNotedAsTaught() =>
        Launch(static game =>
        {
            game.SetUpPlayer(12, pastTutorial: false);
            UserData.instance.tutorial.passedScenarios.AddRange([.. Enumerable.Range(0, 9)]);
            game.ReachMap();
            game.WaitForMapAtRest();
            game.RunFor(2);

            Assert.True(UserData.instance.tutorial.TestScenarioPassed(TutorialController.MapScenarioId));
            Assert.False(TutorialController.CanToShowCat || Dimmer.IsLock || TutorialCatAnimationSlide.catOpened);
            Assert.Null(game.TopWindow);
        });

    /// <summary>The cat waits for no lesson beyond the right edge, wholly out of sight, lying and standing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerPastTheLessonNeverSeesTheCatWaiting(bool portrait) =>
        Launch(
            static game =>
            {
                game.SetUpPlayer(12);
                game.ReachMap();
                game.WaitForMapAtRest();
                game.RunFor(2);

                var hud = MapUI.instance!;
                var cat = hud.TutorialCat!;
                var edge = hud.Node.Child("Right").ToWorld(Vector2.Zero).X;
                Assert.True(cat.IsActiveInTree);
                Assert.True(
                    OnScreen(cat).Left >= edge,
                    $"the cat reaches in to {OnScreen(cat).Left}, the edge is {edge}"
                );
            },
            new() { Portrait = portrait }
        );

    /// <summary>A picture as wide as the long side: its central hole lands on the point, in either orientation.</summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920, 0, 0)]
    [InlineData(1080, 1920, 1080, 1920, -0.28125f, -0.5f)]
    [InlineData(0, 360, 1280, 720, 0.5f, 0)]
    public void TheHoleIsShiftedOntoThePoint(float x, float y, float width, float height, float u, float v)
    {
        const float tolerance = 1e-5f;
        var uv = HiderWithHighlightedAreaController.MaskUv(x, y, width, height);
        Assert.Equal(u, uv.Left, tolerance);
        Assert.Equal(v, uv.Bottom, tolerance);
        Assert.Equal((1f, 1f), (uv.Width, uv.Height));
    }
}
