namespace Zandrel.Playtest;

/// <summary>Timer bombs with their counts, the last move of a fuse, the blast and the reload that it sells.</summary>
static class TimerBombShots
{
    // Swapping (0, 2) with (0, 3) lines up three reds, and nothing else matches.
    const string Fuses = """
        colors red orange yellow green blue purple
        moves 10
        stars 10 20 30
        goal timer-bombs 3
        timer-bombs turns 1
        R R G R B Y
        t Y B Y G B
        G B Y G u R

        t = blue timer-bomb
        u = purple timer-bomb
        """;

    [Shot]
    static void TimerBombs(GameDriver game, Album album)
    {
        var user = game.SkipTitle();
        user.money.SetCount(CurrencyLibrary.Coins, 1000);
        game.StartLevel(Fuses);
        game.RunFor(1);
        album.Take("timer-bombs");

        game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
        album.TakeStrip("timer-bombs-blast", pictures: 12, framesApart: 6);
        var offer = game.WaitForWindow<AdditionalMovesWindowController>();
        game.RunFor(1);
        album.Take("timer-bombs-reload-offer");

        game.Click(offer.view.timerBombPanel.buttonObject.Get<Button>());
        game.RunFor(1);
        album.Take("timer-bombs-reloaded");
    }
}
