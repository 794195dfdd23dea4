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

    static HUDMenu? _instance;

    /// <summary>Whether this frame's window shows the toggles: a click on "DEBUG" tells the next frame's.</summary>
    bool isUnfolded;

    public List<HUDComponents> hudWidgets = [];
    public GuiSkin menuSkin = DefaultSkin();
    public Vector2 targetResolution = new(960, 640);
    public float toolbarScale = 1.4f;

    /// <summary>The screen's size over <see cref="targetResolution"/>, as of the menu's last GUI step.</summary>
    public static float ratioX = 1;

    /// <inheritdoc cref="ratioX"/>
    public static float ratioY = 1;

    /// <summary>
    /// What the tools scale their GUI by, the same across and down: the smaller of the two ratios, so that the menu
    /// laid out for a landscape screen fits a portrait one too, and its text keeps its shape on either.
    /// </summary>
    public static float GuiScale => Math.Min(ratioX, ratioY);

    public GuiRect menuWindowRect;
    public bool showMenu;
    public bool firstTouchDone;

    public static HUDMenu? Instance => _instance;

    float RowHeight => menuSkin.Toggle.LineHeight + RowMargin;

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
        Gui.ScaleBy(new Vector2(GuiScale * toolbarScale));
        Gui.Skin = menuSkin;
        var rows = showMenu ? hudWidgets.Count + 1 : 2;
        isUnfolded = showMenu;
        // Kept on the screen, so that no drag can lose the menu, and with it every tool, for the rest of the run.
        var asked = menuWindowRect with
        {
            Height = RowHeight * rows,
        };
        menuWindowRect = Gui.Window(MenuWindowId, asked, DrawMenu, keepOnScreen: true);
    }

    void DrawMenu(int id)
    {
        if (Gui.Button("DEBUG"))
            showMenu = !showMenu;
        if (isUnfolded)
        {
            foreach (var entry in hudWidgets)
                entry.isActive = Gui.Toggle(entry.isActive, entry.button_name);
        }
        Gui.DragWindow();
    }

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
        skin.Button = skin.Button with { FontSize = 13, Padding = new(6, 3, 6, 3) };
        skin.Toggle = skin.Toggle with { FontSize = 12, FixedHeight = 18, Padding = new(3, 2, 3, 2) };
        skin.Window = skin.Window with { Padding = GuiEdges.All(5) };
        skin.Spacing = 3;
        return skin;
    }
}
