/*
 * Plays a small written board through two events, the sand's growth after a swap and one use of
 * the broom, as strips of pictures, then takes a still of sand on the large board. Each strip is
 * followed by a settling of the board, so the next action starts from rest.
 */
namespace Zandrel.Playtest;

/// <summary>Quicksand growing after a move that left it alone, and the broom sweeping it off.</summary>
static class QuicksandShots
{
    // Swapping (0, 2) down lines up three reds far from the sand.
    const string Sands = """
        moves 9
        stars 10 20 30
        colors red green blue yellow purple orange white
        bar broom
        R R G B Y O
        Y G R B G Y
        G B Y G B O
        q Y G B Y G
        q g q O G B
        q = quicksand
        g = sand-generator
        """;

    [Shot]
    static void Quicksand(GameDriver game, Album album)
    {
        // The single broom is handed over before the level starts; the click on the boost below
        // uses it.
        game.SkipTitle().boosts[BoostLibrary.ID_BROOM] = 1;
        BoardShots.StillThenSwap(game, album, Sands, "quicksand-still", (0, 2), (1, 2));
        album.TakeStrip("quicksand-grow", BoardShots.Whole(game), pictures: 12, framesApart: 6);
        game.SettleBoard();

        game.ClickBoost(BoostLibrary.ID_BROOM);
        album.TakeStrip("quicksand-broom", BoardShots.Whole(game), pictures: 16, framesApart: 5);
        game.SettleBoard();
    }

    [Shot]
    static void QuicksandLarge(GameDriver game, Album album)
    {
        // Cells are (row, column), so the sand touches the generator at (8, 3) on its left, right
        // and upper sides.
        game.StartLevel(
            LargeBoard.With(
                "q = quicksand\ng = sand-generator",
                ((8, 3), "g"),
                ((8, 4), "q"),
                ((7, 3), "q"),
                ((8, 2), "q")
            )
        );
        album.Take("quicksand-large");
    }
}
