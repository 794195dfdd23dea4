namespace Zandrel.Game;

/// <summary>The pools of one hungry cat: one for each phase from hungry to fed.</summary>
public sealed class HungryCatContent : PoolGroup
{
    readonly List<MovieClipPoolHelper> cats = [];

    public HungryCatContent(int phaseCount)
    {
        for (var phase = 1; phase <= phaseCount; phase++)
            cats.Add(AddPool(ClipLibraries.HungryCat(phase), "cat_" + phase));
    }

    public IReadOnlyList<MovieClipPoolHelper> Cats => cats;

    /// <summary>Also drops the pools. Nobody can take their clips again, so these are not left parked for ever.</summary>
    public override void Clear()
    {
        base.Clear();
        foreach (var clip in cats.SelectMany(pool => pool.Clips))
            clip.Node.Destroy();
        cats.Clear();
    }
}
