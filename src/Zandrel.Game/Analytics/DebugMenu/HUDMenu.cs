namespace Zandrel.Game;

/// <summary>
/// The debug menu: a small draggable window whose "DEBUG" button unfolds one toggle per debug tool. A toggle that
/// is on keeps its tool in the scene, made from the tool's template once the player has first touched the screen.
/// </summary>
public sealed partial class HUDMenu : Component
{
    /// <summary>The tool that places itself elsewhere in the scene, not under the menu.</summary>
    public const string RecorderName = "EventRecorder";

    const float MenuX = 10;
    const float MenuY = 60;
    const float MenuWidth = 120;

    /// <summary>Room around each row of toggles, in the menu's own pixels.</summary>
    const float RowMargin = 10;

    /// <summary>Between the window's sides and its rows; above and below, each row keeps half its margin.</summary>
    const float Padding = 8;

    /// <summary>The room that the grip beside "DEBUG" takes in the unfolded menu, in screen pixels.</summary>
    const float GripRoom = 64;

    static HUDMenu? _instance;

    /// <summary>Whether this frame's window shows the toggles: a click on "DEBUG" tells the next frame's.</summary>
    bool isUnfolded;

    int columns = 1;
    float columnWidth = MenuWidth;
    Vector2 windowSize;
    GuiSkin? shownSkin;
    float shownScale;

    public List<HUDComponents> hudWidgets = [];
    public GuiSkin menuSkin = DefaultSkin();
    public Vector2 targetResolution = new(960, 640);
    public float toolbarScale = 1.4f;

    /// <summary>The screen's size over <see cref="targetResolution"/>, as of the menu's last GUI step.</summary>
    public static float ratioX = 1;

    /// <inheritdoc cref="ratioX"/>
    public static float ratioY = 1;

    /// <summary>
    /// What the tools scale their GUI by, the same across and down: the screen's short side over the target's, so
    /// that the menu laid out for a landscape screen keeps its size and its shape when the screen turns upright.
    /// </summary>
    public static float GuiScale { get; private set; } = 1;

    public GuiRect menuWindowRect;
    public bool showMenu;
    public bool firstTouchDone;

    public static HUDMenu? Instance => _instance;

    float RowHeight => (shownSkin ?? menuSkin).Toggle.LineHeight + RowMargin;

    /// <summary>
    /// Shows the menu to a player whom the profile just loaded made an administrator, and the console with it.
    /// Called after every load of the profile.
    /// </summary>
    public static void TryShow()
    {
        if (_instance is not { IsDestroyed: false } menu || !UserData.instance.IsAdmin)
            return;
        if (!menu.Node.IsActive)
            menu.Node.SetActive(true);
        Stage.FindAll<HUDWidget.Console>(includeInactive: true).FirstOrDefault()?.TryShow();
    }

    /// <summary>Folds the toggles away, so that the menu covers little.</summary>
    public void HideMenuItems() => showMenu = false;

    /// <summary>The smaller side of the screen over a divisor, in whole pixels: the monitors' font size.</summary>
    public static int Scale(int ratio) => (int)Math.Min(Screen.Width, Screen.Height) / ratio;

