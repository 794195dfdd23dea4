using System.Globalization;

namespace Zandrel.Sandbox;

/// <summary>
/// The phone's notifier in this computer's place. The schedule lives in a file, so that it outlasts a quit as a phone's
/// would; a reminder falls due only while the game runs minimised, and shows through the desktop's own notifier.
/// </summary>
public sealed class SandboxNotifications : INotificationCenter
{
    readonly Dictionary<string, NotificationChannel> channels = [];

    public SandboxNotifications() => App.Idled += ShowDue;

    static string SchedulePath => Path.Combine(SandboxHost.Folder, "notifications.json");

    /// <summary>The reminders waiting for their time, in the order in which they were scheduled.</summary>
    public IReadOnlyList<(int Id, string Title, string Text, DateTime DueUtc)> Pending =>
        [.. ReadSchedule().Items().Select(Read)];

    /// <summary>The channels of this run, by id.</summary>
    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    /// <summary>The stored form of the pending reminders: the game's extras in its order, then the due time.</summary>
    public IReadOnlyList<JsonNode> Entries => [.. ReadSchedule().Items()];

    /// <summary>The ids of the reminders shown and not yet taken down.</summary>
    public List<int> Displayed { get; } = [];

    public void RegisterChannel(
        string id,
        string name,
        int importance,
        bool enableLights,
        bool enableVibration,
        int[] vibrationPattern
    ) => channels[id] = new(name, importance, enableLights, enableVibration, vibrationPattern);

    public NotificationIntent CreateNotificationIntent() => new();

    /// <summary>Keeps every extra as it came, and the moment the reminder falls due.</summary>
    public void Schedule(NotificationIntent intent)
    {
        var (id, channel) = (intent.Get<int>("id"), intent.Get<string>("channelId") ?? "");
        if (!channels.ContainsKey(channel))
            Log.Warning($"Reminder {id} is on the unknown channel \"{channel}\"");

        var entry = new JsonObject(intent.Extras.Select(extra => KeyValuePair.Create(extra.Key, ToJson(extra.Value))));
        var due = Clock.UtcNow + TimeSpan.FromSeconds(intent.Get<int>("timeToWait"));
        entry["due"] = due.ToString("O", CultureInfo.InvariantCulture);
        var schedule = WithoutId(id);
        schedule.Add(entry);
        StoredJson.Write(SchedulePath, schedule);
    }

    public void CancelPending(int id) => StoredJson.Write(SchedulePath, WithoutId(id));

    public void CancelDisplayed() => Displayed.Clear();

    static JsonArray ReadSchedule() => StoredJson.Read(SchedulePath) as JsonArray ?? [];

    static (int Id, string Title, string Text, DateTime DueUtc) Read(JsonNode entry) =>
        (
            entry.Member("id").AsInt(),
            entry.Member("title").AsText(),
            entry.Member("textContent").AsText(),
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

    static JsonNode? ToJson(object? value) =>
        value switch
        {
            int number => number,
            bool flag => flag,
            string text => text,
            _ => null,
        };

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

/// <summary>A group of reminders as the game registered it.</summary>
public sealed record NotificationChannel(
    string Name,
    int Importance,
    bool EnableLights,
    bool EnableVibration,
    int[] VibrationPattern
);
