namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    const int LogLinesInFailure = 8;

    readonly List<LogEntry> log = [];
    readonly List<string> expectedErrors = [];
    int checkedEntries;

    /// <summary>Everything that the game has logged in this launch.</summary>
    public IReadOnlyList<LogEntry> Logged => log;

    /// <summary>
    /// Any logged error or exception fails the launch, except those whose message contains this text. At least one of
    /// those must then be logged.
    /// </summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>
    /// Logged errors for which this answers true fail nothing, and none of them need come: those that the game logs by
    /// design when the outside world fails it, for a script that makes it fail at random.
    /// </summary>
    public Func<LogEntry, bool>? Tolerates { get; set; }

    /// <summary>
    /// Lets logged errors through, for a launch on damaged input, where an error that tells of the damage is the right
    /// answer. A logged exception still fails the launch.
    /// </summary>
    public void TolerateErrors() => Tolerates = static entry => entry.Level == LogLevel.Error;

    /// <summary>
    /// Makes room in the record of the log for that many more lines, so that a count of what the game allocates does not
    /// take in the record growing.
    /// </summary>
    public void MakeRoomInLog(int lines)
    {
        lock (log)
            log.EnsureCapacity(log.Count + lines);
    }

    /// <summary>
    /// Checks what has been logged so far, then lets it go, with the sounds that have ended: a long run that weighs the
    /// game's own memory must not weigh these records too. An expected error that has come counts as met.
    /// </summary>
    public void ForgetRecords()
    {
        FailOnErrors();
        lock (log)
        {
            expectedErrors.RemoveAll(text => log.Exists(entry => IsErrorAbout(entry, text)));
            log.Clear();
            log.TrimExcess();
            checkedEntries = 0;
        }
        Speaker.ForgetWhatHasEnded();
        Speaker.Played.TrimExcess();
    }

    /// <summary>A failure to throw, which also tells where the game stands and what it logged last.</summary>
    public PlaytestException Failure(string reason)
    {
        var state =
            HasEnded ? "ended"
            : App.IsPaused ? "minimised"
            : "running";
        var roots = Stage.Roots.Where(root => root.IsActiveInTree).Select(root => root.Name).Distinct();
        string[] lines =
        [
            reason,
            $"Seed {Options.Seed}, frame {Time.Frame}, {state}. On stage: {string.Join(", ", roots)}",
            .. log.TakeLast(LogLinesInFailure).Select(entry => $"  {entry.Level}: {entry.Message}"),
        ];
        return new(string.Join('\n', lines));
    }

    static bool IsErrorAbout(LogEntry entry, string text) =>
        entry.Level >= LogLevel.Error && entry.Message.Contains(text, StringComparison.Ordinal);

    void Record(LogEntry entry)
    {
        lock (log)
            log.Add(entry);
    }

    void FailOnErrors()
    {
        while (checkedEntries < log.Count)
            FailIfUnexpected(log[checkedEntries++]);
    }

    // The errors are weighed apart: the capture of their lambda would be allocated for every line that is checked, and
    // a count of what a resting game allocates would take in the lines that it logs.
    void FailIfUnexpected(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error && !IsPassed(entry))
            throw Failure($"The game logged: {entry.Message}\n{entry.StackTrace}");
    }

    bool IsPassed(LogEntry error) =>
        expectedErrors.Exists(text => IsErrorAbout(error, text)) || Tolerates?.Invoke(error) == true;

    void FailOnAbsentErrors()
    {
        if (expectedErrors.Find(text => !log.Exists(entry => IsErrorAbout(entry, text))) is { } absent)
            throw Failure($"The expected error \"{absent}\" was never logged");
    }
}
