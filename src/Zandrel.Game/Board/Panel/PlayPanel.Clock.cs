namespace Zandrel.Game;

// The clock of a timed level is looked at again when its seconds should be up.
public sealed partial class PlayPanel
{
    const string ClockCall = nameof(CheckTimer);

    bool IsClockChecked => IsCallPending(ClockCall);

    public void CheckTimer()
    {
        if (!level.IsLoaded || level.IsMovesLevel)
            return;

        // One check is enough; each continue of play would otherwise add another.
        CancelCalls(ClockCall);
        var left = level.GetLeftTime(Now);
        if (left > 0)
        {
            CallAfter(left, CheckTimer, ClockCall);
            return;
        }

        level.StopTimer();
        SettleIfAtRest(needHitCellEnded: true);
    }
}
