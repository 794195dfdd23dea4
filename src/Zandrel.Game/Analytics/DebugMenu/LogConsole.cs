namespace Zandrel.Game;

/// <summary>
/// What the on-screen log consoles share: the list of entries in the colours of their kinds, a window anchored to
/// an edge of the screen that can go full screen, a settings page and the log page with its scroll view.
/// </summary>
public abstract class LogConsole : Component
{
    /// <summary>With "Auto Clear" on, the list is emptied once it holds this many entries.</summary>
    public const int AutoClearCount = 1000;

    /// <summary>The longest message that an entry shows; the text engine draws no more in one label.</summary>
    public const int MaxShownChars = 16380;

    public const string FullScreenLabel = "FullScreen";

    const float SettingsGap = 30;

    /// <summary>The bar that shows an entry's kind: its width, and its gaps to the well's edge and the text.</summary>
    const float KindMarkWidth = 6;

    const float KindMarkInset = 4;

    const float KindMarkGap = 8;

    /// <summary>The rim round a message's letters: darker than the well, so that each colour stands out.</summary>
    static readonly Color EntryRim = Color.Hex(0x0B0A24);

    /// <summary>How far a stack trace's colour goes from its entry's towards white.</summary>
    const float TraceLightening = 0.45f;

    /// <summary>Far enough down to show the end of any log; the scroll view keeps it within the content.</summary>
    const float ScrollToEnd = float.MaxValue / 2;

    public enum Anchor
    {
        Top = 0,
        TopLeft = 1,
        TopRight = 2,
        Left = 3,
        Right = 4,
        Center = 5,
        BottomLeft = 6,
        Bottom = 7,
        BottomRight = 8,
    }

    /// <summary>The text colours of information, warnings and errors.</summary>
    public sealed class OutputColor
    {
        public Color Log = Color.White;
        public Color Warning = Color.Hex(0xFFFF00);
        public Color Error = Color.Hex(0xFF0000);
    }

    /// <summary>One line of the log. Equal entries are one entry when the log is collapsed.</summary>
    public readonly record struct logStruct(string message, string stackTrace, LogType type);

    public Vector2 winSize;
    public Anchor anchor = Anchor.Top;
    public bool limitMoveByScreen = true;
    public OutputColor outputColor = new();
    public float winAlpha = 1;
    public GuiStyle? scrollViewStyle;
    public GuiStyle? buttonStyle;
    public GuiSkin consoleSkin = GuiSkin.Plain();

    public GuiRect consoleRect;
    public Vector2 scrollPos;
    public List<logStruct> logResults = [];
    public Color logColor = Color.White;
    public string resizeLabel = FullScreenLabel;
    public string settingsLabel = "Settings";
    public bool isFullScreen;
    public bool isSettingsRun;
    public bool collapseLog;
    public bool autoClearLog;
    public bool draggableConsole = true;
    public GuiRect tempMiddleRect;
    public List<logStruct> resLogList = [];
    public Color guiColor = Color.White;

    /// <summary>
    /// What the window's buttons asked for, done once the window is drawn: its content runs twice a frame, and both
    /// runs must lay out the same page.
    /// </summary>
    readonly List<Action> afterWindow = [];

    protected abstract int WindowId { get; }

    protected abstract string? Title { get; }

    protected abstract GuiStyle WindowStyle { get; }

    /// <summary>The label of the full-screen button while the console is full screen.</summary>
    protected abstract string FullScreenOnLabel { get; }

    /// <summary>The part of the window that drags it, in the window's coordinates.</summary>
    protected abstract GuiRect DragArea { get; }

    /// <summary>The rectangle of a size anchored to the screen, or an empty one at the corner for no known anchor.</summary>
    public static GuiRect Anchored(Anchor anchor, Vector2 size, Vector2 screen)
    {
        var (free, half) = (screen - size, (screen - size) / 2);
        Vector2? corner = anchor switch
        {
            Anchor.Top => new(half.X, 0),
            Anchor.TopLeft => Vector2.Zero,
            Anchor.TopRight => new(free.X, 0),
            Anchor.Left => new(0, half.Y),
            Anchor.Right => new(free.X, half.Y),
            Anchor.Center => half,
            Anchor.BottomLeft => new(0, free.Y),
            Anchor.Bottom => new(half.X, free.Y),
            Anchor.BottomRight => free,
            _ => null,
        };
        return corner is { } at ? GuiRect.At(at, size) : default;
    }

    /// <summary>The distinct entries, equal message, stack trace and kind counting as one, in order of first sight.</summary>
    public static List<logStruct> Collapse(List<logStruct> fullList) => [.. fullList.Distinct()];

    /// <summary>The colour that an entry of that kind is written in.</summary>
    public Color ColorOf(LogType type) =>
        type switch
        {
            LogType.Error or LogType.Exception => outputColor.Error,
            LogType.Assert => Color.Hex(0xFF00FF),
            LogType.Warning => outputColor.Warning,
            LogType.Log => outputColor.Log,
            _ => Color.White,
        };

    protected GuiRect AnchoredOnScreen(Vector2 size) => Anchored(anchor, size, Gui.ScreenSize);

    protected void Append(string message, string stackTrace, LogType type) =>
        logResults.Add(new(message, stackTrace, type));

    protected override void OnFrame()
    {
        if (autoClearLog && logResults.Count >= AutoClearCount)
            logResults.Clear();
    }

