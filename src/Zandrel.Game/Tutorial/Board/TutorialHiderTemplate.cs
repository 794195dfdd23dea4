namespace Zandrel.Game;

static class TutorialHiderTemplate
{
    public const string RoundName = "Round";

    public static readonly string[] Corners =
    [
        "TopLeftTexture",
        "TopRightTexture",
        "BottomLeftTexture",
        "BottomRightTexture",
    ];

    /// <summary>
    /// Each piece reaches away from the opening from where it is put: a strip outwards from its side, a corner
    /// diagonally outwards from its corner, with a rounding that reaches a little into the opening.
    /// </summary>
    [Template(TutorialHider.TemplatePath)]
    static Node Build()
    {
        var root = new Node("TutorialHider2");
        AddStrip(root, "LeftTexture", Pivot.TopRight);
        AddStrip(root, "RightTexture", Pivot.TopLeft);
        AddStrip(root, "TopTexture", Pivot.BottomLeft);
        AddStrip(root, "BottomTexture", Pivot.TopLeft);
        AddCorner(root, "TopLeftTexture", Pivot.BottomRight, turn: 0);
        AddCorner(root, "TopRightTexture", Pivot.BottomLeft, turn: -90);
        AddCorner(root, "BottomLeftTexture", Pivot.TopRight, turn: 90);
        AddCorner(root, "BottomRightTexture", Pivot.TopLeft, turn: 180);
        return root;
    }

    static WorldSprite AddStrip(Node root, string name, Vector2 pivot) =>
        root.AddChild(name)
            .Add(
                new WorldSprite
                {
                    Sprite = TutorialArt.Get("dim"),
                    Pivot = pivot,
                    Color = TutorialArt.BoardVeil,
                    Order = TutorialArt.CurtainOrder,
                }
            );

    /// <summary>
    /// A corner, drawn <see cref="TutorialHider.Reach"/> times its sprite's size. Its rounding is the top-left one
    /// turned clockwise by <paramref name="turn"/> degrees, and lies inside the opening's corner.
    /// </summary>
    static void AddCorner(Node root, string name, Vector2 pivot, float turn)
    {
        var corner = AddStrip(root, name, pivot);
        corner.Scale = new(TutorialHider.Reach);
        var round = corner.Node.AddChild(RoundName);
        round.Rotation = turn;
        round.Add(
            new WorldSprite
            {
                Sprite = TutorialArt.Get("dim-round"),
                Pivot = Pivot.TopLeft,
                Color = TutorialArt.BoardVeil,
                Order = TutorialArt.CurtainOrder,
            }
        );
    }
}
