namespace Zandrel.Game;

/// <summary>One piece of a <see cref="Multilabel"/>.</summary>
public sealed record MultilabelItem
{
    public required string text;

    /// <summary>The font the piece was written for. The game's one typeface draws every piece.</summary>
    public string font = "";
    public required int size;
    public Color color = Color.White;
    public bool outline;
    public Color outlineColor = Color.Black;
}

/// <summary>A line of text whose pieces differ in size, colour and outline. Fill the items, then render.</summary>
public sealed class Multilabel : Component
{
    public readonly List<MultilabelItem> items = [];

    /// <summary>The line is aligned within the width of this node's widgets, counted from the parent's origin.</summary>
    public required Node alignTo;
    public TextAlignment alignment;
    public int depth;
    public Template itemPrototype = new("MultilabelItem", static () => new Node("Piece").Add<Label>().Node);

    float totalSize;

    /// <summary>The bytes of a font file among the resources.</summary>
    public static byte[]? LoadFont(string fontName) => Resources.FindBytes(fontName);

    public void Render()
    {
        totalSize = 0;
        Clear();
        foreach (var item in items)
            RenderItem(item);
        Align();
    }

    public void Clear()
    {
        // Destroyed pieces last until the frame's end, and must not be measured or drawn meanwhile.
        foreach (var piece in Node.Children)
            piece.SetActive(false);
        Node.DestroyChildren();
    }

    public Label RenderItem(MultilabelItem item)
    {
        var label = PrefabHelper.InstantiatePrefab(itemPrototype, Node).Get<Label>();
        label.UseNaturalSize();
        (label.Text, label.Color, label.FontSize, label.MaxLines) = (item.text, item.color, item.size, 1);
        if (item.outline)
            label.Outline = item.outlineColor;
        (label.Pivot, label.Order) = (Pivot.Left, depth);
        label.Node.Position = new(totalSize, 0, 0);
        totalSize += label.Width;
        return label;
    }

    public void Align()
    {
        var spare = Bounds.Of(alignTo).Width - Bounds.Of(Node).Width;
        Node.X = alignment switch
        {
            TextAlignment.Left => 0,
            TextAlignment.Center => spare / 2,
            TextAlignment.Right => spare,
            _ => Node.X,
        };
    }
}
