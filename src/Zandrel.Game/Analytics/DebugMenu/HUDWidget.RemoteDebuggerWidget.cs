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
            remoteLogWindow = (
                MenuWidth / 2 - WindowWidth / 2,
                MenuHeight / 2 - WindowHeight / 2,
                WindowWidth,
                WindowHeight
            );
        }

        /// <summary>Hides the window; the menu's toggle brings it back.</summary>
        public void Close() => Enabled = false;

        protected override void OnCreate()
        {
            if (HUDMenu.KeepIfAllowed(Node))
                Init(Stage.Find<HUDMenu>());
        }

        // TODO: draw with the debug GUI once it is in: window windowID at remoteLogWindow, scaled by the menu's ratios,
        // draggable by its whole area, with the label "IP: " beside a text field bound to ip, the button "Connect"
        // calling Connect(ip), and the button "Close" calling Close() and folding the cheat menu's list.
        void DrawWindow() { }
    }
}
