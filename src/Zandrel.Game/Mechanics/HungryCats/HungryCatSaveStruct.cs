namespace Zandrel.Game;

/// <summary>A hungry cat in an undo snapshot.</summary>
public readonly record struct HungryCatSaveStruct(int currentPhase, int hungerCounter, int startHungerCounter)
{
    public override string ToString() =>
        $"HungryCatSaveStruct: currentPhase = {currentPhase}; hungerCounter = {hungerCounter}; startHungerCounter = {startHungerCounter}";
}
