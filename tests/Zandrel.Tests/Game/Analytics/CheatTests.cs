/*
 * Drives the game's debug cheats through its on-screen debug menu and checks what they change:
 * board, profile, server clock, mailbox, stored preferences and the windows themselves. A test
 * hands Launch a script that brings a GameDriver to the map or into a level, presses a cheat by
 * its label through Press or Open, lets frames pass and compares the result with values read
 * beforehand. The scene has to be reached before the press, because the menu's entries depend on
 * it, and a click needs at least a step before its effect is read. WinUpTo and SignIn prepare the
 * player where a test needs progress or an account. Two level texts and one set of launch options
 * are shared and stay unchanged; tests that need another screen shape or time zone take a copy
 * with that value replaced.
 */
using System.Globalization;

namespace Zandrel.Tests;

public class CheatTests
{
    /// <summary>
    /// Shared by the tests that need the debug menu. A variation is made with a "with" expression,
    /// which copies the options, so one test's portrait screen or time zone can't leak into
    /// another.
    /// </summary>
    static readonly LaunchOptions DebugBuild = new() { Debug = true };

    /// <summary>A board that keeps a move however long the level lasts, and offers more moves and seconds on a loss.</summary>
    const string MovesLevel = """
        moves 10
        continue more-moves more-seconds
        stars 500 1000 1500
        goal gems 30 red
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        """;

    /// <summary>Two timer bombs out of the way; the limit and the continue offers go above it.</summary>
    const string BombBoard = """
        timer-bombs turns 5
        stars 500 1000 1500
        goal gems 30 red
        R R G R B Y
        B Y B Y G B
        t B Y G Y u

        t = blue timer-bomb
        u = green timer-bomb
        """;

    /// <summary>
    /// Looks the instance up at each use instead of keeping it, so the profile read is the one the
    /// current launch works with.
    /// </summary>
    static UserData User => UserData.instance;

    /// <summary>
    /// The null-forgiving mark makes this valid only once the menu is on the stage, so a test must
    /// open it first, through Press or by clicking DEBUG and Cheats.
    /// </summary>
    static HUDWidget.Fiches Cheats => Stage.Find<HUDWidget.Fiches>()!;

    /// <summary>Unfolds the debug menu, switches the cheat menu on and presses a cheat's button.</summary>
    static void Press(GameDriver game, string label)
    {
        // The presence of the menu component decides whether to unfold. A second press in a test
        // finds the menu already there and goes straight to the label; without the check it would
        // click DEBUG and Cheats again.
        if (Stage.Find<HUDWidget.Fiches>() is null)
        {
            game.ClickDebug("DEBUG");
            game.ClickDebug("Cheats");
            game.Step();
        }
        // One step follows the click, which is enough for the cheats read straight after Press.
        // Where an effect or a clean-up takes another frame, the test adds its own step.
        game.ClickDebug(label);
        game.Step();
    }

    /// <summary>
    /// Presses a cheat that opens a window and returns that window's component. If none is on the
    /// stage after Press, the exception names the label, so a failure points to the cheat and not
    /// to a later null.
    /// </summary>
    static T Open<T>(GameDriver game, string label)
        where T : Component
    {
        Press(game, label);
        return Stage.Find<T>() ?? throw new InvalidOperationException($"No cheat opened for \"{label}\"");
    }

    /// <summary>
    /// Measures the vertical distance between neighbouring menu buttons and between a window's two
    /// buttons, in both orientations. Both distances must come out at 56 to 80 pixels, so neither
    /// shrinks or balloons when the screen turns.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMenuAndACheatWindowKeepTheirSizeAndShapeOnEitherScreen(bool portrait)
    {
        // The script returns its two measurements through Launch, and the size limits are checked
        // after the run.
        var (buttons, window) = Launch(
            game =>
            {
                game.ReachMap();
                Press(game, "Server time");
                var labels = Cheats.Shown(HUDWidget.Fiches.MapSuffix).Select(each => each.Label).ToList();
                var menu = labels.ConvertAll(label => game.DebugControl(label)!.Value);
                var (change, close) = (game.DebugControl("Change")!.Value, game.DebugControl("Close")!.Value);
                // 28 is half of the smallest pitch accepted below, so a row of 56 pixels centred
                // on the point still fits between the top and bottom edges.
                Assert.All(menu, pixel => Assert.InRange(pixel.Y, 28, Screen.Height - 28));
                Assert.All(menu, pixel => Assert.InRange(pixel.X, 0, Screen.Width));
                Assert.InRange(change.X, Screen.Width / 2f - 1, Screen.Width / 2f + 1);
                // Pairs each button with the next. Two in the same column give their vertical gap;
                // a jump to a new column gives float.MaxValue, which Min passes over. Heights 600
                // and 540 in one column, then 600 in the next, give 60 and MaxValue, so the pitch
                // is 60.
                var pitch = menu.Zip(menu.Skip(1), (a, b) => a.X == b.X ? a.Y - b.Y : float.MaxValue).Min();
                // Y grows upwards here, so Change minus Close is positive when Close is the lower
                // button.
                return (pitch, change.Y - close.Y);
            },
            DebugBuild with
            {
                Portrait = portrait,
            }
        );

        Assert.InRange(buttons, 56, 80);
        Assert.InRange(window, 56, 80);
    }

