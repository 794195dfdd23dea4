namespace Zandrel.Playtest;

/// <summary>A hive with its grey mark, snitches climbing, one eating at the top, and the glove that takes them.</summary>
static class SnitchShots
{
    /// <summary>What both boards share: the snitches' goal, and the glove on offer when one eats.</summary>
    const string Rules = """
        colors red orange yellow green blue purple
        moves 20
        stars 10 20 30
        goal snitches 3
        continue glove more-moves
        """;

    const string Hives =
        Rules
        + """

            R R G R B Y
            B Y B Y G B
            G B Y s Y R
            Y h O G h P

            h = purple, snitch-generator
            s = green snitch
            """;

    const string AtTheTop =
        Rules
        + """

            R R G s B Y
            B Y B Y G B
            G s Y G Y R
            Y G O B R P

            s = green snitch
            """;

    [Shot]
    static void Snitches(GameDriver game, Album album)
    {
        var user = game.SkipTitle();
        user.money.SetCount(CurrencyLibrary.Coins, 1000);
        game.StartLevel(Hives);
        var board = game.Board;
        board.snitchMechanicsList[0].willGenerateNextTurn = true;
        game.CellAt((3, 1)).hasGreySnitch = true;
        board.cellsLayer.cellViews[game.CellAt((3, 1))].SetGreySnitchVisible(true);
        game.RunFor(1);
        album.Take("snitches");

        game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
        album.TakeStrip("snitches-climb", pictures: 12, framesApart: 4);
        game.SettleBoard();
        album.Take("snitches-after-move");

        // A snitch that stands at the top eats at its next climb.
        game.StartLevel(AtTheTop);
        EndTheMoveForTheSnitches(game);
        album.TakeStrip("snitches-eat", pictures: 10, framesApart: 6);
        var offer = game.WaitForWindow<AdditionalMovesWindowController>();
        album.Take("snitches-glove-offer");
        game.Click(offer.view.glovePanel.buttonObject.Get<Button>());
        album.TakeStrip("snitches-glove", pictures: 16, framesApart: 12);
    }

    /// <summary>What a counted move asks of the snitches, without the move.</summary>
    static void EndTheMoveForTheSnitches(GameDriver game)
    {
        game.Board.canGenerateSnitch = true;
        game.Level.ResetSnitchMoves();
        game.Board.Resume();
    }
}
