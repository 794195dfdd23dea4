/*
 * Prepares a player's progress and lives by hand, then opens the windows that come before a level
 * and photographs them. The start window is shown for three levels read from text: one with boosts
 * and many goals, one against the clock, and one with only a score to reach. The other shot
 * empties the lives and adds the store's offer to the window that follows.
 */
namespace Zandrel.Playtest;

/// <summary>The windows before a level: the one that starts it, and the one for a player without lives.</summary>
static class StartLevelShots
{
    const string Board = """
        dot 27
        moves 25
        stars 2000 6000 18000
        start coin clew color-bomb
        goal gems 30 red, 8 blue
        goal matches 2 bomb
        goal specials 2 red bomb, 1 blue line-down
        . . . . . . . .
        . . . . . . . .
        . . . . . . . .
        . . . . . . . .
        """;

    [Shot]
    static void StartLevel(GameDriver game, Album album)
    {
        game.SetUpPlayer(3);
        game.ReachMap();
        var user = UserData.instance;

        // The rainbow bomb and the yarn are open to this player, the lucky coin not yet.
        foreach (var won in (int[])[8, 11])
            user.levelStatistics.AddCompletionResult(game.ReadLevel(". . .", won), 0);
        // Three bombs are in stock before the window opens, for the boost that is ticked later.
        user.boosts[BoostLibrary.ID_GENERATE_COLOR_BOMB] = 3;
        var level = game.ReadLevel(Board);
        // The recorded score is exactly the second mark, 6000, and the best star count is set to
        // match. The result is added first, since the next line takes for granted that the level
        // has statistics.
        user.levelStatistics.AddCompletionResult(level, level.gradingPoints[1]);
        user.levelStatistics.GetStatistics(level.id)!.bestStarCount = 2;

        WindowsManager.instance.ShowStartLevel(level);
        var window = game.WaitForWindow<StartLevelWindowController>();
        game.RunFor(1);
        album.Take("start-level");

        // Index 2 is the third item, and the board's start line names color-bomb third.
        window.boostContent.boostItems[2].toggle.IsOn = true;
        game.RunFor(0.2f);
        album.Take("start-level-boost-ticked");
        // The next window is of the same type, so this one is closed first; otherwise the wait
        // below could be met by the old window.
        window.Close(forced: true);
        game.RunFor(0.5f);

        // This level has no start line, so it names no boosts to offer.
        WindowsManager.instance.ShowStartLevel(
            game.ReadLevel("seconds 90\nstars 500 1000 1500\ngoal birds 4\n. . . .\n. . . .", id: 901)
        );
        var timed = game.WaitForWindow<StartLevelWindowController>();
        game.RunFor(1);
        album.Take("start-level-no-boosts");
        timed.Close(forced: true);
        game.RunFor(0.5f);

        // A level with only a score to reach.
        WindowsManager.instance.ShowStartLevel(
            game.ReadLevel("moves 20\nstars 500 1000 1500\n. . . .\n. . . .", id: 902)
        );
        game.WaitForWindow<StartLevelWindowController>();
        game.RunFor(1);
        album.Take("start-level-score-only");
    }

    [Shot]
    static void NoLives(GameDriver game, Album album)
    {
        game.SetUpPlayer(3);
        game.ReachMap();
        var life = UserData.instance.life;
        // The change is a difference: with 5 lives, -5 leaves none.
        life.ChangeCount(-life.count);

        WindowsManager.instance.ShowNoLives();
        var window = game.WaitForWindow<NoLivesWindowController>();
        game.RunFor(1);
        album.Take("no-lives");

        // How the store's offer stands beside the window, once a store answers.
        foreach (
            var offer in (NoLivesWindowViewController[])
                [window.infiniteLivesLandscapeView, window.infiniteLivesPortraitView]
        )
        {
            // Both the landscape and the portrait view are filled, so the offer appears whichever
            // way the screen is turned. If the store knows no such product, one priced at 0.99 USD
            // is made up. The node is switched on last, with its price already in place.
            offer.SetUp();
            offer.ShowPrice(
                IAPManager.Instance.GetProduct(offer.STORE_IDENTIFIER) ?? new(offer.STORE_IDENTIFIER, 0.99m, "USD")
            );
            offer.Node.SetActive(true);
        }
        game.RunFor(0.5f);
        album.Take("no-lives-store-offer");
    }
}