    /// <summary>The menu is a row, the toggle style's fixed height as drawn and its margin, per button down a column.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMenuIsOneRowHighForEachButtonDownAColumn(bool portrait) =>
        Launch(
            game =>
            {
                // The menu is unfolded by hand because Press would also trigger a cheat, and this
                // test needs just the open menu.
                game.ReachMap();
                game.ClickDebug("DEBUG");
                game.ClickDebug("Cheats");
                game.Step(2);
                var scale = HUDMenu.GuiScale * HUDMenu.Instance!.toolbarScale;
                // The style's height is divided by the scale the menu is drawn with, which puts it
                // in the same units as the window height compared below; 10 is the margin.
                var row = Cheats.fichSkin.Toggle.FixedHeight / scale + 10;
                var buttons = Cheats
                    .Shown(HUDWidget.Fiches.MapSuffix)
                    .Select(each => game.DebugControl(each.Label)!.Value)
                    .ToList();
                // Positions are rounded before they are compared, so tiny float differences within
                // a column don't count as further columns.
                var columns = buttons.Select(static pixel => MathF.Round(pixel.X)).Distinct().Count();
                // Integer division rounded up gives the rows of the tallest column: 13 buttons in
                // 2 columns make (13 + 2 - 1) / 2 = 7 rows. The division has to happen before the
                // multiplication by the float row height, or the rounding is lost.
                Assert.Equal((buttons.Count + columns - 1) / columns * row, Cheats.fichWindow.Height, 0.01f);
                // Portrait must hold the menu in a single column; landscape may use any number.
                Assert.True(!portrait || columns == 1);
            },
            DebugBuild with
            {
                Portrait = portrait,
            }
        );

    /// <summary>
    /// Reads the controls by label on the map and again in a level. A label that isn't on screen
    /// yields null, so the map must lack the level's cheat and the level must lack the map's, while
    /// Money is present in both.
    /// </summary>
    [Fact]
    public void TheMenuOffersEachSceneItsCheatsWithoutTheirSuffixes() =>
        Launch(
            game =>
            {
                game.ReachMap();
                Press(game, "Money");
                // Taken before the level starts, because the same lookups give other answers once
                // the scene has changed.
                var onMap = (game.DebugControl("Level up"), game.DebugControl("Add score"), game.DebugControl("Money"));
                game.StartLevel(MovesLevel);
                // Nothing is pressed after the level starts, so the checks below also need the
                // menu to stay unfolded across the change of scene.
                game.Step();

                Assert.NotNull(onMap.Item1);
                Assert.Null(onMap.Item2);
                Assert.NotNull(onMap.Item3);
                Assert.NotNull(game.DebugControl("Add score"));
                Assert.Null(game.DebugControl("Level up"));
                Assert.NotNull(game.DebugControl("Money"));
                Assert.Null(game.DebugControl("Money_all"));
            },
            DebugBuild
        );

    /// <summary>
    /// Builds a menu by hand with one entry per suffix and one without any, then asks what it shows
    /// for each scene. "D" has no suffix and must not turn up for any of the three.
    /// </summary>
    [Fact]
    public void OnlyTheSuffixOfTheSceneOrOfEverySceneShowsAnEntry() =>
        LaunchBare(_ =>
        {
            var menu = new HUDWidget.Fiches
            {
                fichWidgets =
                [
                    .. new[] { "A_all", "B_level", "C_map", "D" }.Select(name => new HUDComponents
                    {
                        button_name = name,
                    }),
                ],
            };
            // Joining the labels into one string checks the order of the entries as well as which
            // ones are shown.
            string Labels(string scene) => string.Join(" ", menu.Shown(scene).Select(shown => shown.Label));

            Assert.Equal("A C", Labels(HUDWidget.Fiches.MapSuffix));
            Assert.Equal("A B", Labels(HUDWidget.Fiches.LevelSuffix));
            Assert.Equal("A", Labels(HUDWidget.Fiches.AllSuffix));
        });

    /// <summary>
    /// Runs the board cheats one after another in one level, so each starts from the state the
    /// previous one left. The moves go from 10 to 9, then to 1, and stay at 1.
    /// </summary>
    [Fact]
    public void BoardCheatsActOnceAndAreGoneTwoFramesLater() =>
        Launch(
            game =>
            {
                game.StartLevel(MovesLevel);
                var (score, moves) = (game.Level.score, game.MovesLeft);

                Press(game, "Add score");
                var scored = game.Level.score;
                // Press has already stepped once after the click, so this is the second frame, by
                // which the cheat's node has to be gone.
                game.Step();
                var cheatLeft = Stage.FindNode("CheatAddScore");
                Press(game, "Move -1");
                game.Step();
                var afterOne = game.MovesLeft;
                Press(game, "One move left");
                game.Step();
                var lastMove = game.MovesLeft;
                // Pressed with one move left: the cheat must not take the last move, so the count
                // remains 1.
                Press(game, "Move -1");
                game.Step();
                Press(game, "Always shuffle");
                game.Step();
                var shuffling = game.Board.HackNeedShuffle;
                // The same button switches the forced shuffle off again, so the flag is read
                // between the two presses as well as at the end.
                Press(game, "Always shuffle");
                game.Step();

                Assert.Equal(score + HUDWidget.CheatScore, scored);
                Assert.Null(cheatLeft);
                Assert.Equal((moves - 1, 1, 1), (afterOne, lastMove, game.MovesLeft));
                Assert.True(shuffling);
                Assert.False(game.Board.HackNeedShuffle);
                Assert.False(HUDWidget.Fiches.showFich);
            },
            DebugBuild
        );

