namespace Zandrel.Game;

// A flow that is still open when the process dies is reported at the next start, and is suspect from then on: only
// suspect flows have their steps recorded, because each step costs a write to the disk.
public sealed partial class DebugLogger
{
    public const string LoadZone = "Loading";
    public const string AuthZone = "Authorization";
    public const string BankZone = "Bank";
    public const string StockZone = "Stock";
    public const string LivesZone = "Lives";
    public const string DailyBonusZone = "Daily Bonus";
    public const string ZudiravaduZone = "Zudiravadu";
    public const string MarketZone = "Market";
    public const string NavigatorZone = "Navigator";
    public const string FriendsZone = "Friends";
    public const string MailZone = "Mail";
    public const string LevelZone = "Level";
    public const string HomeZone = "Home";

    const string TRACKING_START = "start";

    readonly OrderedDictionary<string, LogForm> _stackTracking = [];
    List<string> _suspectTracking = [];
    List<LogForm>? _unfinishedTracking;

    public static void StartTracking(string name) => _instance?.OpenFlow(name);

    public static void StepTracking(string name, string step) => _instance?.RecordStep(name, step);

    public static void FinishTracking(string name) => _instance?.CloseFlow(name);

    /// <summary>The game goes to the background, where being killed is no fault of its own.</summary>
    public static void PauseTracking() => _instance?.MarkFlowsPaused();

    static LogForm AtStage(LogForm flow, string stage) =>
        flow with
        {
            stackTrace = stage,
            debugLog = $"{flow.debugLog}{stage}, ",
        };

    void OpenFlow(string name)
    {
        var flow = NewRecord(name, LogType.Assert) with { stackTrace = TRACKING_START, tracking = name };
        if (_stackTracking.TryAdd(name, flow))
            SaveTracking();
    }

    void RecordStep(string name, string step)
    {
        if (!_suspectTracking.Contains(name) || !_stackTracking.TryGetValue(name, out var flow))
            return;
        _stackTracking[name] = AtStage(flow, step) with { elapsedTime = ElapsedTime };
        SaveTracking();
    }

    void CloseFlow(string name)
    {
        if (_stackTracking.Remove(name))
            SaveTracking();
    }

    void MarkFlowsPaused()
    {
        // A pause early in the start-up must not delete what the previous run left, before it has been read.
        LoadTracking();
        foreach (var (name, flow) in _stackTracking.ToList())
            _stackTracking[name] = AtStage(flow, "pause " + flow.stackTrace);

        if (_suspectTracking.Count == 0)
            Preferences.Delete(TRACKING_FILE_NAME);
        else
            SaveTracking();
    }

    void SaveTracking()
    {
        LoadTracking();
        Store(TRACKING_FILE_NAME, new MessageList(_stackTracking.Values).Json);
    }

    /// <summary>The flows that the previous run left open, taken out of the store before this run writes its own.</summary>
    List<LogForm> LoadTracking()
    {
        if (_unfinishedTracking is null)
        {
            _unfinishedTracking = ReadRecords(TRACKING_FILE_NAME);
            Preferences.Delete(TRACKING_FILE_NAME);
        }
        return _unfinishedTracking;
    }

    void CheckTracking()
    {
        var unfinished = LoadTracking();
        unfinished.ForEach(AddPending);
        _suspectTracking = [.. ReadTexts(SUSPECT_FILE_NAME).Union(unfinished.Select(flow => flow.errorMessage))];
        Store(SUSPECT_FILE_NAME, new ReceiveList(_suspectTracking).Json);
    }
}
