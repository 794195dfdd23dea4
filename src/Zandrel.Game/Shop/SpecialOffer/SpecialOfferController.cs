namespace Zandrel.Game;

/// <summary>The state that the special offer is in now, timed from the start stamp in the profile (local seconds).</summary>
public sealed class SpecialOfferController(SpecialOfferInfo info)
{
    public SpecialOfferInfo Info { get; } = info;

    public int ProgressTime => QBExtension.GetTimestamp() - UserData.instance.lastSpecialOfferTimestamp;

    public int CalculateTimeLeft() => Info.Duration - ProgressTime;

    public bool HasStateEnded() => CalculateTimeLeft() <= 0;

    /// <summary>The state starts now. The profile keeps it from its next save.</summary>
    public void WriteToUserData()
    {
        UserData.instance.lastSpecialOfferTimestamp = QBExtension.GetTimestamp();
        UserData.instance.lastSpecialOfferState = Info.State;
    }
}
