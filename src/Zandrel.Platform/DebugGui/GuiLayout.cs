namespace Zandrel.Platform;

/// <summary>A control or a group as the layout of a window measured it, and the place that it was given.</summary>
sealed class GuiItem
{
    public Vector2 Natural;

    /// <summary>Takes a share of the spare width of a row.</summary>
    public bool GrowsWide;

    /// <summary>Takes a share of the spare height of a column.</summary>
    public bool GrowsTall;

    /// <summary>Keeps its own width in a column, or its own height in a row, instead of filling it.</summary>
    public bool KeepsWidth;
    public bool KeepsHeight;

    /// <summary>The row or column inside, or the content of a scroll view.</summary>
    public GuiGroup? Group;

    public bool IsScrollView;

    /// <summary>A scroll view that shows its bar even when its content fits.</summary>
    public bool ShowsBar;

    public GuiRect Rect;
}

/// <summary>
/// A row or a column of the debug GUI. The measuring pass fills its items; the drawing pass then hands their places
/// out in the same order, and places anything that the measuring pass did not see after the last one.
/// </summary>
sealed class GuiGroup(bool isRow, float spacing, float wrapWidth)
{
    public readonly List<GuiItem> Items = [];

    public bool IsRow => isRow;

    /// <summary>The width at which labels break lines; infinite in a row.</summary>
    public float WrapWidth => wrapWidth;

    public GuiRect Area { get; set; } = new(0, 0, float.PositiveInfinity, float.PositiveInfinity);

    public int Next { get; set; }

    GuiRect? last;
    GuiRect? extent;

    /// <summary>What the places handed out since the restart cover.</summary>
    public GuiRect Extent => extent ?? GuiRect.At(Area.Position, Vector2.Zero);

    public Vector2 Natural
    {
        get
        {
            var (along, across) = (0f, 0f);
            foreach (var item in Items)
            {
                along += isRow ? item.Natural.X : item.Natural.Y;
                across = Math.Max(across, isRow ? item.Natural.Y : item.Natural.X);
            }
            along += Math.Max(0, Items.Count - 1) * spacing;
            return isRow ? new(along, across) : new(across, along);
        }
    }

    /// <summary>Gives each item its place within the area, and the items of inner groups theirs.</summary>
    public void Resolve(GuiRect area)
    {
        Area = area;
        var share = GrowerShare(isRow ? area.Width : area.Height);
        var at = area.Position;
        foreach (var item in Items)
        {
            var grows = isRow ? item.GrowsWide : item.GrowsTall;
            var along =
                grows && share is { } shared ? shared
                : isRow ? item.Natural.X
                : item.Natural.Y;
            var size = isRow
                ? new Vector2(along, item.KeepsHeight ? item.Natural.Y : area.Height)
                : new Vector2(item.KeepsWidth ? item.Natural.X : area.Width, along);
            item.Rect = GuiRect.At(at, FiniteOr(size, item.Natural));
            at += isRow ? new Vector2(item.Rect.Width + spacing, 0) : new Vector2(0, item.Rect.Height + spacing);
            ResolveInside(item);
        }
    }

    /// <summary>
    /// What each growing item gets along the group: an equal part of what the others leave, so that fields side by
    /// side stay alike whatever they hold. Null when the group has no bound.
    /// </summary>
    float? GrowerShare(float length)
    {
        var (growers, kept) = (0, Math.Max(0, Items.Count - 1) * spacing);
        foreach (var item in Items)
        {
            if (isRow ? item.GrowsWide : item.GrowsTall)
                growers++;
            else
                kept += isRow ? item.Natural.X : item.Natural.Y;
        }
        return growers > 0 && float.IsFinite(length) ? Math.Max(0, length - kept) / growers : null;
    }

    /// <summary>Begins handing out places again, for the drawing pass.</summary>
    public void Restart()
    {
        Next = 0;
        (last, extent) = (null, null);
    }

    /// <summary>The next item, when the measuring pass saw one there.</summary>
    public GuiItem? TakeItem() => Next < Items.Count ? Items[Next++] : Skip();

    /// <summary>The place of the next control, relative to the group's space.</summary>
    public GuiRect Take(Vector2 natural)
    {
        var rect = TakeItem()?.Rect ?? Flow(natural);
        Occupy(rect);
        return rect;
    }

    /// <summary>Notes where something ended, so that what the measuring pass did not see follows it.</summary>
    public void Occupy(GuiRect rect)
    {
        last = rect;
        extent = extent is { } covered ? covered.Union(rect) : rect;
    }

    /// <summary>A place of the natural size after the last one, for what the measuring pass did not see.</summary>
    public GuiRect Flow(Vector2 natural)
    {
        var at = last is { } previous
            ? isRow
                ? new Vector2(previous.Right + spacing, Area.Y)
                : new Vector2(Area.X, previous.Bottom + spacing)
            : Area.Position;
        var width = !isRow && float.IsFinite(Area.Width) ? Area.Width : natural.X;
        return new(at.X, at.Y, width, natural.Y);
    }

    static void ResolveInside(GuiItem item)
    {
        if (item.Group is not { } group)
            return;
        if (!item.IsScrollView)
        {
            group.Resolve(item.Rect);
            return;
        }
        var content = group.Natural;
        var barWidth = item.ShowsBar || content.Y > item.Rect.Height ? Gui.ScrollBarWidth : 0;
        group.Resolve(new(0, 0, Math.Max(content.X, item.Rect.Width - barWidth), content.Y));
    }

    static Vector2 FiniteOr(Vector2 size, Vector2 fallback) =>
        new(float.IsFinite(size.X) ? size.X : fallback.X, float.IsFinite(size.Y) ? size.Y : fallback.Y);

    GuiItem? Skip()
    {
        Next++;
        return null;
    }
}
