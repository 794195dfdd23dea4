namespace Zandrel.Playtest;

/// <summary>
/// One layer of the screen that hides what lies behind it: the world, or a panel of the UI with a depth of its own.
/// Two things overlap only within one layer; a window covers the HUD, and the HUD the map, as they are meant to.
/// </summary>
readonly record struct Storey(bool IsWorld, Panel? Panel);

/// <summary>A clipping panel above a label, in screen pixels, and how it moves what it holds.</summary>
readonly record struct ShownClip(Rect Area, ClipKind Kind, Axis Axis);

enum ClipKind
{
    /// <summary>A frame that holds its text still: text that reaches past it is cut.</summary>
    Frame,

    /// <summary>A list that scrolls: text may run past its ends, but not past its sides.</summary>
    Scroll,

    /// <summary>A text field, which scrolls its own text as the caret moves.</summary>
    Field,
}

/// <summary>Where a drawable comes in the order of drawing, within its storey: a greater one is drawn over a lesser.</summary>
readonly record struct DrawOrder(int SortingLayer, int Order, float Nearness, int TreeIndex) : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other) =>
        (SortingLayer, Order, Nearness, TreeIndex).CompareTo(
            (other.SortingLayer, other.Order, other.Nearness, other.TreeIndex)
        );
}

/// <summary>Something drawn that hides what lies under it: a sprite, a fill or a picture, as its clips let it show.</summary>
sealed record ShownSurface(Drawable Drawable, Rect Area, Storey Storey, DrawOrder Order);

/// <summary>A label that the player can see, with its text and where it is printed, in screen pixels (y up).</summary>
sealed record ShownLabel(
    Label Label,
    string Text,
    Rect Printed,
    IReadOnlyList<ShownClip> Clips,
    Storey Storey,
    DrawOrder Order
)
{
    /// <summary>The share of a line's height above the capitals and under the descenders.</summary>
    const float InkAir = 0.12f;

    public bool IsWorld => Storey.IsWorld;

    /// <summary>Whether the text is in a text field: the player's own, in whatever words and language.</summary>
    public bool IsTyped => Clips.Any(clip => clip.Kind == ClipKind.Field);

    /// <summary>The part of the text that its clips let through.</summary>
    public Rect Visible => Clips.Aggregate(Printed, (area, clip) => area.Intersection(clip.Area));

    /// <summary>The text's ink: the visible box without the air that every line keeps above and under its letters.</summary>
    public Rect Ink
    {
        get
        {
            var air = Printed.Height / Math.Max(Label.LineCount, 1) * InkAir;
            var visible = Visible;
            return visible.Height > 2 * air
                ? visible with
                {
                    Bottom = visible.Bottom + air,
                    Top = visible.Top - air,
                }
                : visible;
        }
    }
}

/// <summary>A button that the player can see, with the part of its face that its clips let through, in screen pixels.</summary>
sealed record ShownButton(ButtonColor Button, ShownSurface Face, string Name);

/// <summary>Everything on the screen that bears text, takes a press or hides what is under it, read from the scene tree.</summary>
sealed class ShownText
{
    /// <summary>Fainter than this, a surface lets what is under it show through.</summary>
    const float OpaqueAlpha = 0.9f;

    readonly List<ShownLabel> labels = [];
    readonly List<ShownSurface> surfaces = [];
    readonly Dictionary<Drawable, ShownSurface> surfaceOf = [];
    readonly List<(ButtonColor Button, Drawable Face)> pressable = [];
    int treeIndex;

    ShownText()
    {
        var screen = new Surroundings(Camera.World, 1, 0, [], new(true, null));
        foreach (var root in Stage.Roots)
            Visit(root, screen);
        Buttons =
        [
            .. from each in pressable
            where surfaceOf.ContainsKey(each.Face)
            select new ShownButton(each.Button, surfaceOf[each.Face], NameOf(each.Button.Node)),
        ];
    }

    public IReadOnlyList<ShownLabel> Labels => labels;

    public IReadOnlyList<ShownButton> Buttons { get; }

    public static ShownText OfStage() => new();

    /// <summary>
    /// Whether something drawn over a thing hides the whole of that part of it: a card laid over a label, a window's
    /// frame over a button. What lies within <paramref name="apart"/>, the other party to an overlap, does not count.
    /// </summary>
    public bool IsHidden(Rect part, Storey storey, DrawOrder under, Node? apart) =>
        surfaces.Any(surface =>
            surface.Storey == storey
            && surface.Order.CompareTo(under) > 0
            && surface.Drawable.Alpha >= OpaqueAlpha
            && Contains(surface.Area, part)
            && (apart is null || !surface.Drawable.Node.IsWithin(apart))
        );

