/*
 * Builds the node trees of the mouse and of the cheese beside its row; MouseView.Create and
 * MouseMechanicsCheese.Create instantiate them by path. The mouse's root carries the step tween,
 * which starts disabled and without end points: MouseMechanics sets From, To and the finish
 * callback before each replay. The breath scales the Body child, so it does not disturb the
 * position or scale that the mechanics give the root.
 */
namespace Zandrel.Game;

/// <summary>The mouse and its cheese.</summary>
static class MouseTemplates
{
    public const string MousePath = "mouse";
    public const string CheesePath = "MouseMechanicsCheese";
    public const string AnimateTrigger = "Animate";
    public const string CellLayerName = "CellLayer";

    /// <summary>A step from one cell to the next.</summary>
    const float StepSeconds = 0.22f;

    /// <summary>A leg swings this far either way, and back, several times a step.</summary>
    const float LegSwingDegrees = 28;
    const float LegSwingSeconds = 0.09f;

    const float WobbleSeconds = 0.9f;
    const float BreathSeconds = 0.7f;

    [Template(MousePath)]
    static Node BuildMouse()
    {
        var node = new Node(MousePath);
        var body = node.AddChild("Body");
        var back = AddLeg(body, x: -11, phase: 0);
        var front = AddLeg(body, x: 12, phase: 0.5f);
        body.AddChild("Figure").AddBoardSprite("mouse_body");
        body.Add(Breath());
        node.Add(
            new TweenPosition
            {
                Duration = StepSeconds,
                Curve = Curve.EaseInOut,
                Enabled = false,
            }
        );
        node.Add(new MouseView { leftLegAnimator = back, rightLegAnimator = front });
        return node;
    }

    static TweenRotation AddLeg(Node body, float x, float phase)
    {
        var leg = body.AddChild("Leg", x, -22);
        leg.AddChild("Foot", 0, -3).AddBoardSprite("mouse_foot");
        var swing = leg.Add(
            new TweenRotation
            {
                From = -LegSwingDegrees,
                To = LegSwingDegrees,
                Duration = LegSwingSeconds,
                Style = TweenStyle.PingPong,
                Enabled = false,
            }
        );
        // Poses the leg while its tween is still disabled: phase 0 turns it to -28 degrees, phase
        // 0.5 to the middle of the swing, 0 degrees.
        swing.Sample(phase);
        return swing;
    }

    /// <summary>A mouse is never quite still: it puffs up a little and settles again.</summary>
    static TweenScale Breath() =>
        new()
        {
            From = Vector2.One,
            To = new(1.04f, 0.96f),
            Duration = BreathSeconds,
            Curve = Curve.EaseInOut,
            Style = TweenStyle.PingPong,
        };

    [Template(CheesePath)]
    static Node BuildCheese()
    {
        var node = new Node(CheesePath);
        var wedge = node.AddChild("Wedge");
        wedge.AddBoardSprite("cheese");
        // Animates the wedge and not the root, whose position CalculatePosition sets; a wobble
        // there would overwrite the cheese's place on the board.
        var animator = wedge.Add(
            new StateAnimator(
                new AnimatorState("Idle", 0.01f, _ => { }),
                new AnimatorState("Wobble", WobbleSeconds, progress => Wobble(wedge, progress))
                {
                    Trigger = AnimateTrigger,
                }
            )
        );
        node.Add(new MouseMechanicsCheese { animator = animator });
        return node;
    }

    /// <summary>Two dying swings and a little hop, as if the cheese smelled the mouse coming.</summary>
    static void Wobble(Node wedge, float progress)
    {
        // Fades both motions to zero, so the wedge ends at rest. The sine runs through two full
        // turns: at progress 0.125 the tilt is 14 * 0.875 = 12.25 degrees, and at 0.5 the hop is 6
        // * 0.5 = 3 units high.
        var fade = 1 - progress;
        wedge.Rotation = 14 * fade * MathF.Sin(progress * MathF.PI * 4);
        wedge.Position = new(0, 6 * MathF.Sin(progress * MathF.PI) * fade, 0);
    }
}
