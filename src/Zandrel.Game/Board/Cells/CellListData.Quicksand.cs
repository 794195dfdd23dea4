namespace Zandrel.Game;

public sealed partial class CellListData
{
    /// <summary>The move destroyed no quicksand, so it grows at the end of the turn.</summary>
    public bool needCreateNewQuicksand;

    /// <summary>
    /// The cell that quicksand takes next: beside a sand generator rather than beside other sand, and one with a
    /// simple gem rather than a special one.
    /// </summary>
    public CellData? GetQuicksandGrowth()
    {
        if (!needCreateNewQuicksand)
            return null;

        var generators = list.FindAll(cell => cell.hasSandGenerator && !cell.HasDirt);
        var sand = list.FindAll(cell => cell.hasQuicksand && !cell.HasDirt);
        if (generators.Count == 0 && sand.Count == 0)
            return null;

        var target = PickGrowthBeside(generators) ?? PickGrowthBeside(sand);
        needCreateNewQuicksand = target is not null;
        return target;
    }

    public List<CellData> GetNeighborAllowedForQuicksandCells(CellData cell) =>
        [.. new[] { cell.leftCell, cell.rightCell, cell.topCell, cell.bottomCell }.OfType<CellData>().Where(CanSink)];

    static bool CanSink(CellData cell) =>
        cell is { enabled: true, IsPinned: false, IsSealed: false, mechanics: null, gem: { } gem } && !IsSpared(gem);

    static bool IsSpared(GemData gem) =>
        gem.IsRune || gem.IsGarbage || gem.IsBird || gem.IsTimerBomb || gem.IsSnitch || gem.IsBubble || gem.IsFish;

    // A cell beside several sources is listed once for each, and so is likelier to sink.
    CellData? PickGrowthBeside(List<CellData> sources)
    {
        var candidates = sources.SelectMany(GetNeighborAllowedForQuicksandCells).ToList();
        var simple = candidates.FindAll(cell => cell.gem is { IsSimple: true });
        return QBExtension.GetRandomElement(simple.Count > 0 ? simple : candidates);
    }
}
