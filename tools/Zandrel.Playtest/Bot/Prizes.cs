namespace Zandrel.Playtest;

/// <summary>
/// What clearing a gem is worth beyond its colour, for the pieces that goals count or that lose the level when left.
/// </summary>
static class Prizes
{
    /// <summary>A snitch is worth more the nearer it has climbed to the top, where it eats.</summary>
    const double Snitch = 6;

    const double SnitchNearTop = 8;

    /// <summary>A timer bomb is worth more the fewer moves its fuse has left.</summary>
    const double TimerBomb = 4;

    const double TimerBombFuse = 12;

    const double Bubble = 5;

    /// <summary>A gem under a rune lets the rune sink when it goes, the more surely the nearer it lies.</summary>
    const double UnderRune = 20;

    public static double Of(CellData cell, LevelData level) => OfGem(cell, level) + UnderRuneWorth(cell, level);

    static double UnderRuneWorth(CellData cell, LevelData level)
    {
        for (var row = cell.row - 1; row >= 0; row--)
            if (level.cells.GetCell(row, cell.col)?.gem is { IsRune: true })
                return UnderRune / (cell.row - row);
        return 0;
    }

    static double OfGem(CellData cell, LevelData level) =>
        cell.gem switch
        {
            { IsSnitch: true } => Snitch + SnitchNearTop * (level.cells.rowCount - cell.row) / level.cells.rowCount,
            { IsTimerBomb: true } bomb => TimerBomb + TimerBombFuse / Math.Max(1, bomb.turnsTillExplosion),
            { IsBubble: true } when !level.TestBurstBubblesGoalDone() => Bubble,
            _ => 0,
        };
}
