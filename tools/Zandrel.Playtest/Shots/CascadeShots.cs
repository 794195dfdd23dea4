namespace Zandrel.Playtest;

static class CascadeShots
{
    /// <summary>A four in a column: the line gem it leaves, the score over it, and the column refilling.</summary>
    [Shot]
    static void Cascade(GameDriver game, Album album)
    {
        game.StartLevel(
            """
            generators top
            R G B P Y O
            R B G Y P B
            G R B P O G
            R G Y B G P
            Y P O G B Y
            """
        );
        game.Drag(game.PixelOfCell((2, 1)), game.PixelOfCell((2, 0)));
        album.TakeStrip("cascade", pictures: 6, framesApart: 5);
        game.SettleBoard();
        album.Take("cascade-rest");
    }
}
