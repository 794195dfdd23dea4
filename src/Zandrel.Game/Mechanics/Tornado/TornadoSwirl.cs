namespace Zandrel.Game;

/// <summary>Keeps a tornado's gusts turning clockwise while it waits for its next spin.</summary>
public sealed class TornadoSwirl : Component
{
    /// <summary>Slow enough to read as a breeze, not as the spin itself.</summary>
    const float DegreesPerSecond = 45;

    protected override void OnFrame() => Node.Rotation = (Node.Rotation - DegreesPerSecond * Time.Delta) % 360;
}