    readonly record struct Surroundings(Camera Camera, float Opacity, float Z, ShownClip[] Clips, Storey Storey);

    void Visit(Node node, Surroundings above)
    {
        if (!node.IsActiveInTree)
            return;
        var within = Enter(node, above);
        if (within.Opacity <= 0)
            return;

        foreach (var component in node.Components)
        {
            if (component is Drawable { IsRunning: true } drawable)
                AddDrawable(drawable, within);
            if (component is ButtonColor { IsRunning: true, Target: { Alpha: > 0 } face } button && Draws(face))
                pressable.Add((button, face));
        }
        foreach (var child in node.Children)
            Visit(child, within);
    }

    void AddDrawable(Drawable drawable, Surroundings within)
    {
        var order = new DrawOrder(drawable.SortingLayer, drawable.Order, -within.Z, treeIndex++);
        if (drawable is Label label)
        {
            AddLabel(label, within, order);
            return;
        }
        if (drawable.Alpha <= 0 || !Draws(drawable))
            return;
        var area = Clipped(ToScreen(drawable.Node, drawable.LocalBounds, within.Camera), within.Clips);
        if (area.IsEmpty)
            return;
        var surface = new ShownSurface(drawable, area, within.Storey, order);
        surfaces.Add(surface);
        surfaceOf[drawable] = surface;
    }

    void AddLabel(Label label, Surroundings within, DrawOrder order)
    {
        var text = label.PlainText;
        if (label.Alpha <= 0 || string.IsNullOrWhiteSpace(text))
            return;
        var printed = ToScreen(label.Node, label.PrintedBounds, within.Camera);
        var shown = new ShownLabel(label, text, printed, within.Clips, within.Storey, order);
        if (!shown.Visible.Intersection(Screen.SafeArea).IsEmpty)
            labels.Add(shown);
    }

    static Rect Clipped(Rect area, ShownClip[] clips) =>
        clips.Aggregate(area, (rest, clip) => rest.Intersection(clip.Area));

    static bool Contains(Rect outer, Rect inner) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    /// <summary>A bare widget is a hit area that shows nothing, such as one that takes a tap anywhere on a window.</summary>
    static bool Draws(Drawable face) => face.GetType() != typeof(Widget);

    static Surroundings Enter(Node node, Surroundings above)
    {
        var within = above with { Z = above.Z + node.Z };
        foreach (var component in node.Components)
        {
            if (component is UiRoot)
                within = within with { Camera = Camera.Ui, Storey = new(false, null) };
            else if (component is Panel { IsRunning: true } panel)
            {
                within = within with { Opacity = within.Opacity * Math.Clamp(panel.Alpha, 0, 1) };
                if (panel.Depth is not null)
                    within = within with { Storey = within.Storey with { Panel = panel } };
                if (panel.Clip is { } clip)
                    within = within with { Clips = [.. within.Clips, ClipOf(node, clip, within.Camera)] };
            }
        }
        return within;
    }

    static ShownClip ClipOf(Node node, Rect clip, Camera camera)
    {
        var area = ToScreen(node, clip, camera);
        return node.Find<ScrollView>() is { } list ? new(area, ClipKind.Scroll, list.Axis)
            : node.Find<TextInput>() is not null ? new(area, ClipKind.Field, Axis.Vertical)
            : new(area, ClipKind.Frame, Axis.Vertical);
    }

    /// <summary>A rectangle of a node's space as it lies on the screen.</summary>
    public static Rect ToScreen(Node node, Rect local, Camera camera)
    {
        var inWorld = local.Transformed(node.WorldMatrix);
        var (low, high) = (
            camera.WorldToScreen(new(inWorld.Left, inWorld.Bottom)),
            camera.WorldToScreen(new(inWorld.Right, inWorld.Top))
        );
        return Rect.Spanning(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>A button by its caption, or by where it hangs when it has none.</summary>
    static string NameOf(Node button) =>
        button.FindAllBelow<Label>().Select(label => label.PlainText).FirstOrDefault(text => text.Trim().Length > 0)
        ?? $"{button.Parent?.Name}/{button.Name}";
}
