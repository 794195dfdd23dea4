namespace Zandrel.Playtest;

/// <summary>Whirls on their gems, their hop after a move, and the vane's gust that blows them away.</summary>
static class WhirlShots
{
    /// <summary>Swapping (4, 4) with (5, 4) makes a row of greens; three line gems wait for the whirls.</summary>
    const string Eddies = """
        moves 20
        bar fluger
        Rw G  B  Y P O
        Y- R  P  R G B
        B  O  Gw P Y R
        G  P| R  O B Y
        P  Y  O- B G R
        O  B  Y  G P G
        w = whirl
        """;

    [Shot]
    static void BoardWhirls(GameDriver game, Album album)
    {
        game.SkipTitle().boosts[BoostLibrary.ID_FLUGER] = 1;
        BoardShots.StillThenSwap(game, album, Eddies, "board-whirls", (4, 4), (5, 4));
        game.RunUntil(() => Stage.FindAll<WhirlController>().Any(whirl => whirl.destCellView is not null));
        album.TakeStrip("board-whirls-hop", pictures: 8, framesApart: 4);
        game.SettleBoard();

        game.ClickBoost(BoostLibrary.ID_FLUGER);
        album.TakeStrip("board-whirls-vane", pictures: 12, framesApart: 8);
        game.SettleBoard();
    }
}
