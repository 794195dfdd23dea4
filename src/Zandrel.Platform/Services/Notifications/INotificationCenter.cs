namespace Zandrel.Platform;

/// <summary>
/// The device's reminders: it keeps what the game schedules and shows each one when its time comes, also while the
/// game lies in the background.
/// </summary>
public interface INotificationCenter
{
    /// <summary>Reminders are grouped by channel, which the player can silence on its own.</summary>
    void RegisterChannel(
        string id,
        string name,
        int importance,
        bool enableLights,
        bool enableVibration,
        int[] vibrationPattern
    );

    /// <summary>An empty reminder, for the game to fill with its extras.</summary>
    NotificationIntent CreateNotificationIntent();

    /// <summary>Replaces any pending reminder of the same id.</summary>
    void Schedule(NotificationIntent intent);

    void CancelPending(int id);

    /// <summary>Takes down the game's reminders that are on display.</summary>
    void CancelDisplayed();
}
