namespace Zandrel.Game;

// TODO: the whole manager.
public sealed class BubblesManager
{
    public bool isMatchCheckNeeded;

    public static Template? BubbleTemplate => Template.Find("SpecialTiles/bubble");

    public static bool BubblesLevelMode => false;

    public void GenerateBubble(CellData cellData) { }

    public bool CheckBubbleMatches() => false;
}
