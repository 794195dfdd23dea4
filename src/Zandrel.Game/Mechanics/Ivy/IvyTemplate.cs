namespace Zandrel.Game;

/// <summary>
/// The pictures of an ivy creature: one child for each part, in the order of its links, of which a cell's copy shows
/// only its own. The body hangs from a vine while it comes down.
/// </summary>
static class IvyTemplate
{
    public const string RunTrigger = "Run";
    public const string ResetTrigger = "Reset";

    /// <summary>In front of the gems that the legs hold.</summary>
    const float Depth = -20;

    /// <summary>How far above its cells the body starts its descent.</summary>
    const float DropHeight = 420;

    /// <summary>How far a leg starts within the body, towards which it also draws back when it lets go.</summary>
    const float LegReach = 46;

    /// <summary>The body stands between its two cells, and its vine leaves it at its crown.</summary>
    const float BodyLift = -BoardSpace.ViewCellSize / 2f;
    const float RopeFoot = 20;

    const float DescentSeconds = 0.6f;
    const float InstantSeconds = 0.01f;

    /// <summary>The body swells and sinks slowly while it waits.</summary>
    const float BreathSeconds = 1.1f;
    const float LegSeconds = 0.4f;

    /// <summary>Where each leg's stem points, towards the body: a mirror, and a turn from the right.</summary>
    static readonly (float mirror, float turn)[] LegAims =
    [
        (1, -45), // topLeft: the body lies down and to the right
        (1, 0), // left
        (1, 0), // bottomLeft
        (1, 45), // underBottomLeft: up and to the right
        (-1, 0), // bottomRight
        (-1, -45), // underBottomRight: up and to the left
        (-1, 45), // topRight: down and to the left
        (-1, 0), // right
    ];

    [Template(IvyMechanics.IVY_OBJECT_NAME)]
    static Node Build()
    {
        var node = new Node(IvyMechanics.IVY_OBJECT_NAME);
        var legs = LegAims.Select((aim, index) => AddLeg(node, (IvyMechanics.LinkType)index, aim)).ToList();
        var (descent, rope) = AddBody(node);
        node.AddChild(nameof(IvyMechanics.LinkType.bottom)).SetActive(false);
        node.Add(
            new IvyView
            {
                ivyMechanicsPositionAnimators = [.. legs.Select(leg => leg.reach), descent],
                ivyMechanicsRopeScaleAnimator = rope,
                legScaleAnimators = [.. legs.Select(leg => leg.grow)],
            }
        );
        return node;
    }

    static (TweenPosition reach, TweenScale grow) AddLeg(
        Node root,
        IvyMechanics.LinkType link,
        (float mirror, float turn) aim
    )
    {
        var leg = root.AddChild(link.ToString());
        leg.Z = Depth;
        leg.Scale = new(aim.mirror, 1);
        leg.Rotation = aim.turn;
        leg.SetActive(false);

        var reach = leg.AddChild("Reach");
        var picture = reach.AddChild("Picture");
        var sprite = picture.AddBoardSprite("ivy_leg");
        var grow = reach.Add(
            new TweenScale
            {
                From = Vector2.Zero,
                To = Vector2.One,
                Delay = DescentSeconds,
                Duration = LegSeconds,
                Enabled = false,
            }
        );
        var stretch = reach.Add(
            new TweenPosition
            {
                From = new(LegReach, 0, 0),
                To = Vector3.Zero,
                Delay = DescentSeconds,
                Duration = LegSeconds,
                Curve = Curve.Overshoot,
                Enabled = false,
            }
        );
        leg.Add(
            new StateAnimator(
                OnTrigger(
                    RunTrigger,
                    IvyMechanics.REMOVE_LEG_ANIMATION_TIME,
                    progress => LetGo(picture, sprite, progress)
                ),
                OnTrigger(ResetTrigger, InstantSeconds, _ => LetGo(picture, sprite, 0))
            )
        );
        return (stretch, grow);
    }

    /// <summary>The leg springs back towards the body, curling up as it goes.</summary>
    static void LetGo(Node picture, WorldSprite sprite, float progress)
    {
        var eased = Curve.EaseIn.Evaluate(progress);
        picture.Position = new(LegReach * eased, 0, 0);
        picture.Scale = new(1 - 0.6f * eased);
        picture.Rotation = 40 * eased;
        sprite.Alpha = 1 - eased;
    }

    static (TweenPosition descent, TweenScale rope) AddBody(Node root)
    {
        var part = root.AddChild(nameof(IvyMechanics.LinkType.center));
        part.Z = Depth - 1;
        part.SetActive(false);

        var drop = part.AddChild("Drop");
        var rope = drop.AddChild("Rope", 0, RopeFoot);
        rope.AddBoardSprite("ivy_rope");
        var retract = rope.Add(
            new TweenScale
            {
                From = Vector2.One,
                To = new(1, 0),
                Delay = DescentSeconds,
                Duration = IvyMechanics.OPEN_ANIMATION_TIME - DescentSeconds,
                Enabled = false,
            }
        );
        var breathing = drop.AddChild("Breath", 0, BodyLift);
        breathing.Add(
            new TweenScale
            {
                From = Vector2.One,
                To = new(1.05f, 0.97f),
                Duration = BreathSeconds,
                Curve = Curve.EaseInOut,
                Style = TweenStyle.PingPong,
            }
        );
        var figure = breathing.AddChild("Figure");
        var sprite = figure.AddBoardSprite("ivy_body");
        var descent = drop.Add(
            new TweenPosition
            {
                From = new(0, DropHeight, 0),
                To = Vector3.Zero,
                Duration = DescentSeconds,
                Curve = Curve.Overshoot,
                Enabled = false,
            }
        );
        part.Add(
            new StateAnimator(
                OnTrigger(
                    RunTrigger,
                    IvyMechanics.REMOVE_LEG_ANIMATION_TIME,
                    progress => Leave(figure, sprite, progress)
                )
            )
        );
        return (descent, retract);
    }

    static AnimatorState OnTrigger(string trigger, float seconds, Action<float> pose) =>
        new(trigger, seconds, pose) { Trigger = trigger };

    /// <summary>The freed body hops up and fades away.</summary>
    static void Leave(Node figure, WorldSprite sprite, float progress)
    {
        figure.Position = new(0, 30 * MathF.Sin(progress * MathF.PI), 0);
        figure.Scale = new(1 + 0.2f * progress);
        sprite.Alpha = 1 - progress;
    }
}
