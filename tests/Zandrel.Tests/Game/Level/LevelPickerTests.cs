/*
 * Drives the level picker that opens over the map, and the book entry for a single level, through
 * a launched game. Each test calls SetUp first, because it clears the recorded wins, then puts
 * levels into the catalog with AddLevel, marks some as won with Won, and only then opens the
 * picker or builds an entry. Levels and wins live in the static LevelLibrary.instance and
 * UserData.instance, which is how the helpers hand them to the windows without passing them along.
 * The checks read the resulting nodes, texts and sprites, then press buttons and see which window
 * follows.
 */
namespace Zandrel.Tests;

public class LevelPickerTests
{
    /// <summary>
    /// Id of the first added level; tests count up from it, since wins are keyed by id and two
    /// levels with one id would share a single record.
    /// </summary>
    const int FirstDraft = 700;

    static UserData User => UserData.instance;

    /// <summary>Puts a small level into the catalog, as though it were shipped.</summary>
    static LevelLibItem AddLevel(GameDriver game, int id, int dot, string type = "usual", int map = 1)
    {
        var level = game.ReadLevel($"type {type}\ndot {dot}\nstars 10 20 30\n. . .\n. . .", id);
        // Set before the library calls below, so that they already find the level on its map.
        level.globalMapID = map;
        LevelLibrary.instance.items.Add(level);
        LevelLibrary.instance.Init();
        LevelLibrary.instance.PostLoad();
        return level;
    }

    /// <summary>
    /// Writes the record straight into the player's table without playing the level; a second call
    /// for the same level replaces the first.
    /// </summary>
    static void Won(LevelLibItem level, int stars) =>
        User.levelStatistics.dict[level.id] = new() { level = level.id, bestStarCount = stars };

    /// <summary>The picker over the map, for a gate that asks for that many stars.</summary>
    static SelectLevelController OpenPicker(GameDriver game, int starsNeeded)
    {
        // In the doubled-dollar raw string only double braces interpolate, so 90 gives
        // {"total_stars": 90}.
        WindowsManager.instance.ShowSelectLevel(
            new LevelQuestLibItem { needs = new(JsonNode.Parse($$"""{"total_stars": {{starsNeeded}}}""")) }
        );
        var picker = game.WaitForWindow<SelectLevelController>();
        game.RunFor(1);
        return picker;
    }

    /// <summary>
    /// Counts active children only, so a hidden button under the grid is left out.
    /// </summary>
    static List<Node> Buttons(SelectLevelController picker) =>
        [.. picker.grid.Node.Children.Where(static button => button.IsActive)];

    static void SetUp(GameDriver game, int lives = 5)
    {
        game.SetUpPlayer(3);
        game.ReachMap();
        // Leaves only the wins a test records itself, which the exact star totals rely on; any Won
        // call must therefore come after this.
        User.levelStatistics.dict.Clear();
        User.life.RestoreFully();
        // ChangeCount takes a difference, not a target: with five lives restored, asking for 0
        // passes -5.
        User.life.ChangeCount(lives - User.life.count);
    }

    /// <summary>
    /// Fifteen places in all: 20 one-star levels are cut to 15, while 3 of them leave 12 places for
    /// the 20 two-star ones.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 15, 0)]
    [InlineData(3, 20, 3, 12)]
    public void OneStarLevelsComeFirstThenTwoStarOnesUpToFifteen(int ones, int twos, int onesShown, int twosShown) =>
        Launch(game =>
        {
            SetUp(game);
            var id = FirstDraft;

            // The player's table holds them mixed, with levels that are never offered among them.
            Won(AddLevel(game, id++, dot: 1), stars: 3);
            Won(AddLevel(game, id++, dot: 2, type: "bonus"), stars: 1);
            // Each round adds the two-star level before the one-star one, so the order of adding
            // alone could not give the expected order.
            for (var index = 0; index < Math.Max(ones, twos); index++)
            {
                if (index < twos)
                    Won(AddLevel(game, id++, dot: id), stars: 2);
                if (index < ones)
                    Won(AddLevel(game, id++, dot: id), stars: 1);
            }

            var picker = OpenPicker(game, starsNeeded: 90);
            var stars = picker.levels.Select(level => User.levelStatistics.GetStatistics(level)!.bestStarCount);
            Assert.Equal([.. Enumerable.Repeat(1, onesShown), .. Enumerable.Repeat(2, twosShown)], stars);
            Assert.Equal(picker.levels.Count, Buttons(picker).Count);
            Assert.False(picker.levelButton.IsActive);

            // The stars owned, then the stars needed right after them; the bonus level's star counts too.
            var total = 3 + 1 + ones + 2 * twos;
            Assert.Equal((total.ToString(), "/90"), (picker.stars_enm.Text, picker.stars_full.Text));
            var owned = picker.stars_enm;
            Assert.Equal(owned.Node.Position.X + owned.PrintedSize.X, picker.stars_full.Node.Position.X, 0.01f);
        });

