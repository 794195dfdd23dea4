/*
 * Raises the three hit events in a fixed order when interaction becomes allowed; the other methods
 * here return without changing any state.
 */
namespace Zandrel.Game;

// TODO: the turn engine.
public sealed partial class PlayPanel
{
    public static bool canShowAvailableTurn;
    public readonly List<LevelDataSaver> saveList = [];
    public bool isPrimaryPlayLoop;
    public bool HackNeedShuffle;

    public void OnInteractionBecomeAllowed(bool needHitCellEnded)
    {
        onHitCell?.Invoke();
        onHitCellEnded?.Invoke();
        // The first cell is looked up only if a handler is attached, and the list must then not be
        // empty.
        onHitCellComplete?.Invoke(level.cells.list[0]);
    }

    public void ClearTurnHint() { }

    public void CheckTimer() { }

    public void ResumeGame() { }

    public void Replay() { }

    public void Clear() { }

    public void PlayDone(string from) { }
}
