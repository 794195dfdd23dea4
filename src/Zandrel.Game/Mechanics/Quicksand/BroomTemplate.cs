namespace Zandrel.Game;

/// <summary>The broom: a few pictures of one stroke across the board.</summary>
static class BroomTemplate
{
    public const string Path = "SpecialTiles/broom";

    /// <summary>In front of the gems and the sand.</summary>
    public const float Depth = -40;

    const int StrokePictures = 5;
    const float StrokeFramesPerSecond = 9;

    [Template(Path)]
    static Node Build()
    {
        var node = new Node("broom");
        var sprite = node.AddBoardSprite("broom_0");
        var stroke = new SpriteClip(
            "sweep",
            [.. Enumerable.Range(0, StrokePictures).Select(frame => BoardArt.Get("broom_" + frame))],
            StrokeFramesPerSecond
        );
        var animator = node.Add(new SpriteAnimator(stroke));
        node.Add(new BroomController { animator = animator, sprite = sprite });
        return node;
    }
}
