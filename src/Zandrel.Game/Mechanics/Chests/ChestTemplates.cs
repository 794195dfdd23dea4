/*
 * Builds the node trees of a closed chest and of the treasure it throws. The lock's parts are
 * built at rest, with their position and rotation tweens disabled and the burst inactive, until
 * ChestViewController starts them. The controller is handed the part nodes here but looks up their
 * tweens, faders and the burst's animator on those nodes by type, so each must stay on the part it
 * moves.
 */
namespace Zandrel.Game;

/// <summary>The chest on its cell, and the treasure it throws.</summary>
static class ChestTemplates
{
    public const string ChestPath = "SpecialTiles/chest";

    const float OpeningFramesPerSecond = 24;
    const float BurstFramesPerSecond = 20;
    const float FadeSeconds = 0.3f;
    const float DropSeconds = 0.4f;
    const float TreasureScale = 1.4f;

    // The lock hangs on the hasp, below the lid's edge; its shackle stands on it.
    static readonly Vector3 LockPlace = new(0, -4, -0.2f);
    /// <summary>
    /// Lower depths are nearer the viewer: chains at -0.1, ear at -0.15, lock at -0.2 and the burst
    /// at -0.3 over them all.
    /// </summary>
    static readonly Vector3 EarPlace = new(0, 13, -0.15f);
    static readonly Color Faded = new(1, 1, 1, 0);

    [Template(ChestPath)]
    static Node BuildChest()
    {
        var node = new Node("chest");
        var atlas = Resources.GetAtlas(BoardArt.Atlas);
        var body = node.AddChild("Body");
        body.AddBoardSprite("chest_body");
        // OpenChest plays this clip and waits for it to stop, for 3 seconds at most, before the
        // burst shows.
        body.Add(new SpriteAnimator(SpriteClip.Numbered("open", atlas, "chest_open_", OpeningFramesPerSecond)));

        var chains = node.AddChild("Chains").AtDepth(-0.1f);
        chains.AddBoardSprite("chest_chains");
        chains.Add(Fade());

        var boom = node.AddChild("Boom").AtDepth(-0.3f);
        boom.Add<WorldSprite>();
        boom.Add(new SpriteAnimator(SpriteClip.Numbered("burst", atlas, "chest_burst_", BurstFramesPerSecond)));
        boom.SetActive(false);

        // Each falling part's end point repeats its start's depth, so it keeps its layer on the
        // way down; the lock drops 30 units, from -4 to -34.
        node.Add(
            new ChestViewController
            {
                chainsGO = chains,
                lockGO = AddFalling(node, "Lock", "chest_lock", LockPlace, new(-4, -34, LockPlace.Z), turn: 35),
                earGO = AddFalling(node, "Ear", "chest_ear", EarPlace, new(18, -22, EarPlace.Z), turn: -110),
                boomGO = boom,
                spr2dAnimator = body.Get<SpriteAnimator>(),
            }
        );
        return node;
    }

    [Template(ChestViewController.TreasurePath)]
    static Node BuildTreasure()
    {
        var node = new Node("treasure");
        var sprite = node.AddBoardSprite("tr1");
        // It flies over the gems and up to the goals.
        sprite.SortingLayer = SortingLayers.ValueOf(SortingLayers.Front);
        sprite.Scale = new(TreasureScale);
        // ChestTreasure.Go looks for both movers from this same node.
        node.Add<Ballistics>();
        node.Add<Bezier>();
        node.Add<ChestTreasure>();
        return node;
    }

    /// <summary>A part of the lock, which tumbles down and fades when the lock drops.</summary>
    static Node AddFalling(Node chest, string name, string sprite, Vector3 from, Vector3 to, float turn)
    {
        var part = chest.AddChild(name);
        // The tween does not run until the lock drops, so the resting place is set here as well.
        part.Position = from;
        part.AddBoardSprite(sprite);
        part.Add(
            new TweenPosition
            {
                From = from,
                To = to,
                Duration = DropSeconds,
                Curve = Curve.EaseIn,
                Enabled = false,
            }
        );
        part.Add(
            new TweenRotation
            {
                To = turn,
                Duration = DropSeconds,
                Enabled = false,
            }
        );
        // Uses the fall's time instead of the default, as the controller's Drop starts this fade
        // together with both tweens.
        part.Add(Fade(DropSeconds));
        return part;
    }

    static spr2dQBColorTweener Fade(float seconds = FadeSeconds) =>
        new()
        {
            from = Color.White,
            to = Faded,
            speed = seconds,
        };
}
