namespace Zandrel.Game;

/// <summary>The parts of a snitch generator's mark.</summary>
public sealed class SnitchGate : Component
{
    public required Node gateInput;
    public required Node gateOutput;

    /// <summary>Announces the snitch that comes out after the next move.</summary>
    public required Node greySnitch;
}
