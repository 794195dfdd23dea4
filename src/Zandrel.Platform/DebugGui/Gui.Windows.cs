namespace Zandrel.Platform;

public static partial class Gui
{
    static readonly Dictionary<WindowKey, WindowState> windows = [];
    static readonly List<WindowKey> WindowOrder = [];
    static readonly List<WindowKey> Unseen = [];
    static WindowState? window;
    static WindowState? pointerWindow;
    static int passesRun;
    static int windowsMade;

    /// <summary>The component whose GUI step runs now: window ids are its own, apart from every other's.</summary>
    static Component? owner;

    /// <summary>
    /// Draws a window of that id at <paramref name="rect"/>, grown to hold its content, and gives back where it is
    /// now: keep the result, so that a drag moves it. <paramref name="content"/> runs twice a frame, once to be
    /// measured (<see cref="IsMeasuring"/>) and once to be drawn, so it should keep its changes to what its
    /// controls return. A press on a window brings it to the front and reaches only that window. The id tells apart
    /// the windows of one component only: two components may both draw a window 0. With
    /// <paramref name="keepOnScreen"/> the window is moved back inside the screen before it is drawn.
    /// </summary>
    public static GuiRect Window(
        int id,
        GuiRect rect,
        Action<int> content,
        string? title = null,
        GuiStyle? style = null,
        bool keepOnScreen = false
    )
    {
        style ??= Skin.Window;
        var state = Open(new(owner, id));
        var header = title is null ? 0 : style.FontSize * Typeface.LineHeight + style.Padding.Top;
        var root = Measure(state, rect, content, style, header);

        var natural = root.Natural + style.Padding.Size + new Vector2(0, header);
        state.Rect = GuiRect.At(rect.Position, Vector2.Max(rect.Size, natural));
        if (keepOnScreen)
            state.Rect = KeptOnScreen(state.Rect);
        root.Resolve(new GuiRect(0, header, state.Rect.Width, state.Rect.Height - header).Inset(style.Padding));
        root.Restart();

        Draw(state, root, content, style, title, header);
        state.ScreenBounds = state.Rect.Transformed(Matrix);
        return state.Rect;
    }

    /// <summary>Lets the player drag the window by the whole of it. Call it after the window's controls, which come first.</summary>
    public static void DragWindow() => DragWindow(new(0, 0, float.MaxValue, float.MaxValue));

    /// <summary>Lets the player drag the window by an area of it, in the window's coordinates.</summary>
    public static void DragWindow(GuiRect area)
    {
        if (IsMeasuring || window is not { } open)
            return;
        var handle = area.Moved(open.Rect.Position).Intersection(open.Rect);
        var dragId = open.DragId;
        if (Input.PointerWentDown && hotControl == 0 && IsOver(handle))
            (hotControl, open.DragFrom) = (dragId, LocalPointer);
        if (hotControl != dragId || !Input.IsPointerDown)
            return;
        var pointer = LocalPointer;
        open.Rect = open.Rect.Moved(pointer - open.DragFrom);
        open.DragFrom = pointer;
    }

    /// <summary>
    /// The rectangle, in the coordinates of the controls, moved so that it lies inside the screen as <see cref="Matrix"/>
    /// maps it; a rectangle too big for the screen keeps its top left on it.
    /// </summary>
    public static GuiRect KeptOnScreen(GuiRect rect)
    {
        var screen = new GuiRect(0, 0, ScreenWidth, ScreenHeight);
        if (Matrix3x2.Invert(Matrix, out var inverse))
            screen = screen.Transformed(inverse);
        return rect with
        {
            X = Math.Clamp(rect.X, screen.X, Math.Max(screen.X, screen.Right - rect.Width)),
            Y = Math.Clamp(rect.Y, screen.Y, Math.Max(screen.Y, screen.Bottom - rect.Height)),
        };
    }

    static WindowState Open(WindowKey key)
    {
        if (!windows.TryGetValue(key, out var state))
        {
            windows[key] = state = new(key, ++windowsMade);
            WindowOrder.Add(key);
        }
        state.LastPass = passesRun;
        return state;
    }

    static GuiGroup Measure(WindowState state, GuiRect rect, Action<int> content, GuiStyle style, float header)
    {
        var width = rect.Width > 0 ? rect.Width - style.Padding.Horizontal : float.PositiveInfinity;
        var root = new GuiGroup(isRow: false, Skin.Spacing, width);
        (IsMeasuring, window) = (true, state);
        Frames.Push(new(root, default, null));
        try
        {
            content(state.Id);
        }
        finally
        {
            Unwind(root);
            (IsMeasuring, window) = (false, null);
        }
        return root;
    }

    static void Draw(WindowState state, GuiGroup root, Action<int> content, GuiStyle style, string? title, float header)
    {
        state.BeginDrawing();
        var list = state.DrawList;
        var matrix = Matrix;
        Face(list, state.Rect, style, style.Background);
        if (title is not null)
        {
            var text = GuiText.Lay(title, style.FontSize, float.PositiveInfinity);
            var titleArea = new GuiRect(state.Rect.X, state.Rect.Y + style.Padding.Top, state.Rect.Width, header);
            list.Text(
                matrix,
                Aligned(titleArea, text.Size, style.Alignment),
                text,
                Tinted(style.TextColor),
                style.Outline is { } rim ? Tinted(rim) : null
            );
        }
        list.Clip(matrix, state.Rect);
        window = state;
        Frames.Push(new(root, state.Rect.Position, state.Rect, list));
        try
        {
            content(state.Id);
        }
        finally
        {
            Unwind(root);
            window = null;
        }
    }

    /// <summary>Closes the rows and columns that the content left open, up to its root.</summary>
    static void Unwind(GuiGroup root)
    {
        while (Frames.Count > 1 && Top.Group != root)
            PopFrame();
        if (Top.Group == root)
            Frames.Pop().ClipList?.Unclip();
    }

    static WindowState? WindowAt(Vector2 point)
    {
        for (var i = WindowOrder.Count - 1; i >= 0; i--)
        {
            var state = windows[WindowOrder[i]];
            if (state.ScreenBounds.Contains(point))
                return state;
        }
        return null;
    }

    static void BringToFront(WindowKey key)
    {
        WindowOrder.Remove(key);
        WindowOrder.Add(key);
    }

    static void ForgetUnseenWindows()
    {
        passesRun++;
        Unseen.Clear();
        foreach (var (key, state) in windows)
        {
            if (state.LastPass != passesRun - 1)
                Unseen.Add(key);
        }
        foreach (var key in Unseen)
        {
            windows.Remove(key);
            WindowOrder.Remove(key);
        }
    }

    /// <summary>A window as its component names it: the component and the id that it gave.</summary>
    readonly record struct WindowKey(Component? Owner, int Id);

    /// <summary>
    /// A window between frames: where it is, what it drew and which of its controls are which. Its controls' ids
    /// start from a number of its own, so that no two windows' controls are taken for each other.
    /// </summary>
    sealed class WindowState(WindowKey key, int number)
    {
        int controls;

        public WindowKey Key => key;

        public int Id => key.Id;

        public GuiRect Rect { get; set; }

        /// <summary>Where it lay on the screen after the last pass, for the presses of the next.</summary>
        public GuiRect ScreenBounds { get; set; }

        public GuiDrawList DrawList { get; } = new();

        public Vector2 DragFrom { get; set; }

        public int LastPass { get; set; }

        public long DragId => (long)number << 32 | uint.MaxValue;

        public long NextControlId() => (long)number << 32 | (uint)++controls;

        public void BeginDrawing()
        {
            controls = 0;
            DrawList.Clear();
        }
    }
}
