namespace Zandrel.Platform;

/// <summary>Measures whole trees of widgets.</summary>
public static class Bounds
{
    /// <summary>
    /// What the enabled drawables on a node and its active descendants cover, in the node's own space. A clipping
    /// panel counts as its clip, and a node with <see cref="FixedBounds"/> as those.
    /// </summary>
    public static Rect Of(Node node) => Covered(node, Matrix3x2.Identity) ?? default;

    /// <summary>The same in the space of another node.</summary>
    public static Rect Of(Node node, Node relativeTo) => Covered(node, Between(node, relativeTo)) ?? default;

    /// <summary>
    /// The transform from one node's space to another's. It goes no higher than their common ancestor, so that it
    /// holds inside a window that is scaled to nothing.
    /// </summary>
    internal static Matrix3x2 Between(Node from, Node? to)
    {
        var (ancestor, up) = ((Node?)from, Matrix3x2.Identity);
        for (; ancestor is not null && to?.IsWithin(ancestor) != true; ancestor = ancestor.Parent)
            up *= ancestor.LocalMatrix;

        var down = Matrix3x2.Identity;
        for (var node = to; node is not null && node != ancestor; node = node.Parent)
            down *= node.LocalMatrix;
        return Matrix3x2.Invert(down, out var inverse) ? up * inverse : up;
    }

    static Rect? Covered(Node node, in Matrix3x2 matrix)
    {
        if ((node.Find<FixedBounds>()?.Area ?? node.Find<Panel>()?.Clip) is { } declared)
            return declared.Transformed(matrix);

        Rect? covered = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Drawable { Enabled: true, LocalBounds: { IsEmpty: false } own })
                covered = Union(covered, own.Transformed(matrix));
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true } child)
                covered = Union(covered, Covered(child, child.LocalMatrix * matrix));
        }
        return covered;
    }

    static Rect? Union(Rect? a, Rect? b) => a is { } first && b is { } second ? first.Union(second) : a ?? b;
}
