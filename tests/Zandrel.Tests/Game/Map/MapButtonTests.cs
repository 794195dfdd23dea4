namespace Zandrel.Tests;

public class MapButtonTests
{
    static UserData User => UserData.instance;

    static WindowController? TopWindow(GameDriver game) => game.TopWindow;

    /// <summary>A player past the levels before that one, on the map at rest.</summary>
    static MapScene OnTheMap(GameDriver game, int level)
    {
        game.SetUpPlayer(level);
        game.ReachMap();
        return game.WaitForMapAtRest();
    }

    /// <summary>A button of a level outside the catalog, placed on the map beside the current level's.</summary>
    static Pillow PlaceButton(GameDriver game, LevelLibItem level)
    {
        var map = game.Map;
        var node = PrefabHelper.GetPrefab("Map/Pillow").Instantiate(map.pillowsTransform);
        node.Position = game.ButtonOf(User.CurrentUnlockedLevel!.dotID).Node.Position + new Vector3(140, 0, 0);
        var pillow = node.Get<Pillow>();
        pillow.Load(level, null);
        game.Step();
        return pillow;
    }

    /// <summary>
    /// On a steep stretch of road a button stands close above the next; its row of stars keeps off that button's
    /// cushion and the lock on its shoulder, on every map of the journey.
    /// </summary>
    [Fact]
    public void NoButtonsStarsCrossTheCushionOrTheLockOfAnother() =>
        Launch(static game =>
        {
            OnTheMap(game, 9);
            foreach (var level in (int[])[1, 31])
            {
                GlobalSceneManager.instance.ShowMap(level);
                var map = game.WaitForMapAtRest();
                var stars = map.pillowOnMap.SelectMany(static pillow =>
                    new[] { pillow.starSpriteRenderer1, pillow.starSpriteRenderer2, pillow.starSpriteRenderer3 }.Select(
                        star =>
                            (pillow, PlaceOf(pillow) + star.Node.XY, Bounds.Of(star.Node).Size.X * star.Node.Scale.X)
                    )
                );
                foreach (var (owner, at, size) in stars)
                foreach (var other in map.pillowOnMap.Where(other => other != owner))
                {
                    var centre = PlaceOf(other);
                    // The star's points, most of its box, against the cushion's face and side and the lock's ring.
                    var reach = size * StarReach;
                    var offLock = Vector2.Distance(at, centre + LockPlace) > reach + LockRadius;
                    Assert.True(offLock, $"a star of {owner.Node.Name} crosses the lock of {other.Node.Name}");
                    var near = CushionEdgeNear(at - centre);
                    Assert.True(
                        Vector2.Distance(at - centre, near) > reach,
                        $"a star of {owner.Node.Name} crosses {other.Node.Name}"
                    );
                }
            }
        });

    /// <summary>
    /// A locked button's empty stars draw in under its cushion, within three quarters of its face's width, so that up a
    /// steep stretch of locked levels each row reads as its own button's; an open button's row keeps its full width.
    /// </summary>
    [Fact]
    public void ALockedButtonsStarsDrawInUnderItsCushion() =>
        Launch(static game =>
        {
            var map = OnTheMap(game, 9);
            static float Reach(Pillow pillow) =>
                new[] { pillow.starSpriteRenderer1, pillow.starSpriteRenderer2, pillow.starSpriteRenderer3 }.Max(
                    static star => MathF.Abs(star.Node.X) + Bounds.Of(star.Node).Size.X * star.Node.Scale.X * StarReach
                );
            var (locked, open) = (
                map.simplePillows.Where(static p => p.isDisabled && p.BestStarLevel == 0).ToList(),
                map.simplePillows[0]
            );
            Assert.NotEmpty(locked);
            Assert.False(open.isDisabled);
            foreach (var pillow in locked)
                Assert.True(
                    Reach(pillow) <= CushionHalf.X * 0.75f,
                    $"{pillow.Node.Name}'s stars reach {Reach(pillow)}"
                );
            Assert.True(Reach(open) > CushionHalf.X * 0.75f, $"the open row reaches only {Reach(open)}");
        });

    /// <summary>Where a button stands among the map's buttons, in the map's units.</summary>
    static Vector2 PlaceOf(Pillow pillow) => pillow.Node.XY;

    /// <summary>A star's points reach this share of its sprite's width from its middle.</summary>
    const float StarReach = 0.44f;

    /// <summary>The cushion as drawn: its face and the side under it, and the lock's ring on its right shoulder.</summary>
    static readonly Vector2 CushionHalf = new(42.5f, 35);
    const float CushionDrop = 3;
    static readonly Vector2 LockPlace = new(31, 21);
    const float LockRadius = 13.5f;

