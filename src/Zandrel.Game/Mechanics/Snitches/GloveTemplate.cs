namespace Zandrel.Game;

/// <summary>The glove that comes down onto the board to catch every snitch, and goes back up with them.</summary>
static class GloveTemplate
{
    public const string Path = "Glove";

    const float DropSeconds = 0.5f;

    [Template(Path)]
    static Node Build()
    {
        var node = new Node(Path);
        node.AddBoardSprite("glove");
        node.Add(
            new TweenPosition
            {
                Duration = DropSeconds,
                Curve = Curve.EaseOut,
                Enabled = false,
            }
        );
        return node;
    }
}
