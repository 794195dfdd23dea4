using SkiaSharp;

namespace Zandrel.Playtest;

/// <summary>The tornado at rest with its counter, and its ring turning after a move.</summary>
static class TornadoShots
{
    /// <summary>Swapping (4, 4) with (5, 4) makes a row of greens away from the ring.</summary>
    const string Windmill = """
        moves 20
        tornado delay 1, period 2
        R G B Y P O
        Y t P R G B
        B O G P Y R
        G P R O B Y
        P Y O B G R
        O B Y G P G
        t = tornado
        """;

    [Shot]
    static void BoardTornado(GameDriver game, Album album)
    {
        BoardShots.StillThenSwap(game, album, Windmill, "board-tornado", (4, 4), (5, 4));
        game.RunUntil(() => game.Board.HeldLocks.Contains("tornado"));
        album.TakeStrip("board-tornado-spin", Around(game, (1, 1)), pictures: 12, framesApart: 6);
        game.SettleBoard();
        album.Take("board-tornado-after");
    }

    /// <summary>The tornado's cell and its ring, with a little of what lies beyond.</summary>
    static SKRect Around(GameDriver game, (int Row, int Col) centre)
    {
        const float margin = 110;
        var (a, b) = (game.PixelOfCell(centre, -margin, -margin), game.PixelOfCell(centre, margin, margin));
        return new(a.X, Screen.Height - a.Y, b.X, Screen.Height - b.Y);
    }
}