    protected override void OnGui()
    {
        BeforeWindow();
        Gui.Skin = consoleSkin;
        Gui.Tint = guiColor with { A = winAlpha };
        // Kept on the screen before it is drawn: a window asked for past an edge never shows there for a frame.
        consoleRect = Gui.Window(WindowId, consoleRect, DrawWindow, Title, WindowStyle, limitMoveByScreen);
        foreach (var change in afterWindow)
            change();
        afterWindow.Clear();
    }

    /// <summary>Runs before the window, with the pointer in the screen's GUI pixels.</summary>
    protected virtual void BeforeWindow() { }

    /// <summary>Draws the window's content in its minimised state and returns true, or returns false.</summary>
    protected virtual bool DrawMinimised() => false;

    /// <summary>The buttons above the page, which differ between the consoles.</summary>
    protected abstract void DrawHeader();

    protected abstract void DrawToggles();

    protected abstract void DrawEntry(logStruct entry);

    /// <summary>Makes a change once the window has been drawn this frame.</summary>
    protected void Later(Action change) => afterWindow.Add(change);

    protected void SwitchFullScreen() => Later(SwitchFullScreenNow);

    void SwitchFullScreenNow()
    {
        if (isFullScreen)
        {
            consoleRect = tempMiddleRect;
            resizeLabel = FullScreenLabel;
        }
        else
        {
            tempMiddleRect = consoleRect;
            consoleRect = new(0, 0, Gui.ScreenWidth, Gui.ScreenHeight);
            resizeLabel = FullScreenOnLabel;
        }
        isFullScreen = !isFullScreen;
    }

    protected GuiStyle HeaderButton(float height) => (buttonStyle ?? consoleSkin.Button) with { FixedHeight = height };

    /// <summary>An entry's text, in its kind's colour, clear of the mark of its kind on its left.</summary>
    protected GuiStyle EntryStyle(Color color)
    {
        var label = consoleSkin.Label;
        return label with
        {
            TextColor = color,
            Outline = EntryRim,
            WordWrap = true,
            Padding = label.Padding with { Left = label.Padding.Left + KindMarkWidth + KindMarkGap },
        };
    }

    /// <summary>
    /// The stack trace under an entry's message: a softer shade of the entry's colour, so that the message comes first
    /// to the eye, in text of the same size.
    /// </summary>
    protected GuiStyle TraceStyle(Color color) =>
        EntryStyle(Color.Lerp(color, Color.White, TraceLightening) with { A = color.A }) with
        {
            Outline = null,
        };

    /// <summary>
    /// A bar in the colour of the entry's kind down the left of the entry, from the top of its first label to the
    /// bottom of the last one drawn: the kind of each row reads at a glance, whatever its text.
    /// </summary>
    protected void KindMark(float top)
    {
        var bottom = Gui.LastRect.Bottom;
        var mark = new GuiRect(Gui.LastRect.X + KindMarkInset, top, KindMarkWidth, bottom - top);
        Gui.Box("", new() { Background = logColor, CornerRadius = KindMarkWidth / 2 }, mark);
    }

    void DrawWindow(int id)
    {
        if (!DrawMinimised())
        {
            DrawHeader();
            if (isSettingsRun)
                DrawSettings();
            else
                DrawLog();
        }
        if (draggableConsole && !isFullScreen)
            Gui.DragWindow(DragArea);
    }

    void DrawSettings()
    {
        if (Gui.Button("OK", buttonStyle))
            Later(() => isSettingsRun = false);
        Gui.Space(SettingsGap);
        draggableConsole = SettingsToggle(0, draggableConsole, "Enable console drag");
        autoClearLog = SettingsToggle(1, autoClearLog, "Auto Clear");
        collapseLog = SettingsToggle(2, collapseLog, "Collapse");
        DrawToggles();
    }

    /// <summary>
    /// A switch of the settings page on a raised card a fingertip high, as the debug menu's are, all of one width.
    /// The card goes where the switch went in the frame before, as a card must be drawn before what stands on it.
    /// </summary>
    protected bool SettingsToggle(int row, bool value, string text)
    {
        var style = consoleSkin.Toggle with
        {
            FixedHeight = DebugPanel.RowHeight,
            FixedWidth = DebugPanel.ColumnWidth(SettingsLabels, consoleSkin.Toggle) + SettingsRowRoom,
        };
        if (!Gui.IsMeasuring && settingsRows.Length > row && settingsRows[row].Width > 0)
            DebugPanel.RowBack(settingsRows[row]);
        value = Gui.Toggle(value, text, style);
        if (!Gui.IsMeasuring)
        {
            if (settingsRows.Length <= row)
                Array.Resize(ref settingsRows, row + 1);
            settingsRows[row] = Gui.LastRect;
        }
        return value;
    }

    /// <summary>Every switch that a settings page shows, for the one width of their cards.</summary>
    static readonly string[] SettingsLabels = ["Enable console drag", "Auto Clear", "Collapse", "Auto Scroll"];

    /// <summary>Room on a settings card beyond its longest label.</summary>
    const float SettingsRowRoom = 24;

    GuiRect[] settingsRows = [];

    void DrawLog()
    {
        resLogList = collapseLog ? Collapse(logResults) : logResults;
        var position = Gui.BeginScrollView(scrollPos, alwaysShowBar: true, scrollViewStyle);
        foreach (var entry in resLogList)
        {
            logColor = ColorOf(entry.type);
            DrawEntry(entry);
        }
        Gui.EndScrollView();
        if (!Gui.IsMeasuring)
            scrollPos = ScrollsToEnd && !Input.IsPointerDown ? position with { Y = ScrollToEnd } : position;
        if (Gui.Button("Clear", buttonStyle))
            logResults.Clear();
    }

    protected virtual bool ScrollsToEnd => false;
}
