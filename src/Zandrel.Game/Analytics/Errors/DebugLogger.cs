namespace Zandrel.Game;

/// <summary>
/// The error reporter. It stores this run's errors, each with the messages that led up to it, and posts them at the
/// next start together with the flows that the run never finished.
/// </summary>
public sealed partial class DebugLogger : Component
{
    public const string CURRENT_VERSION_KEY = "DebugObserverVer";
    public const string LOG_FILE_NAME = "error.log";
    public const string LOG_SERVER_FILE_NAME = "server.log";
    public const string TRACKING_FILE_NAME = "tracking.log";
    public const string SUSPECT_FILE_NAME = "suspect.log";

    const int MAX_MESSAGE_LENGTH = 255;
    const int MAX_TRACE_LENGTH = 1023;
    const int MAX_DEBUG_LOG = 5;
    const int MAX_ERROR_LOG = 50;
    const string HarmlessClipWarning = "animation player version is not compatible with the engine version";

    // Never cleared: screens close their flows while being destroyed, possibly after this component.
    static DebugLogger? _instance;

    readonly Queue<string> _messageLog = [];
    readonly Queue<LogForm> _localErrorList = [];
    DateTime _startTime;
    bool hasLoadedStoredErrors;
    bool isFirstRunAfterUpdate;

    string ElapsedTime => (Clock.Now - _startTime).ToString("c");

    protected override void OnCreate() => (_instance, _startTime) = (this, Clock.Now);

    protected override void OnEnable() => DebugCallback.logCallback += HandleLog;

    protected override void OnDisable() => DebugCallback.logCallback -= HandleLog;

    protected override void OnFirstFrame() => SendToServer();

    static bool IsNotSendToKibanaError(string message)
    {
        var isHarmless = message.Contains(HarmlessClipWarning);
        if (isHarmless)
            Log.Info("IsNotSendToKibanaError");
        return isHarmless;
    }

    static string Cut(string text, int length) => text.Length > length ? text[..length] : text;

    static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));

    static void AppendBounded<T>(Queue<T> queue, T item, int limit)
    {
        if (queue.Count >= limit)
            queue.Dequeue();
        queue.Enqueue(item);
    }

    static IEnumerable<JsonNode> ReadList(string key) => Json.Parse(Preferences.GetString(key)).Member("array").Items();

    static List<string> ReadTexts(string key) => [.. ReadList(key).Select(text => text.AsText())];

    static List<LogForm> ReadRecords(string key) => [.. ReadList(key).Select(LogForm.FromStored)];

    /// <summary>Writes through to the disk, since the process may be about to die.</summary>
    static void Store(string key, string json)
    {
        Preferences.SetString(key, json);
        Preferences.Save();
    }

    void HandleLog(string message, string stackTrace, LogType type)
    {
        if (string.IsNullOrEmpty(message))
            return;
        if (type is LogType.Error or LogType.Assert or LogType.Exception && !IsNotSendToKibanaError(message))
            SaveErrorList(message, stackTrace, type);
        AppendBounded(_messageLog, Cut(message, MAX_MESSAGE_LENGTH), MAX_DEBUG_LOG);
    }

    void SaveErrorList(string message, string stackTrace, LogType type)
    {
        LoadStoredErrors();
        AddPending(
            NewRecord(message, type) with
            {
                stackTrace = Cut(stackTrace, MAX_TRACE_LENGTH),
                debugLog = Lines(_messageLog),
                tracking = Lines(_stackTracking.Keys),
            }
        );
        Store(LOG_FILE_NAME, new MessageList(_localErrorList).Json);
    }

    /// <summary>
    /// Takes up the errors of earlier runs, or discards them after an update. It runs once, before this run first
    /// writes over them, which may be earlier than the first frame.
    /// </summary>
    void LoadStoredErrors()
    {
        if (hasLoadedStoredErrors)
            return;
        hasLoadedStoredErrors = true;

        isFirstRunAfterUpdate = Preferences.GetString(CURRENT_VERSION_KEY, CurrentVersion) != CurrentVersion;
        Preferences.SetString(CURRENT_VERSION_KEY, CurrentVersion);
        if (isFirstRunAfterUpdate)
        {
            Preferences.Delete(LOG_SERVER_FILE_NAME);
            Preferences.Delete(LOG_FILE_NAME);
        }
        ReadRecords(LOG_FILE_NAME).ForEach(AddPending);
    }

    void AddPending(LogForm record) => AppendBounded(_localErrorList, record, MAX_ERROR_LOG);

    LogForm NewRecord(string message, LogType type) =>
        new()
        {
            errorMessage = message,
            type = type,
            elapsedTime = ElapsedTime,
            social_id = UserData.instance?.socialID ?? "",
            uid = UserData.instance?.uid ?? "",
        };
}
