namespace Zandrel.Game;

/// <summary>Something that belongs to a cell rather than to its gem: a floor, an obstacle's layer, a marker.</summary>
public sealed class CellElementLibItem : BaseLibItem
{
    const int LongestIdText = 11;

    public bool isFront;
    public bool isReliance;

    /// <summary>The id of what is left when this loses a layer; 0 for nothing.</summary>
    public int nextCellElement;

    public bool isShell => IsListedIn(Controls.instance.shellIDs) || isColored;
    public bool isColored => IsListedIn(Controls.instance.colorShellCellElementIDs);
    public bool isBlock => IsListedIn(Controls.instance.blockIDs);
    public bool isDirt => IsListedIn(Controls.instance.dirtIDs);
    public bool isChest => IsListedIn(Controls.instance.chestIDs);

    // The board asks this for every cell again and again, so it allocates nothing.
    bool IsListedIn(ReadOnlySpan<char> group)
    {
        Span<char> idText = stackalloc char[LongestIdText];
        id.TryFormat(idText, out var length);
        foreach (var piece in group.Split(','))
        {
            if (group[piece].SequenceEqual(idText[..length]))
                return true;
        }
        return false;
    }
}
