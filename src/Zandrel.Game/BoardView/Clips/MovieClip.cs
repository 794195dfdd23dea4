namespace Zandrel.Game;

/// <summary>Plays a timeline, a frame at each fixed step. Nested clips keep their own time.</summary>
public class MovieClip : Component
{
    public const int NoFrame = -1;

    public required Library data;
    public readonly Dictionary<string, MovieClipLayer> layers = [];
    public int lastFrame;

    /// <summary>For a nested clip, the symbol name of its placement.</summary>
    public string reference = "";

    public int sortingOrder;
    public string layerName = Node.DefaultLayer;
    public Action? onCompleteCallback;

    /// <summary>Whether the clip loops from <see cref="fromFrame"/> to <see cref="toFrame"/>, both included.</summary>
    public bool playCircle;

    public int fromFrame;
    public int toFrame;

    int _currentFrame = NoFrame;
    bool _isPlaying = true;

    /// <summary>The frame last shown. Setting it shows that frame.</summary>
    public int currentFrame
    {
        get => _currentFrame;
        set => GotoFrame(value);
    }

    public bool isPlaying => _isPlaying;

    /// <summary>
    /// Stops the clip on its first frame: one callback for the clip's life, so that handing it out every few seconds, as
    /// a hint does, allocates nothing.
    /// </summary>
    public Action StopOnFirstFrame => field ??= () => GotoAndStop(0);

    /// <summary>For a nested clip, the placed object that holds it.</summary>
    public LayerObject? parentObj { get; init; }

    /// <summary>The top clip of the tree.</summary>
    public MovieClipRoot root => parentObj?.layer.parent.root ?? (MovieClipRoot)this;

    /// <summary>Plays on from the current frame, leaving any loop range but keeping a pending callback.</summary>
    public void Play()
    {
        playCircle = false;
        _isPlaying = true;
        GotoFrame(_currentFrame);
        ForEachNested(static clip => clip.Play());
    }

    /// <summary>Plays to the last frame and calls back a step later; unless that stops the clip, it starts over.</summary>
    public void Play(Action? onComplete)
    {
        onCompleteCallback = onComplete;
        Play();
    }

    /// <summary>
    /// Loops from one label to the frame before another, or to the end when <paramref name="to"/> is empty, and calls
    /// back at the first wrap.
    /// </summary>
    public void Play(string from, string to, Action? onComplete)
    {
        onCompleteCallback = onComplete;
        fromFrame = GetFrameIndexByLabel(from);
        toFrame = (to.Length == 0 ? data.totalFrames : GetFrameIndexByLabel(to)) - 1;
        _currentFrame = fromFrame;
        Play();
        playCircle = true;
    }

    public void Pause()
    {
        _isPlaying = false;
        ForEachNested(static clip => clip.Pause());
    }

    public void Stop()
    {
        _isPlaying = false;
        currentFrame = 0;
        ForEachNested(static clip => clip.Stop());
    }

    /// <summary>Does nothing when there is no such label.</summary>
    public void GotoAndStop(string frameLabel)
    {
        if (GetFrameIndexByLabel(frameLabel) is >= 0 and var frameIndex)
            GotoAndStop(frameIndex);
    }

    public void GotoAndStop(int frameIndex)
    {
        Pause();
        currentFrame = frameIndex;
    }

    /// <summary>The frame of a label on the first layer, or <see cref="NoFrame"/>.</summary>
    public int GetFrameIndexByLabel(string label)
    {
        if (data.layers.Count == 0)
            return NoFrame;
        foreach (var frame in data.layers[0].frames)
        {
            if (frame.name == label)
                return frame.index;
        }
        return NoFrame;
    }

    public MovieClipLayer? FindLayerByName(string name) => layers.GetValueOrDefault(name);

    /// <summary>
    /// Makes every object that any frame shows, hidden until a frame shows it, so that playing the clip later makes
    /// none: a clip keeps each object that it has shown, so this is what a clip comes to once it has played it all.
    /// </summary>
    public void MakeEveryObject()
    {
        foreach (var layerData in data.layers)
        {
            if (!layers.TryGetValue(layerData.name, out var layer))
                layers[layerData.name] = layer = new(layerData, this);
            layer.MakeEveryObject();
        }
    }

    public virtual void GotoFrame(int frameIndex)
    {
        _currentFrame = frameIndex;
        foreach (var layerData in data.layers)
        {
            if (!layers.TryGetValue(layerData.name, out var layer))
                layers[layerData.name] = layer = new(layerData, this);
            layer.GotoFrame(frameIndex);
        }
    }

    protected override void OnEnable()
    {
        _currentFrame = NoFrame;
        foreach (var layer in layers.Values)
        {
            foreach (var placed in layer.objects)
                placed.Refresh();
        }
    }

    protected override void OnFirstFrame()
    {
        if (data.type == Library.TYPE_CLIP)
            lastFrame = Math.Max(lastFrame, data.totalFrames - 1);
        if (currentFrame == NoFrame)
            currentFrame = 0;
    }

    protected override void OnFixedStep()
    {
        if (!isPlaying)
            return;

        if (currentFrame < (playCircle ? toFrame : lastFrame))
        {
            currentFrame++;
            return;
        }

        if (playCircle)
            currentFrame = fromFrame;
        else if (onCompleteCallback is null)
            currentFrame = 0;
        Complete();
    }

    // The callback is cleared after the call, so one that is installed during it is dropped as well.
    void Complete()
    {
        if (onCompleteCallback is not null)
            Log.Guard(onCompleteCallback);
        onCompleteCallback = null;
    }

    void ForEachNested(Action<MovieClip> action)
    {
        foreach (var layer in layers.Values)
        {
            foreach (var placed in layer.objects)
            {
                if (placed.mc is { } nested)
                    action(nested);
            }
        }
    }
}
