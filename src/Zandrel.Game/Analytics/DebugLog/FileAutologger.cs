using System.Globalization;
using System.Text;

namespace Zandrel.Game;

/// <summary>
/// In a debug build, copies every line of the log into an HTML page on the device, a new page for each start, so that
/// a tester can read a run afterwards.
/// </summary>
public sealed class FileAutologger
{
    /// <summary>Where the pages go, under the device's data folder.</summary>
    const string LogFolder = "/Logs/";

    static readonly CompositeFormat Paragraph = CompositeFormat.Parse(
        "<p><font color=\"{0}\"><b>[MESSAGE]</b><br>{1}<font><br><font color=\"808080\"><b>[STACK TRACE]</b><br>{2}</font></p>"
    );

    static FileAutologger? _instance;

    string _logFullPath = "";

    /// <summary>True while a line is being written, so that whatever the writing logs is not written again.</summary>
    bool isWriting;

    public static FileAutologger Instance => _instance ??= new();

    public static string AppName => "game";

    public static string AppVersion => "";

    public static string title => string.Format(CultureInfo.InvariantCulture, "{0} v{1}", AppName, AppVersion);

    public static string htmlHeader =>
        "<!DOCTYPE html><html><head><meta http-equiv=\"Content-Type\" content=\"text/html; charset=utf-8\" />"
        + $"<title>{LogHtml.Escape(title)}</title></head><body>";

    /// <summary>Named by the local time of the start: two starts within one second share a page, and the second empties it.</summary>
    public static string fileName
    {
        get
        {
            var now = Clock.Now;
            return string.Format(
                CultureInfo.InvariantCulture,
                "Log for {0} at {1:dd.MM.yy} {2:HH}h{3:mm}m{4:ss}s.html",
                title,
                now,
                now,
                now,
                now
            );
        }
    }

    /// <summary>The page of this run; empty before it is made, or after it could not be written.</summary>
    public string LogFullPath => _logFullPath;

    public static string GetColor(LogType type) =>
        type switch
        {
            LogType.Error or LogType.Assert or LogType.Exception => "red",
            LogType.Warning => "cc9900",
            _ => "3333ff",
        };

    /// <summary>Makes this run's page and copies the log into it from now on. Later calls change nothing.</summary>
    public void Start()
    {
        if (_logFullPath.Length > 0 || !CreateFile())
            return;
        Log.Written += entry => WriteToFile(entry.Message, entry.StackTrace, DebugCallback.TypeOf(entry.Level));
    }

    public void WriteToFile(string message, string stackTrace, LogType type)
    {
        if (_logFullPath.Length == 0 || isWriting)
            return;

        isWriting = true;
        try
        {
            Files.Append(_logFullPath, FormatParagraph(message, stackTrace, type));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            // A page that cannot take one line will not take the next: give up rather than warn at every line.
            _logFullPath = "";
            Log.Warning($"The HTML log stopped: {exception.Message}");
        }
        finally
        {
            isWriting = false;
        }
    }

    static string FormatParagraph(string message, string stackTrace, LogType type) =>
        string.Format(
            CultureInfo.InvariantCulture,
            Paragraph,
            GetColor(type),
            LogHtml.Escape(message),
            LogHtml.Escape(stackTrace)
        );

    bool CreateFile()
    {
        var path = Path.GetFullPath(App.DeviceFolder + LogFolder + fileName);
        try
        {
            Files.WriteAtomically(path, htmlHeader);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"The HTML log could not be made: {exception.Message}");
            return false;
        }

        _logFullPath = path;
        Log.Info("Log file created at path: " + path);
        return true;
    }
}
