namespace Zandrel.Playtest;

// The offers that a level makes when something runs out.
public sealed partial class GameDriver
{
    /// <summary>Spends what is left of the limit while the board rests, and lets the board end play as it would.</summary>
    public void RunOutOfLimit()
    {
        Level.SetCounterToZero();
        Board.AddInteractionLock();
        Board.RemoveInteractionLock();
    }

    /// <summary>Runs out of the limit, and waits for the continue offer that follows.</summary>
    public AdditionalMovesWindowController WaitForContinueOffer()
    {
        RunOutOfLimit();
        return WaitForWindow<AdditionalMovesWindowController>();
    }
}
