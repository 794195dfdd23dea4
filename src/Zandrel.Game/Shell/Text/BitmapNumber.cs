namespace Zandrel.Game;

/// <summary>A number of large digit sprites, centred on the parent of its container. It is rendered once.</summary>
public sealed class BitmapNumber : Component
{
    public required Node container;
    public int value;

    /// <summary>Added between digits. The sprites have room for their outlines, so -10 sets them side by side.</summary>
    public int spacing;
    public bool colored = true;

    public void Render()
    {
        var x = 0f;
        foreach (var character in value.ToString())
        {
            var digit = PrefabHelper.InstantiatePrefab(DigitTemplates.BitmapDigitPath, container).Get<BitmapDigit>();
            digit.Node.Position = new(x, 0, 0);
            x += Bounds.Of(digit.Node).Width + spacing;
            (digit.value, digit.colored) = (character - '0', colored);
            digit.Render();
        }
        container.Position = new(-Bounds.Of(container).Width / 2, 0, 0);
    }
}