    [Fact]
    public void EachButtonShowsTheNumberDigitByDigitAndTheStarsEarned() =>
        Launch(static game =>
        {
            SetUp(game);
            Won(AddLevel(game, FirstDraft, dot: 7), stars: 2);
            Won(AddLevel(game, FirstDraft + 1, dot: 12), stars: 1);
            Won(AddLevel(game, FirstDraft + 2, dot: 123), stars: 1);
            var picker = OpenPicker(game, starsNeeded: 20);

            var buttons = Buttons(picker);
            // Level 7 was added first but has two stars, so it comes after both one-star levels.
            Assert.Equal(["12(Clone)", "123(Clone)", "7(Clone)"], buttons.Select(static button => button.Name));
            foreach (var (button, number) in buttons.Zip((string[])["12", "123", "7"]))
            {
                var digits = button.Child("Number").Children;
                // One sprite per digit, in reading order: 123 needs dgt_color_1, dgt_color_2 and
                // dgt_color_3.
                Assert.Equal(
                    number.Select(static digit => "dgt_color_" + digit),
                    digits.Select(static digit => digit.Get<UiSprite>().SpriteName)
                );
                // Pairs each digit with its right neighbour, 15 units apart; the single digit of 7
                // makes no pair, so nothing is compared there.
                Assert.All(
                    digits.Zip(digits.Skip(1)),
                    static pair => Assert.Equal(15, pair.Second.Position.X - pair.First.Position.X, 0.01f)
                );
            }

            var full = StartLevelStarsController.FullStar;
            // The third button is level 7, won with two stars, hence two full and one empty.
            Assert.Equal(
                [full, full, StartLevelStarsController.EmptyStar],
                ((string[])["Star1", "Star2", "Star3"]).Select(star =>
                    buttons[2].Child(star).Get<UiSprite>().SpriteName
                )
            );
        });

    /// <summary>
    /// An advertising level may carry the number of a usual one. Listed first, it must not take the usual level's
    /// place when that one is pressed, nor the other way round.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APressedButtonOpensItsOwnLevelWhenTwoShareANumber(int pressed) =>
        Launch(game =>
        {
            SetUp(game);
            var sponsored = AddLevel(game, FirstDraft, dot: 4, type: "advertising");
            var usual = AddLevel(game, FirstDraft + 1, dot: 4);
            Won(sponsored, stars: 1);
            Won(usual, stars: 1);
            var picker = OpenPicker(game, starsNeeded: 20);

            game.Click(Buttons(picker)[pressed].Get<Button>());
            var start = game.WaitForWindow<StartLevelWindowController>();
            // Compared by id, as both levels carry number 4 and the number could not tell them
            // apart.
            Assert.Equal(pressed == 0 ? sponsored.id : usual.id, start.levelLib.id);
            game.RunFor(1);
            Assert.False(picker.IsAlive());
        });

    [Fact]
    public void WithoutLivesAChoiceOpensTheCountdownAndClosesThePicker() =>
        Launch(static game =>
        {
            SetUp(game, lives: 0);
            Won(AddLevel(game, FirstDraft, dot: 3), stars: 1);
            var picker = OpenPicker(game, starsNeeded: 20);

            game.Click(Buttons(picker)[0].Get<Button>());
            game.WaitForWindow<NoLivesWindowController>();
            game.RunFor(1);
            Assert.False(picker.IsAlive());
            Assert.Contains(SelectLevelController.OutOfLivesSound, game.Speaker.PlayedNames);
            // The countdown must come instead of the start window, not on top of it.
            Assert.Null(Stage.Find<StartLevelWindowController>());
        });

    /// <summary>Level 502 is third on map 1, after 501; level 510 is the first on map 2 although 509 is on map 1.</summary>
    [Theory]
    [InlineData(502, false, false)]
    [InlineData(502, true, true)]
    [InlineData(510, false, true)]
    [InlineData(500, false, true)]
    public void ABookEntryOpensOnceTheLevelBeforeItOnItsMapIsWon(int id, bool previousWon, bool isOpen) =>
        Launch(game =>
        {
            SetUp(game);
            AddLevel(game, 500, dot: 1);
            var previous = AddLevel(game, 501, dot: 2);
            AddLevel(game, 502, dot: 3);
            AddLevel(game, 509, dot: 9);
            AddLevel(game, 510, dot: 5, map: 2);
            if (previousWon)
                Won(previous, stars: 2);

            var entry = PrefabHelper
                .InstantiatePrefab(CurrentLevelController.TemplatePath, Stage.FindNode("Panel"))
                .Get<CurrentLevelController>();
            entry.Node.Position = Vector3.Zero;
            entry.SetLevelLib(id);
            game.RunFor(1);
            Assert.Equal(isOpen, entry._playBtnBg.Color != entry.offColor);

            // Pressed in both cases, since a closed entry still answers, with a message instead of
            // the start window.
            game.Click(entry._playBtn);
            if (isOpen)
            {
                Assert.Equal(id, game.WaitForWindow<StartLevelWindowController>().levelLib.id);
                return;
            }
            var info = game.WaitForWindow<InfoWindowController>();
            game.RunFor(1);
            // The message names the earlier level by its number, 2, and not by its id, 501.
            Assert.Contains(info.Node.FindAllBelow<Label>(), static label => label.Text.Contains("level 2 first"));
        });

    [Fact]
    public void ABookEntryShowsTheBestStarsAndWithoutLivesTheCountdown() =>
        Launch(static game =>
        {
            SetUp(game, lives: 0);
            Won(AddLevel(game, 500, dot: 1), stars: 2);
            var entry = PrefabHelper
                .InstantiatePrefab(CurrentLevelController.TemplatePath, Stage.FindNode("Panel"))
                .Get<CurrentLevelController>();
            entry.Node.Position = Vector3.Zero;
            entry.SetLevelLib(500);
            game.RunFor(1);

            Assert.Equal(
                [CurrentLevelController.STAR_SPRITE_NAME, CurrentLevelController.STAR_SPRITE_NAME],
                ((UiSprite[])[entry._starOne, entry._starTwo]).Select(static star => star.SpriteName)
            );
            Assert.NotEqual(CurrentLevelController.STAR_SPRITE_NAME, entry._starThree.SpriteName);

            // Level 500 is the first on its map and so not locked, which leaves the missing lives
            // as the reason no level starts.
            game.Click(entry._playBtn);
            game.WaitForWindow<NoLivesWindowController>();
            Assert.Contains(SelectLevelController.OutOfLivesSound, game.Speaker.PlayedNames);
        });
}
