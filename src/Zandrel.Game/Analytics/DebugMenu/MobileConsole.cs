namespace Zandrel.Game;

/// <summary>
/// The older, simpler log console: it reads the lines that the error reporter passes on, has no gate of its own,
/// shows messages only, and sizes itself to the screen's shape on its first frame.
/// </summary>
public sealed class MobileConsole : LogConsole
{
    /// <summary>The HUD console's id too: the GUI keeps each component's windows apart, so both may be open at once.</summary>
    public const int ConsoleWindowId = HUDWidget.Console.ConsoleWindowId;

    public const float version = 0.02f;

    const float ButtonFontSize = 30;

    public float deviceAspect = 1;

    protected override int WindowId => ConsoleWindowId;

    protected override string? Title =>
        "MobileConsole v." + version.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The window style that a debug GUI gets when it brings none: the game's kit, as every tool's.</summary>
    protected override GuiStyle WindowStyle => defaultWindow ??= DebugPanel.Compact().Window;

    GuiStyle? defaultWindow;

    protected override string FullScreenOnLabel => "Minimize";

    protected override GuiRect DragArea => new(0, 0, 1000, 100);

    public void ConsoleLog(string message, string stackTrace, LogType type) => Append(message, stackTrace, type);

    protected override void OnEnable() => DebugCallback.logCallback += ConsoleLog;

    protected override void OnDisable() => DebugCallback.logCallback -= ConsoleLog;

    protected override void OnFirstFrame()
    {
        deviceAspect = Gui.ScreenWidth / Gui.ScreenHeight;
        consoleRect = AnchoredOnScreen(winSize * deviceAspect);
        buttonStyle = (buttonStyle ?? consoleSkin.Button) with { FontSize = ButtonFontSize };
    }

    protected override void DrawHeader()
    {
        if (isSettingsRun)
            return;
        Gui.BeginRow();
        if (Gui.Button(resizeLabel, buttonStyle))
            SwitchFullScreen();
        if (isFullScreen && Gui.Button(settingsLabel, buttonStyle))
            Later(() => isSettingsRun = true);
        Gui.EndRow();
    }

    protected override void DrawToggles() => Gui.Label(">>> In develop <<<");

    protected override void DrawEntry(logStruct entry)
    {
        Gui.Label(entry.message, EntryStyle(logColor));
        KindMark(Gui.LastRect.Y);
    }
}
