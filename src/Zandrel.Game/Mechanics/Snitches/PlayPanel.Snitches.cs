namespace Zandrel.Game;

// TODO: the board's side of the snitches.
public sealed partial class PlayPanel
{
    public readonly List<SnitchMechanics> snitchMechanicsList = [];
    public Node? glove;
    public bool loseBySnitch;

    /// <summary>The generators have yet to act in this move.</summary>
    public bool canGenerateSnitch;

    public void MoveSnitch(GemData snitchToMove) => snitchToMove.movedThisTurn = true;

    public void FinishEating() { }

    public void ShowSnitchGenerator(CellData cell) { }

    // TODO: the glove drops onto the board and brings back the snitches that have eaten.
    public void ProcessRestoreSnitches() { }
}
