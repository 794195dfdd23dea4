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
            var bonus = game.ReadLevel("type bonus\ndot 7\nneeds levels 2\nmoves 9\nstars 10 20 30\n. . .", id: 507);
            var pillow = PlaceButton(game, bonus);
            Assert.Equal("pillow_time", pillow.pillowSpriteRenderer.Sprite?.Name);

            game.Click(pillow);
            Assert.Equal(507, game.WaitForWindow<StartLevelWindowController>().levelLib.id);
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
