namespace Zandrel.Game;

/// <summary>
/// Plays a clip of the map's library by its parts: one part loops as the state it is in, and a trigger plays a part
/// once before going back to the part it rests in.
/// </summary>
public sealed class MapClipAnimator : Component
{
    public const string LibraryPath = "Map/map";

    public required string clipName;
    public required string restPart;

    /// <summary>Higher is in front of the map's other pieces.</summary>
    public int sortingOrder;

    MovieClipRoot? clip;

    /// <summary>The part that is playing; null before the clip is shown.</summary>
    public string? Current { get; private set; }

    /// <summary>The clip's own node, which a mirrored run turns round.</summary>
    public Node? ClipNode => clip?.Node;

    protected override void OnCreate()
    {
        clip = MovieClipController.Of(Template.At(LibraryPath)).GetMovieClip(clipName, sortingOrder, Node.Layer);
        if (clip is null)
            return;
        clip.Node.SetParent(Node, keepWorldPlacement: false);
        clip.Node.Position = Vector3.Zero;
        // Made now rather than as the parts first play, so that the map at rest makes nothing.
        clip.MakeEveryObject();
        Play(restPart);
    }

    /// <summary>Loops a part.</summary>
    public void Play(string part)
    {
        Current = part;
        clip?.Play(part, PartAfter(part), onComplete: null);
    }

    /// <summary>Plays a part once, then rests.</summary>
    public void SetTrigger(string part)
    {
        Current = part;
        clip?.Play(part, PartAfter(part), () => Play(restPart));
    }

    /// <summary>The label that ends a part: the next part's, or none for the last.</summary>
    string PartAfter(string part)
    {
        var start = clip!.GetFrameIndexByLabel(part);
        var next = clip
            .data.layers.FirstOrDefault()
            ?.frames.Find(frame => frame.index > start && frame.name.Length > 0);
        return next?.name ?? ClipLabels.End;
    }
}
