/*
 * Builds the node tree of a snitch and registers it as a template under its path. Flight, Scale,
 * Arrival and Main are nested in that order, so a tween on an outer node carries everything inside
 * it, while the wings and ball hang from Main. The finished parts are handed to one SnitchView,
 * through which the tweens and animators are reached later. Apart from the hover, the tweens are
 * built disabled and wait to be started.
 */
namespace Zandrel.Game;

/// <summary>A snitch. Each of its movements has a node of its own, so that they add up.</summary>
static class SnitchTemplate
{
    public const string Path = "Snitch";

    /// <summary>
    /// Shared by the shrinking and the folding of the wings, so that both last equally long.
    /// </summary>
    const float CaughtSeconds = 0.45f;
    const float WingFramesPerSecond = 30;

    /// <summary>Swells for a moment before it shrinks away.</summary>
    static readonly Curve Pop = Curve.Through(new(0, 0), new(0.3f, -0.3f), new(1, 1, Slope: 3));

    [Template(Path)]
    static Node Build()
    {
        var node = new Node(Path);
        var flier = node.AddChild("Flight");
        var scaled = flier.AddChild("Scale");
        var arriving = scaled.AddChild("Arrival");
        var body = arriving.AddChild("Main");
        var (leftWing, rightWing) = (AddWing(body, side: -1), AddWing(body, side: 1));
        body.SetActive(false);

        // The moveOut and restore tweens both sit on Flight and set the same position, so only one
        // of them should run at a time.
        node.Add(
            new SnitchView
            {
                mainObject = body,
                ballSprite = body.AddChild("Ball").AddBoardSprite("snitch_01"),
                bornAnimator = AddBirth(scaled),
                leftWingSpriteAnimator = leftWing.Get<SpriteAnimator>(),
                rightWingSpriteAnimator = rightWing.Get<SpriteAnimator>(),
                leftWingAnimator = leftWing.Get<TweenRotation>(),
                rightWingAnimator = rightWing.Get<TweenRotation>(),
                scaleAnimator = scaled.Add(
                    new TweenScale
                    {
                        To = Vector2.Zero,
                        Duration = CaughtSeconds,
                        Curve = Pop,
                        Enabled = false,
                    }
                ),
                idleAnimator = body.Add(Hover()),
                moveInAnimator = arriving.Add(new TweenPosition { Enabled = false }),
                moveOutAnimator = flier.Add(new TweenPosition { Curve = Curve.EaseIn, Enabled = false }),
                restoreAnimator = flier.Add(new TweenPosition { Enabled = false }),
            }
        );
        return node;
    }

    static TweenPosition Hover() =>
        new()
        {
            From = new(0, -1.5f, 0),
            To = new(0, 2, 0),
            Duration = 0.7f,
            Curve = Curve.EaseInOut,
            Style = TweenStyle.PingPong,
        };

    static SpriteAnimator AddBirth(Node parent)
    {
        // Born hangs from Scale, beside Main's branch, so the puff can show while Main is
        // inactive.
        var node = parent.AddChild("Born");
        node.Add<WorldSprite>();
        var puff = SpriteClip.Numbered("born", Resources.GetAtlas(BoardArt.Atlas), "snitch_born_", framesPerSecond: 30);
        return node.Add(new SpriteAnimator(puff) { PlaysAutomatically = true });
    }

    static Node AddWing(Node body, int side)
    {
        // Side is -1 or 1: it sets the wing at x -10 or 10, mirrors its picture, and turns its
        // fold to 70 or -70 degrees.
        var wing = body.AddChild("Wing", side * 10, 6);
        wing.Scale = new(side, 1);
        wing.AddBoardSprite("snitch_wing_0");
        wing.Add(new SpriteAnimator(Beat("90", 3), Beat("45", 2), Beat("30", 1), Beat("90_loop", 3, loops: true)));
        wing.Add(
            new TweenRotation
            {
                To = side * -70,
                Duration = CaughtSeconds,
                Enabled = false,
            }
        );
        return wing;
    }

    /// <summary>One beat of a wing, up through that many pictures and down again. It is named for its angle.</summary>
    static SpriteClip Beat(string name, int height, bool loops = false)
    {
        // A height of 3 gives pictures 0, 1, 2, 3, 2, 1, 0: seven frames, about 0.23 seconds.
        var frames = Enumerable.Range(0, 2 * height + 1).Select(step => height - Math.Abs(step - height));
        return new(name, [.. frames.Select(frame => BoardArt.Get("snitch_wing_" + frame))], WingFramesPerSecond, loops);
    }
}
