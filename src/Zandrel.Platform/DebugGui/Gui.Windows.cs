namespace Zandrel.Platform;

public static partial class Gui
{
    static readonly Dictionary<int, WindowState> windows = [];
    static readonly List<int> WindowOrder = [];
    static readonly List<int> Unseen = [];
    static WindowState? window;
    static WindowState? pointerWindow;
    static int passesRun;

    /// <summary>
    /// Draws a window of that id at <paramref name="rect"/>, grown to hold its content, and gives back where it is
    /// now: keep the result, so that a drag moves it. <paramref name="content"/> runs twice a frame, once to be
    /// measured (<see cref="IsMeasuring"/>) and once to be drawn, so it should keep its changes to what its
    /// controls return. A press on a window brings it to the front and reaches only that window.
    /// </summary>
    public static GuiRect Window(
        int id,
        GuiRect rect,
        Action<int> content,
        string? title = null,
        GuiStyle? style = null
    )
    {
        style ??= Skin.Window;
        var state = Open(id);
        var header = title is null ? 0 : style.FontSize * Typeface.LineHeight + style.Padding.Top;
        var root = Measure(state, rect, content, style, header);

        var natural = root.Natural + style.Padding.Size + new Vector2(0, header);
        state.Rect = GuiRect.At(rect.Position, Vector2.Max(rect.Size, natural));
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

    static WindowState Open(int id)
    {
        if (!windows.TryGetValue(id, out var state))
        {
            windows[id] = state = new(id);
            WindowOrder.Add(id);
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
        list.Fill(matrix, state.Rect, Tinted(style.Background), style.CornerRadius);
        if (title is not null)
        {
            var text = GuiText.Lay(title, style.FontSize, float.PositiveInfinity);
            var titleArea = new GuiRect(state.Rect.X, state.Rect.Y + style.Padding.Top, state.Rect.Width, header);
            list.Text(matrix, Aligned(titleArea, text.Size, style.Alignment), text, Tinted(style.TextColor));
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

    static void BringToFront(int id)
    {
        WindowOrder.Remove(id);
        WindowOrder.Add(id);
    }

    static void ForgetUnseenWindows()
    {
        passesRun++;
        Unseen.Clear();
        foreach (var (id, state) in windows)
        {
            if (state.LastPass != passesRun - 1)
                Unseen.Add(id);
        }
        foreach (var id in Unseen)
        {
            windows.Remove(id);
            WindowOrder.Remove(id);
        }
    }

    /// <summary>A window between frames: where it is, what it drew and which of its controls are which.</summary>
    sealed class WindowState(int id)
    {
        int controls;

        public int Id => id;

        public GuiRect Rect { get; set; }

        /// <summary>Where it lay on the screen after the last pass, for the presses of the next.</summary>
        public GuiRect ScreenBounds { get; set; }

        public GuiDrawList DrawList { get; } = new();

        public Vector2 DragFrom { get; set; }

        public int LastPass { get; set; }

        public long DragId => (long)id << 32 | uint.MaxValue;

        public long NextControlId() => (long)id << 32 | (uint)++controls;

        public void BeginDrawing()
        {
            controls = 0;
            DrawList.Clear();
        }
    }
}