    [Fact]
    public void TheOtherBoardCheatsRunOutABombShowTheOfferShuffleAndRestart() =>
        Launch(
            game =>
            {
                // The limit line is put in front of the shared bomb board, which has none of its
                // own.
                game.StartLevel("moves 10\n" + BombBoard);
                // Row 2, column 0 is the blue bomb, "t" in the level text. It is tapped before the
                // cheat is pressed, and its fuse, 5 by the level text, must then read 1.
                game.TapCell((2, 0));
                Press(game, "Bomb timer 1");
                var fuse = game.GemAt((2, 0))!.turnsTillExplosion;
                Press(game, "Smart boost");
                // The offer is recognised by its log entry, not by looking for a window.
                var offered = game.Logged.Any(entry =>
                    entry.Message.StartsWith("Popup show 1 ", StringComparison.Ordinal)
                );
                var before = Colours(game);
                Press(game, "Shuffle");
                // The board has to come to rest before the colours are read again, or gems still
                // in motion would be compared.
                game.SettleBoard();
                var shuffled = Colours(game);
                // Keeps the level object so that the restart can be proved by reference: the level
                // found afterwards must be a different object, with its 10 moves back.
                var level = game.Level;
                Press(game, "Restart");
                game.WaitForLevel();

                Assert.Equal(1, fuse);
                Assert.True(offered);
                Assert.NotEqual(before, shuffled);
                Assert.NotSame(level, game.Level);
                Assert.Equal(10, game.MovesLeft);
            },
            DebugBuild
        );

    /// <summary>The colours of the board's gems, row by row.</summary>
    static string Colours(GameDriver game) =>
        string.Concat(
            from row in Enumerable.Range(0, 3)
            from col in Enumerable.Range(0, 6)
            select game.GemAt((row, col))?.color?.id.ToString(CultureInfo.InvariantCulture) ?? "-"
        );

    /// <summary>
    /// Each choice in the window sets flags that a tap on the board then obeys. Picking Bomb must
    /// drop the line flag and the vertical one, and closing the window must clear what is left, or
    /// later taps would go on changing gems.
    /// </summary>
    [Fact]
    public void TheGemWindowKeepsOneKindOnAndClearsThemAllWhenClosed() =>
        Launch(
            game =>
            {
                game.StartLevel(MovesLevel);
                Open<HUDWidget.transformGems>(game, "Gems");
                game.ClickDebug("Polosatik");
                game.ClickDebug("Vertical");
                game.Step();
                // The flags are copied now because the next choice overwrites them; the assertions
                // come after the window has closed.
                var line = (game.Board.isALTPressed, HUDWidget.transformGems.isVertical);
                game.TapCell((0, 5));
                var lineGem = game.GemAt((0, 5))!;
                game.ClickDebug("Bomb");
                game.Step();
                var bomb = (game.Board.isALTPressed, HUDWidget.transformGems.isVertical, game.Board.isSHIFTPressed);
                game.TapCell((2, 5));
                var bombGem = game.GemAt((2, 5))!;
                game.ClickDebug("Close");
                game.Step(2);

                Assert.Equal((true, true), line);
                Assert.Equal((false, false, true), bomb);
                Assert.True(lineGem.IsLine && lineGem.isVertical);
                Assert.True(bombGem.IsBomb);
                Assert.False(game.Board.isSHIFTPressed || game.Board.isALTPressed || game.Board.isCTRLPressed);
                Assert.Null(Stage.Find<HUDWidget.transformGems>());
            },
            DebugBuild
        );

    /// <summary>
    /// The level's thresholds are 500, 1000 and 1500, so a win with the window's starting values
    /// must end at 1500. The statistics must count exactly one completion: a missing record gives
    /// null and a double one gives 2, and both fail.
    /// </summary>
    [Fact]
    public void AWinUpToThreeStarsIsRecordedOnce() =>
        Launch(
            game =>
            {
                game.StartLevel(MovesLevel);
                Open<HUDWidget.endLevel>(game, "Win/Lose");
                game.ClickDebug("BUTTON WIN");
                game.RunFor(1);

                Assert.Equal(1500, game.Level.score);
                Assert.Equal(1, User.levelStatistics.GetStatistics(LevelScene.levelLib.id)?.count);
            },
            DebugBuild
        );

