namespace Zandrel.Platform;

/// <summary>A drawable or collider as it stands on the screen in this frame: where, how faint, and how far in front.</summary>
readonly record struct Placed<T>(T Item, Placed<T>.Surroundings Within, int SortingLayer, int Order, int TreeIndex)
    where T : Component
{
    /// <summary>
    /// What a node inherits from those above it. The clip is in screen pixels; the outline, when there is one, is in
    /// the space of its panel, which <see cref="OutlineToScreen"/> takes to screen pixels.
    /// </summary>
    public record struct Surroundings(
        Camera Camera,
        Matrix3x2 ToWorld,
        float Z,
        float Opacity,
        Rect Clip,
        int PanelDepth,
        int PanelIndex,
        ClipOutline? Outline = null,
        Matrix3x2 OutlineToScreen = default,
        EdgeFade? Fade = null
    )
    {
        /// <summary>Whether a point of the screen lies inside the clip and the outline.</summary>
        public readonly bool Shows(Vector2 pixel) =>
            Clip.Contains(pixel)
            && (
                Outline is null
                || Matrix3x2.Invert(OutlineToScreen, out var toOutline)
                    && Outline.Contains(Vector2.Transform(pixel, toOutline))
            );
    }

    static int treeIndex;

    /// <summary>
    /// Fills the list with every running <typeparamref name="T"/> that is not faded out, back to front. The caller
    /// casts, as <paramref name="pick"/>: a cast to a type parameter goes through the runtime's shared cast cache,
    /// which the runtime now and then empties, and refills with a fresh table on whichever thread casts next.
    /// </summary>
    public static void Collect(List<Placed<T>> placed, Func<Component, T?> pick)
    {
        placed.Clear();
        treeIndex = 0;
        var screen = new Surroundings(Camera.World, Matrix3x2.Identity, 0, 1, Screen.SafeArea, 0, 0);
        foreach (var root in Stage.RootList)
            Visit(root, screen, placed, pick);
        placed.Sort(BackToFront);
    }

    static void Visit(Node node, in Surroundings above, List<Placed<T>> placed, Func<Component, T?> pick)
    {
        if (!node.IsActiveInTree)
            return;

        var within = Enter(node, above);
        if (within.Opacity <= 0 || within.Clip.IsEmpty)
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (pick(node.Components[i]) is { IsRunning: true } item)
            {
                // A collider is as far in front as what is drawn on its node.
                var look = item as Drawable ?? node.Find<Drawable>();
                placed.Add(new(item, within, look?.SortingLayer ?? 0, look?.Order ?? 0, treeIndex++));
            }
        }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], within, placed, pick);
    }

    static Surroundings Enter(Node node, in Surroundings above)
    {
        var within = above with { ToWorld = node.LocalMatrix * above.ToWorld, Z = above.Z + node.Z };
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (component is UiRoot)
                within.Camera = Camera.Ui;
            else if (component is Panel { IsRunning: true } panel)
                EnterPanel(panel, ref within);
        }
        return within;
    }

    static void EnterPanel(Panel panel, ref Surroundings within)
    {
        within.Opacity *= Math.Clamp(panel.Alpha, 0, 1);
        if (panel.Depth is { } depth)
            (within.PanelDepth, within.PanelIndex) = (depth, ++treeIndex);
        if (panel.Clip is { } clip)
        {
            var shown = clip.Transformed(within.ToWorld * within.Camera.ToScreenMatrix);
            within.Clip = within.Clip.Intersection(shown);
            if (shown.Height > 0 && (panel.FadeTop > 0 || panel.FadeBottom > 0))
            {
                var pixelsPerUnit = clip.Height > 0 ? shown.Height / clip.Height : 0;
                within.Fade = new(shown, panel.FadeTop * pixelsPerUnit, panel.FadeBottom * pixelsPerUnit);
            }
        }
        if (panel.Outline is { } outline)
        {
            within.Clip = within.Clip.Intersection(
                outline.Bounds.Transformed(within.ToWorld * within.Camera.ToScreenMatrix)
            );
            (within.Outline, within.OutlineToScreen) = (outline, within.ToWorld * within.Camera.ToScreenMatrix);
        }
    }

    static int BackToFront(Placed<T> a, Placed<T> b)
    {
        if (a.Within.Camera != b.Within.Camera)
            return a.Within.Camera == Camera.World ? -1 : 1;
        if (a.Within.PanelDepth != b.Within.PanelDepth)
            return a.Within.PanelDepth.CompareTo(b.Within.PanelDepth);
        if (a.Within.PanelIndex != b.Within.PanelIndex)
            return a.Within.PanelIndex.CompareTo(b.Within.PanelIndex);
        if (a.SortingLayer != b.SortingLayer)
            return a.SortingLayer.CompareTo(b.SortingLayer);
        if (a.Order != b.Order)
            return a.Order.CompareTo(b.Order);
        return a.Within.Z != b.Within.Z ? b.Within.Z.CompareTo(a.Within.Z) : a.TreeIndex.CompareTo(b.TreeIndex);
    }
}
