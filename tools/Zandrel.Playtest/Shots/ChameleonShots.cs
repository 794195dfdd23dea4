namespace Zandrel.Playtest;

/// <summary>Chameleons at rest, and their skins running through the hues while their gems change colour.</summary>
static class ChameleonShots
{
    /// <summary>Swapping (4, 4) with (5, 4) makes a row of greens away from the chameleons.</summary>
    const string Garden = """
        moves 20
        Rc G  B  Y P O
        Y  Rc P  R G B
        B  O  Gc P Y R
        G  P  R  O B Y
        P  Y  O  B G R
        O  B  Y  G P G
        c = chameleon
        """;

    [Shot]
    static void BoardChameleons(GameDriver game, Album album)
    {
        BoardShots.StillThenSwap(game, album, Garden, "board-chameleons", (4, 4), (5, 4));
        game.RunUntil(() => game.Board.HeldLocks.Contains("chameleon"));
        album.TakeStrip("board-chameleons-run", pictures: 8, framesApart: 4);
        game.SettleBoard();
    }
}