    /// <summary>
    /// The level offers more moves and more seconds, so the window must list those two kinds of
    /// loss in that order, each with the boost that continues it. Forcing OnTurn then has to use up
    /// the moves and bring the offer.
    /// </summary>
    [Fact]
    public void ALossIsOfferedForEachContinueAndForcesTheTickedOne() =>
        Launch(
            game =>
            {
                game.StartLevel(MovesLevel);
                var cheat = Open<HUDWidget.endLevel>(game, "Win/Lose");
                var choices = cheat.typeLose.ConvertAll(choice => (choice.fail, choice.boost?.id));
                var loseAtFirst = game.DebugControl("BUTTON LOSE");
                // "12x" is not a number, so the win must be refused: the score stays 0 and the
                // window stays open for the loss that follows.
                game.TypeInDebugField(0, "12x");
                game.ClickDebug("BUTTON WIN");
                var afterNonsense = (game.Level.score, Stage.Find<HUDWidget.endLevel>() is not null);
                game.ClickDebug("OnTurn");
                game.ClickDebug("BUTTON LOSE");
                var offer = game.WaitForContinueOffer();

                Assert.Equal(
                    [
                        (HUDWidget.TypeFail.OnTurn, (int?)BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE),
                        (HUDWidget.TypeFail.OnTime, BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE),
                    ],
                    choices
                );
                Assert.NotNull(loseAtFirst);
                Assert.Equal((0, true), afterNonsense);
                Assert.Equal(0, game.MovesLeft);
                Assert.NotNull(offer);
            },
            DebugBuild
        );

    /// <summary>
    /// Covers a window that outlives its level. On the map there is nothing to win or lose, so both
    /// buttons must be gone, while Close still has to work.
    /// </summary>
    [Fact]
    public void AWinLoseWindowLeftOpenOnTheMapOnlyCloses() =>
        Launch(
            game =>
            {
                game.StartLevel(MovesLevel);
                Open<HUDWidget.endLevel>(game, "Win/Lose");
                game.ClickDebug("OnTurn");
                // Leaves the level directly in code, without closing the cheat window, which is
                // how it comes to be open on the map.
                LevelScene.instance!.onFailConfirm();
                game.WaitForScene<MapScene>();
                game.WaitForMapAtRest();
                var offered = (game.DebugControl("BUTTON WIN"), game.DebugControl("BUTTON LOSE"));
                game.ClickDebug("Close");
                game.Step(2);

                Assert.Equal((null, null), offered);
                Assert.Null(Stage.Find<HUDWidget.endLevel>());
            },
            DebugBuild
        );

    /// <summary>The same board as a move level, a timed level and a move level with timer bombs.</summary>
    [Theory]
    [InlineData("moves 10", "OnTurn", BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE)]
    [InlineData("seconds 60", "OnTime", BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE)]
    [InlineData("moves 10", "OnBomb", BoostLibrary.ID_RELOAD_TIME_ON_BOMB)]
    public void EachForcedLossSpendsItsLimitAndOpensItsContinueOffer(string limit, string choice, int boost) =>
        Launch(
            game =>
            {
                game.SkipTitle();
                // Sets a known sum of coins before the level starts, so the continue clicked in
                // the bomb case doesn't depend on what a new profile holds.
                User.money.SetCount(CurrencyLibrary.Coins, 1000);
                // All three continues are allowed at once, so the offer that appears is decided by
                // the forced loss and not by the level text.
                game.StartLevel(limit + "\ncontinue more-moves more-seconds reload\n" + BombBoard);
                Open<HUDWidget.endLevel>(game, "Win/Lose");
                game.ClickDebug(choice);
                game.ClickDebug("BUTTON LOSE");
                var offer = game.WaitForContinueOffer();
                var level = game.Level;
                // Picks the counter that the chosen loss should have used up: moves left, seconds
                // left at the present time, or the shortest bomb fuse.
                var spent = choice switch
                {
                    "OnTurn" => level.turnLeftCount,
                    "OnTime" => level.GetLeftTime(QBExtension.GetTimestamp()),
                    _ => level.timerBombs.Min(bomb => bomb.turnsTillExplosion),
                };

                Assert.Equal(boost, offer.boostLoosing?.id);
                Assert.Equal(0, spent);
                // Fuses start at 5. A bomb loss brings the shortest to 0; the other two losses
                // must leave them at 5, which shows that just the chosen limit was spent.
                Assert.Equal(choice == "OnBomb" ? 0 : 5, level.timerBombs.Min(bomb => bomb.turnsTillExplosion));
                if (choice == "OnBomb")
                {
                    // Takes the continue by clicking the offer's own button. The bombs are then
                    // read from the level again and must all be back at 5.
                    game.Click(offer.view.timerBombPanel.buttonObject.Get<Button>());
                    game.RunFor(1);
                    Assert.All(game.Level.timerBombs, bomb => Assert.Equal(5, bomb.turnsTillExplosion));
                }
            },
            DebugBuild
        );

