namespace Zandrel.Game;

public static partial class HUDWidget
{
    /// <summary>A small window where a tester types the address of the computer that shows the log.</summary>
    public sealed class RemoteDebuggerWidget : Component
    {
        public const int windowID = 1825;

        const string ProductName = "Zandrel";

        const float WindowWidth = 400;

        const float WindowHeight = 200;

        public HUDMenu? hudMenu;

        /// <summary>Left, top, width and height on the menu's layout, y down.</summary>
        public (float X, float Y, float Width, float Height) remoteLogWindow;

        public string ip = "";

        /// <summary>
        /// The styles of the window and its controls, in screen pixels: the cheats' windows', unless the template sets
        /// its own.
        /// </summary>
        public GuiSkin? remoteLogSkin;

        GuiSkin? shownSkin;
        float shownScale;
        GuiRect drawn;

        /// <summary>The first line that a receiver gets from this device.</summary>
        public static string Greeting =>
            $"{ProductName} ({DeviceInfo.Platform}, v{DeviceInfo.BundleVersion}) connected";

        /// <summary>Remembers the address for this and later runs, and greets the receiver.</summary>
        public static void Connect(string ip)
        {
            Preferences.SetString(RemoteDebug.LAST_IP_TAG, ip.Trim());
            RemoteDebug.ClearFailure();
            RemoteDebug.SendMessageToApp(Greeting);
        }

        public void Init(HUDMenu? menu)
        {
            hudMenu = menu;
            remoteLogSkin ??= DebugPanel.Cheat();
            // In the middle of the screen that the menu is laid out for.
            var target = menu?.targetResolution ?? new(MenuWidth, MenuHeight);
            remoteLogWindow = (
                target.X / 2 - WindowWidth / 2,
                target.Y / 2 - WindowHeight / 2,
                WindowWidth,
                WindowHeight
            );
        }

        /// <summary>Hides the window, and folds the cheat menu's list; the menu's toggle brings it back.</summary>
        public void Close()
        {
            Enabled = false;
            Fiches.showFich = false;
        }

        protected override void OnCreate()
        {
            if (DebugGate.Admit(this))
                Init(Stage.Find<HUDMenu>());
        }

        protected override void OnGui()
        {
            CenterTarget(hudMenu?.targetResolution);
            var skin = remoteLogSkin ?? DebugPanel.Cheat();
            if (shownSkin is null || shownScale != HUDMenu.GuiScale)
                (shownSkin, shownScale) = (DebugPanel.Scaled(skin, 1 / HUDMenu.GuiScale), HUDMenu.GuiScale);
            Gui.Skin = shownSkin;
            var (x, y, width, height) = remoteLogWindow;
            drawn = Gui.Window(windowID, new(x, y, width, height), DrawWindow, keepOnScreen: true);
            remoteLogWindow = (drawn.X, drawn.Y, drawn.Width, drawn.Height);
        }

        void DrawWindow(int id)
        {
            // The window keeps its height: the address and the buttons stand in its middle, not at its top.
            var skin = Gui.Skin;
            var row = Math.Max(skin.TextField.LineHeight, skin.Label.LineHeight);
            var content = row + skin.Button.LineHeight + 2 * skin.Spacing;
            var room = remoteLogWindow.Height - skin.Window.Padding.Vertical - content;
            if (room > 0)
                Gui.Space(room / 2);
            Gui.BeginRow();
            Gui.Label("IP: ");
            ip = Gui.TextField(ip);
            Gui.EndRow();
            Gui.BeginRow();
            if (Gui.Button("Connect", DebugPanel.Main(Gui.Skin.Button)))
                Connect(ip);
            if (Gui.Button("Close", DebugPanel.Quiet(Gui.Skin.Button)))
                Close();
            Gui.EndRow();
            Gui.DragWindow();
        }
    }
}
