namespace Zandrel.Game;

/// <summary>The state that the special offer is in now, timed from the start stamp in the profile (local seconds).</summary>
public sealed class SpecialOfferController(SpecialOfferInfo info)
{
    public SpecialOfferInfo Info { get; } = info;

    /// <summary>As for the lives' clock: a start this far ahead of the clock means the clock was set back.</summary>
    const int ClockToleranceSeconds = 10;

    /// <summary>
    /// Never less than nothing: when the clock was set back to before the state began, the state begins again now,
    /// rather than lasting the set-back's length besides.
    /// </summary>
    public int ProgressTime
    {
        get
        {
            var now = QBExtension.GetTimestamp();
            var user = UserData.instance;
            if (user.lastSpecialOfferTimestamp > now + ClockToleranceSeconds)
                user.lastSpecialOfferTimestamp = now;
            return now - user.lastSpecialOfferTimestamp;
        }
    }

    public int CalculateTimeLeft() => Info.Duration - ProgressTime;

    public bool HasStateEnded() => CalculateTimeLeft() <= 0;

    /// <summary>The state starts now. The profile keeps it from its next save.</summary>
    public void WriteToUserData()
    {
        UserData.instance.lastSpecialOfferTimestamp = QBExtension.GetTimestamp();
        UserData.instance.lastSpecialOfferState = Info.State;
    }
}