    /// <summary>
    /// Money adds 5000 coins and leaves the lives alone. Losing a life takes 5 to 4, stops at 0
    /// instead of going negative, and changes nothing while the infinite life buff runs.
    /// </summary>
    [Theory]
    [InlineData("Money", 5, 5000, 5)]
    [InlineData("Lose a life", 5, 0, 4)]
    [InlineData("Lose a life", 0, 0, 0)]
    [InlineData("Lose a life", 5, 0, 5, true)]
    public void MoneyAndLifeCheatsChangeTheSavedProfile(
        string label,
        int lives,
        int coinsAdded,
        int livesLeft,
        bool isLifeInfinite = false
    ) =>
        Launch(
            game =>
            {
                game.ReachMap();
                var coins = User.money.Coins;
                if (isLifeInfinite)
                    User.AddBuff(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR);
                // Set after the buff, so the number in the test row is what the cheat finds.
                User.life.count = lives;
                Press(game, label);

                Assert.Equal((coins + coinsAdded, livesLeft), (User.money.Coins, User.life.count));
            },
            DebugBuild
        );

    /// <summary>
    /// The player starts with levels 1 to 4 won and level 5 open. Typing 8 wins 5, 6 and 7, three
    /// new records, and opens 8; zero stars is accepted too. A target that isn't above the current
    /// level, four stars, an empty field or a word must change nothing.
    /// </summary>
    [Theory]
    [InlineData("8", "2", 5, 8, 3)]
    [InlineData("5", "1", 5, 5, 0)]
    [InlineData("8", "4", 5, 5, 0)]
    [InlineData("8", "0", 5, 8, 3)]
    [InlineData("", "1", 5, 5, 0)]
    [InlineData("eight", "1", 5, 5, 0)]
    public void LevelUpWinsEachLevelOnTheWay(string typed, string stars, int from, int current, int won) =>
        Launch(
            game =>
            {
                game.ReachMap();
                WinUpTo(from);
                // Taken after WinUpTo, so the difference at the end counts the cheat's wins alone.
                var before = User.levelStatistics.dict.Count;
                Open<HUDWidget.LevelUP>(game, "Level up");
                game.TypeInDebugField(0, typed);
                game.TypeInDebugField(1, stars);
                game.ClickDebug("LEVEL UP");
                game.RunFor(2);

                Assert.Equal(current, User.CurrentUnlockedLevel?.dotID);
                Assert.Equal(won, User.levelStatistics.dict.Count - before);
            },
            DebugBuild
        );

    /// <summary>
    /// WinUpTo(8) leaves levels 1 to 7 won. Typing 5 keeps 1 to 5 and drops 6 and 7, so five
    /// records remain and level 6 becomes the open one.
    /// </summary>
    [Fact]
    public void LevelDownForgetsTheLevelsAboveTheNumber() =>
        Launch(
            game =>
            {
                game.ReachMap();
                WinUpTo(8);
                Open<HUDWidget.LevelDown>(game, "Level down");
                game.TypeInDebugField(0, "5");
                game.ClickDebug("LEVEL DOWN");
                game.RunFor(2);

                Assert.Equal(6, User.CurrentUnlockedLevel?.dotID);
                Assert.Equal(5, User.levelStatistics.dict.Count);
            },
            DebugBuild
        );

    /// <summary>
    /// Chains several map cheats in one run. Opening a level comes last because it leaves the map,
    /// where the other cheats are offered.
    /// </summary>
    [Fact]
    public void MapCheatsOpenALevelMoveTheDesignLimitAndMakeTheDailyBonusDue() =>
        Launch(
            game =>
            {
                game.ReachMap();
                Open<HUDWidget.LevelDesing>(game, "Design limit");
                game.TypeInDebugField(0, "40");
                game.ClickDebug("LEVEL DESING");
                game.Step();
                var limit = Controls.instance.level_design;
                Press(game, "Daily bonus");
                var bonus = game.WaitForWindow<DailyBonusWindowController>();
                // The bonus window is closed before the next cheat, so it isn't in the way of the
                // window opened there.
                bonus.Close(forced: true);
                game.RunFor(1);
                Open<HUDWidget.LevelOpen>(game, "Open level");
                game.TypeInDebugField(0, "99999");
                game.ClickDebug("LEVEL OPEN BY ID");
                // No level has the id 99999, so the window must still be open; the same field is
                // then used for the button that opens by dot id.
                var stays = Stage.Find<HUDWidget.LevelOpen>() is not null;
                game.TypeInDebugField(0, "25");
                game.ClickDebug("LEVEL OPEN BY DOT ID");
                game.WaitForLevel();

                Assert.Equal(40, limit);
                Assert.True(stays);
                Assert.Equal(25, LevelScene.levelLib.dotID);
            },
            DebugBuild
        );

    [Fact]
    public void TheStoredIdAndTheCloudCopyAreErased() =>
        Launch(
            game =>
            {
                game.ReachMap();
                // Plants a value first, so that finding it gone proves the cheat erased it.
                Preferences.SetString("uniqueId", "forgotten");
                Press(game, "Erase id");
                Press(game, "Erase cloud");

                Assert.Equal("", Preferences.GetString("uniqueId"));
                Assert.Contains(game.Logged, entry => entry.Message == "==== UniqueId cleared");
                // The cloud cheat is judged by the log entry for its attempt, not by the state of
                // the cloud.
                Assert.Contains(game.Logged, entry => entry.Message == "=== Trying to delete cloud save");
            },
            DebugBuild
        );

