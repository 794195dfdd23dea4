using System.Numerics;

namespace Zandrel.Sandbox;

/// <summary>
/// The moving picture of the stand-in ad: a bottle of an invented cat shampoo that rocks while bubbles rise from it.
/// </summary>
sealed class SandboxAdScene
{
    // Bubbles rise from the bottom of the picture to near its top, and stay inside it however large they grow.
    const float BubbleBottom = -120;
    const float BubbleRise = 220;
    const float RockDegrees = 8;
    const float RockSeconds = 1.2f;

    static readonly (float X, float Size, float Phase)[] Bubbles =
    [
        (-250, 30, 0),
        (-215, 20, 0.35f),
        (-75, 34, 0.6f),
        (-45, 24, 0.15f),
        (-170, 18, 0.8f),
        (-95, 16, 0.5f),
    ];

    static readonly (float X, float Y)[] Toes = [(-15, 10), (-5, 17), (5, 17), (15, 10)];

    readonly Node bottle;
    readonly List<(Node Node, float Phase)> bubbles = [];
    float time;

    public SandboxAdScene(Node stage, Color glass, Color cap, Color foam, Color ink)
    {
        // A soft shadow on the floor of the picture, which stays put while the bottle rocks above it.
        AddFill(stage, Color.Hex(0x2A6F8A, 0.25f), 140, 16, -120, -122, 8);
        bottle = stage.AddChild("Bottle", -120, -32);
        // Each part is rimmed in a deeper shade of its own colour and catches the light on its left.
        AddFill(bottle, Color.Hex(0xB8456A), 64, 44, 0, 100, 12);
        AddFill(bottle, cap, 56, 36, 0, 100, 8);
        AddFill(bottle, Color.Hex(0x1F6F8C), 118, 178, 0, 0, 30);
        AddFill(bottle, glass, 110, 170, 0, 0, 26);
        AddFill(bottle, Color.Hex(0xFFFFFF, 0.4f), 14, 120, -36, 12, 7);
        AddFill(bottle, Color.Hex(0xFFFFFF, 0.5f), 24, 10, -8, 106, 5);
        AddPaw(AddFill(bottle, foam, 86, 66, 0, -10, 10), ink);
        foreach (var (index, (x, size, phase)) in Bubbles.Index())
        {
            var bubble = AddFill(stage, foam, size, size, x, BubbleBottom, size / 2);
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
            bubble.Y = BubbleBottom + rise * BubbleRise;
            bubble.Scale = new(0.6f + 0.6f * rise);
            bubble.Get<ColorFill>().Alpha = 1 - rise;
        }
    }

    /// <summary>The brand's mark: a cat's paw print.</summary>
    static void AddPaw(Node tag, Color ink)
    {
        AddFill(tag, ink, 30, 24, 0, -8, 12);
        foreach (var (x, y) in Toes)
            AddFill(tag, ink, 10, 12, x, y, 5);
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
