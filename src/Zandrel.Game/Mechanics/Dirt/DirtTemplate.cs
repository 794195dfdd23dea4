namespace Zandrel.Game;

/// <summary>The dirt over a cell: soil, the clods of its upper layers, and eight rim pieces round the edge.</summary>
static class DirtTemplate
{
    public const string Path = "SpecialTiles/dirt";

    const int MostLayers = 5;
    const float LayerFramesPerSecond = 12;

    /// <summary>Three pictures in an eighth of a second: the board waits for the rim before it refills the cell.</summary>
    const float RimFramesPerSecond = 24;

    const int RimPictures = 3;

    const float Edge = 34;

    [Template(Path)]
    static Node Build()
    {
        var node = new Node(Path);
        var background = node.AddChild("Background");
        background.AddBoardSprite("dirt_bg");
        var layers = node.AddChild("View");
        layers.AddBoardSprite("dirt_layer_2").Order = 1;
        var layerAnimator = layers.Add(new SpriteAnimator([.. Enumerable.Range(1, MostLayers).Select(LayerClip)]));
        var border = node.AddChild("Border");
        foreach (var (name, x, y, scale) in RimPieces())
            AddRimPiece(border, name, x, y, scale);

        node.Add(
            new DirtViewController
            {
                backgroundGO = background,
                borderGO = border,
                viewSpriteAnimator = layerAnimator,
            }
        );
        return node;
    }

    /// <summary>Clip n throws the clods off and settles on the look of n layers, or on bare soil for the first.</summary>
    static SpriteClip LayerClip(int number)
    {
        List<Sprite?> frames = [BoardArt.Get("dirt_crumbs_1"), BoardArt.Get("dirt_crumbs_2")];
        if (number > 1)
            frames.Add(BoardArt.Get($"dirt_layer_{number}"));
        return new(number.ToString(System.Globalization.CultureInfo.InvariantCulture), frames, LayerFramesPerSecond);
    }

    /// <summary>In the cell's neighbour order: top, top-right, right, bottom-right, bottom, bottom-left, left, top-left.</summary>
    static IEnumerable<(string name, float x, float y, Vector2 scale)> RimPieces() =>
        [
            ("dirt_edge_h", 0, Edge, new(1, 1)),
            ("dirt_corner", Edge, Edge, new(1, 1)),
            ("dirt_edge_v", Edge, 0, new(1, 1)),
            ("dirt_corner", Edge, -Edge, new(1, -1)),
            ("dirt_edge_h", 0, -Edge, new(1, -1)),
            ("dirt_corner", -Edge, -Edge, new(-1, -1)),
            ("dirt_edge_v", -Edge, 0, new(-1, 1)),
            ("dirt_corner", -Edge, Edge, new(-1, 1)),
        ];

    static void AddRimPiece(Node border, string name, float x, float y, Vector2 scale)
    {
        var piece = border.AddChild(name, x, y);
        piece.Scale = scale;
        piece.AddBoardSprite(name + "_0").Order = 2;
        SpriteClip fall = new(
            "fall",
            [.. Enumerable.Range(0, RimPictures).Select(frame => BoardArt.Get($"{name}_{frame}"))],
            RimFramesPerSecond
        );
        piece.Add(new SpriteAnimator(fall));
        piece.SetActive(false);
    }
}
