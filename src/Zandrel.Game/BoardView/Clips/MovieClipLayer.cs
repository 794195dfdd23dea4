/*
 * Shows one timeline layer at a given frame by placing, moving and hiding its objects. The owning
 * clip calls GotoFrame, which continues the running tween, applies a key frame, or hides objects
 * whose span has ended. Applying a key frame also sets up the tween that later calls read, so a
 * motion depends on its starting key frame being shown first. Objects are reused by key, and
 * MakeEveryObject can create them ahead of time.
 */
namespace Zandrel.Game;

/// <summary>One layer of a playing clip.</summary>
public sealed class MovieClipLayer(AnimLayer data, MovieClip parent)
{
    public readonly AnimLayer data = data;
    public readonly MovieClip parent = parent;

    /// <summary>Every object ever shown, in creation order. Objects are hidden, never removed.</summary>
    public readonly List<LayerObject> objects = [];

    /// <summary>The same objects by <see cref="FrameObject.key"/>.</summary>
    public readonly Dictionary<string, LayerObject> objectsDict = [];

    /// <summary>The motion tween in progress.</summary>
    public QBTween? tween;

    public int currentFrame = MovieClip.NoFrame;

    // One record serves every tweened frame, so that playing allocates nothing.
    readonly FrameObject tweened = new();

    public void GotoFrame(int frameIndex)
    {
        // Both ends are excluded: a tween from 0 to 10 covers frames 1 to 9, and frame 10 is
        // applied as a key frame.
        if (tween is { } running && running.InTween(frameIndex))
        {
            var placement = running.GetObjectOnFrame(frameIndex, tweened);
            objects.Find(static placed => placed.go.IsActive)?.ShowTweened(placement, running.PositionOf(placement));
        }
        else if (data.framesDict.TryGetValue(frameIndex, out var frame))
        {
            ShowKeyFrame(frame);
            tween = TweenFrom(frame);
        }
        else
        {
            HideEnded(frameIndex);
            tween = null;
        }
        // Set last, because ShowKeyFrame compares it with the new frame to tell a repeat from a
        // change.
        currentFrame = frameIndex;
    }

    /// <summary>Makes the objects of the key frames not yet shown, each as its key frame places it, and hides them.</summary>
    public void MakeEveryObject()
    {
        foreach (var frame in data.frames)
        {
            foreach (var placement in frame.objects)
            {
                if (objectsDict.ContainsKey(placement.key))
                    continue;
                var placed = objectsDict[placement.key] = new(this, frame, placement);
                objects.Add(placed);
                placed.mc?.MakeEveryObject();
                // Hidden only after construction has placed it, so Update need not place it again
                // if this same key frame shows it first.
                placed.go.SetActive(false);
            }
        }
    }

    void ShowKeyFrame(Frame frame)
    {
        if (frame.index != currentFrame)
            HideReplaced(frame);

        foreach (var placement in frame.objects)
        {
            if (objectsDict.TryGetValue(placement.key, out var placed))
            {
                placed.Update(frame, placement);
                placed.go.SetActive(true);
            }
            else
            {
                objects.Add(objectsDict[placement.key] = placed = new(this, frame, placement));
            }
            placed.hasShown = true;
        }
    }

    void HideReplaced(Frame frame)
    {
        foreach (var placed in objects)
        {
            // A key frame at 0 lasting 5 spans frames 0 to 4, so a key frame at 5 hides its object
            // unless it places the same symbol.
            var isWithinSpan = frame.index >= placed.firstIndex && frame.index < placed.lastIndex;
            if (!isWithinSpan && !frame.objectsDict.ContainsKey(placed.frameObject.reference))
                placed.go.SetActive(false);
        }
    }

    void HideEnded(int frameIndex)
    {
        foreach (var placed in objects)
        {
            if (placed.lastIndex < frameIndex)
                placed.go.SetActive(false);
        }
    }

    QBTween? TweenFrom(Frame start)
    {
        if (start.tween.type.Length == 0 || start.objects.Count == 0)
            return null;
        foreach (var end in data.frames)
        {
            // Frames ascend, so the first later one is the next key frame; if it is empty, there
            // is nothing to move towards.
            if (end.index > start.index)
                return end.objects.Count > 0
                    ? new(start, end, parent.root.libraryDict[start.objects[0].reference])
                    : null;
        }
        return null;
    }
}
