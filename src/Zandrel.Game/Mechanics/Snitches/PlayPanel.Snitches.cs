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

    /// <summary>The seconds that the glove takes to carry one snitch off the board.</summary>
    const float SnitchFlightSeconds = 0.8f;

    /// <summary>
    /// Carries the snitches off one after another, from the given index on, then releases the snitch cleaner's lock
    /// and destroys every snitch still standing on a cell.
    /// </summary>
    // TODO: the glove and the snitches' flight; until then each snitch waits out its flight where it stands.
    public void AnimateRestoreSnitches(List<GemData> snitches, int index)
    {
        if (index < snitches.Count)
        {
            this.Invoke(SnitchFlightSeconds, () => AnimateRestoreSnitches(snitches, index + 1));
            return;
        }
        RemoveInteractionLock(SnitchCleanerLock);
        foreach (var snitch in snitches)
        {
            if (snitch.cell is { } cell && cell.gem == snitch)
                HitGem(snitch, cell, false, 0, false, false);
        }
    }

    // TODO: the glove drops onto the board and brings back the snitches that have eaten.
    public void ProcessRestoreSnitches() { }
}
