namespace Zandrel.Game;

// The count on the map's mail button, asked of the server apart from the mailbox itself.
public sealed partial class PresentsUI
{
    /// <summary>Refreshes the count that the map's mail button shows, for a signed-in player who is online.</summary>
    public static void GetPresentsCount()
    {
        if (SettingsManager.IsSynchronized() && DeviceInfo.IsNetworkAvailable())
            RequestVirality.Get(OnViralityGet);
    }

    public static void OnViralityGet(Request.ResponseStatus status, string? response)
    {
        DebugLogger.StepTracking(DebugLogger.MailZone, $"OnViralityGet status {status} response {response}");
        if (ServerReply.Data(status, response) is not JsonArray entries)
            return;
        var now = ServerNow;
        User.viralityCount = KnownEntries(entries)
            .Count(entry =>
                entry.Member("creation").AsInt() + Controls.instance.viralityLifetime - now - ExpiryMarginSeconds > 0
            );
    }
}
