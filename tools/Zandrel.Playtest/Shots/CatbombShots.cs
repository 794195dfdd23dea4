namespace Zandrel.Playtest;

/// <summary>The cat bomb that a continue sells, where the board puts it, and its cross of blasts.</summary>
static class CatbombShots
{
    const string Board = """
        generators top
        R Y B G P
        B G P R Y
        P R Y B G
        Y B G P R
        G P R Y B
        """;

    [Shot]
    static void BoardCatbomb(GameDriver game, Album album)
    {
        game.StartLevel(Board);
        CatbombHelper.CreateCatbomb();
        game.RunFor(1);
        album.Take("board-catbomb");
        game.Drag(game.PixelOfCell((2, 2)), game.PixelOfCell((2, 3)));
        album.TakeStrip("board-catbomb-blast", pictures: 12, framesApart: 4);
        game.SettleBoard();
    }
}
