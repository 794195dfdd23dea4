namespace Zandrel.Playtest;

/// <summary>A mouse running for its cheese once a match has cleared its way.</summary>
static class MouseShots
{
    // Swapping (2, 3) up lines up three reds just ahead of the mouse; the purple stops it one cell short.
    const string Way = """
        colors red green blue yellow purple orange white
        goal mice 1
        Y G B Y O G
        m R R G P Y
        B Y B R G B
        G B Y G B G
        m = mouse
        """;

    [Shot]
    static void Mouse(GameDriver game, Album album)
    {
        BoardShots.StillThenSwap(game, album, Way, "mouse-still", (2, 3), (1, 3));
        album.TakeStrip("mouse-walk", BoardShots.Cells(game, (0, 0), (2, 5)), pictures: 16, framesApart: 5);
        game.SettleBoard();
    }

    /// <summary>On the largest board, whose cells are smallest.</summary>
    [Shot]
    static void MouseLarge(GameDriver game, Album album)
    {
        game.StartLevel(LargeBoard.With("m = mouse", ((4, 0), "m")));
        album.Take("mouse-large");
    }
}
