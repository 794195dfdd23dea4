namespace Zandrel.Game;

public sealed partial class HUDMenu
{
    /// <summary>The menu's window. Ids tell apart one component's windows only, so a tool may take the same.</summary>
    public const int MenuWindowId = 0;

    /// <summary>The menu as the boot scene holds it, with its entries in the order they are listed.</summary>
    public static HUDMenu WithTools() =>
        new()
        {
            hudWidgets =
            [
                Entry("Console", DebugTools.Console),
                Entry("FPS", DebugTools.FrameRate),
                Entry("Heap", DebugTools.Heap),
                Entry("Memory", DebugTools.Memory),
                Entry("FPS+Heap", DebugTools.Overlay),
                Entry("Screen", DebugTools.ScreenRuler),
                Entry("Old console", DebugTools.OldConsole),
                Entry("Recorder", HUDWidget.EventRecorder.TemplatePath),
                Entry("Remote console", DebugTools.RemoteConsole),
                Entry("Cheats", HUDWidget.Fiches.TemplatePath),
            ],
        };

    static HUDComponents Entry(string label, string path) => new() { button_name = label, prefab = Template.At(path) };
}
