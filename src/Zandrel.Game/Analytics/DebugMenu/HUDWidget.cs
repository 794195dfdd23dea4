namespace Zandrel.Game;

/// <summary>The tools of the debug menu, each a widget that the menu makes and destroys.</summary>
public static partial class HUDWidget
{
    /// <summary>The size that the debug menu is laid out for; widgets place their windows on it.</summary>
    public const float MenuWidth = 960;

    /// <inheritdoc cref="MenuWidth"/>
    public const float MenuHeight = 640;

    /// <summary>What the small monitor windows share: a label over the whole window, which drags it.</summary>
    public abstract class Monitor : DebugWidget
    {
        const float LabelTop = 5;

        /// <summary>How far below the label's top its text is centred, to clear the title.</summary>
        const float TitleRoom = 18;

        static readonly GuiSkin PlainSkin = GuiSkin.Plain();

        public GuiRect windowRect;
        public float frequency = 0.5f;
        public GuiStyle labelStyle = new();
        public GuiRect dragRect;
        public HUDMenu? hudMenu;

        protected abstract int WindowId { get; }

        protected abstract string Title { get; }

        /// <summary>The text that the window shows now.</summary>
        protected abstract string Shown { get; }

        /// <summary>The menu's skin, or the plain one for a monitor placed without a menu.</summary>
        GuiSkin Skin => hudMenu?.menuSkin ?? PlainSkin;

        protected GuiRect LabelRect => new(0, LabelTop, windowRect.Width, windowRect.Height);

        protected override void Init()
        {
            hudMenu = HUDMenu.Instance;
            labelStyle = Skin.Label with
            {
                TextColor = Color.White,
                // The rate's colours read on the parchment through the rim of the game's light text.
                Outline = Palette.Bark,
                Alignment = GuiAlignment.Center,
                FontSize = HUDMenu.Scale(50),
                WordWrap = false,
                // The number sits under the window's title, not across it.
                Padding = new(4, TitleRoom, 4, 0),
            };
            dragRect = new(0, 0, Screen.Width, Screen.Height);
            Refresh();
            CallRepeating(frequency, frequency, Refresh);
        }

        /// <summary>Formats the text; it runs only every <see cref="frequency"/> seconds.</summary>
        protected abstract void Refresh();

        protected override void OnGui()
        {
            ScaleToScreen();
            windowRect = Gui.Window(WindowId, windowRect, DrawContent, Title, DebugPanel.Small(Skin.Window));
            AfterWindow();
        }

        protected virtual void AfterWindow() { }

        void DrawContent(int id)
        {
            Gui.Label(Shown, labelStyle, LabelRect);
            Gui.DragWindow(dragRect);
        }
    }

    /// <summary>Frames per second, coloured by how smooth they are.</summary>
    public sealed class FPS : Monitor
    {
        public bool updateColor = true;
        public float accum;
        public int frames;
        public Color color = Color.White;
        public string sFPS = "";

        readonly FrameRateMeter meter = new();

        public FPS() => windowRect = new(270, 10, 100, 55);

        protected override int WindowId => 1;

        protected override string Title => "FPS";

        protected override string Shown => sFPS;

        protected override void OnFrame() => meter.Count(ref accum, ref frames);

        protected override void Refresh()
        {
            var rate = FrameRateMeter.Take(ref accum, ref frames);
            sFPS = FrameRateMeter.Format(rate);
            color = FrameRateMeter.ColorOf(rate);
        }

        protected override void AfterWindow() => labelStyle.TextColor = updateColor ? color : Color.White;
    }

    /// <summary>The managed heap in megabytes.</summary>
    public sealed class Heap : Monitor
    {
        public string sHeap = "";

        public Heap() => windowRect = new(390, 10, 100, 55);

        protected override int WindowId => 2;

        protected override string Title => "HEAP";

        protected override string Shown => sHeap;

        protected override void Refresh() => sHeap = FrameRateMeter.HeapText();
    }

    /// <summary>The memory that the device says the game uses, in megabytes.</summary>
    public sealed class Memory : Monitor
    {
        public string sMem = "";

        public Memory() => windowRect = new(510, 10, 100, 55);

        protected override int WindowId => 3;

        protected override string Title => "MEMORY";

        protected override string Shown => sMem;

        protected override void Init()
        {
            DeviceInfo.Init();
            base.Init();
        }

        protected override void Refresh() => sMem = DeviceInfo.UsedRamMemory + "Mb";
    }

    /// <summary>Rulers along the top and the left edge that tell the screen's width and height in pixels.</summary>
    public sealed class ScreenInfo : DebugWidget
    {
        const float RulerHalfWidth = 75;

        /// <summary>How much of the turned ruler's box, beyond the screen's edge, its text keeps clear of.</summary>
        const float UprightRulerLift = 26;

        public HUDMenu? hudMenu;

        protected override void Init() => hudMenu = HUDMenu.Instance;

        public static string Ruler(float pixels) => $"-------------------> {pixels} <------------------";

        protected override void OnGui()
        {
            var (width, height) = (Screen.Width, Screen.Height);
            // Each ruler is one line, as long as its arrows, at the size of the panels' text, in the game's light
            // text, which reads over any scene.
            var style = Gui.Skin.Label with
            {
                WordWrap = false,
                FontSize = DebugPanel.FontSize,
                TextColor = Color.White,
                Outline = Palette.Bark,
            };
            Gui.Label(Ruler(width), style, new(width / 2 - RulerHalfWidth, 5, 300, 25));
            Gui.RotateAround(90, new(50, height * 0.5f));
            // Turned, the top of its box lies inside the screen's left edge and the rest beyond it: the text keeps
            // to the top, so that none of it is cut.
            var upright = style with
            {
                Padding = style.Padding with { Top = 0, Bottom = UprightRulerLift },
            };
            Gui.Label(Ruler(height), upright, new(-50, height * 0.5f + 25, 300, 50));
        }
    }
}
