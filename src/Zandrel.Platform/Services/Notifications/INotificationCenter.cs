namespace Zandrel.Platform;

/// <summary>
/// The device's reminders: it keeps what the game schedules and shows each one when its time comes, also while the
/// game lies in the background.
/// </summary>
public interface INotificationCenter
{
    /// <summary>Reminders are grouped by channel, which the player can silence on its own.</summary>
    void RegisterChannel(string id, string name, int importance);

    /// <summary>Replaces any pending reminder of the same id.</summary>
    void Schedule(LocalNotification notification);

    void CancelPending(int id);

    /// <summary>Takes down the game's reminders that are on display.</summary>
    void CancelDisplayed();
}

/// <summary>One reminder, as the device's notifier takes it.</summary>
/// <param name="Color">The accent as ARGB, alpha in the top byte.</param>
public sealed record LocalNotification(
    int Id,
    string ChannelId,
    string Title,
    string Text,
    TimeSpan Wait,
    string SmallIcon = "",
    int Color = 0
);
