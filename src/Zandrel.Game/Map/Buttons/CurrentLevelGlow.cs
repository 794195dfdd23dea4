namespace Zandrel.Game;

/// <summary>
/// The warm light under the cushion of the level to play next, which breathes, so that the player finds that level
/// at a glance however busy the map around it is.
/// </summary>
public sealed class CurrentLevelGlow : Component
{
    public const string Name = "CurrentGlow";

    /// <summary>One breath of the light, and how far it swells and fades in it.</summary>
    const float BreathSeconds = 1.6f;

    const float Swell = 0.06f;
    const float Fade = 0.25f;

    public required WorldSprite light;

    float breath;

    protected override void OnFrame()
    {
        breath = (breath + Time.Delta / BreathSeconds) % 1;
        var wave = 0.5f - 0.5f * MathF.Cos(breath * 2 * MathF.PI);
        Node.Scale = new(1 + Swell * wave);
        light.Alpha = 1 - Fade * wave;
    }
}
