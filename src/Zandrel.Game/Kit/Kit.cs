namespace Zandrel.Game;

/// <summary>
/// The builders that every window and HUD is made from; docs/kit.md shows them. Each <c>AddXxx</c> makes a child
/// centred on its parent's origin and returns what a controller needs of it, which <c>At</c> then places.
/// </summary>
public static partial class Kit
{
    /// <summary>
    /// The node to move, show or hide. It is the part's own, except for an amount, a badge, a portrait, a text field
    /// and a list, which lie inside their icon's row or their frame.
    /// </summary>
    public static Node Whole(this Component part) =>
        part.Node.Find<InnerPart>() is null ? part.Node : part.Node.Parent!;

    public static T At<T>(this T part, float x, float y)
        where T : Component
    {
        part.Whole().At(x, y);
        return part;
    }

    public static Node At(this Node node, float x, float y)
    {
        node.XY = new(x, y);
        return node;
    }

    /// <summary>Gives a part a place in each orientation, and optionally another size in portrait.</summary>
    public static T At<T>(
        this T part,
        (float X, float Y) landscape,
        (float X, float Y) portrait,
        float portraitScale = 1
    )
        where T : Component
    {
        part.Whole().At(landscape, portrait, portraitScale);
        return part;
    }

    public static Node At(
        this Node node,
        (float X, float Y) landscape,
        (float X, float Y) portrait,
        float portraitScale = 1
    )
    {
        node.At(landscape.X, landscape.Y);
        node.Add(
            new OrientedPlacement
            {
                Landscape = new(landscape.X, landscape.Y),
                Portrait = new(portrait.X, portrait.Y),
                PortraitScale = portraitScale,
            }
        );
        return node;
    }

    public static T Named<T>(this T part, string name)
        where T : Component
    {
        part.Node.Name = name;
        return part;
    }

    /// <summary>Leaves a part inactive until its controller shows it.</summary>
    public static T Hidden<T>(this T part)
        where T : Component
    {
        part.Whole().Hidden();
        return part;
    }

    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Makes the position mean another point of the widget. A label also aligns its text to that side.</summary>
    public static T Aligned<T>(this T widget, Vector2 pivot)
        where T : Widget
    {
        widget.Pivot = pivot;
        return widget;
    }

    public static T Tinted<T>(this T drawable, Color color)
        where T : Drawable
    {
        drawable.Color = color;
        return drawable;
    }

    /// <summary>Keeps its active children side by side and centred, as they come, go and change their text.</summary>
    public static Node AddRow(this Node parent, float spacing = 16) => parent.AddLine("Row", Axis.Horizontal, spacing);

    /// <summary>Keeps its active children one under another and centred.</summary>
    public static Node AddColumn(this Node parent, float spacing = 16) =>
        parent.AddLine("Column", Axis.Vertical, spacing);

    /// <summary>Keeps its active children in centred cells, <paramref name="columns"/> to a line; 0 for one line.</summary>
    public static Grid AddGrid(this Node parent, float cellWidth, float cellHeight, int columns = 0) =>
        parent
            .AddChild("Grid")
            .Add(
                new Grid
                {
                    CellSize = new(cellWidth, cellHeight),
                    MaxPerLine = columns,
                    Pivot = Pivot.Center,
                    IsAutomatic = true,
                }
            );

    /// <summary>An empty node that rows, columns and lists take to be of that size, whatever is put on it.</summary>
    public static Node AddBox(this Node parent, string name, float width, float height)
    {
        var size = new Vector2(width, height);
        var box = parent.AddChild(name);
        box.Add(new Widget { Size = size });
        box.Add(new FixedBounds { Area = Rect.Pivoted(size, Pivot.Center) });
        return box;
    }

    static Node AddLine(this Node parent, string name, Axis axis, float spacing) =>
        parent
            .AddChild(name)
            .Add(
                new Table
                {
                    Axis = axis,
                    Spacing = spacing,
                    IsAutomatic = true,
                }
            )
            .Node;

    static T StandingForParent<T>(this T part)
        where T : Component
    {
        part.Node.Add<InnerPart>();
        return part;
    }

    sealed class InnerPart : Component;
}
