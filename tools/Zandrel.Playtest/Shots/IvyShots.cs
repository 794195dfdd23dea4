namespace Zandrel.Playtest;

/// <summary>An ivy creature coming down onto the board, and one of its legs letting go under a match.</summary>
static class IvyShots
{
    // Swapping (0, 2) left lines up three reds down the creature's left side, two of them on its legs.
    const string Creature = """
        moves 9
        stars 10 20 30
        colors red green blue yellow purple orange white
        goal ivy 1
        G Y R Y B
        Y R B G B
        G R i Y G
        B G . B Y
        Y B P G B
        G Y B Y G
        i = ivy
        """;

    [Shot]
    static void Ivy(GameDriver game, Album album)
    {
        game.SkipTitle();
        game.EnterLevel(game.ReadLevel(Creature));
        game.RunUntil(static () => PlayPanel.IsAvailable() && PlayPanel.instance!.HeldLocks.Contains("ivy"));
        Stage.Find<PrestartLevelWindowController>()?.Close(forced: true);
        game.RunFor(IvyMechanics.PRESTART_WINDOW_TIME - 0.2f);
        album.TakeStrip("ivy-opening", BoardShots.Whole(game), pictures: 12, framesApart: 6);
        game.WaitForLevel();
        album.Take("ivy-still");

        game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 1)));
        album.TakeStrip("ivy-leg", BoardShots.Whole(game), pictures: 10, framesApart: 5);
        game.SettleBoard();
    }

    [Shot]
    static void IvyLarge(GameDriver game, Album album)
    {
        game.StartLevel(LargeBoard.With("i = ivy", ((3, 4), "i")));
        album.Take("ivy-large");
    }
}
