/*
 * Checks notification channels and turns reminder records into the intents that the platform's
 * notifier takes. Initialize has to run first: registering, scheduling and cancelling go through
 * the Center property, which throws until the service has been fetched. ScheduleNotification
 * builds an intent with CreateNotificationIntent and hands it to the service, while the cancel
 * methods pass straight through. The service reference is static, so every instance shares the one
 * fetched last.
 */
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
        // A missing id or name is refused with an ArgumentException before the service is touched,
        // so a half-described channel never reaches the notifier.
        if (string.IsNullOrEmpty(channel.Id))
            throw new ArgumentException("Cannot register notification channel, the channel Id is not set");
        if (string.IsNullOrEmpty(channel.Name))
            throw new ArgumentException("Cannot register notification channel, the channel Name is not set");

        // A number that is no member of the enum falls back to Default: 1 is not defined, for
        // example, and becomes 3. The notifier is thus sent 0, 2, 3 or 4.
        var importance = Enum.IsDefined(channel.Importance) ? channel.Importance : EImportance.Default;
        // A null pattern, as in a default channel value, goes over as an empty array.
        Center.RegisterChannel(
            channel.Id,
            channel.Name,
            (int)importance,
            channel.EnableLights,
            channel.EnableVibration,
            channel.VibrationPattern ?? []
        );
    }

    public void ScheduleNotification(AndroidNotification notification) =>
        Center.Schedule(CreateNotificationIntent(notification));

    public void CancelPendingNotification(int notificationId) => Center.CancelPending(notificationId);

    public void CancelDisplayedNotifications() => Center.CancelDisplayed();

    /// <summary>The colour as the notifier takes it: ARGB, each channel clamped and rounded to a byte.</summary>
    public static int ToArgb(Color color) =>
        (ToByte(color.A) << 24) | (ToByte(color.R) << 16) | (ToByte(color.G) << 8) | ToByte(color.B);

    /// <summary>The notifier's form of a reminder: one extra per field, in the order that the notifier reads them.</summary>
    public NotificationIntent CreateNotificationIntent(AndroidNotification notification)
    {
        var intent = Center.CreateNotificationIntent();
        (string Key, object? Value)[] extras =
        [
            ("id", notification.Id),
            ("channelId", notification.ChannelId),
            ("title", notification.Title),
            ("textContent", notification.TextContent),
            ("smallIcon", notification.SmallIcon),
            ("largeIcon", notification.LargeIcon),
            ("timeToWait", notification.TimeToWait),
            ("showInterval", notification.ShowInterval),
            ("enableLog", notification.EnableLog),
            ("noClearFlag", notification.NoClearFlag),
            ("color", ToArgb(notification.Color)),
            ("useCustomSmallView", notification.UseCustomSmallView),
            ("useTextWithCustomSmallView", notification.UseTextWithCustomSmallView),
            ("useLargeIconWithCustomSmallView", notification.UseLargeIconWithCustomSmallView),
            ("smallView", notification.SmallView),
            ("smallViewBackground", notification.SmallViewBackground),
            ("smallViewBackgroundElement", notification.SmallViewBackgroundElement),
            ("smallViewIconElement", notification.SmallViewIconElement),
            ("smallViewTitleElement", notification.SmallViewTitleElement),
            ("smallViewDescriptionElement", notification.SmallViewDescriptionElement),
        ];
        // The returned intent replaces the local one on each pass, so the extras add up whether
        // PutExtra gives back the same intent or another.
        foreach (var (key, value) in extras)
            intent = PutIntentExtra(intent, key, value);
        return intent;
    }

    public NotificationIntent PutIntentExtra(NotificationIntent intent, string key, object? value) =>
        intent.PutExtra(key, value);

    /// <summary>
    /// Clamping comes first, so the result stays within 0 to 255 and the shifts in ToArgb cannot
    /// spill into a neighbouring channel. A channel of 0.5 gives 127.5, which rounds to 128, and
    /// 1.5 gives 255. Full alpha sets the sign bit, so opaque white comes out as -1.
    /// </summary>
    static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
