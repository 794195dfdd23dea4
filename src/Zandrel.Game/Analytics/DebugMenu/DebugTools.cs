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
                winSize = new(700, 320),
                minSize = new(140, 0),
                anchor = LogConsole.Anchor.Bottom,
                winAlpha = 0.95f,
                autoScroll = true,
                consoleSkin = DebugPanel.Console(),
            }
        );

    [Template(FrameRate)]
    static Node BuildFrameRate() => Tool(FrameRate, new HUDWidget.FPS());

    [Template(Heap)]
    static Node BuildHeap() => Tool(Heap, new HUDWidget.Heap());

    [Template(Memory)]
    static Node BuildMemory() => Tool(Memory, new HUDWidget.Memory());

    [Template(Overlay)]
    static Node BuildOverlay() => Tool(Overlay, new HUDFPS { startRect = new(10, 10, 170, 80) });

    [Template(ScreenRuler)]
    static Node BuildScreenRuler() => Tool(ScreenRuler, new HUDWidget.ScreenInfo());

    [Template(OldConsole)]
    static Node BuildOldConsole() =>
        Tool(
            OldConsole,
            new MobileConsole
            {
                winSize = new(330, 160),
                anchor = LogConsole.Anchor.Center,
                consoleSkin = DebugPanel.Console(),
            }
        );

    [Template(RemoteConsole)]
    static Node BuildRemoteConsole() => Tool(RemoteConsole, new HUDWidget.RemoteDebuggerWidget());

    static Node Tool(string path, Component tool)
    {
        var node = new Node(path[(path.LastIndexOf('/') + 1)..]);
        node.Add(tool);
        return node;
    }
}
