namespace Zandrel.Game;

/// <summary>The template paths of the board's clip libraries.</summary>
static class ClipLibraries
{
    public const string Gems = "Gems/gems";
    public const string Tiles = "SpecialTiles/specialTiles";
    public const string Effects = "SpecialEffects/effects";

    public static string HungryCat(int phase) => "Gems/pet_" + phase;
}
