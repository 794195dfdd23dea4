namespace Zandrel.Tests;

/// <summary>
/// A new player's first half hour, from an empty data folder and through the real screens only: consent, Play, and on
/// through the lessons of the first eight levels and the map's, by the clicks and drags that a player makes.
/// </summary>
public class FirstLessonsWalkTests
{
    const int LastLessonLevel = 8;

    /// <summary>The level after which the win window sends the player to the map, for the map's lesson.</summary>
    const int MapLessonLevel = 5;

    const int WhipLessonLevel = 7;

    /// <summary>The seed of the bot that plays a level on where its lesson leaves free play.</summary>
    const int BotSeed = 2;

    /// <summary>Tries at a level before the walk counts it as one that a new player cannot win.</summary>
    const int MostTries = 5;

    static UserData User => UserData.instance;

    [Fact]
    public void ANewPlayerIsWalkedThroughEveryLesson() =>
        Launch(static game =>
        {
            game.Click(game.ReachTitle().playBtn);
            game.WaitForScene<LevelScene>();

            for (var level = 1; level <= LastLessonLevel; level++)
            {
                game.RunUntil(
                    () => game.Level.levelLib.id == level && game.Level.IsLoaded,
                    description: $"level {level}"
                );
                game.WaitForLevel();
                Assert.True(TutorialController.instance.OnlyCheckNeedTutorial(level), $"level {level}'s lesson is due");

                PlayLesson(game, level, turnMidway: level == 3);
                Assert.Contains(level, User.tutorial.passedScenarios);
                if (!game.IsPlayDone)
                    Bot.PlayOn(game, BotSeed);
                PlayAgainUntilWon(game);

                var win = game.WaitForWindow<LevelWinWindowController>();
                game.Click(((LevelWinButtonsController)win.mainPartButtonsController!).nextLevelBtn);
                if (level == LastLessonLevel)
                    break;
                if (level == MapLessonLevel)
                    WalkMapLesson(game, next: level + 1);
                game.Click(game.WaitForWindow<StartLevelWindowController>().buttonsController.playBtn);
            }

            Assert.All(
                Enumerable.Range(1, LastLessonLevel),
                level => Assert.Contains(level, User.tutorial.passedScenarios)
            );
        });

    /// <summary>
    /// Where the free play after a lesson has lost the level, gives up the continue and plays the level again from the
    /// fail window, as often as it takes; the lesson, once passed, stays behind.
    /// </summary>
    static void PlayAgainUntilWon(GameDriver game)
    {
        for (var seed = BotSeed + 1; !game.IsWon; seed++)
        {
            Assert.True(seed < BotSeed + MostTries, $"level {game.Level.levelLib.id} is won within {MostTries} tries");
            if (game.ContinueOffer is { } offer)
                game.Click(offer.view.closeBtn);
            var fail = game.WaitForWindow<LevelFailWindowController>();
            game.Click(fail.replayBtn);
            game.RunUntil(() => game.Level != fail.levelData && game.Level.IsLoaded, description: "the level again");
            game.WaitForLevel();
            Assert.Equal(-1, TutorialController.currentScenario);
            Bot.PlayOn(game, seed);
        }
    }

    /// <summary>
    /// The map's lesson, on the way from the level that leads to it: the bank first, then the cat, whose lit button is
    /// the only one that takes a click.
    /// </summary>
    static void WalkMapLesson(GameDriver game, int next)
    {
        game.WaitForMapAtRest();
        Assert.True(HiderWithHighlightedAreaManager.Instance.IsLock);
        var bank = game.WaitForWindow<WindowBankController>();
        game.Click((Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn);
        game.RunUntil(
            static () => HiderWithHighlightedAreaManager.Instance.IsActive && TutorialCatAnimationSlide.catOpened,
            description: "the cat and its lit button"
        );
        game.Click(game.ButtonOf(next - 1));
        game.RunFor(1);
        Assert.Null(game.TopWindow);
        game.Click(game.ButtonOf(next));
    }

    /// <summary>Plays the lesson of a level as its cat shows it, turning the window once midway if asked.</summary>
    static void PlayLesson(GameDriver game, int level, bool turnMidway)
    {
        if (level == WhipLessonLevel)
        {
            game.RunUntil(() => GameDriver.IsPointedAt(game.WhipLessonButton), description: "the arrow at the whip");
            game.TakeFreeWhipsAndChooseOne();
            var lit = Assert.Single(TutorialController.instance.availableCells);
            game.TapCell(((int)lit.X, (int)lit.Y));
            game.RunUntil(() => TutorialController.currentScenario == -1, description: "the whip lesson to end");
            return;
        }

        game.RunUntil(() => game.ShownSwap() is { Index: 0 }, description: $"the first swap of level {level}'s lesson");
        if (turnMidway)
        {
            var lit = game.ShownSwap()!.Value.Swap;
            game.TurnWindow();
            game.WaitForLevel();
            Assert.Equal(lit, game.ShownSwap()?.Swap);
        }
        game.WalkLesson(level);
    }
}
