/*
 * Names the digit atlas and supplies the nodes that BitmapNumber and ImageDigit instantiate, one
 * for each character.
 */
namespace Zandrel.Game;

static class DigitTemplates
{
    public const string Atlas = "digits";
    public const string BitmapDigitPath = "Sprites/BitmapDigit";

    public static readonly Template WorldDigit = new("Digit", static () => new Node("Digit").Add<WorldSprite>().Node);

    [Template(BitmapDigitPath)]
    static Node BuildBitmapDigit()
    {
        var node = new Node("BitmapDigit");
        node.Add(new UiSprite { Atlas = Resources.GetAtlas(Atlas), Pivot = Pivot.Left });
        // Render looks up the node's UiSprite, so that must be added first.
        node.Add<BitmapDigit>().Render();
        return node;
    }
}
