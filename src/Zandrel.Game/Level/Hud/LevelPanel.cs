namespace Zandrel.Game;

/// <summary>Shows the level's number on the map: in two labels in landscape, and as one line in portrait.</summary>
public sealed class LevelPanel : Component
{
    const int LineFontSize = 35;

    /// <summary>The number is picked out in pure green; both pieces are edged in black.</summary>
    static readonly Color NumberGreen = new(0, 1, 0);

    public Multilabel? levelLabel;
    public Label? levelTitleItem;
    public Label? levelNumberItem;

    public bool isLandscape => levelLabel is null;

    static string Title => LocaleManager.instance.GetItem("level-scene-level");

    static string Number => LevelScene.levelData.levelLib.dotID.ToString();

    public void RenderLabel()
    {
        levelLabel?.items.AddRange(Piece(Title + " ", Color.White), Piece(Number, NumberGreen));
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

    static MultilabelItem Piece(string text, Color color) =>
        new()
        {
            text = text,
            size = LineFontSize,
            color = color,
            outline = true,
            outlineColor = Color.Black,
        };
}
