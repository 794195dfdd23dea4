using System.Globalization;

namespace Zandrel.Sandbox;

/// <summary>
/// The phone's notifier in this computer's place. The schedule lives in a file, so that it outlasts a quit as a phone's
/// would; a reminder falls due only while the game runs, and shows through the desktop's own notifier.
/// </summary>
public sealed class SandboxNotifications : INotificationCenter
{
    readonly Dictionary<string, string> channels = [];

    public SandboxNotifications() => App.Idled += ShowDue;

    static string SchedulePath => Path.Combine(SandboxHost.Folder, "notifications.json");

    /// <summary>The reminders waiting for their time, in the order in which they were scheduled.</summary>
    public IReadOnlyList<(int Id, string Title, string Text, DateTime DueUtc)> Pending =>
        [.. ReadSchedule().Items().Select(Read)];

    /// <summary>The ids of the reminders shown and not yet taken down.</summary>
    public List<int> Displayed { get; } = [];

    public void RegisterChannel(string id, string name, int importance) => channels[id] = name;

    public void Schedule(LocalNotification notification)
    {
        if (!channels.ContainsKey(notification.ChannelId))
            Log.Warning($"Reminder {notification.Id} is on the unknown channel \"{notification.ChannelId}\"");

        var schedule = WithoutId(notification.Id);
        schedule.Add(
            new JsonObject
            {
                ["id"] = notification.Id,
                ["title"] = notification.Title,
                ["text"] = notification.Text,
                ["due"] = (Clock.UtcNow + notification.Wait).ToString("O", CultureInfo.InvariantCulture),
            }
        );
        StoredJson.Write(SchedulePath, schedule);
    }

    public void CancelPending(int id) => StoredJson.Write(SchedulePath, WithoutId(id));

    public void CancelDisplayed() => Displayed.Clear();

    static JsonArray ReadSchedule() => StoredJson.Read(SchedulePath) as JsonArray ?? [];

    static (int Id, string Title, string Text, DateTime DueUtc) Read(JsonNode entry) =>
        (
            entry.Member("id").AsInt(),
            entry.Member("title").AsText(),
            entry.Member("text").AsText(),
            DateTime.TryParse(
                entry.Member("due").AsText(),
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var due
            )
                ? due
                : DateTime.MinValue
        );

    static JsonArray WithoutId(int id) =>
        [.. ReadSchedule().Items().Where(entry => entry.Member("id").AsInt() != id).Select(entry => entry.DeepClone())];

    void ShowDue()
    {
        var due = Pending.Where(entry => entry.DueUtc <= Clock.UtcNow).ToList();
        if (due.Count == 0)
            return;
        foreach (var (id, title, text, _) in due)
        {
            App.Window.Notify(title, text);
            Displayed.Add(id);
            CancelPending(id);
        }
    }
}
