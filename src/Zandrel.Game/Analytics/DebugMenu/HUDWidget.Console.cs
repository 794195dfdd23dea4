using System.Net;

namespace Zandrel.Game;

public static partial class HUDWidget
{
    /// <summary>
    /// The log on the screen, for testers: entries in the colours of their kinds, errors with their stack traces,
    /// a count of errors while minimised, and a copy of the whole log to the clipboard after a double tap.
    /// </summary>
    public sealed class Console : LogConsole
    {
        public const int ConsoleWindowId = 5456;
        public const string MinimizeLabel = "Minimize";
        public const string CopyLabel = "Copy";
        public const string DoubleSizeLabel = "2x size";

        /// <summary>Two presses on the window closer than this offer "Copy".</summary>
        const double DoubleTapSeconds = 0.2;

        const float FullScreenButtonHeight = 50;
        const float ButtonFontSize = 20;

        public HUDMenu? hudMenu;
        public Vector2 minSize;
        public bool minimizeOnStart;
        public bool autoScroll;
        public int errorCount;
        public bool isClipboardAvailable;
        public double prevTime;
        public double currentTime;
        public int order;
        public bool isMinimize;
        public GuiRect minisizeRect;
        public float buttonOption;

        /// <summary>Set while a message is being passed on, whose own log lines must not be passed on again.</summary>
        bool isForwarding;

        protected override int WindowId => ConsoleWindowId;

        protected override string? Title => null;

        protected override GuiStyle WindowStyle => consoleSkin.Window;

        protected override string FullScreenOnLabel => DoubleSizeLabel;

        protected override GuiRect DragArea => new(0, 0, float.MaxValue, float.MaxValue);

        protected override bool ScrollsToEnd => autoScroll;

        /// <summary>
        /// The message as the remote console shows it: coloured by kind, escaped, so that a server reply quoted in the
        /// log stays text, and followed by the stack trace when there is one.
        /// </summary>
        public static string DetectLogColor(string message, LogType type, string stack)
        {
            var open = type switch
            {
                LogType.Error or LogType.Exception => "<font color=\"red\">",
                LogType.Assert => "<font color=\"magenta\">",
                LogType.Warning => "<font color=\"#FFA500\">",
                _ => "<font color=\"green\">",
            };
            var text = open + WebUtility.HtmlEncode(message) + "</font><br>";
            if (stack == "")
                return text;
            return text + "<font color=\"#ff6400\">" + WebUtility.HtmlEncode(stack).Replace("\n", "<br>") + "</font>";
        }

        /// <summary>Lists a line of the log and passes it on to the remote console.</summary>
        public void ConsoleLog(string message, string stackTrace, LogType type)
        {
            Append(message, stackTrace, type);
            var isError = type is LogType.Error or LogType.Exception;
            if (isError)
                errorCount++;
            Forward(DetectLogColor(message, type, isError ? stackTrace : ""));
        }

        /// <summary>Shows the console to a player whom the last load of the profile made an administrator.</summary>
        public void TryShow()
        {
            if (UserData.instance.IsAdmin && !Node.IsActive)
                Node.SetActive(true);
        }

        protected override void OnCreate()
        {
            DebugGate.Admit(this);
            Init();
        }

        void Init()
        {
            hudMenu = HUDMenu.Instance;
            buttonStyle = (buttonStyle ?? consoleSkin.Button) with { FontSize = ButtonFontSize };
            minisizeRect = AnchoredOnScreen(minSize);
            isMinimize = minimizeOnStart;
            consoleRect = tempMiddleRect = minimizeOnStart ? minisizeRect : AnchoredOnScreen(winSize);
        }

        protected override void OnEnable() => Log.Written += OnLogged;

        protected override void OnDisable() => Log.Written -= OnLogged;

        void OnLogged(LogEntry entry) => ConsoleLog(entry.Message, entry.StackTrace, DebugCallback.TypeOf(entry.Level));

        void Forward(string remoteText)
        {
            if (isForwarding)
                return;
            isForwarding = true;
            try
            {
                RemoteDebug.SendMessageToApp(remoteText);
            }
            finally
            {
                isForwarding = false;
            }
        }

        protected override void BeforeWindow()
        {
            if (!Input.PointerWentDown || !consoleRect.Contains(Gui.PointerPosition))
                return;
            order++;
            if (order % 2 == 1)
                currentTime = Time.RealNow;
            else
                prevTime = Time.RealNow;
            if (Math.Abs(currentTime - prevTime) < DoubleTapSeconds)
                isClipboardAvailable = true;
        }

        protected override bool DrawMinimised()
        {
            if (!isMinimize)
                return false;
            Gui.BeginRow();
            Gui.Label("Console");
            if (Gui.Button(errorCount.ToString(), buttonStyle))
                Restore();
            Gui.EndRow();
            return true;
        }

        protected override void DrawHeader()
        {
            if (isSettingsRun)
                return;
            buttonOption = isFullScreen ? FullScreenButtonHeight : HeaderButton(0).LineHeight;
            var style = HeaderButton(buttonOption);
            Gui.BeginRow();
            if (isFullScreen)
                DrawFullScreenHeader(style);
            else
            {
                if (Gui.Button(MinimizeLabel, style))
                    Minimise();
                if (Gui.Button(resizeLabel, style))
                    SwitchFullScreen();
            }
            Gui.EndRow();
        }

        void DrawFullScreenHeader(GuiStyle style)
        {
            if (Gui.Button(resizeLabel, style))
                SwitchFullScreen();
            if (Gui.Button(MinimizeLabel, style))
            {
                SwitchFullScreen();
                Minimise();
            }
            if (Gui.Button(settingsLabel, style))
                Later(() => isSettingsRun = true);
            if (isClipboardAvailable && Gui.Button(CopyLabel, style))
                CopyLog();
        }

        protected override void DrawToggles() => autoScroll = SettingsToggle(3, autoScroll, "Auto Scroll");

        protected override void DrawEntry(logStruct entry)
        {
            var style = EntryStyle(logColor);
            var message = entry.message.Length > MaxShownChars ? entry.message[..MaxShownChars] : entry.message;
            // The game colours words of its log lines, such as whether the internet is available; the label obeys that
            // markup. An error's stack trace is shown whole, as it stands, every frame where the runtime wrote it.
            Gui.Label(message, style);
            var top = Gui.LastRect.Y;
            // The runtime indents every frame; a label drops the spaces that open a line after a break but keeps
            // those of its first, which would set the first frame in from the others.
            if (entry.type == LogType.Error)
                Gui.PlainLabel(entry.stackTrace.TrimStart(), TraceStyle(logColor));
            KindMark(top);
        }

        void Minimise() => Later(MinimiseNow);

        void MinimiseNow()
        {
            consoleRect = minisizeRect;
            isMinimize = true;
            resizeLabel = FullScreenLabel;
        }

        void Restore() => Later(RestoreNow);

        void RestoreNow()
        {
            consoleRect = tempMiddleRect = AnchoredOnScreen(winSize);
            isMinimize = false;
            resizeLabel = FullScreenLabel;
        }

        void CopyLog()
        {
            if (logResults.Count > 0)
                Clipboard.Push(string.Concat(logResults.Select(static entry => entry.message + "\n")));
            isClipboardAvailable = false;
        }
    }
}
