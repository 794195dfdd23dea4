namespace Zandrel.Game;

/// <summary>The pieces of a hungry cat that are not its clips, and the flight of a fish into its mouth.</summary>
static class HungryCatTemplates
{
    /// <summary>The mouth is just above the middle of the nine cells in every phase.</summary>
    static readonly Vector2 MouthPlace = new(0, 8);

    const float BehindTheCat = 0.5f;
    const float FishEndScale = 0.45f;

    [Template(HungryCatView.BackgroundPath)]
    static Node BuildBackground()
    {
        var node = new Node(HungryCatView.BackgroundPath).AtDepth(BehindTheCat);
        node.AddBoardSprite("hungry_cat_rug");
        return node;
    }

    /// <summary>One mark for each phase, in phase order.</summary>
    [Template(HungryCatView.MouthPath)]
    static Node BuildMouth()
    {
        var node = new Node(HungryCatView.MouthPath);
        for (var phase = 1; phase <= HungryCatManager.CAT_PHASES_COUNT; phase++)
            node.AddChild("mouth_" + phase, MouthPlace.X, MouthPlace.Y);
        return node;
    }

    [Template(HungryCatView.BodyFor4PhasePath)]
    static Node BuildBodyFor4Phase()
    {
        var node = new Node(HungryCatView.BodyFor4PhasePath);
        var bubble = node.AddChild("Purr");
        bubble.AddBoardSprite("hungry_cat_purr");
        bubble.Add(
            new TweenPosition
            {
                From = Vector3.Zero,
                To = new(0, 4, 0),
                Duration = 0.9f,
                Curve = Curve.EaseInOut,
                Style = TweenStyle.PingPong,
            }
        );
        return node;
    }

    [Template(FeedCatAnimator.ResourceName)]
    static Node BuildFeedCat()
    {
        var node = new Node(FeedCatAnimator.ResourceName);
        var fish = node.AddChild("Fish");
        node.Add(
            new FeedCatAnimator
            {
                positionAnimator = fish.Add(new TweenPosition { Curve = Curve.EaseInOut, Enabled = false }),
                scaleAnimator = fish.Add(new TweenScale { To = new(FishEndScale), Enabled = false }),
            }
        );
        return node;
    }
}
