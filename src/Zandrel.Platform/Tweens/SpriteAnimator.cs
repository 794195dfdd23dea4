namespace Zandrel.Platform;

/// <summary>A run of sprites, shown one after another.</summary>
public sealed record SpriteClip(string Name, IReadOnlyList<Sprite?> Frames, float FramesPerSecond, bool Loops = false)
{
    /// <summary>A clip of the atlas's sprites PREFIX1, PREFIX2 and so on, for as long as they exist.</summary>
    public static SpriteClip Numbered(
        string name,
        SpriteAtlas atlas,
        string prefix,
        float framesPerSecond,
        bool loops = false
    )
    {
        var rest = Enumerable.InfiniteSequence(2, 1).Select(number => atlas.Find(prefix + number));
        return new(
            name,
            [atlas.Get(prefix + 1), .. rest.TakeWhile(sprite => sprite is not null)],
            framesPerSecond,
            loops
        );
    }
}

/// <summary>Plays named clips on the <see cref="WorldSprite"/> of its node. The first clip is the default one.</summary>
public sealed class SpriteAnimator(params SpriteClip[] clips) : Component
{
    float playedFrames;

    /// <summary>Raised when a clip that does not loop has shown its last frame for its full time.</summary>
    public event Action<SpriteClip>? Completed;

    /// <summary>Plays the default clip whenever the animator is enabled with nothing playing.</summary>
    public bool PlaysAutomatically { get; init; }

    public IReadOnlyList<SpriteClip> Clips => clips;

    public SpriteClip? CurrentClip { get; private set; }

    public bool IsPlaying { get; private set; }

    public void Play() => Play(clips[0]);

    /// <summary>Starts the clip of that name, unless it is the loop that is playing already.</summary>
    public void Play(string name)
    {
        if (Array.Find(clips, clip => clip.Name == name) is not { } clip)
            Log.Error($"\"{Node}\" has no sprite clip \"{name}\"");
        else if (!(IsPlaying && clip.Loops && clip == CurrentClip))
            Play(clip);
    }

    /// <summary>Stops on the frame that is showing.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (PlaysAutomatically && !IsPlaying)
            Play();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || CurrentClip is not { } clip)
            return;

        playedFrames += Time.Delta * clip.FramesPerSecond;
        if (clip.Loops)
            playedFrames %= clip.Frames.Count;
        Show(clip);
        if (playedFrames < clip.Frames.Count)
            return;
        IsPlaying = false;
        Completed?.Invoke(clip);
    }

    void Play(SpriteClip clip)
    {
        (CurrentClip, IsPlaying, playedFrames) = (clip, true, 0);
        Show(clip);
    }

    void Show(SpriteClip clip) =>
        Node.Get<WorldSprite>().Sprite = clip.Frames[Math.Min((int)playedFrames, clip.Frames.Count - 1)];
}
