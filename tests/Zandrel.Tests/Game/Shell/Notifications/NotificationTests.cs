/*
 * Checks which reminders are scheduled when the game is minimised, what the notifier receives, and
 * that restoring the game withdraws them. Most tests reach the title, set lives and switches
 * through SetUp, minimise, and step once so that the pause is handled. They then compare the
 * sandbox's pending list with the ids saved in Preferences, because the two must agree. Smaller
 * tests cover the choice of text variant, the colour conversion and the rules for channels.
 */
namespace Zandrel.Tests;

public class NotificationTests
{
    /// <summary>
    /// Seconds needed to regain one life.
    /// </summary>
    const int Period = 1800;

    /// <summary>
    /// Compared as a sequence, so a renamed, missing, extra or moved key makes the test fail.
    /// </summary>
    static readonly string[] IntentKeys =
    [
        "id",
        "channelId",
        "title",
        "textContent",
        "smallIcon",
        "largeIcon",
        "timeToWait",
        "showInterval",
        "enableLog",
        "noClearFlag",
        "color",
        "useCustomSmallView",
        "useTextWithCustomSmallView",
        "useLargeIconWithCustomSmallView",
        "smallView",
        "smallViewBackground",
        "smallViewBackgroundElement",
        "smallViewIconElement",
        "smallViewTitleElement",
        "smallViewDescriptionElement",
        "due",
    ];

    [Fact]
    public void MinimisingSchedulesTheRemindersAndRestoringTakesThemBack() =>
        Launch(static game =>
        {
            game.ReachTitle();
            SetUp(lives: 3, secondsToNextLife: 600, lifeSwitch: true, mainSwitch: true);

            game.Minimise();
            game.Step();
            var pending = SandboxHost.Notifications.Pending;
            Assert.Equal([43355, 43360, 43361, 43362], pending.Select(entry => entry.Id));
            // The first reminder is for full lives: from 3 lives, the fourth comes after 600
            // seconds and the fifth 1800 later, 2400 in all. The others are due after one, three
            // and seven days. Rounding absorbs the small time that passes between scheduling and
            // reading.
            Assert.Equal(
                [2400, 86_400, 3 * 86_400, 7 * 86_400],
                pending.Select(entry => (int)Math.Round((entry.DueUtc - Clock.UtcNow).TotalSeconds))
            );
            Assert.All(pending, entry => Assert.Equal("Zandrel", entry.Title));
            Assert.All(pending, entry => Assert.NotEqual("", entry.Text));
            // The ids are also saved as text in Preferences, and that key must be gone once the
            // reminders are withdrawn.
            Assert.Equal(
                "43355,43360,43361,43362",
                Preferences.GetString(NotificationDelegate.PENDING_NOTIFICATIONS_KEY)
            );

            // The notifier gets every field of the reminder, under its own name and in its own order.
            var stored = SandboxHost.Notifications.Entries[0];
            Assert.Equal(IntentKeys, stored.AsObject().Select(property => property.Key));
            Assert.Equal(
                ("CommonGameChannel", "notify_icon_small", 2400, false),
                (
                    stored.Member("channelId").AsText(),
                    stored.Member("smallIcon").AsText(),
                    stored.Member("timeToWait").AsInt(),
                    stored.Member("useCustomSmallView").AsBool()
                )
            );

            // Coming back before anything is due empties the list and the saved ids, and nothing
            // may have reached the desktop.
            game.Restore();
            game.Step();
            Assert.Empty(SandboxHost.Notifications.Pending);
            Assert.False(Preferences.Has(NotificationDelegate.PENDING_NOTIFICATIONS_KEY));
            Assert.Empty(game.Window.Notifications);
        });

    [Fact]
    public void AReminderThatFallsDueWhileMinimisedReachesTheDesktopsNotifier() =>
        Launch(static game =>
        {
            game.ReachTitle();
            // One life is missing and due in 60 seconds, so a jump of 61 passes the reminder's
            // time. The main switch is off to keep the come-back reminders out.
            SetUp(lives: 4, secondsToNextLife: 60, lifeSwitch: true, mainSwitch: false);

            game.Minimise();
            game.Step();
            game.JumpClock(TimeSpan.FromSeconds(61));
            game.RunFor(1);

            var (title, text) = Assert.Single(game.Window.Notifications);
            Assert.Equal("Zandrel", title);
            // The bundle holds several variants split by "|", and the draw may pick any of them.
            Assert.Contains(text, LocaleManager.instance.GetItem("notification-restore-life").Split('|'));
            Assert.Empty(SandboxHost.Notifications.Pending);
        });

    /// <summary>
    /// Id 43355 needs a missing life and the life switch; 43360 to 43362 need the main switch.
    /// Losing the one come-back text stops all three of those. A leading "-" removes the key from
    /// the bundle, while a plain key is set to an empty text.
    /// </summary>
    [Theory]
    [InlineData(5, true, true, "", "43360,43361,43362")]
    [InlineData(3, false, true, "", "43360,43361,43362")]
    [InlineData(3, true, false, "", "43355")]
    [InlineData(3, true, true, "notification-come-back1", "43355")]
    [InlineData(3, true, true, "-notification-come-back1", "43355")]
    [InlineData(5, true, true, "notification-come-back1", null)]
    [InlineData(3, false, false, "", null)]
    public void OnlyWhatTheSwitchesAndTheTextsAllowIsScheduled(
        int lives,
        bool lifeSwitch,
        bool mainSwitch,
        string blankKey,
        string? expected
    ) =>
        Launch(game =>
        {
            game.ReachTitle();
            SetUp(lives, secondsToNextLife: 600, lifeSwitch, mainSwitch);
            // A key that the bundle lacks is as good as a blank one: no reminder goes out without its words.
            if (blankKey.StartsWith('-'))
                LocalizationLibrary.instance!.dict.Remove(blankKey[1..]);
            else if (blankKey != "")
                LocalizationLibrary.instance!.dict.Set(blankKey, "");

            game.Minimise();
            game.Step();
            // When nothing is scheduled the key must be absent, not stored as an empty text, so
            // the two are kept apart here.
            Assert.Equal(
                expected,
                Preferences.Has(NotificationDelegate.PENDING_NOTIFICATIONS_KEY)
                    ? Preferences.GetString(NotificationDelegate.PENDING_NOTIFICATIONS_KEY)
                    : null
            );
            Assert.Equal(expected ?? "", string.Join(",", SandboxHost.Notifications.Pending.Select(entry => entry.Id)));
        });

