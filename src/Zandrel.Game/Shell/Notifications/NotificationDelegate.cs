/*
 * Queues reminders and hands them to the notifier when the app pauses or quits, then cancels them
 * when it resumes or starts again. OnFirstFrame creates the center, registers the channel and sets
 * the flag without which RunNotificationsLines and CancelNotificationsLines do nothing. The ids of
 * scheduled reminders are kept in Preferences, so a new run of the game can also cancel what an
 * earlier run left behind.
 */
using System.Globalization;

namespace Zandrel.Game;

/// <summary>
/// Reminds the player, while the game is in the background, that the lives are full again and that the cat is
/// waiting. Everything is scheduled on the way out and taken back on the way in.
/// </summary>
public sealed class NotificationDelegate : Component
{
    public const string PENDING_NOTIFICATIONS_KEY = "PendingNotifications";

    const string ChannelId = "CommonGameChannel";
    const string SmallIcon = "notify_icon_small";
    const int SecondsPerDay = 86_400;
    const int VariantDraws = 10;

    static AndroidNotificationCenter? _androidNotificationCenter;

    readonly List<GameNotification> _pendingNotifications = [];
    bool _initializeDirtyFlag;

    static string Title => Main.GetApplicationSystemLanguage() == "ru" ? "Зандрел" : "Zandrel";

    /// <summary>
    /// Only queues the reminder. It reaches the notifier at the next RunNotificationsLines, and its
    /// wait is counted from then, not from this call.
    /// </summary>
    public void ScheduleNotification(GameNotification notification) => _pendingNotifications.Add(notification);

    public void ScheduleLifeNotification()
    {
        var life = UserData.instance.life;
        if (!UserData.instance.liveNotification || life.isFull)
            return;

        // Every period brings one life back, and the first of them is partly over already.
        var wait = life.GetTimeToNextAutoIncrement() + life.autoIncrementPeriod * (life.maxCount - life.count - 1);
        // With 2 of 5 lives, a period of 1800 seconds and 600 of them left, the wait is 600 + 1800
        // * 2 = 4200 seconds.
        ScheduleNotification(
            Reminder(Notification_CONST.TYPE.LifeRestored, DrawText("notification-restore-life"), wait)
        );
    }

    public void ScheduleOfflineNotifications()
    {
        if (!UserData.instance.mainNotification)
            return;

        // A bundle without the texts would leave the player blank reminders.
        var first = DrawText("notification-come-back1");
        // DrawText turns a missing key into an empty text, so the two tests cover both an absent
        // entry and one that holds the undefined marker.
        if (first.Length == 0 || first == LocaleManager.UNDEFINE)
            return;

        // The three waits all start from the same moment, at 86,400, 259,200 and 604,800 seconds;
        // they do not follow one another.
        ScheduleNotification(Reminder(Notification_CONST.TYPE.ComeBack1, first, 1 * SecondsPerDay));
        ScheduleNotification(
            Reminder(Notification_CONST.TYPE.ComeBack2, DrawText("notification-come-back2"), 3 * SecondsPerDay)
        );
        ScheduleNotification(
            Reminder(Notification_CONST.TYPE.ComeBack3, DrawText("notification-come-back3"), 7 * SecondsPerDay)
        );
    }

    public void RunNotificationsLines()
    {
        // A pause can come before the first frame, when there is no center yet.
        if (!_initializeDirtyFlag)
            return;

        ScheduleLifeNotification();
        ScheduleOfflineNotifications();
        foreach (var notification in _pendingNotifications)
        {
            var showTime = Clock.Now.AddSeconds(notification.TimeToWait);
            Log.Info(
                $"Try to schedule notification id {notification.Id}, show time = "
                    + showTime.ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture)
            );
            _androidNotificationCenter!.ScheduleNotification(notification.ToAndroidNotification());
        }
        // The ids are stored as a list such as "43355,43360", which CancelNotificationsLines reads
        // back. When nothing was queued the stored list is left alone, so reminders from an
        // earlier run can still be cancelled.
        if (_pendingNotifications.Count > 0)
            Preferences.SetString(PENDING_NOTIFICATIONS_KEY, string.Join(",", _pendingNotifications.Select(n => n.Id)));
        // Without this the next pause would schedule the old entries again beside the new ones.
        _pendingNotifications.Clear();
    }

    public void CancelNotificationsLines()
    {
        if (!_initializeDirtyFlag)
            return;

        _androidNotificationCenter!.CancelDisplayedNotifications();
        var pending = Preferences.GetString(PENDING_NOTIFICATIONS_KEY);
        foreach (var piece in pending.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // A piece that is not a number is passed over, so it cannot keep the ids after it from
            // being cancelled.
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                _androidNotificationCenter.CancelPendingNotification(id);
        }
        Preferences.Delete(PENDING_NOTIFICATIONS_KEY);
    }

    /// <summary>One of the text's variants, which are separated by "|".</summary>
    public static string PickVariant(string text, int draw)
    {
        var variants = text.Split('|');
        // The remainder keeps the index in range: draw 7 with 3 variants picks index 1. Split
        // gives at least one piece, even for an empty text, so the divisor is never zero. The draw
        // must not be negative.
        return variants[draw % variants.Length];
    }

    protected override void OnFirstFrame()
    {
        _androidNotificationCenter = new AndroidNotificationCenter();
        _androidNotificationCenter.Initialize();
        _androidNotificationCenter.RegisterChannel(
            new AndroidNotificationChannel(ChannelId, "Game channel", EImportance.Low)
        );
        // The flag has to be set before the call below, which would otherwise return at once and
        // leave the last run's reminders pending.
        _initializeDirtyFlag = true;
        CancelNotificationsLines();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            RunNotificationsLines();
        else
            CancelNotificationsLines();
    }

    /// <summary>
    /// If a pause came first, this queues the reminders afresh under the same ids.
    /// </summary>
    protected override void OnAppQuit() => RunNotificationsLines();

    /// <summary>The texts come with the game data, so a missing one is no mistake of the code's.</summary>
    static string DrawText(string key)
    {
        var texts = LocaleManager.instance;
        var text = texts.HasItem(key) ? texts.GetItem(key) : "";
        return PickVariant(text, Dice.Range(0, VariantDraws));
    }

    /// <summary>
    /// Fields not set here keep their defaults, so ShowInterval is 0 and the custom-view switches
    /// are off.
    /// </summary>
    static GameNotification Reminder(int id, string text, int waitSeconds) =>
        new()
        {
            Id = id,
            Title = Title,
            TextContent = text,
            TimeToWait = waitSeconds,
            ChannelId = ChannelId,
            SmallIcon = SmallIcon,
        };
}
