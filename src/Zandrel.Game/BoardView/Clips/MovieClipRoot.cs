namespace Zandrel.Game;

/// <summary>The top clip of a built symbol. It resolves the whole tree's symbols and keeps its images in depth order.</summary>
public sealed class MovieClipRoot : MovieClip
{
    public required Dictionary<string, Library> libraryDict;
    public required Dictionary<string, SpriteAtlas> scdDict;

    /// <summary>How much nearer each image lies than the one before it.</summary>
    public float depthStep = 1;

    /// <summary>Set when an image has joined the tree since the last depth sort.</summary>
    public bool needSort;

    public override void GotoFrame(int frameIndex)
    {
        base.GotoFrame(frameIndex);
        if (needSort)
            SortByZ(this, 0);
        needSort = false;
    }

    /// <summary>Puts each image one step nearer than the one before it, and returns the next free depth.</summary>
    int SortByZ(MovieClip clip, int depth)
    {
        foreach (var layer in clip.layers.Values)
        {
            foreach (var placed in layer.objects)
            {
                if (placed.mc is { } nested)
                    depth = SortByZ(nested, depth);
                else
                    placed.go.Z = -depth++ * depthStep;
            }
        }
        return depth;
    }
}
