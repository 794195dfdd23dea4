namespace Zandrel.Playtest;

/// <summary>Dirt of every thickness, a match wearing it down, and the shovel clearing it row by row.</summary>
static class DirtShots
{
    // Neighbours never share a colour, except the reds that a swap of (3, 3) down to (4, 3) lines up over the dirt.
    const string Dug = """
        colors red orange yellow green blue purple
        bar shovel
        R Y B O G R Y
        O G R Y B O G
        Y B O G R Y B
        G O Y R B G O
        B O R O R B R
        1 2 3 4 5 O Y
        6 6 7 7 R G 6

        1 = red, dirt
        2 = yellow, dirt 2
        3 = blue, dirt 3
        4 = green, dirt 4
        5 = purple, dirt 5
        6 = blue, dirt
        7 = orange, dirt 2
        """;

    [Shot]
    static void Dirt(GameDriver game, Album album)
    {
        var user = game.SkipTitle();
        user.boosts[BoostLibrary.ID_SHOVEL] = 1;
        game.StartLevel(Dug);
        album.Take("dirt-layers");

        // The reds of the fifth row line up over the dirt of three, four and five layers.
        game.Drag(game.PixelOfCell((3, 3)), game.PixelOfCell((4, 3)));
        album.TakeStrip("dirt-hit", pictures: 10, framesApart: 3);
        game.SettleBoard();
        album.Take("dirt-after-hit");

        game.ClickBoost(BoostLibrary.ID_SHOVEL);
        album.TakeStrip("dirt-shovel", pictures: 10, framesApart: 4);
        game.SettleBoard();
        album.Take("dirt-after-shovel");
    }
}
