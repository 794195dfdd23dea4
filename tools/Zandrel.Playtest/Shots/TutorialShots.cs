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

    /// <summary>
    /// The whip lesson, played by clicks: the arrow at the whip, the offer of free whips, the arrow again, the lit cell
    /// that the chosen whip may strike, and the end.
    /// </summary>
    [Shot]
    static void WhipLesson(GameDriver game, Album album)
    {
        game.StartWhipLesson();
        game.RunFor(CatSettleSeconds);
        album.Take("lesson-7-start");

        game.Click(game.WhipLessonButton.buttonObject);
        var window = game.WaitForWindow<AskBoostTutorialWindowController>();
        album.Take("lesson-7-free-whips");

        game.Click(game.FreeWhipsButton(window));
        game.RunUntil(() => !window.IsAlive() && GameDriver.IsPointedAt(game.WhipLessonButton));
        game.RunFor(CatSettleSeconds);
        album.Take("lesson-7-whip-again");

        game.Click(game.WhipLessonButton.buttonObject);
        game.RunUntil(() => TutorialController.waitingForBoostUse);
        game.RunFor(CatSettleSeconds);
        album.Take("lesson-7-lit-cell");

        game.TapCell((6, 4));
        game.RunUntil(() => TutorialController.currentScenario == -1);
        game.SettleBoard();
        game.RunFor(CatSettleSeconds);
        album.Take("lesson-7-end");
    }
}
