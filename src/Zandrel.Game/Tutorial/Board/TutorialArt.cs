namespace Zandrel.Game;

/// <summary>The lessons' sprites, drawn on the board and over the HUD.</summary>
static class TutorialArt
{
    public const string Atlas = "tutorial";

    /// <summary>Board units behind the board's gems and effects, so that the curtain covers them and the arrow it.</summary>
    public const float Depth = -50;

    public const int CurtainOrder = 20;
    public const int ArrowOrder = CurtainOrder + 1;

    /// <summary>The curtain's colour: the night blue of the window curtain, a little lighter so the board shows through.</summary>
    public static readonly Color Curtain = Color.Hex(0x0d0a2a, 0.62f);

    /// <summary>
    /// The board's veil in a lesson: lighter than the curtain over the map, so that the gems outside the lit cells stay
    /// readable, only dimmed, on the board's dark tiles.
    /// </summary>
    public static readonly Color BoardVeil = Color.Hex(0x0d0a2a, 0.42f);

    public static Sprite? Get(string name) => Resources.GetSprite(Atlas, name);
}
