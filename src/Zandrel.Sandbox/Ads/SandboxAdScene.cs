using System.Numerics;

namespace Zandrel.Sandbox;

/// <summary>
/// The moving picture of the stand-in ad: a bottle of an invented cat shampoo that rocks while bubbles rise from it.
/// </summary>
sealed class SandboxAdScene
{
    const float BubbleRise = 220;
    const float RockDegrees = 8;
    const float RockSeconds = 1.2f;

    static readonly (float X, float Size, float Phase)[] Bubbles =
    [
        (-70, 34, 0),
        (-30, 22, 0.35f),
        (20, 40, 0.6f),
        (60, 26, 0.15f),
        (95, 18, 0.8f),
        (-100, 16, 0.5f),
    ];

    readonly Node bottle;
    readonly List<(Node Node, float Phase)> bubbles = [];
    float time;

    public SandboxAdScene(Node stage, Color glass, Color cap, Color foam, Color ink)
    {
        bottle = stage.AddChild("Bottle", -120, -40);
        AddFill(bottle, glass, 110, 170, 0, 0, 26);
        AddFill(bottle, cap, 56, 36, 0, 100, 8);
        var tag = AddFill(bottle, foam, 86, 60, 0, -10, 10);
        tag.AddChild("Paw", 0, 0)
            .Add(
                new ColorFill
                {
                    Color = ink,
                    Size = new(26, 22),
                    CornerRadius = 11,
                }
            );
        foreach (var (index, (x, size, phase)) in Bubbles.Index())
        {
            var bubble = AddFill(stage, foam, size, size, -120 + x * 0.6f, 60, size / 2);
            bubble.Name = $"Bubble{index}";
            bubbles.Add((bubble, phase));
        }
        Animate(0);
    }

    public void Animate(float seconds)
    {
        time += seconds;
        bottle.Rotation = RockDegrees * MathF.Sin(MathF.Tau * time / RockSeconds);
        foreach (var (bubble, phase) in bubbles)
        {
            var rise = (time / 2 + phase) % 1;
            bubble.Y = 60 + rise * BubbleRise - 40;
            bubble.Scale = new(0.6f + 0.6f * rise);
            bubble.Get<ColorFill>().Alpha = 1 - rise;
        }
    }

    static Node AddFill(Node parent, Color color, float width, float height, float x, float y, float rounding)
    {
        var node = parent.AddChild("Fill", x, y);
        node.Add(
            new ColorFill
            {
                Color = color,
                Size = new(width, height),
                CornerRadius = rounding,
            }
        );
        return node;
    }
}
