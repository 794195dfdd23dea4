namespace Zandrel.Playtest;

static class BoostBarShots
{
    /// <summary>A full bar: owned counts, one boost the player has none of, and the whip selected.</summary>
    [Shot]
    static void BoostBar(GameDriver game, Album album)
    {
        var user = game.SkipTitle();
        (user.boosts[1], user.boosts[2], user.boosts[11], user.boosts[14]) = (3, 1, 12, 2);
        game.StartLevel(
            "moves 20\nbar whip extra-moves line paw undo\ngoal gems 20 red\nR R G R B\nB Y B Y G\nG B Y G R\nY G B B P\nP R G Y B"
        );
        game.RunFor(1);
        album.Take("boost-bar");

        game.ClickBoost(BoostLibrary.ID_WHIP);
        game.RunFor(0.5f);
        album.Take("boost-bar-whip-selected");
    }
}
