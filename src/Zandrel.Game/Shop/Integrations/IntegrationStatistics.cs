/*
 * Counts what the player does with the partner's levels, pop-ups, button and notifications, and
 * turns the counts into a report and back. The `Add` methods raise the counts in memory;
 * `GetStatisticsJson` flattens them into one array of rows, each marked by its `type`.
 * `LoadFromSave` passes such rows to `ReadRow`, which sorts them back by that mark. The writing
 * and reading halves share their keys and constants, so a change to one needs the same change in
 * the other.
 */
namespace Zandrel.Game;

/// <summary>
/// The default value is zero shows and zero clicks, which `AddPopupStatistic` relies on for an id
/// it has not met.
/// </summary>
public readonly record struct PopupStatistics(int showCount, int clickCount);

/// <summary>What the player did with the partner integration. The profile and the server get the same report.</summary>
public sealed class IntegrationStatistics
{
    /// <summary>
    /// These values are written into saved reports and matched again on loading, so changing one
    /// leaves rows saved earlier unrecognised or misread.
    /// </summary>
    const string TYPE_LEVEL = "level";
    const string TYPE_POPUP = "pop_up";
    const string TYPE_COMMON = "common";
    const string TYPE_EVENT = "event";
    const string LEVEL_STATUS_START = "start";
    const string LEVEL_STATUS_COMPLETE = "complete";
    const string EVENT_BUTTON = "button";
    const string EVENT_NOTIFICATION = "notification";
    const int EVENT_STATUS_CLICK = 1;
    const int EVENT_STATUS_SHOW = 0;

    // How often each level was started and won, by level id.
    public readonly Dictionary<int, int> startLevels = [];
    public readonly Dictionary<int, int> completeLevels = [];

    /// <summary>
    /// Keyed by pop-up id; the news window uses its story stage as the id.
    /// </summary>
    public readonly Dictionary<int, PopupStatistics> popupStatistics = [];
    /// <summary>
    /// Set when the current campaign's reward is granted, before the profile is saved.
    /// </summary>
    public bool isTakenFinalDrop;
    public int integrationButtonClickCount;
    public int integrationButtonShowCount;
    public int integrationNotificationCount;

    static string DeviceId => DeviceInfo.Device.UniqueIdentifier;

    /// <summary>
    /// A level not yet counted reads as 0, so its first start stores 1.
    /// </summary>
    public void AddStartLevel(int id) => startLevels[id] = startLevels.GetValueOrDefault(id) + 1;

    public void AddCompleteLevel(int id) => completeLevels[id] = completeLevels.GetValueOrDefault(id) + 1;

    public void AddPopupStatistic(int id, bool isShow, bool isClick)
    {
        // A click on a pop-up at (2, 0) stores (2, 1). With both flags false the counts stay, but
        // an unknown id still gains an entry of zeros.
        var (shows, clicks) = popupStatistics.GetValueOrDefault(id);
        popupStatistics[id] = new(isShow ? shows + 1 : shows, isClick ? clicks + 1 : clicks);
    }

    /// <summary>
    /// Level starts come first, then wins, pop-ups and the single counters; `ReadRow` does not
    /// depend on that order.
    /// </summary>
    public string GetStatisticsJson() =>
        new JsonArray([
            .. LevelRows(startLevels, LEVEL_STATUS_START),
            .. LevelRows(completeLevels, LEVEL_STATUS_COMPLETE),
            .. PopupRows(),
            .. CounterRows(),
        ]).ToCompactText();

    /// <param name="data">A string that holds the text of <see cref="GetStatisticsJson"/>.</param>
    public void LoadFromSave(JsonNode? data)
    {
        startLevels.Clear();
        completeLevels.Clear();
        popupStatistics.Clear();
        foreach (var row in Json.Parse(data.AsText()).Items())
            ReadRow(row);
    }

    /// <summary>
    /// Keeps only levels that the library knows and marks as `isAdvType`. Other levels are counted
    /// in memory but get no row, so their counts do not come back from a save.
    /// </summary>
    static IEnumerable<KeyValuePair<int, int>> advLevels(Dictionary<int, int> levels) =>
        levels.Where(entry => LevelLibrary.instance.GetItem(entry.Key) is { isAdvType: true });

    static IEnumerable<JsonObject> LevelRows(Dictionary<int, int> levels, string status) =>
        advLevels(levels)
            .Select(entry => new JsonObject
            {
                ["type"] = TYPE_LEVEL,
                ["platform_id"] = DeviceId,
                ["level_id"] = entry.Key,
                ["status"] = status,
                ["count"] = entry.Value,
            });

    IEnumerable<JsonObject> PopupRows() =>
        popupStatistics.Select(entry => new JsonObject
        {
            ["type"] = TYPE_POPUP,
            ["platform_id"] = DeviceId,
            ["pop_up_id"] = entry.Key,
            ["pop_up_show"] = entry.Value.showCount,
            ["pop_up_click"] = entry.Value.clickCount,
        });

    /// <summary>
    /// A counter at zero or a reward not taken gives no row at all, which keeps an unused report
    /// short.
    /// </summary>
    IEnumerable<JsonObject> CounterRows()
    {
        if (isTakenFinalDrop)
            yield return new()
            {
                ["type"] = TYPE_COMMON,
                ["platform_id"] = DeviceId,
                ["drops_count"] = 1,
            };
        if (integrationButtonClickCount > 0)
            yield return EventRow(EVENT_BUTTON, EVENT_STATUS_CLICK, integrationButtonClickCount);
        if (integrationButtonShowCount > 0)
            yield return EventRow(EVENT_BUTTON, EVENT_STATUS_SHOW, integrationButtonShowCount);
        if (integrationNotificationCount > 0)
            yield return EventRow(EVENT_NOTIFICATION, status: null, integrationNotificationCount);
    }

    static JsonObject EventRow(string name, int? status, int count)
    {
        var row = new JsonObject
        {
            ["type"] = TYPE_EVENT,
            ["event"] = name,
            ["platform_id"] = DeviceId,
        };
        // Notifications pass null and so get no `status` key; button rows need it, because it
        // alone tells shows from clicks.
        if (status is not null)
            row["status"] = status;
        row["count"] = count;
        return row;
    }

    void ReadRow(JsonNode row)
    {
        // Only button rows need their status to pick a counter. A row that matches no case is
        // skipped without an error.
        switch (Text("type"), Text("event"))
        {
            case (TYPE_LEVEL, _):
                // Any status other than `start` is taken as a win.
                var levels = Text("status") == LEVEL_STATUS_START ? startLevels : completeLevels;
                // The stored count replaces the one in memory instead of adding to it, so of two
                // rows for the same level and status the later one stands.
                levels[Number("level_id")] = Number("count");
                break;
            case (TYPE_POPUP, _):
                popupStatistics[Number("pop_up_id")] = new(Number("pop_up_show"), Number("pop_up_click"));
                break;
            case (TYPE_COMMON, _):
                isTakenFinalDrop = Number("drops_count") == 1;
                break;
            case (TYPE_EVENT, EVENT_BUTTON) when Number("status") == EVENT_STATUS_SHOW:
                integrationButtonShowCount = Number("count");
                break;
            case (TYPE_EVENT, EVENT_BUTTON) when Number("status") == EVENT_STATUS_CLICK:
                integrationButtonClickCount = Number("count");
                break;
            case (TYPE_EVENT, EVENT_NOTIFICATION):
                integrationNotificationCount = Number("count");
                break;
        }

        string Text(string key) => row.Member(key).AsText();
        int Number(string key) => row.Member(key).AsInt();
    }
}