    /// <summary>The point of the cushion's outline nearest to a point off it, or the point itself within it.</summary>
    static Vector2 CushionEdgeNear(Vector2 from)
    {
        var local = from + new Vector2(0, CushionDrop);
        if (
            local.X * local.X / (CushionHalf.X * CushionHalf.X) + local.Y * local.Y / (CushionHalf.Y * CushionHalf.Y)
            <= 1
        )
            return from;
        var edge = Enumerable
            .Range(0, 360)
            .Select(degree => degree * MathF.PI / 180)
            .Select(angle => new Vector2(MathF.Cos(angle) * CushionHalf.X, MathF.Sin(angle) * CushionHalf.Y))
            .MinBy(point => Vector2.Distance(point, local));
        return edge - new Vector2(0, CushionDrop);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void AClickOnAnOpenLevelOpensItsStartWindow(int dot) =>
        Launch(game =>
        {
            OnTheMap(game, 4);
            game.Click(game.ButtonOf(dot));

            var window = game.WaitForWindow<StartLevelWindowController>();
            Assert.Equal(dot, window.levelLib.dotID);
        });

    [Fact]
    public void ALevelNotYetReachedIgnoresClicksAndAMapDraggedOverABonusDoesNotClickIt() =>
        Launch(static game =>
        {
            OnTheMap(game, 4);
            game.Click(game.ButtonOf(5));
            game.RunFor(1);
            Assert.Null(game.TopWindow);

            var from = game.PixelOf(game.ButtonOf(3).Node);
            game.Drag(from, from + new Vector2(0, 60));
            game.RunFor(1);
            Assert.Null(game.TopWindow);
        });

    [Fact]
    public void WithoutLivesAClickOpensTheNoLivesWindowWithItsSound() =>
        Launch(static game =>
        {
            OnTheMap(game, 4);
            User.life.ChangeCount(-User.life.count);
            game.Click(game.ButtonOf(3));

            game.WaitForWindow<NoLivesWindowController>();
            Assert.Contains("end_energy", game.Speaker.PlayedNames);
        });

    [Fact]
    public void ALevelInDesignIsDrawnShutButSaysSoWhenClicked() =>
        Launch(static game =>
        {
            game.SetUpPlayer(7);
            Controls.instance.level_design = 6;
            game.ReachMap();
            game.WaitForMapAtRest();
            var button = game.ButtonOf(6);
            Assert.Equal(("pillow_disabled", false), (button.pillowSpriteRenderer.Sprite?.Name, button.isDisabled));

            game.Click(button);
            var info = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem("level_desing"), info.descriptionLabel.Text);
        });

    [Theory]
    [InlineData("needs stars 400", "Collect more stars to open this level. Your stars: 3/400")]
    [InlineData("needs levels 2 3 5", "Win level 5 first, and this one opens.")]
    [InlineData("needs levels 2 400", "New levels are on their way. Zandrel will be waiting for you!")]
    public void ABonusLevelTellsWhatItStillNeeds(string needs, string told) =>
        Launch(game =>
        {
            OnTheMap(game, 4);
            var bonus = game.ReadLevel($"type bonus\ndot 7\n{needs}\nmoves 9\nstars 10 20 30\n. . .", id: 507);
            game.Click(PlaceButton(game, bonus));

            Assert.Equal(told, game.WaitForWindow<InfoWindowController>().descriptionLabel.Text);
        });

    [Fact]
    public void AnOpenBonusLevelOpensItsStartWindow() =>
        Launch(static game =>
        {
            OnTheMap(game, 4);
            // Past the shipped bonus levels, 501 to 508.
            var bonus = game.ReadLevel("type bonus\ndot 19\nneeds levels 2\nmoves 9\nstars 10 20 30\n. . .", id: 519);
            var pillow = PlaceButton(game, bonus);
            Assert.Equal("pillow_time", pillow.pillowSpriteRenderer.Sprite?.Name);

            game.Click(pillow);
            Assert.Equal(519, game.WaitForWindow<StartLevelWindowController>().levelLib.id);
        });

    [Fact]
    public void TheFirstLevelPastAZoneThatLacksItsStarsOpensTheLevelPicker() =>
        Launch(static game =>
        {
            // Fifteen levels of one star each, where the way out of the meadow asks for twenty.
            OnTheMap(game, 16);
            game.Click(game.ButtonOf(16));

            Assert.Equal("/20", game.WaitForWindow<SelectLevelController>().stars_full.Text);
        });
}
