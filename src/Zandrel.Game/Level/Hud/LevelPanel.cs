namespace Zandrel.Game;

/// <summary>Shows the level's number on the map: in two labels in landscape, and as one line in portrait.</summary>
public sealed class LevelPanel : Component
{
    const int LineFontSize = 35;

    /// <summary>The number is picked out in the light green of the kit's main button, edged as that button's text is.</summary>
    static readonly Color NumberGreen = Color.Hex(0xB4F25E);

    public Multilabel? levelLabel;
    public Label? levelTitleItem;
    public Label? levelNumberItem;

    public bool isLandscape => levelLabel is null;

    static string Title => LocaleManager.instance.GetItem("level-scene-level");

    static string Number => LevelScene.levelData.levelLib.dotID.ToString();

    public void RenderLabel()
    {
        levelLabel?.items.AddRange(Piece(Title + " ", Color.White, Hue.Red), Piece(Number, NumberGreen, Hue.Green));
        levelLabel?.Render();
    }

    public void AlignLabel() => levelLabel?.Node.Position = Node.Position with { X = -Bounds.Of(Node).Width / 2 };

    protected override void OnFirstFrame()
    {
        if (isLandscape)
        {
            levelTitleItem?.Text = Title;
            levelNumberItem?.Text = Number;
        }
        else
        {
            RenderLabel();
            AlignLabel();
        }
    }

    // Each piece takes the outline that the kit gives white text on its ground: the ribbon's red, the button's green.
    static MultilabelItem Piece(string text, Color color, Hue edge) =>
        new()
        {
            text = text,
            size = LineFontSize,
            color = color,
            outline = true,
            outlineColor = Palette.Edge(edge),
        };
}
