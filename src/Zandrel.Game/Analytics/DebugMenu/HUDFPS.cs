namespace Zandrel.Game;

/// <summary>
/// Frame rate and heap in one window tinted by the rate, for debug builds only. Its window shares the menu's id 0;
/// the GUI keeps the windows of different components apart, so neither takes the other's place.
/// </summary>
public sealed class HUDFPS : Component
{
    public const int WindowId = HUDMenu.MenuWindowId;

    /// <summary>How far apart its lines stand, in the menu's pixels.</summary>
    const float LineStep = 20;

    public GuiRect startRect = new(10, 10, 130, 80);
    public bool updateColor = true;
    public float frequency = 0.5f;
    public float accum;
    public int frames;
    public Color color = Color.White;
    public string sFPS = "";
    public string sHeap = "";
    public string sMem = "";
    public GuiStyle labelStyle = new();
    public GuiRect labelRect;
    public GuiRect heapLabelRect;
    public GuiRect memLabelRect;
    public GuiRect dragRect;

    readonly FrameRateMeter meter = new();

    protected override void OnCreate()
    {
        if (!App.IsDebugBuild)
            Node.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        var size = startRect.Size;
        labelRect = GuiRect.At(new(0, -LineStep), size);
        heapLabelRect = GuiRect.At(Vector2.Zero, size);
        memLabelRect = GuiRect.At(new(0, LineStep), size);
        dragRect = new(0, 0, Screen.Width, Screen.Height);
        labelStyle = (HUDMenu.Instance?.menuSkin.Label ?? new()) with
        {
            Alignment = GuiAlignment.Center,
            WordWrap = false,
            Outline = Palette.Bark,
            TextColor = Color.White,
        };
        Refresh();
        CallRepeating(frequency, frequency, Refresh);
    }

    protected override void OnFrame() => meter.Count(ref accum, ref frames);

    protected override void OnGui()
    {
        Gui.ScaleBy(new(HUDMenu.GuiScale));
        // The whole window, frame and parchment, takes the rate's own colour: green, red or yellow at a glance.
        Gui.Tint = updateColor ? color : Color.White;
        var style = HUDMenu.Instance?.menuSkin.Window is { } window ? DebugPanel.Small(window) : null;
        startRect = Gui.Window(WindowId, startRect, DrawContent, style: style);
    }

    void DrawContent(int id)
    {
        Gui.Label(sFPS, labelStyle, labelRect);
        Gui.Label(sHeap, labelStyle, heapLabelRect);
        Gui.Label(sMem, labelStyle, memLabelRect);
        Gui.DragWindow(dragRect);
    }

    void Refresh()
    {
        var rate = FrameRateMeter.Take(ref accum, ref frames);
        sFPS = FrameRateMeter.Format(rate) + " FPS";
        color = FrameRateMeter.ColorOf(rate);
        sHeap = "Heap: " + FrameRateMeter.HeapText();
    }
}
