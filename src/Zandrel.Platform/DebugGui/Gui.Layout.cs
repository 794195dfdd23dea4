namespace Zandrel.Platform;

public static partial class Gui
{
    /// <summary>The height that a scroll view asks for when the window leaves it no more.</summary>
    const float DefaultScrollViewHeight = 80;

    const float MinThumbPixels = 16;

    /// <summary>
    /// Starts a row: the controls after it go left to right until <see cref="EndRow"/>. Labels and toggles keep their
    /// width; buttons, text fields and inner groups share what is left.
    /// </summary>
    public static void BeginRow() => BeginGroup(isRow: true);

    public static void EndRow() => EndGroup();

    /// <summary>Starts a column: the controls after it go top to bottom, as wide as the column, until <see cref="EndColumn"/>.</summary>
    public static void BeginColumn() => BeginGroup(isRow: false);

    public static void EndColumn() => EndGroup();

    /// <summary>Leaves a gap along the row or column.</summary>
    public static void Space(float pixels)
    {
        var size = Top.Group.IsRow ? new Vector2(pixels, 0) : new Vector2(0, pixels);
        Place(size, growsWide: false, style: null, at: null);
    }

    /// <summary>
    /// Starts a scroll view that takes the room that its window leaves, over a column of the controls that follow
    /// until <see cref="EndScrollView"/>. The wheel and the bar scroll it; the result is the position, kept within
    /// the content, which the caller keeps for the next frame. A position beyond the end shows the end.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 position, bool alwaysShowBar = false, GuiStyle? style = null)
    {
        var parent = Top;
        var content = new GuiGroup(isRow: false, Skin.Spacing, ContentWrapWidth(parent.Group));
        if (IsMeasuring)
        {
            var item = new GuiItem
            {
                GrowsWide = true,
                GrowsTall = true,
                IsScrollView = true,
                ShowsBar = alwaysShowBar,
                Group = content,
            };
            parent.Group.Items.Add(item);
            Frames.Push(new(content, default, null, Item: item, IsScrollView: true));
            return position;
        }

        var measured = parent.Group.TakeItem();
        var area = measured?.Rect ?? parent.Group.Flow(new(0, DefaultScrollViewHeight));
        parent.Group.Occupy(area);
        LastRect = area;
        if (measured?.Group is { } known)
            (content = known).Restart();
        else
            content.Area = new(0, 0, area.Width, float.PositiveInfinity);
        var contentSize = measured?.Group is { } group ? group.Area.Size : area.Size;
        return OpenScrollView(area.Moved(parent.Origin), position, contentSize, content, alwaysShowBar, style);
    }

    /// <summary>
    /// Starts a scroll view at a fixed place, over content of a given size; the controls that follow, up to
    /// <see cref="EndScrollView"/>, are placed in the content's coordinates.
    /// </summary>
    public static Vector2 BeginScrollView(
        GuiRect at,
        Vector2 position,
        GuiRect content,
        bool alwaysShowBar = false,
        GuiStyle? style = null
    )
    {
        var group = new GuiGroup(isRow: false, Skin.Spacing, content.Width) { Area = content };
        if (IsMeasuring)
        {
            Frames.Push(new(group, default, null, IsScrollView: true));
            return position;
        }
        var area = at.Moved(Top.Origin);
        LastRect = at;
        Claim(area);
        return OpenScrollView(area, position, content.Size, group, alwaysShowBar, style);
    }

    public static void EndScrollView()
    {
        if (Frames.Count > 1 && Top.IsScrollView)
            PopFrame();
    }

    static Vector2 OpenScrollView(
        GuiRect area,
        Vector2 position,
        Vector2 content,
        GuiGroup group,
        bool alwaysShowBar,
        GuiStyle? style
    )
    {
        style ??= Skin.ScrollView;
        var id = NextId();
        var maxScroll = Vector2.Max(Vector2.Zero, content - area.Size);
        var showsBar = alwaysShowBar || maxScroll.Y > 0;
        var track = new GuiRect(area.Right - ScrollBarWidth, area.Y, ScrollBarWidth, area.Height);
        if (pendingWheel != 0 && IsOver(area))
            (position.Y, pendingWheel) = (position.Y - pendingWheel * WheelStepPixels, 0);

        // A window too small for its content may leave the view less height than the least thumb, or none.
        var trackHeight = Math.Max(area.Height, 0);
        var thumbHeight = Math.Clamp(
            trackHeight * trackHeight / Math.Max(content.Y, 1),
            Math.Min(MinThumbPixels, trackHeight),
            trackHeight
        );
        if (showsBar)
            position.Y = DragBar(id, track, thumbHeight, position.Y, maxScroll.Y);
        position = Vector2.Clamp(position, Vector2.Zero, maxScroll);

        var list = DrawList;
        Face(list, area, style, style.Background);
        if (showsBar)
            DrawBar(list, id, track, thumbHeight, maxScroll.Y > 0 ? position.Y / maxScroll.Y : 0);
        var view = showsBar ? area with { Width = area.Width - ScrollBarWidth } : area;
        list.Clip(Matrix, view);
        var clip = Top.Clip is { } outer ? outer.Intersection(view) : view;
        Frames.Push(new(group, area.Position - position, clip, list, IsScrollView: true));
        return position;
    }

