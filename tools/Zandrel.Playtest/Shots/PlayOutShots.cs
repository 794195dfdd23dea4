namespace Zandrel.Playtest;

static class PlayOutShots
{
    /// <summary>The last move wins with moves to spare, which become line gems and points over the board.</summary>
    [Shot]
    static void PlayOut(GameDriver game, Album album)
    {
        game.StartLevel(
            """
            moves 6
            stars 100 400 800
            colors red green blue yellow purple orange
            goal gems 3 red
            generators top
            R R G R B Y
            B Y B Y O P
            G B Y G P O
            Y P O B G B
            O G P O Y G
            """
        );
        game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
        game.RunUntil(() => game.Board.specialWin);
        game.RunFor(0.5f);
        album.Take("play-out-bonus");
    }
}