    /// <summary>
    /// Creates the menu in code and marks an entry as pressed, because a click through the driver
    /// would itself be the first touch. The coins must stay put for a second without a touch and
    /// arrive once DEBUG is clicked.
    /// </summary>
    [Fact]
    public void APressedCheatWaitsForTheFirstTouchOfTheRun() =>
        Launch(
            game =>
            {
                game.ReachMap();
                var menu = Template
                    .At(HUDWidget.Fiches.TemplatePath)
                    .Instantiate(HUDMenu.Instance!.Node)
                    .Get<HUDWidget.Fiches>();
                var coins = User.money.Coins;
                // Sets the flag on the entry directly in place of a click. Single throws unless
                // exactly one entry has this name.
                menu.fichWidgets.Single(entry => entry.button_name == "Money_all").isActive = true;
                HUDWidget.Fiches.showFich = true;
                game.RunFor(1);
                var untouched = User.money.Coins;
                game.ClickDebug("DEBUG");
                game.Step(2);

                Assert.Equal(coins, untouched);
                Assert.Equal(coins + HUDWidget.CheatCoins, User.money.Coins);
            },
            DebugBuild
        );

    /// <summary>Each map window with one number field, its action and what the action would change.</summary>
    [Theory]
    [InlineData("Level down", "LEVEL DOWN", "2,5")]
    [InlineData("Design limit", "LEVEL DESING", "1 0")]
    [InlineData("Open level", "LEVEL OPEN BY DOT ID", "+3")]
    [InlineData("Mail", "Get Mail", "ten")]
    public void NonsenseInAFieldChangesNothingAndKeepsTheWindow(string label, string action, string nonsense) =>
        Launch(
            game =>
            {
                game.ReachMap();
                // Leaves seven levels won, so an unwanted change to the progress would show in the
                // count or in the open level.
                WinUpTo(8);
                var (design, current) = (Controls.instance.level_design, User.CurrentUnlockedLevel?.id);
                Press(game, label);
                game.TypeInDebugField(0, nonsense);
                game.ClickDebug(action);
                game.RunFor(1);

                // The action's button still being on screen stands for the window being open.
                Assert.NotNull(game.DebugControl(action));
                Assert.Equal((design, current), (Controls.instance.level_design, User.CurrentUnlockedLevel?.id));
                Assert.Equal(7, User.levelStatistics.dict.Count);
                // Opening a level or the mailbox would have moved the game off the map, so this
                // and the mail flag cover the last two rows.
                Assert.True(GlobalSceneManager.instance.IsMapScene());
                Assert.False(PresentsUI.testMail);
            },
            DebugBuild
        );