    [Fact]
    public void APauseBeforeTheSchedulersFirstFrameSchedulesNothing() =>
        Launch(static game =>
        {
            game.ReachTitle();
            SetUp(lives: 3, secondsToNextLife: 600, lifeSwitch: true, mainSwitch: true);
            // This second scheduler is called before any frame has run on it, so neither
            // scheduling nor cancelling may leave a trace.
            var late = Main.instance.Node.Add<NotificationDelegate>();
            late.RunNotificationsLines();
            late.CancelNotificationsLines();
            Assert.Empty(SandboxHost.Notifications.Pending);
            Assert.False(Preferences.Has(NotificationDelegate.PENDING_NOTIFICATIONS_KEY));
            late.DestroyComponent();
        });

    /// <summary>
    /// The device language is set to "uk", and the title expected is the Russian one.
    /// </summary>
    [Fact]
    public void ARussianDeviceGetsTheRussianTitle() =>
        Launch(
            static game =>
            {
                game.ReachTitle();
                SetUp(lives: 5, secondsToNextLife: 0, lifeSwitch: true, mainSwitch: true);
                game.Minimise();
                game.Step();
                Assert.All(SandboxHost.Notifications.Pending, entry => Assert.Equal("Зандрел", entry.Title));
            },
            new() { Language = "uk" }
        );

    /// <summary>
    /// The variant is the draw's remainder after division by the number of variants: 7 leaves 1 of
    /// 3, which picks "b".
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 6, 9 }, "a")]
    [InlineData(new[] { 1, 4, 7 }, "b")]
    [InlineData(new[] { 2, 5, 8 }, "c")]
    public void EachDrawPicksItsVariant(int[] draws, string expected) =>
        Assert.All(draws, draw => Assert.Equal(expected, NotificationDelegate.PickVariant("a|b|c", draw)));

    /// <summary>
    /// Channels are clamped to 0..1, scaled to 255 and packed as alpha, red, green, blue. So 0.5
    /// becomes 0x80 and an alpha of 0.2 becomes 0x33, while 2 and -1 end as 0xFF and 0. The
    /// unchecked cast is needed because 0xFFFF0080 does not fit a positive int.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, 0, 0.5f, 1, unchecked((int)0xFFFF0080))]
    [InlineData(2, -1, 0, 0.2f, 0x33FF0000)]
    public void TheNotifierGetsTheColourAsClampedArgb(float r, float g, float b, float a, int argb) =>
        Assert.Equal(argb, AndroidNotificationCenter.ToArgb(new(r, g, b, a)));

    [Fact]
    public void TheGamesChannelIsQuietAndAnUnknownImportanceFallsBackToTheDefault() =>
        Launch(static game =>
        {
            game.ReachTitle();
            var ours = SandboxHost.Notifications.Channels["CommonGameChannel"];
            Assert.Equal(
                ("Game channel", 2, true, true),
                (ours.Name, ours.Importance, ours.EnableLights, ours.EnableVibration)
            );
            Assert.Equal([100, 200, 300, 400, 500, 400, 300, 200, 400], ours.VibrationPattern);

            // An importance of 1 is not passed on as it stands: the channel is stored with 3.
            new AndroidNotificationCenter().RegisterChannel(new("Other", "Other", (EImportance)1));
            Assert.Equal(3, SandboxHost.Notifications.Channels["Other"].Importance);
        });

    /// <summary>
    /// The whole message is compared, so even a parameter name added to the exception would fail
    /// the test.
    /// </summary>
    [Theory]
    [InlineData(null, "Game channel", "Cannot register notification channel, the channel Id is not set")]
    [InlineData("CommonGameChannel", "", "Cannot register notification channel, the channel Name is not set")]
    public void AChannelWithoutIdOrNameIsRefused(string? id, string name, string message) =>
        Assert.Equal(
            message,
            Assert
                .Throws<ArgumentException>(() =>
                    new AndroidNotificationCenter().RegisterChannel(new(id, name, EImportance.Low))
                )
                .Message
        );

    static void SetUp(int lives, int secondsToNextLife, bool lifeSwitch, bool mainSwitch)
    {
        var user = UserData.instance;
        (user.liveNotification, user.mainNotification) = (lifeSwitch, mainSwitch);
        user.life.autoIncrementPeriod = Period;
        user.life.count = lives;
        // Dates the last regained life back so that the next is due in secondsToNextLife. With 600
        // left of 1800 it lies 1200 seconds in the past; with 0 left, a full period.
        user.life.lastAutoIncrementTime = QBExtension.GetTimestamp() - (Period - secondsToNextLife);
    }
}
