namespace Zandrel.Game;

/// <summary>The kind of a log message. The numbers are stored with error records.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>While enabled, passes every line of the log on to the error reporter and the on-screen console.</summary>
public sealed class DebugCallback : Component
{
    /// <summary>Receives the message, its stack trace and its kind.</summary>
    public static event Action<string, string, LogType>? logCallback;

    public static void ConsoleLog(string message, string stackTrace, LogType type) =>
        logCallback?.Invoke(message, stackTrace, type);

    public static LogType TypeOf(LogLevel level) =>
        level switch
        {
            LogLevel.Error => LogType.Error,
            LogLevel.Warning => LogType.Warning,
            LogLevel.Exception => LogType.Exception,
            _ => LogType.Log,
        };

    protected override void OnEnable()
    {
        // There is one connection, however many of these components exist.
        Log.Written -= Forward;
        Log.Written += Forward;
    }

    protected override void OnDisable() => Log.Written -= Forward;

    static void Forward(LogEntry entry) => ConsoleLog(entry.Message, entry.StackTrace, TypeOf(entry.Level));
}
