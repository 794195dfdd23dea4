namespace Zandrel.Platform;

/// <summary>
/// The debug GUI: controls that components call in their <see cref="Component.OnGui"/> step, which draw themselves
/// over the scene and answer the pointer in the same call. Coordinates are GUI pixels: the screen's, from its top
/// left, y down, mapped through <see cref="Matrix"/>. A press on a window or a control is the GUI's alone: no widget
/// and no board under it hears of it.
/// </summary>
public static partial class Gui
{
    /// <summary>How far one notch of the wheel scrolls a scroll view.</summary>
    const float WheelStepPixels = 40;

    const float DisabledAlpha = 0.45f;

    static readonly GuiSkin PlainSkin = GuiSkin.Plain();
    static readonly GuiDrawList ScreenList = new();
    static readonly List<GuiRect> ScreenAreas = [];
    static readonly List<GuiRect> LastScreenAreas = [];
    static readonly Stack<Frame> Frames = [];

    static Func<GuiSkin>? makeBaseSkin;
    static GuiSkin? baseSkin;
    static long hotControl;
    static int screenControls;
    static float pendingWheel;
    static bool isListening;

    /// <summary>
    /// The skin that controls take their styles from when they are given none; at each component's start the base
    /// skin, which is the plain one unless the game has given its own.
    /// </summary>
    public static GuiSkin Skin { get; set; } = PlainSkin;

    /// <summary>What every component's GUI step starts with, made once, when first wanted.</summary>
    static GuiSkin BaseSkin => baseSkin ??= makeBaseSkin?.Invoke() ?? PlainSkin;

    /// <summary>Maps the coordinates of the controls to the screen's; each component's step starts with none.</summary>
    public static Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>While false, controls are drawn faded and ignore the pointer.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Tints everything drawn after it is set, its alpha included.</summary>
    public static Color Tint { get; set; } = Color.White;

    /// <summary>The screen in GUI pixels, before <see cref="Matrix"/>.</summary>
    public static Vector2 ScreenSize => Screen.Size;

    public static float ScreenWidth => Screen.Width;

    public static float ScreenHeight => Screen.Height;

    /// <summary>True while a window's content is being measured, before it is drawn in the same frame.</summary>
    public static bool IsMeasuring { get; private set; }

    /// <summary>Where the last control went, in the coordinates of its window or scroll view.</summary>
    public static GuiRect LastRect { get; private set; }

    /// <summary>The pointer in the coordinates of the controls, through <see cref="Matrix"/> as it is now.</summary>
    public static Vector2 PointerPosition => LocalPointer;

    internal static float ScrollBarWidth => Skin.ScrollBar.FixedWidth;

    /// <summary>The pointer in GUI pixels before <see cref="Matrix"/>.</summary>
    static Vector2 ScreenPointer => ToGuiScreen(Input.PointerPosition);

    static Vector2 LocalPointer =>
        Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(ScreenPointer, inverse) : ScreenPointer;

    static Frame Top => Frames.Peek();

    static GuiDrawList DrawList => window?.DrawList ?? ScreenList;

    /// <summary>
    /// Gives the skin that every component's GUI step starts with in place of the plain one, so that a GUI drawn
    /// with no skin of its own still looks like the rest of the game. It is made when the GUI first runs.
    /// </summary>
    public static void UseBaseSkin(Func<GuiSkin> make) => (makeBaseSkin, baseSkin) = (make, null);

    /// <summary>Scales the controls drawn after this, about the screen's top left.</summary>
    public static void ScaleBy(Vector2 scale) => Matrix = Matrix3x2.CreateScale(scale) * Matrix;

    /// <summary>Turns the controls drawn after this about a point of the screen, clockwise on the screen.</summary>
    public static void RotateAround(float degrees, Vector2 pivot) =>
        Matrix *= Matrix3x2.CreateRotation(degrees * MathF.PI / 180, pivot);

    /// <summary>Whether a screen pixel, from the bottom left, lies on a window or control of the last GUI pass.</summary>
    public static bool Covers(Vector2 pixel)
    {
        var point = ToGuiScreen(pixel);
        if (WindowAt(point) is not null)
            return true;
        foreach (var area in LastScreenAreas)
        {
            if (area.Contains(point))
                return true;
        }
        return false;
    }