    static float DragBar(long id, GuiRect track, float thumbHeight, float scroll, float maxScroll)
    {
        if (Enabled && Input.PointerWentDown && hotControl == 0 && IsOver(track))
            hotControl = id;
        if (hotControl != id || !Input.IsPointerDown || track.Height <= thumbHeight)
            return scroll;
        var along = (LocalPointer.Y - track.Y - thumbHeight / 2) / (track.Height - thumbHeight);
        return Math.Clamp(along, 0, 1) * maxScroll;
    }

    static void DrawBar(GuiDrawList list, long id, GuiRect track, float thumbHeight, float fraction)
    {
        var style = Skin.ScrollBar;
        list.Fill(Matrix, track, Tinted(style.Background), style.CornerRadius);
        var thumb = track with { Y = track.Y + (track.Height - thumbHeight) * fraction, Height = thumbHeight };
        var color =
            hotControl == id ? style.ActiveBackground
            : IsOver(track) ? style.HoverBackground
            : style.MarkColor;
        list.Fill(Matrix, thumb, Tinted(color), style.CornerRadius);
    }

    static void BeginGroup(bool isRow)
    {
        var parent = Top;
        if (IsMeasuring)
        {
            var wrap = isRow ? float.PositiveInfinity : parent.Group.WrapWidth;
            var group = new GuiGroup(isRow, Skin.Spacing, wrap);
            parent.Group.Items.Add(new() { Group = group });
            Frames.Push(parent with { Group = group, ClipList = null, Item = parent.Group.Items[^1] });
            return;
        }

        var item = parent.Group.TakeItem();
        var inner = item?.Group is { } known && known.IsRow == isRow ? known : null;
        if (inner is null)
        {
            var area = parent.Group.Flow(Vector2.Zero);
            inner = new GuiGroup(isRow, Skin.Spacing, float.PositiveInfinity)
            {
                Area = area with
                {
                    Width = parent.Group.IsRow ? float.PositiveInfinity : area.Width,
                    Height = float.PositiveInfinity,
                },
            };
        }
        inner.Restart();
        Frames.Push(parent with { Group = inner, ClipList = null, Item = item });
    }

    /// <summary>Ends the innermost row or column, and any scroll view left open inside it.</summary>
    static void EndGroup()
    {
        while (Frames.Count > 1 && Top.IsScrollView)
            PopFrame();
        if (Frames.Count > 1)
            PopFrame();
    }

    static void PopFrame()
    {
        var frame = Frames.Pop();
        frame.ClipList?.Unclip();
        if (IsMeasuring && frame.Item is { } item)
            Measured(item, frame.Group);
        else if (!IsMeasuring && !frame.IsScrollView)
            Top.Group.Occupy(frame.Item?.Group == frame.Group ? frame.Item.Rect : frame.Group.Extent);
    }

    static void Measured(GuiItem item, GuiGroup group)
    {
        var natural = group.Natural;
        if (item.IsScrollView)
        {
            // Content wider than the window scrolls rather than widening the window.
            var width = Math.Min(natural.X, group.WrapWidth) + ScrollBarWidth;
            item.Natural = new(width, Math.Min(natural.Y, DefaultScrollViewHeight));
            return;
        }
        item.Natural = natural;
        item.GrowsWide = group.Items.Exists(static each => each.GrowsWide);
        item.GrowsTall = group.Items.Exists(static each => each.GrowsTall);
    }

    static float ContentWrapWidth(GuiGroup parent) =>
        parent.IsRow ? float.PositiveInfinity : parent.WrapWidth - ScrollBarWidth;
}