    /// <summary>
    /// Records a win for levels 1 up to but not including dot, so dot becomes the open level:
    /// WinUpTo(5) wins 1 to 4. It writes to the statistics without playing, with each level's first
    /// grading point as the score. With dot at 1 or less it records nothing, and each level on the
    /// way must exist in the library.
    /// </summary>
    static void WinUpTo(int dot)
    {
        for (var d = 1; d < dot; d++)
        {
            var level = LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, d)!;
            User.levelStatistics.AddCompletionResult(level, level.gradingPoints[0]);
        }
    }

    /// <summary>
    /// The typed fields are UTC, although the run's time zone is three hours ahead: read as local
    /// time, the first row would come out 10800 seconds lower. The refused rows are 29 February in
    /// a common year, month 13, hour 24, an empty field, a word with a letter in it, and the year
    /// 3000, a real date whose stamp of 32503680000 doesn't fit an int.
    /// </summary>
    [Theory]
    [InlineData("31", "12", "2016", "23", "59", "59", 1483228799)]
    [InlineData("29", "2", "2017", "0", "0", "0", null)]
    [InlineData("1", "13", "2016", "0", "0", "0", null)]
    [InlineData("1", "1", "2016", "24", "0", "0", null)]
    [InlineData("1", "1", "3000", "0", "0", "0", null)]
    [InlineData("", "1", "2016", "0", "0", "0", null)]
    [InlineData("1", "1", "20x6", "0", "0", "0", null)]
    public void TheServerClockTakesTheTypedUtcTimeAsItsStamp(
        string day,
        string month,
        string year,
        string hour,
        string minute,
        string second,
        int? stamp
    ) =>
        Launch(
            game =>
            {
                game.ReachMap();
                var before = ServerTimestampHandler.Timestamp;
                Open<HUDWidget.ServerDateTime>(game, "Server time");
                string[] typed = [day, month, year, hour, minute, second];
                for (var field = 0; field < typed.Length; field++)
                    game.TypeInDebugField(field, typed[field]);
                // The expected error is announced before the click that causes it.
                if (stamp is null)
                    game.ExpectError("Input values not correct");
                game.ClickDebug("Change");
                game.Step(2);

                // A refused time leaves the clock where it was and the window open for correction;
                // an accepted one sets the stamp and closes the window.
                Assert.Equal(stamp ?? before, ServerTimestampHandler.Timestamp);
                Assert.Equal(stamp is null, Stage.Find<HUDWidget.ServerDateTime>() is not null);
            },
            DebugBuild with
            {
                Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+3", TimeSpan.FromHours(3), "UTC+3", "UTC+3"),
            }
        );

    /// <summary>
    /// Calls the setter without the window, so the check for dates and hours that don't exist must
    /// lie in the setter's own path and not just in the fields.
    /// </summary>
    [Theory]
    [InlineData(2017, 2, 29, 0)]
    [InlineData(2016, 4, 31, 0)]
    [InlineData(2016, 1, 1, 24)]
    public void SettingTheServerClockInCodeRefusesATimeThatDoesNotExist(int year, int month, int day, int hour) =>
        Launch(
            game =>
            {
                game.ReachMap();
                var before = ServerTimestampHandler.Timestamp;
                game.ExpectError("Input values not correct");
                HUDWidget.ServerDateTime.SetServerTimestamp(year, month, day, hour, 0, 0);

                Assert.Equal(before, ServerTimestampHandler.Timestamp);
            },
            DebugBuild
        );

    [Fact]
    public void TheServerModeFlipsAndIsKept() =>
        Launch(
            game =>
            {
                game.ReachMap();
                // Removes any stored mode, so the first press starts from the default and must
                // store "False"; the second turns it back to "True".
                Preferences.Delete("TryRequests");
                Press(game, "Try/prod");
                game.Step();
                var first = Preferences.GetString("TryRequests");
                Press(game, "Try/prod");

                Assert.Equal(("False", "True"), (first, Preferences.GetString("TryRequests")));
            },
            DebugBuild
        );

    /// <summary>A guest's mail all comes from the game; a signed-in player's from the made-up friends, on either network.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("vk")]
    [InlineData("ok")]
    public void MadeUpMailFillsTheMailboxFromMadeUpFriends(string? network) =>
        Launch(
            game =>
            {
                // Without a network the player stays a guest; otherwise SignIn leaves the game on
                // the map with the account loaded.
                if (network is null)
                    game.ReachMap();
                else
                    SignIn(game, network);
                Open<HUDWidget.mail>(game, "Mail");
                game.TypeInDebugField(0, "10");
                game.ClickDebug("Get Mail");
                var reply = HUDWidget.mail.ResponseMail();
                // Read right after the reply is made, because the ages checked below are measured
                // back from this moment.
                var now = PresentsUI.ServerNow;
                game.RunUntil(() => Stage.FindAll<PresentsItemController>().Count == 10, description: "the mail");
                game.RunFor(0.5f);

                var data = reply["response"]!["data"]!.AsArray();
                Assert.Equal(Enumerable.Range(110, 10), data.Select(message => (int)message!["from_user_id"]!));
                Assert.All(data, message => Assert.InRange(now - (int)message!["creation"]!, 100, 9999));
                Assert.Equal("web33", (string?)reply["response"]!["system"]!["server"]);
                // The ids are sorted as strings, which matches their numeric order because 110 to
                // 119 all have three digits. A guest's ten items all show the sender "0" even
                // though the reply carries the friends' ids.
                var senders = Stage.FindAll<PresentsItemController>().Select(item => item.friend_id).Order();
                Assert.Equal(
                    network is null
                        ? Enumerable.Repeat("0", 10)
                        : Enumerable.Range(110, 10).Select(id => id.ToString()),
                    senders
                );
            },
            DebugBuild
        );

    /// <summary>The mailbox counts a gift's week on the server's clock, however far the tester has moved it.</summary>
    [Fact]
    public void MadeUpMailLastsItsWeekOnTheServersClock() =>
        Launch(
            game =>
            {
                game.ReachMap();
                var lifetime = Controls.instance.viralityLifetime;
                // One day more than a gift's lifetime ahead, so mail dated by an unmoved clock
                // would already have expired on arrival.
                var later = QBExtension.TimestampToDateTimeUtc(ServerTimestampHandler.Timestamp + lifetime + 86_400);
                Open<HUDWidget.ServerDateTime>(game, "Server time");
                // Same order as the window's fields: day, month, year, hour, minute, second.
                int[] typed = [later.Day, later.Month, later.Year, later.Hour, later.Minute, later.Second];
                for (var field = 0; field < typed.Length; field++)
                    game.TypeInDebugField(field, typed[field].ToString(CultureInfo.InvariantCulture));
                game.ClickDebug("Change");
                game.Step(2);
                Open<HUDWidget.mail>(game, "Mail");
                game.TypeInDebugField(0, "3");
                game.ClickDebug("Get Mail");
                game.RunUntil(() => Stage.FindAll<PresentsItemController>().Count == 3, description: "the mail");
                game.RunFor(1);

                var items = Stage.FindAll<PresentsItemController>();
                Assert.Equal(3, items.Count(item => !item.timeExpired && !item.IsProcessed));
                // Taking the expiry from the present and adding the lifetime back gives the time
                // since the gift was made. The extra 10 seconds allow for the clock running on
                // while the mailbox loads.
                Assert.All(
                    items,
                    item => Assert.InRange(PresentsUI.ServerNow - item.expireTime + lifetime, 100, 9999 + 10)
                );
            },
            DebugBuild
        );

    /// <summary>
    /// Zero and a negative count are valid input, unlike a word: the mailbox opens and the reply
    /// holds an empty list.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    public void NoMoreThanNoMadeUpMailOpensAnEmptyMailbox(string count) =>
        Launch(
            game =>
            {
                game.ReachMap();
                Open<HUDWidget.mail>(game, "Mail");
                game.TypeInDebugField(0, count);
                game.ClickDebug("Get Mail");
                // Waits for the mailbox itself, since there will be no items whose number could be
                // awaited.
                game.RunUntil(() => Stage.Find<PresentsUI>() is not null, description: "the mailbox");
                game.RunFor(1);

                Assert.Empty(Stage.FindAll<PresentsItemController>());
                Assert.Empty(HUDWidget.mail.ResponseMail()["response"]!["data"]!.AsArray());
            },
            DebugBuild
        );

    [Fact]
    public void TheMailboxThatTheMailCheatOpensGoesBackToTheMapBesideTheUnfoldedMenu() =>
        Launch(
            static game =>
            {
                game.ReachMap();
                // The bank is opened before the mail cheat, so the way back is tested with a
                // window having been open on the map.
                WindowsManager.instance.ShowBank();
                game.RunFor(1);
                Open<HUDWidget.mail>(game, "Mail");
                game.TypeInDebugField(0, "2");
                game.ClickDebug("Get Mail");
                game.RunUntil(() => Stage.FindAll<PresentsItemController>().Count == 2, description: "the mail");
                // The splash has to lift before the back button is clicked, or the click could
                // land while the scene is still covered.
                game.RunUntil(() => !GlobalSceneManager.instance.hasSplash, description: "the splash to lift");

                game.Click(Stage.FindNode("BackButton")!);
                // This wait is the test's check: it ends well just when the back button leads to
                // the map.
                game.WaitForScene<MapScene>();
            },
            DebugBuild
        );

    /// <summary>
    /// Signs in with the first known account of the chosen network; "ok" selects one sandbox and
    /// any other value the other. The player is set up before the title is reached, as the sign-in
    /// starts from its button.
    /// </summary>
    static void SignIn(GameDriver game, string network)
    {
        var account = network == "ok" ? SandboxOk.KnownAccounts[0] : SandboxVk.KnownAccounts[0];
        game.SetUpPlayer(level: 3);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(account.FullName, withOk: network == "ok");
        game.WaitForScene<MapScene>();
        // The map can appear before the account is loaded, so both the synchronisation and the
        // loading window have to be done before the caller goes on.
        game.RunUntil(() => SettingsManager.IsSynchronized() && !WindowsManager.instance.IsLoadingShown);
        game.WaitForMapAtRest();
    }

    [Fact]
    public void TheBoostWindowGrowsWithTheKindsHeldAndChangesNothing() =>
        Launch(
            game =>
            {
                game.ReachMap();
                // Clearing first leaves exactly the three kinds added next, which is what the
                // expected height of 200 depends on.
                User.boosts.Clear();
                foreach (var id in new[] { 12, 4, 22 })
                    User.boosts[id] = id;
                var cheat = Open<HUDWidget.marketBoost>(game, "Boosts");
                var height = cheat.boostWindow.Height;
                game.ClickDebug("Close");
                game.Step(2);

                Assert.Equal(200, height);
                Assert.Equal("+5 moves", HUDWidget.marketBoost.TitleOf(12));
                Assert.Equal([12, 4, 22], User.boosts.Values);
                Assert.Null(Stage.Find<HUDWidget.marketBoost>());
            },
            DebugBuild
        );

    /// <summary>
    /// Launched without the debug options, so the menu is bypassed and the cheat is created
    /// straight from its template. For an ordinary player it must be inactive and add nothing; for
    /// an administrator it must run and add its coins.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InAReleaseBuildOnlyAnAdministratorGetsACheat(bool isAdministrator) =>
        Launch(game =>
        {
            game.ReachMap();
            if (isAdministrator)
            {
                // The administrator switch is set on the driver's side, and the game learns of it
                // through the sync, which must succeed before the cheat is created.
                game.Switch(switches => switches with { Administrator = true });
                Assert.True(game.Sync());
            }
            // Read after the sync, so the comparison covers what the cheat does and nothing the
            // sync may have changed.
            var coins = User.money.Coins;
            var cheat = Template.At("Debug/CheatAddMoney").Instantiate();
            game.Step();

            Assert.Equal(isAdministrator, cheat.IsActiveInTree);
            Assert.Equal(coins + (isAdministrator ? HUDWidget.CheatCoins : 0), User.money.Coins);
        });
}