    /// <summary>Runs every component's GUI step, measuring and handling input; what they draw waits for <see cref="Paint"/>.</summary>
    internal static void RunPass()
    {
        if (!Steps.GuiPass.HasTakers && windows.Count == 0 && ScreenList.IsEmpty)
            return;
        Listen();
        BeginPass();
        Steps.GuiPass.Run();
        EndPass();
    }

    /// <summary>Draws what the last pass asked for, over the scene.</summary>
    internal static void Paint(SkiaSharp.SKCanvas canvas, in Matrix3x2 screenToCanvas)
    {
        var toCanvas = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, Screen.Height) * screenToCanvas;
        ScreenList.Paint(canvas, toCanvas);
        foreach (var id in WindowOrder)
            windows[id].DrawList.Paint(canvas, toCanvas);
    }

    internal static void RunComponent(Component component)
    {
        var skin = BaseSkin;
        (Skin, Matrix, Enabled, Tint) = (skin, Matrix3x2.Identity, true, Color.White);
        (IsMeasuring, window, owner, labelBefore) = (false, null, component, null);
        Frames.Clear();
        Frames.Push(new(new(isRow: false, skin.Spacing, float.PositiveInfinity), default, null));
        try
        {
            component.OnGui();
        }
        finally
        {
            CloseOpenClips();
            owner = null;
        }
    }

    static void BeginPass()
    {
        ScreenList.Clear();
        ScreenAreas.Clear();
        screenControls = 0;
        pointerWindow = WindowAt(ScreenPointer);
        if (Input.PointerWentDown && pointerWindow is { } pressed)
            BringToFront(pressed.Key);
    }

    static void EndPass()
    {
        ForgetUnseenWindows();
        DropUnseenFocus();
        if (!Input.IsPointerDown)
            hotControl = 0;
        (pendingWheel, IsMeasuring, window) = (0, false, null);
        typed.Clear();
        LastScreenAreas.Clear();
        LastScreenAreas.AddRange(ScreenAreas);
        KeepPressables();
    }

    /// <summary>The GUI takes the wheel over its windows and controls, and keys while one of its fields has the keyboard.</summary>
    internal static bool TakeWheel(float notches)
    {
        if (!Covers(Input.PointerPosition))
            return false;
        pendingWheel += notches;
        return true;
    }

    static void Listen()
    {
        if (isListening)
            return;
        isListening = true;
        Input.KeyPressed += OnKey;
        Input.TextTyped += OnText;
    }

    static Vector2 ToGuiScreen(Vector2 pixel) => new(pixel.X, Screen.Height - pixel.Y);

    static long NextId() => window is { } open ? open.NextControlId() : -(long)++screenControls;

    /// <summary>Whether the pointer is over a rectangle of the controls' coordinates, and free to act on it.</summary>
    static bool IsOver(GuiRect rect)
    {
        var pointer = LocalPointer;
        var isOnTop = window is null ? pointerWindow is null : pointerWindow == window;
        return isOnTop && rect.Contains(pointer) && (Top.Clip is not { } clip || clip.Contains(pointer));
    }

    /// <summary>A control that takes the pointer: true once, when a press that began on it ends on it.</summary>
    static bool Clicked(long id, GuiRect rect)
    {
        var isOver = IsOver(rect);
        if (Enabled && Input.PointerWentDown && isOver && hotControl == 0)
            hotControl = id;
        if (hotControl != id || !Input.PointerWentUp)
            return false;
        hotControl = 0;
        return isOver;
    }

    /// <summary>Notes a control drawn outside any window, so that presses on it stay with the GUI.</summary>
    static void Claim(GuiRect rect)
    {
        if (window is null)
            ScreenAreas.Add(rect.Transformed(Matrix));
    }

    static Color Tinted(Color color)
    {
        var tinted = color * Tint;
        return Enabled ? tinted : tinted with { A = tinted.A * DisabledAlpha };
    }

    static void CloseOpenClips()
    {
        foreach (var frame in Frames)
        {
            if (frame.ClipList is { } list)
                list.Unclip();
        }
        Frames.Clear();
    }

    /// <summary>Where controls go: their group, the origin of its coordinates, and the clip of a scroll view.</summary>
    readonly record struct Frame(
        GuiGroup Group,
        Vector2 Origin,
        GuiRect? Clip,
        GuiDrawList? ClipList = null,
        GuiItem? Item = null,
        bool IsScrollView = false
    );
}
