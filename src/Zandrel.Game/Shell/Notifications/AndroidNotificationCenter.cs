namespace Zandrel.Game;

/// <summary>The game's side of the device's notifier: it checks and translates what the scheduler hands over.</summary>
public sealed class AndroidNotificationCenter
{
    static INotificationCenter? _javaNotificationCenter;

    static INotificationCenter Center =>
        _javaNotificationCenter ?? throw new InvalidOperationException("The notification center is not initialised");

    public void Initialize() => _javaNotificationCenter = Service.Get<INotificationCenter>();

    public void RegisterChannel(AndroidNotificationChannel channel)
    {
        if (string.IsNullOrEmpty(channel.Id))
            throw new ArgumentException("Cannot register notification channel, the channel Id is not set");
        if (string.IsNullOrEmpty(channel.Name))
            throw new ArgumentException("Cannot register notification channel, the channel Name is not set");

        var importance = Enum.IsDefined(channel.Importance) ? channel.Importance : EImportance.Default;
        Center.RegisterChannel(channel.Id, channel.Name, (int)importance);
    }

    public void ScheduleNotification(AndroidNotification notification) =>
        Center.Schedule(CreateNotificationIntent(notification));

    public void CancelPendingNotification(int notificationId) => Center.CancelPending(notificationId);

    public void CancelDisplayedNotifications() => Center.CancelDisplayed();

    /// <summary>The colour as the notifier takes it: ARGB, each channel clamped and rounded to a byte.</summary>
    public static int ToArgb(Color color) =>
        (ToByte(color.A) << 24) | (ToByte(color.R) << 16) | (ToByte(color.G) << 8) | ToByte(color.B);

    static LocalNotification CreateNotificationIntent(AndroidNotification notification) =>
        new(
            notification.Id,
            notification.ChannelId ?? "",
            notification.Title ?? "",
            notification.TextContent ?? "",
            TimeSpan.FromSeconds(notification.TimeToWait),
            notification.SmallIcon ?? "",
            ToArgb(notification.Color)
        );

    static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
