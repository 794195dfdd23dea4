namespace Zandrel.Game;

/// <summary>Lets a chameleon's eye close for a moment every few seconds, so that it looks alive between its moves.</summary>
public sealed class ChameleonBlink : Component
{
    const float PeriodSeconds = 4;
    const float BlinkSeconds = 0.16f;

    /// <summary>How far the lid comes down: the eye keeps a sliver of its height.</summary>
    const float ClosedHeight = 0.12f;

    /// <summary>Board units of the cell's place that shift its blink by a second, so neighbours do not blink as one.</summary>
    const float PhaseUnits = 97;

    float clock;

    protected override void OnFirstFrame() => clock = Node.WorldPosition.X / PhaseUnits % PeriodSeconds;

    protected override void OnFrame()
    {
        clock = (clock + Time.Delta) % PeriodSeconds;
        var lid = clock < BlinkSeconds ? MathF.Abs(clock / BlinkSeconds * 2 - 1) : 1;
        Node.Scale = Node.Scale with { Y = float.Lerp(ClosedHeight, 1, lid) };
    }
}
