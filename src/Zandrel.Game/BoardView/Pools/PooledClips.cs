namespace Zandrel.Game;

/// <summary>The ways in which the board sets up a clip that it has taken from a pool.</summary>
public static class PooledClips
{
    /// <summary>Board art is drawn at two and a half times its size.</summary>
    public const float Scale = 0.4f;

    /// <summary>Takes a clip and places it, undoing the turn, the sorting order and any glide of its last use.</summary>
    public static MovieClip PopUnder(
        this MovieClipPoolHelper pool,
        Node? parent,
        Vector3 position = default,
        float scale = Scale,
        float rotation = 0
    )
    {
        var clip = pool.Pop();
        clip.Node.SetParent(parent, keepWorldPlacement: false);
        (clip.Node.Position, clip.Node.Scale, clip.Node.Rotation) = (position, new(scale), rotation);
        clip.Node.Find<TweenPosition>()?.Enabled = false;
        if (clip.sortingOrder != 0)
            clip.SetSortingOrder(0);
        return clip;
    }

    /// <summary>Plays from the first frame: once when given a completion, and otherwise in a loop.</summary>
    public static void PlayFromStart(this MovieClip clip, Action? onComplete = null)
    {
        clip.currentFrame = 0;
        clip.Play(onComplete);
    }

    public static void PlayOnceAndReturn(this MovieClip clip, MovieClipPoolHelper pool, Action? then = null) =>
        clip.PlayFromStart(() =>
        {
            pool.Push(clip);
            then?.Invoke();
        });

    public static void Loop(this MovieClip clip, string from, string to) => clip.Play(from, to, onComplete: null);

    /// <summary>Moves the clip at an even pace, by the tween that it keeps from one use to the next.</summary>
    public static void Glide(this MovieClip clip, Vector3 to, float seconds, Action onArrival)
    {
        var tween = clip.Node.GetOrAdd<TweenPosition>();
        tween.Begin(to, seconds);
        tween.OnFinished(onArrival, once: true);
    }

    /// <summary>Moves every image of the clip, so that none of them comes to cover those above it.</summary>
    public static void SetSortingOrder(this MovieClip clip, int order)
    {
        clip.sortingOrder = order;
        foreach (var placed in clip.PlacedObjects())
        {
            placed.sprite?.Order = order;
            placed.mc?.SetSortingOrder(order);
        }
    }

    /// <summary>The rearmost image that the clip has shown, by which it is measured.</summary>
    public static WorldSprite? FirstSprite(this MovieClip clip)
    {
        foreach (var layer in clip.layers.Values)
        {
            foreach (var placed in layer.objects)
            {
                if (placed.hasShown && (placed.sprite ?? placed.mc?.FirstSprite()) is { } sprite)
                    return sprite;
            }
        }
        return null;
    }

    /// <summary>Moves the clip so that the middle of its first image lies on its parent's origin.</summary>
    public static void Centre(this MovieClip clip)
    {
        if (clip.FirstSprite() is not { } sprite)
            return;

        var middle = sprite.LocalBounds.PointAt(Pivot.Center);
        for (var node = sprite.Node; node is not null && node != clip.Node; node = node.Parent)
            middle = Vector2.Transform(middle, node.LocalMatrix);
        clip.Node.XY = -middle * clip.Node.Scale;
    }

    /// <summary>Shows the first frame with every image in its place, even those that were moved by hand.</summary>
    public static void Reassemble(this MovieClip clip)
    {
        foreach (var placed in clip.PlacedObjects())
            placed.currentFrame = MovieClip.NoFrame;
        clip.GotoAndStop(0);
    }

    static IEnumerable<LayerObject> PlacedObjects(this MovieClip clip) =>
        clip.layers.Values.SelectMany(layer => layer.objects);
}
