namespace Zandrel.Content;

/// <summary>A layer as it is written. A ring is one layer of several copies, each with a ray of its own to fly along.</summary>
sealed class ClipLayer(string name, IReadOnlyList<string> images, Place place)
{
    enum Trait
    {
        Direction,
        Reach,
        Size,
        Spin,
    }

    public string Name => name;

    /// <summary>The copies take these in turn. A group has none.</summary>
    public IReadOnlyList<string> Images => images;

    public Place Place => place;

    public Change Rest { get; } = new();

    /// <summary>What the layer turns and scales about, in units from its image's centre.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>The layer that this one rides on.</summary>
    public string? Carrier { get; set; }

    public bool IsHidden { get; set; }

    public int Copies { get; set; } = 1;

    /// <summary>The first and last ray, in degrees clockwise from straight up; all round when there is none.</summary>
    public (float From, float To)? Arc { get; set; }

    /// <summary>Whether each copy's top points along its ray.</summary>
    public bool Aims { get; set; }

    /// <summary>How far, as a fraction, the copies differ in direction, reach, size and spin.</summary>
    public float Variation { get; set; }

    /// <summary>How much later than the one before it each copy moves.</summary>
    public float StaggerFrames { get; set; }

    /// <summary>Whether the copies are spread evenly over the part's time, as a loop needs.</summary>
    public bool Chases { get; set; }

    public Pose PoseAt(int copy, ClipPart part, int frame)
    {
        var moved = new Change();
        var time = Chases
            ? (frame + part.Frames * (1 - (float)copy / Copies)) % part.Frames
            : frame - copy * StaggerFrames;
        foreach (var (_, motion) in part.Motions.Where(each => each.Layer == name))
            motion.ApplyTo(moved, time);

        var ray = RayOf(copy);
        var reach = (Rest[Channel.Fly] + moved[Channel.Fly]) * (1 + Quirk(copy, Trait.Reach));
        var spin = Variation > 0 && copy % 2 == 1 ? -1 : 1;
        return new(
            moved.Image ?? (images.Count > 0 ? images[copy % images.Count] : null),
            moved.IsShown ?? !IsHidden,
            Rest.Offset + Pivot * Rest.Scale + moved.Offset + Pose.Turned(new(0, -reach), ray),
            Rest.Scale * moved.Scale * (1 + Quirk(copy, Trait.Size)),
            Rest[Channel.Turn] + (Aims ? ray : 0) + moved[Channel.Turn] * spin * (1 + Quirk(copy, Trait.Spin)),
            Math.Clamp(Rest[Channel.Alpha] * moved[Channel.Alpha], 0, 1)
        );
    }

    float RayOf(int copy)
    {
        var step = Arc is var (from, to) ? (to - from) / Math.Max(1, Copies - 1) : 360f / Copies;
        return (Arc?.From ?? 0) + step * (copy + Quirk(copy, Trait.Direction));
    }

    /// <summary>A departure within the variation that looks like chance but is the same in every build.</summary>
    float Quirk(int copy, Trait trait)
    {
        var noise = Math.Abs(Math.Sin(copy * 12.9898 + (int)trait * 78.233 + Copies) * 43758.5453) % 1;
        return Variation * (float)(noise * 2 - 1);
    }
}
