namespace Zandrel.Game;

/// <summary>The bubble that a gem sits in, with its count of layers, and the spray it bursts into.</summary>
static class BubbleTemplates
{
    public const string Path = "SpecialTiles/bubble";
    public const string BurstPath = "SpecialTiles/bubbleBurst";

    /// <summary>In front of the gem that it holds, and of that gem's overlays.</summary>
    const float BubbleDepth = -12;

    const int BubbleOrder = 3;
    const float BurstFramesPerSecond = 20;
    static readonly Vector2 BadgePlace = new(21, -21);

    [Template(Path)]
    static Node BuildBubble()
    {
        var node = new Node(Path).AtDepth(BubbleDepth);
        node.AddChild("Bubble").AddBoardSprite("bubble").Order = BubbleOrder;
        var badge = node.AddChild("Badge", BadgePlace.X, BadgePlace.Y);
        badge.AddBoardSprite("bubble_badge").Order = BubbleOrder + 1;
        var counter = badge.AddChild("Counter").AddBoardLabel(fontSize: 18);
        counter.Order = BubbleOrder + 2;
        node.Add(new BubbleController { _counterLabel = counter });
        return node;
    }

    [Template(BurstPath)]
    static Node BuildBurst()
    {
        var node = new Node(BurstPath).AtDepth(BubbleDepth);
        node.AddBoardSprite("bubble_burst_1").Order = BubbleOrder;
        var spray = SpriteClip.Numbered(
            "burst",
            Resources.GetAtlas(BoardArt.Atlas),
            "bubble_burst_",
            BurstFramesPerSecond
        );
        var animator = node.Add(new SpriteAnimator(spray) { PlaysAutomatically = true });
        node.Add(new BubbleBurst { _animator = animator });
        return node;
    }
}
