namespace Zandrel.Playtest;

static class LevelShots
{
    static readonly string LargestBoard = string.Concat(Enumerable.Repeat("\n. . . . . . . . .", 9));

    [Shot]
    static void LevelHud(GameDriver game, Album album)
    {
        game.StartLevel(1);
        album.Take("level-hud");

        game.StartLevel("dot 114\nstars 2000 6000 9000\ngoal gems 30 red, 25 blue\ngoal matches 2 bomb" + LargestBoard);
        game.Level.IncreaseCurrentFigureOfFive();
        game.Level.AddScore(4860);
        game.RunFor(3);
        album.Take("level-hud-largest-board");

        game.StartLevel(
            "seconds 120\ngoal gems 30 red, 25 blue, 100 green\ngoal birds 4\ngoal specials 2 red bomb, 1 blue line-down"
                + LargestBoard
        );
        album.Take("level-hud-many-goals");

        // Generators along the top of the largest board, whose marks stand above it.
        game.StartLevel(18);
        album.Take("level-hud-largest-generators");

        // Boards of eight and seven rows, which leave a band between the card and the board on an upright screen.
        game.StartLevel("goal gems 30 red" + string.Concat(Enumerable.Repeat("\n. . . . . . . .", 8)));
        album.Take("level-hud-eight-rows");
        game.StartLevel("goal gems 30 red" + string.Concat(Enumerable.Repeat("\n. . . . . . . . .", 7)));
        album.Take("level-hud-seven-rows");
    }

    /// <summary>A few moves left, when the counter offers more for a video.</summary>
    [Shot]
    static void LevelHudVideoOffer(GameDriver game, Album album)
    {
        game.SetUpPlayer(3);
        game.WaitForAdsLoaded();
        game.StartLevel(
            "moves 3\nstars 500 1000 1500\ngoal gems 30 red" + string.Concat(Enumerable.Repeat("\n. . . . . . .", 7))
        );
        game.RunFor(1);
        album.Take("level-hud-video-offer");
    }

    [Shot]
    static void LevelIntro(GameDriver game, Album album)
    {
        game.SkipTitle();
        game.EnterLevel(LevelLibrary.instance[1]);
        game.RunFor(GlobalSceneManager.splashDuration);
        album.TakeStrip("level-intro", pictures: 8, framesApart: 6);
        album.Take("level-prestart");
    }

    /// <summary>Every usual level, as it opens once its lesson is passed.</summary>
    [Shot]
    static void Levels(GameDriver game, Album album)
    {
        game.SkipTitle();
        foreach (var level in LevelLibrary.instance.items.Where(level => level.isUsualType))
        {
            game.StartLevel(level);
            album.Take($"level-{level.id:000}");
        }
    }
}
