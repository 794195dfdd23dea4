using System.Text;

namespace Zandrel.Game;

public static partial class HUDWidget
{
    /// <summary>The log on the device's screen, each line passed on to the remote console too.</summary>
    public sealed class Console : Component
    {
        public readonly record struct logStruct(string message, string stackTrace, LogType type);

        public List<logStruct> logResults { get; } = [];

        public int errorCount { get; private set; }

        /// <summary>The line as the remote console shows it: coloured by kind, the stack trace below, all text escaped.</summary>
        public static string DetectLogColor(string message, LogType type, string stack)
        {
            var line = new StringBuilder(OpeningTag(type))
                .Append(LogHtml.Escape(message))
                .Append("</font>")
                .Append("<br>");
            if (stack.Length > 0)
                line.Append("<font color=\"#ff6400\">")
                    .Append(LogHtml.Escape(stack).Replace("\n", "<br>", StringComparison.Ordinal))
                    .Append("</font>");
            return line.ToString();
        }

        public void ConsoleLog(string message, string stackTrace, LogType type)
        {
            logResults.Add(new(message, stackTrace, type));
            var isError = type is LogType.Error or LogType.Exception;
            if (isError)
                errorCount++;
            RemoteDebug.SendMessageToApp(DetectLogColor(message, type, isError ? stackTrace : ""));
        }

        protected override void OnCreate() => HUDMenu.KeepIfAllowed(Node);

        // TODO: the window drawn with the debug GUI: minimised, normal, full screen and settings pages, collapse,
        // auto-clear and copy to the clipboard.

        protected override void OnEnable() => Log.Written += Receive;

        protected override void OnDisable() => Log.Written -= Receive;

        static string OpeningTag(LogType type) =>
            type switch
            {
                LogType.Error or LogType.Exception => "<font color=\"red\">",
                LogType.Assert => "<font color=\"magenta\">",
                LogType.Warning => "<font color=\"#FFA500\">",
                _ => "<font color=\"green\">",
            };

        void Receive(LogEntry entry) => ConsoleLog(entry.Message, entry.StackTrace, DebugCallback.TypeOf(entry.Level));
    }
}