    protected override void OnCreate()
    {
        _instance = this;
        menuWindowRect = new(MenuX, MenuY, MenuWidth, RowHeight * hudWidgets.Count);
        DebugGate.Admit(this);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnFrame()
    {
        if (!firstTouchDone)
            firstTouchDone = Input.Touches is [{ Phase: TouchPhase.Began }];
        foreach (var entry in hudWidgets)
        {
            if (entry.isActive && firstTouchDone)
                Open(entry.prefab);
            else
                WidgetOf(entry.prefab)?.Destroy();
        }
    }

    protected override void OnGui()
    {
        ratioX = Screen.Width / targetResolution.X;
        ratioY = Screen.Height / targetResolution.Y;
        GuiScale = Math.Min(Screen.Width, Screen.Height) / Math.Min(targetResolution.X, targetResolution.Y);
        var scale = GuiScale * toolbarScale;
        Gui.ScaleBy(new Vector2(scale));
        // The skin is drawn at its own size on the screen, whatever the scale of the menu's places.
        if (shownSkin is null || shownScale != scale)
            (shownSkin, shownScale) = (DebugPanel.Scaled(menuSkin, 1 / scale), scale);
        Gui.Skin = shownSkin;
        isUnfolded = showMenu;
        columns = isUnfolded ? ColumnsThatFit(Screen.Height / scale) : 1;
        columnWidth = DebugPanel.ColumnWidth(
            hudWidgets.Select(static entry => DebugTexts.Shown(entry.button_name)),
            shownSkin.Toggle
        );
        var rows = isUnfolded ? 1 + ToggleRows : 2;
        // Kept on the screen, so that no drag can lose the menu, and with it every tool, for the rest of the run.
        var asked = menuWindowRect with
        {
            // Folded, it keeps its first width, which leaves the cheat menu's place beside it free.
            // Unfolded, it is never narrower than "DEBUG" and the grip beside it.
            Width = isUnfolded
                ? Math.Max(
                    columns * columnWidth + (columns - 1) * DebugPanel.ColumnGap + 2 * Padding,
                    MenuWidth + GripRoom / scale
                )
                : MenuWidth,
            // A row of the toggle style's height and its margin for "DEBUG" and each row of toggles: two rows folded.
            Height = RowHeight * rows,
        };
        windowSize = asked.Size;
        // Unfolded, the menu stands over the lightly dimmed game, which still takes the presses that miss it.
        if (isUnfolded)
            DebugPanel.Veil();
        // Folded, the window keeps its two rows, but only its button and the tab that moves it are drawn: a small
        // control of the kit at the corner, not a card around one button.
        var style = isUnfolded ? shownSkin.Window : DebugPanel.Bare(shownSkin.Window);
        menuWindowRect = Gui.Window(MenuWindowId, asked, DrawMenu, style: style, keepOnScreen: true);
    }

    /// <summary>How many rows of toggles each column holds.</summary>
    int ToggleRows => (hudWidgets.Count + columns - 1) / Math.Max(1, columns);

    /// <summary>
    /// One column of toggles under "DEBUG", as long as it fits the screen below the menu's home; on a screen too low
    /// for it, rows of two or more, read across, so that every toggle stays in reach.
    /// </summary>
    int ColumnsThatFit(float screenHeight)
    {
        var room = screenHeight - MenuY;
        var rowsThatFit = Math.Max(2, (int)(room / RowHeight));
        return Math.Max(1, (hudWidgets.Count + rowsThatFit - 2) / (rowsThatFit - 1));
    }

    void DrawMenu(int id)
    {
        // "DEBUG" keeps the folded menu's width, so that it stays where it was, clear of the cheat menu beside it;
        // unfolded, the rest of its row is the handle that moves the window.
        var width = MenuWidth - 2 * Padding;
        var button = Cell(0, 0) with { Width = width };
        // The tab hangs from under the button, which is drawn over its top.
        if (!isUnfolded)
            DebugPanel.TabUnder(button);
        if (Gui.Button("DEBUG", Gui.Skin.Button, button))
            showMenu = !showMenu;
        if (isUnfolded)
        {
            var beside = Cell(0, 0).X + width;
            DebugPanel.GripIn(Cell(0, 0) with { X = beside, Width = windowSize.X - Padding - beside });
            for (var i = 0; i < hudWidgets.Count; i++)
            {
                var cell = Cell(1 + i / columns, i % columns);
                DebugPanel.RowBack(cell);
                var (entry, label) = (hudWidgets[i], hudWidgets[i].button_name);
                entry.isActive = Gui.Toggle(entry.isActive, DebugTexts.Shown(label), at: cell, name: label);
            }
        }
        Gui.DragWindow();
    }

    /// <summary>The place of a row of a column, in the window.</summary>
    GuiRect Cell(int row, int column) =>
        new(
            Padding + column * (columnWidth + DebugPanel.ColumnGap),
            RowMargin / 2 + row * RowHeight,
            columnWidth,
            Gui.Skin.Toggle.LineHeight
        );

    void Open(Template prefab)
    {
        if (WidgetOf(prefab) is not null)
            return;
        var widget = prefab.Instantiate(prefab.Name == RecorderName ? null : Node);
        widget.Name = prefab.Name;
    }

    /// <summary>
    /// The tool's node, found by its template's name. The menu's own children count even when switched off, so that
    /// a tool hidden by its gate is not made again every frame.
    /// </summary>
    Node? WidgetOf(Template prefab) => Node.FindChild(prefab.Name) ?? Stage.FindNode(prefab.Name);

    static GuiSkin DefaultSkin()
    {
        var skin = GuiSkin.Plain().Copy();
        skin.Window = DebugPanel.Plain;
        // The frame-rate overlay writes in the menu's label style, at the panels' size.
        skin.Label = skin.Label with
        {
            FontSize = DebugPanel.FontSize,
        };
        skin.Button = DebugPanel.Header;
        skin.Toggle = DebugPanel.Toggle;
        return skin;
    }
}
