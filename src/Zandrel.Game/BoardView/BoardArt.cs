namespace Zandrel.Game;

/// <summary>The board's plain sprites, which belong to no clip.</summary>
static class BoardArt
{
    public const string Atlas = "field";

    public static Sprite? Get(string name) => Resources.GetSprite(Atlas, name);

    public static WorldSprite AddBoardSprite(this Node node, string name) =>
        node.Add(new WorldSprite { Sprite = Get(name) });

    /// <summary>A white number with a dark edge, legible on any gem.</summary>
    public static Label AddBoardLabel(this Node node, float fontSize) =>
        node.Add(
            new Label
            {
                FontSize = fontSize,
                Overflow = Overflow.ResizeFreely,
                Outline = Color.Hex(0x1C1C42),
                OutlineWidth = 0.16f,
            }
        );

    public static Node AtDepth(this Node node, float z)
    {
        node.Z = z;
        return node;
    }
}
