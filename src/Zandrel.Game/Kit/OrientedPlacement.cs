/*
 * Puts its node at one of two positions, on enabling and again in the first late frame that finds
 * the orientation changed.
 */
namespace Zandrel.Game;

/// <summary>Moves its node when the screen turns. In between it leaves the node to tweens.</summary>
public sealed class OrientedPlacement : Component
{
    bool isPlacedForPortrait;

    public Vector2 Landscape { get; init; }

    public Vector2 Portrait { get; init; }

    public float PortraitScale { get; init; } = 1;

    public float LandscapeScale { get; init; } = 1;

    protected override void OnEnable() => Place();

    protected override void OnLateFrame()
    {
        if (isPlacedForPortrait != Screen.IsPortrait)
            Place();
    }

    void Place()
    {
        isPlacedForPortrait = Screen.IsPortrait;
        Node.XY = isPlacedForPortrait ? Portrait : Landscape;
        // Both scales at 1 leave the node's own scale untouched. If either differs, both turns
        // write one: with 0.8 for portrait, landscape sets 1 again.
        if (PortraitScale != 1 || LandscapeScale != 1)
            Node.Scale = new(isPlacedForPortrait ? PortraitScale : LandscapeScale);
    }
}
