namespace Zandrel.Playtest;

static class ComboShots
{
    // No two neighbours share a colour; the coin keeps a move.
    const string Board = """
        generators top
        R Y B O G R Y
        O G R Y B O G
        Y B O G R Y B
        G R Y @ O G R
        B O G R Y* B O
        R Y B O G R Y
        $ G R Y B O G
        """;

    /// <summary>A colour bomb swapped with a plain gem, and a line gem swapped with a bomb.</summary>
    [Shot]
    static void Combos(GameDriver game, Album album)
    {
        game.StartLevel(Board);
        game.Drag(game.PixelOfCell((3, 3)), game.PixelOfCell((3, 4)));
        album.TakeStrip("combo-colour-blast", pictures: 4, framesApart: 6);
        game.SettleBoard();

        game.StartLevel(Board.Replace("B O G R Y*", "B O G R- Y*"));
        game.Drag(game.PixelOfCell((4, 3)), game.PixelOfCell((4, 4)));
        album.TakeStrip("combo-wide-cross", pictures: 4, framesApart: 6);
        game.SettleBoard();
        album.Take("combo-rest");
    }
}
