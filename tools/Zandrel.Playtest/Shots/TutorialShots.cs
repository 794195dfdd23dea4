namespace Zandrel.Playtest;

static class TutorialShots
{
    /// <summary>Long enough for the tutor cat to have slid into its place.</summary>
    const float CatSettleSeconds = 2;

    /// <summary>Each swap lesson at each of its shown swaps: the curtain, the arrow and the tutor cat.</summary>
    [Shot]
    static void Lessons(GameDriver game, Album album)
    {
        foreach (var level in TutorialController.LessonSwaps.Keys.Order())
        {
            game.StartLesson(level);
            var swaps = TutorialController.LessonSwaps[level];
            for (var step = 0; step < swaps.Length; step++)
            {
                game.RunFor(CatSettleSeconds);
                album.Take($"lesson-{level}-{step + 1}");
                game.DragGem(swaps[step].From, swaps[step].To);
                game.RunUntil(() => game.ShownSwap() is not { } shown || shown.Index != step);
                game.SettleBoard();
            }
            game.RunFor(CatSettleSeconds);
            album.Take($"lesson-{level}-end");
        }
    }

    /// <summary>The offer of free whips, as the whip lesson opens it.</summary>
    [Shot]
    static void WhipLesson(GameDriver game, Album album)
    {
        game.StartLevel(7, withTutorial: true);
        game.RunFor(CatSettleSeconds);
        album.Take("lesson-7-start");
        TutorialController.instance.BoostWhipScenarioStep2();
        game.WaitFor<AskBoostTutorialWindowController>();
        game.RunFor(1);
        album.Take("lesson-7-free-whips");
    }
}
