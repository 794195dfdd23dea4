namespace Zandrel.Game;

/// <summary>
/// Keeps every clip of one symbol that it ever built. A clip is free exactly while its node is inactive, and comes back
/// in whatever state it was left, so whoever returns a clip must also forget it.
/// </summary>
public sealed class MovieClipPoolHelper(Template template, string name)
{
    /// <summary>Keeps a clip's images in order without their reaching in front of whatever lies just above the clip.</summary>
    const float FlatDepthStep = 0.001f;

    static readonly Vector3 ParkingPlace = new(10000, 10000, 0);

    readonly List<MovieClip> list = [];

    public IReadOnlyList<MovieClip> Clips => list;

    // The library is read when its first clip is wanted, which keeps it out of the game's start.
    MovieClipController mcc => field ??= MovieClipController.Of(template);

    public MovieClip Pop()
    {
        var clip = list.Find(static each => each.Node is { IsActive: false, IsDestroyed: false }) ?? Build();
        clip.Node.SetActive(true);
        return clip;
    }

    public void Push(MovieClip? clip)
    {
        if (clip is null)
            return;
        clip.Node.SetActive(false);
        clip.Node.SetParent(ContentHelper.instance.Node, keepWorldPlacement: false);
        clip.Node.WorldPosition = ParkingPlace;
    }

    /// <summary>Takes back every clip, also those that are still in use.</summary>
    public void Clear()
    {
        list.RemoveAll(static clip => clip.IsDestroyed);
        list.ForEach(Push);
    }

    MovieClip Build()
    {
        var clip =
            mcc.GetMovieClip(name, sortingOrder: 0, Node.DefaultLayer)
            ?? throw new InvalidOperationException($"The library \"{template}\" has no clip \"{name}\"");
        clip.depthStep = FlatDepthStep;
        // All that playing the clip would make, it makes now: a board at rest goes on playing hints and idle clips,
        // which must not allocate.
        clip.MakeEveryObject();
        _ = clip.StopOnFirstFrame;
        clip.GotoAndStop(0);
        list.Add(clip);
        return clip;
    }
}
