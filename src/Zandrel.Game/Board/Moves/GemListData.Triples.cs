namespace Zandrel.Game;

public sealed partial class GemListData
{
    static readonly Cell[] LineDirections = [new(0, 1), new(1, 0)];

    /// <summary>The middle gem of the first ready line of three; rows are searched before columns.</summary>
    public GemData? FindTripleMatchCenterGem() => FindTriple()?.Middle;

    /// <summary>A gem of the first ready line of three that is free to move, the middle one if possible.</summary>
    public GemData? FindTripleMatchCenterGemInGame() =>
        FindTriple() is var (first, middle, last)
            ? Array.Find([middle, first, last], gem => gem.cell is { IsPinned: false })
            : null;

    /// <summary>Swaps gems, at most that many times, until the board has no ready line and offers a move.</summary>
    public void CheckGeneratedGems(int loopCount, List<GemData> gemsList)
    {
        for (var pass = 0; pass < loopCount; pass++)
        {
            if (FindTripleMatchCenterGemInGame() is { } inLine)
            {
                if (FindDifferentColorGem(inLine, gemsList) is { } other)
                    SwapCellGems(inLine, other);
            }
            else if (CheckHasMoves())
                return;
            else
                SwapRandomCellGems(gemsList);
        }
    }

    public GemData? FindDifferentColorGem(GemData gem, List<GemData> gemList) =>
        QBExtension.GetRandomElement(gemList.FindAll(other => other.IsColored && other.color != gem.color));

    (GemData First, GemData Middle, GemData Last)? FindTriple()
    {
        foreach (var step in LineDirections)
        {
            foreach (var cell in cells.list)
            {
                if (
                    MatchableGemAt(cell, default) is { IsColored: true } first
                    && MatchableGemAt(cell, step) is { } middle
                    && IsSimilarColor(first, middle)
                    && MatchableGemAt(cell, new(2 * step.row, 2 * step.col)) is { } last
                    && IsSimilarColor(first, last)
                )
                    return (first, middle, last);
            }
        }
        return null;
    }
}
