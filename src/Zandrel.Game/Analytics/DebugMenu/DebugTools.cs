namespace Zandrel.Game;

/// <summary>The templates of the debug tools. Their names are those of the tools' nodes, unique in the scene.</summary>
public static class DebugTools
{
    public const string Console = "Debug/DebugConsole";
    public const string FrameRate = "Debug/DebugFrameRate";
    public const string Heap = "Debug/DebugHeap";
    public const string Memory = "Debug/DebugMemory";
    public const string Overlay = "Debug/DebugFrameOverlay";
    public const string ScreenRuler = "Debug/DebugScreenRuler";
    public const string OldConsole = "Debug/DebugOldConsole";
    public const string RemoteConsole = "Debug/DebugRemoteConsole";

    [Template(Console)]
    static Node BuildConsole() =>
        Tool(
            Console,
            new HUDWidget.Console
            {
                winSize = new(700, 400),
                minSize = new(140, 0),
                anchor = LogConsole.Anchor.Bottom,
                winAlpha = 0.95f,
                autoScroll = true,
                consoleSkin = DebugPanel.Console(),
            }
        );

    [Template(FrameRate)]
    static Node BuildFrameRate() => Tool(FrameRate, new HUDWidget.FPS { windowRect = MonitorPlace(1) });

    [Template(Heap)]
    static Node BuildHeap() => Tool(Heap, new HUDWidget.Heap { windowRect = MonitorPlace(2) });

    [Template(Memory)]
    static Node BuildMemory() => Tool(Memory, new HUDWidget.Memory { windowRect = MonitorPlace(3) });

    [Template(Overlay)]
    static Node BuildOverlay() => Tool(Overlay, new HUDFPS { startRect = MonitorPlace(0) });

    [Template(ScreenRuler)]
    static Node BuildScreenRuler() => Tool(ScreenRuler, new HUDWidget.ScreenInfo());

    [Template(OldConsole)]
    static Node BuildOldConsole() =>
        Tool(
            OldConsole,
            new MobileConsole
            {
                winSize = new(520, 370),
                anchor = LogConsole.Anchor.Center,
                consoleSkin = DebugPanel.Console(),
            }
        );

    [Template(RemoteConsole)]
    static Node BuildRemoteConsole() => Tool(RemoteConsole, new HUDWidget.RemoteDebuggerWidget());

    /// <summary>The size of a small monitor's window, and of the frame-rate overlay's, in the menu's units.</summary>
    static readonly Vector2 MonitorSize = new(100, 55);

    static readonly Vector2 OverlaySize = new(190, 80);

    /// <summary>Between the monitors, and between them and the screen's foot or side, beyond their thin frames.</summary>
    const float MonitorGap = 16;

    /// <summary>
    /// Where a monitor opens: the overlay (0), then the frame rate, the heap and the memory, along the foot of the
    /// screen, where the game keeps none of its counters or buttons. On a lying screen they make one row from the
    /// left, which stays clear of a board in the middle; on an upright one the three small ones are a row in the
    /// middle, clear of the buttons in the lower corners, and the overlay stands over them.
    /// </summary>
    public static GuiRect MonitorPlace(int slot)
    {
        var screen = Screen.Size / HUDMenu.GuiScale;
        var foot = screen.Y - MonitorGap;
        var isUpright = screen.Y > screen.X;
        if (!isUpright)
        {
            var x =
                MonitorGap + (slot == 0 ? 0 : OverlaySize.X + MonitorGap + (slot - 1) * (MonitorSize.X + MonitorGap));
            var size = slot == 0 ? OverlaySize : MonitorSize;
            return GuiRect.At(new(x, foot - size.Y), size);
        }
        var row = 3 * MonitorSize.X + 2 * MonitorGap;
        var left = (screen.X - row) / 2;
        if (slot == 0)
            return GuiRect.At(
                new((screen.X - OverlaySize.X) / 2, foot - MonitorSize.Y - MonitorGap - OverlaySize.Y),
                OverlaySize
            );
        return GuiRect.At(new(left + (slot - 1) * (MonitorSize.X + MonitorGap), foot - MonitorSize.Y), MonitorSize);
    }

    static Node Tool(string path, Component tool)
    {
        var node = new Node(path[(path.LastIndexOf('/') + 1)..]);
        node.Add(tool);
        return node;
    }
}
