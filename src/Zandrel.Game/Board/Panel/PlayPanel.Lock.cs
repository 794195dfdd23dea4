namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    const string UnknownHolder = "unknown";

    readonly List<string> heldLocks = [];

    public bool isPaused;

    /// <summary>Gives the number of locks now held.</summary>
    public event Action<int>? interationLockCountChange;

    public int interactionLockCount => heldLocks.Count;

    public bool interactionAllowed => heldLocks.Count == 0;

    /// <summary>The labels of the locks held, oldest first: what a busy board is waiting for.</summary>
    public IReadOnlyList<string> HeldLocks => heldLocks;

    bool TakesInput => interactionAllowed && !isPaused;

    public void AddInteractionLock(string label = UnknownHolder)
    {
        ClearTurnHint();
        heldLocks.Add(label);
        interationLockCountChange?.Invoke(interactionLockCount);
    }

    /// <summary>
    /// Releases the lock of that label, or else the newest one. When none is left, the settle chain runs inside this
    /// call.
    /// </summary>
    public void RemoveInteractionLock(string label = UnknownHolder)
    {
        if (!heldLocks.Remove(label) && heldLocks.Count > 0)
            heldLocks.Pop();
        interationLockCountChange?.Invoke(interactionLockCount);
        SettleIfAtRest(needHitCellEnded: true);
    }

    /// <summary>What is under way plays out, but nothing new starts and the clock stands.</summary>
    public void Pause()
    {
        isPaused = true;
        SettleIfAtRest(needHitCellEnded: true);
    }

    public void Resume()
    {
        isPaused = false;
        SettleIfAtRest(needHitCellEnded: false);
    }

    void SettleIfAtRest(bool needHitCellEnded)
    {
        if (interactionAllowed)
            OnInteractionBecomeAllowed(needHitCellEnded);
    }
}
