/*
 * Tests a screen pixel against the hit areas of one camera's colliders. AllUnder moves the pixel
 * into world space, Covers takes it on into each collider's own space, and TakesInput walks up the
 * parents in search of a panel that refuses input.
 */
namespace Zandrel.Platform;

/// <summary>The part of a node that the pointer can hit.</summary>
public sealed class Collider : Component
{
    /// <summary>In the node's space. When not set, it is whatever the node's drawable covers.</summary>
    public Rect? Area { get; set; }

    public Rect LocalBounds => Area ?? Node.Find<Drawable>()?.LocalBounds ?? default;

    public Rect WorldBounds => LocalBounds.Transformed(Node.WorldMatrix);

    internal static List<Collider> AllUnder(Vector2 pixel, Camera camera)
    {
        var point = camera.ScreenToWorld(pixel);
        List<Collider> hits = [];
        var placed = ListPool<Placed<Collider>>.Take();
        Placed<Collider>.Collect(placed, static component => component as Collider);
        foreach (var (collider, within, _, _, _) in placed)
        {
            // Each hit goes to the front, so the result runs in the reverse of the order
            // collected.
            if (
                within.Camera == camera
                && within.Shows(pixel)
                && collider.Covers(point, within.ToWorld)
                && TakesInput(collider.Node)
            )
                hits.Insert(0, collider);
        }
        ListPool<Placed<Collider>>.Return(placed);
        return hits;
    }

    static bool TakesInput(Node? node) =>
        node is null || (node.Find<Panel>() is not { TakesInput: false } && TakesInput(node.Parent));

    /// <summary>
    /// An empty area is never hit, nor is a node whose matrix has no inverse, such as one scaled to
    /// zero.
    /// </summary>
    bool Covers(Vector2 worldPoint, Matrix3x2 toWorld) =>
        !LocalBounds.IsEmpty
        && Matrix3x2.Invert(toWorld, out var toLocal)
        && LocalBounds.Contains(Vector2.Transform(worldPoint, toLocal));
}
