namespace Zandrel.Playtest;

/// <summary>Bubbles of one and of two layers, a match that peels one and bursts the other.</summary>
static class BubbleShots
{
    // Swapping (0, 2) with (0, 3) lines up three reds, two of them in bubbles.
    const string Bubbled = """
        colors red orange yellow green blue purple
        stars 10 20 30
        goal bubbles 4
        bubbles layers 2
        a b G R B Y
        B Y B Y G B
        G c Y G Y R

        a = red bubble
        b = red bubble
        c = blue bubble
        """;

    [Shot]
    static void Bubbles(GameDriver game, Album album)
    {
        game.StartLevel(Bubbled);
        game.RunFor(1);
        album.Take("bubbles");

        game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
        album.TakeStrip("bubbles-match", pictures: 10, framesApart: 3);
        game.RunFor(2);
        album.Take("bubbles-after-match");
    }
}
