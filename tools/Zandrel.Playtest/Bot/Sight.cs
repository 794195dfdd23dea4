using MatchType = Zandrel.Game.MatchType;

namespace Zandrel.Playtest;

/// <summary>The kinds of gem that a player tells apart when choosing a move.</summary>
public enum Piece
{
    None,
    Simple,
    Line,
    Bomb,
    ColorBomb,
    Coin,
    Clew,
    Other,
}

/// <summary>One cell as the player sees it.</summary>
/// <param name="Color">The gem's colour, or 0 for a gem that matches nothing.</param>
/// <param name="Movable">A swap may take the gem out of its cell.</param>
/// <param name="Hits">The obstacles that lie on the cell and break under a match on it or beside it.</param>
/// <param name="Wanted">The gem itself counts for a goal when it goes, as a fish does for the hungry cats.</param>
/// <param name="Prize">What clearing the gem brings beyond its colour, by the goals and the dangers of its kind.</param>
public readonly record struct Spot(
    bool IsOpen,
    Piece Piece,
    int Color,
    bool IsVertical,
    bool Movable,
    bool CanCombo,
    int Hits,
    bool Wanted = false,
    double Prize = 0
);

/// <summary>A swap of two neighbouring cells, with what the bot expects of it.</summary>
public readonly record struct Move((int row, int col) From, (int row, int col) To, double Worth, bool IsCombo)
{
    public override string ToString() => $"{From}-{To}";
}

/// <summary>
/// The board at rest as a player sees it: gems, colours and obstacles, and what is left of the goals. It knows nothing of
/// what is still to fall in.
/// </summary>
public sealed class Sight
{
    const double GoalGem = 4;
    const double PlainGem = 1;
    const double ObstacleHit = 3;
    const double DemandedShape = 20;
    const double LowerRowBonus = 0.05;
    const int MouseWayHits = 6;

    static readonly (int row, int col)[] Sides = [(0, 1), (1, 0)];

    readonly Spot[] spots;
    readonly Dictionary<int, int> goalColors;
    readonly HashSet<string> demandedShapes;

    Sight(int rows, int cols, Spot[] spots, Dictionary<int, int> goalColors, HashSet<string> demandedShapes)
    {
        (Rows, Cols, this.spots, this.goalColors, this.demandedShapes) = (
            rows,
            cols,
            spots,
            goalColors,
            demandedShapes
        );
    }

    public int Rows { get; }

    public int Cols { get; }

    /// <summary>Reads the board of the level being played.</summary>
    public static Sight Of(LevelData level)
    {
        var cells = level.cells;
        var kinds = GemLibrary.instance;
        var spots = new Spot[cells.rowCount * cells.colCount];
        foreach (var cell in cells.list)
        {
            if (!cell.enabled)
                continue;
            var gem = cell.gem;
            var hits =
                (cell.shell is null ? 0 : 1)
                + ((cell.block ?? cell.chest ?? cell.dirt) is null ? 0 : 1)
                + MechanicHits(cell);
            spots[cell.row * cells.colCount + cell.col] = new(
                IsOpen: true,
                Piece: PieceOf(gem),
                Color: gem is { IsColored: true, color: { } color } && !cell.hasWhirl ? color.id : 0,
                IsVertical: gem?.isVertical == true,
                Movable: cell.TestAllowsSwapOutGem() && !cell.isUntouchable,
                CanCombo: kinds.TestItemCanMakeComboSwapWithSame(gem?.libItem) && !cell.IsPinned,
                Hits: hits,
                Wanted: gem?.IsFish == true && level.fishCountToCollect > 0,
                Prize: Prizes.Of(cell, level)
            );
        }

        var goalColors = level.colorCountsToCollect.Where(goal => goal.Value > 0).ToDictionary();
        HashSet<string> shapes = [];
        if (!level.TestLineOfFiveGoalDone())
            shapes.Add(MatchType.LINE_OF_FIVE.title);
        if (!level.TestFigureOfFiveGoalDone())
            shapes.Add(MatchType.FIGURE_OF_FIVE.title);
        if (!level.TestLineOfFourHorGoalDone())
            shapes.Add(MatchType.LINE_OF_FOUR_HOR.title);
        if (!level.TestLineOfFourVerGoalDone())
            shapes.Add(MatchType.LINE_OF_FOUR_VER.title);
        return new(cells.rowCount, cells.colCount, spots, goalColors, shapes);
    }

    /// <summary>
    /// What a hit on the cell does for a mechanic: it drains quicksand, frees an ivy leg, or clears the way of the
    /// mouse beside it, which counts most, since the mouse walks on through every cell cleared with it.
    /// </summary>
    static int MechanicHits(CellData cell) =>
        (cell is { hasQuicksand: true, hasSandGenerator: false } ? 1 : 0)
        + (cell is { mechanics: IvyMechanics, isMechanicsBody: false } ? 1 : 0)
        + (cell.leftCell is { isMouse: true } && !cell.isMouse ? MouseWayHits : 0);

    public Spot At(int row, int col) =>
        (uint)row < (uint)Rows && (uint)col < (uint)Cols ? spots[row * Cols + col] : default;

    /// <summary>Every swap that the bot expects to count as a move, best first, and equals in an order drawn from <paramref name="choice"/>.</summary>
    public List<Move> Moves(Random choice)
    {
        List<(Move move, int draw)> found = [];
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Cols; col++)
            {
                foreach (var (down, right) in Sides)
                {
                    if (Judge((row, col), (row + down, col + right)) is { } move)
                        found.Add((move, choice.Next()));
                }
            }
        }
        return
        [
            .. found.OrderByDescending(each => each.move.Worth).ThenBy(each => each.draw).Select(each => each.move),
        ];
    }

    static Piece PieceOf(GemData? gem) =>
        gem switch
        {
            null => Piece.None,
            { IsSimple: true } => Piece.Simple,
            { IsLine: true } => Piece.Line,
            { IsBomb: true } => Piece.Bomb,
            { IsColorBomb: true } => Piece.ColorBomb,
            { IsCoin: true } => Piece.Coin,
            { IsClew: true } => Piece.Clew,
            _ => Piece.Other,
        };

    /// <summary>The worth of a special gem's blast, by what it clears.</summary>
    static double BlastWorth(Piece piece) =>
        piece switch
        {
            Piece.Line => 6,
            Piece.Bomb => 8,
            Piece.ColorBomb => 14,
            Piece.Coin => 6,
            Piece.Clew => 6,
            _ => 0,
        };

    Move? Judge((int row, int col) a, (int row, int col) b)
    {
        var (first, second) = (At(a.row, a.col), At(b.row, b.col));
        if (!first.IsOpen || !second.IsOpen || !first.Movable || !second.Movable)
            return null;

        var lowerRow = Math.Max(a.row, b.row) * LowerRowBonus;
        if (ComboWorth(a, first, b, second) is { } combo)
            return new(a, b, combo + lowerRow, IsCombo: true);

        var worth = MatchWorth(b, first, a) + MatchWorth(a, second, b);
        return worth > 0 ? new(a, b, worth + lowerRow, IsCombo: false) : null;
    }

    /// <summary>Two special gems, or a colour bomb or a coin with any gem, set each other off.</summary>
    double? ComboWorth((int row, int col) a, Spot first, (int row, int col) b, Spot second)
    {
        if (!(first.CanCombo || second.CanCombo) || !CombinesWith(first, second))
            return null;
        var worth = BlastWorth(first.Piece) + BlastWorth(second.Piece);
        if (first.Piece == Piece.ColorBomb || second.Piece == Piece.ColorBomb)
        {
            var other = first.Piece == Piece.ColorBomb ? second : first;
            worth += other.Color == 0 ? 0 : CountOfColor(other.Color) * GemWorth(other.Color);
        }
        return worth
            + GemWorth(first.Color)
            + GemWorth(second.Color)
            + first.Prize
            + second.Prize
            + At(a.row, a.col).Hits
            + At(b.row, b.col).Hits;
    }

    static bool CombinesWith(Spot first, Spot second) =>
        (first.Piece, second.Piece) switch
        {
            (Piece.Coin, not Piece.None) or (not Piece.None, Piece.Coin) => true,
            (Piece.ColorBomb, Piece.ColorBomb) => true,
            (Piece.ColorBomb, _) => second.Color != 0 && second.Piece != Piece.Clew,
            (_, Piece.ColorBomb) => first.Color != 0 && first.Piece != Piece.Clew,
            (Piece.Line or Piece.Bomb, Piece.Line or Piece.Bomb) => true,
            _ => false,
        };

    /// <summary>What a gem brings to <paramref name="target"/>, leaving <paramref name="left"/> for the gem there.</summary>
    double MatchWorth((int row, int col) target, Spot mover, (int row, int col) left)
    {
        if (mover.Color == 0)
            return 0;

        bool Same(int row, int col) =>
            (row, col) != left
            && (row, col) != target
            && At(row, col) is { IsOpen: true } spot
            && spot.Color == mover.Color;

        List<(int row, int col)> horizontal = [],
            vertical = [];
        foreach (
            var (down, right, run) in new[]
            {
                (0, 1, horizontal),
                (0, -1, horizontal),
                (1, 0, vertical),
                (-1, 0, vertical),
            }
        )
        {
            for (
                var (row, col) = (target.row + down, target.col + right);
                Same(row, col);
                (row, col) = (row + down, col + right)
            )
                run.Add((row, col));
        }

        if (MatchType.GetByMatchCounts(horizontal.Count, vertical.Count) is not { } shape)
            return 0;

        List<(int row, int col)> cleared = [target];
        if (horizontal.Count >= 2)
            cleared.AddRange(horizontal);
        if (vertical.Count >= 2)
            cleared.AddRange(vertical);

        var worth = 0.0;
        foreach (var (row, col) in cleared)
        {
            var spot = (row, col) == target ? mover : At(row, col);
            worth +=
                GemWorth(mover.Color)
                + BlastWorth(spot.Piece)
                + spot.Prize
                + At(row, col).Hits
                + NeighbourHits(row, col);
            if (spot.Wanted)
                worth += GoalGem;
        }
        if (shape != MatchType.LINE_OF_THREE)
            worth += BlastWorth(SpecialMadeBy(shape)) + (demandedShapes.Contains(shape.title) ? DemandedShape : 0);
        return worth;
    }

    static Piece SpecialMadeBy(MatchType shape) =>
        shape == MatchType.LINE_OF_FIVE ? Piece.ColorBomb
        : shape == MatchType.FIGURE_OF_FIVE ? Piece.Bomb
        : Piece.Line;

    /// <summary>Blocks, chests and dirt break under a match beside them.</summary>
    double NeighbourHits(int row, int col)
    {
        var hits = 0.0;
        foreach (var (down, right) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
        {
            if (At(row + down, col + right) is { IsOpen: true, Hits: > 0 } spot)
                hits += ObstacleHit * spot.Hits / 4;
        }
        return hits;
    }

    double GemWorth(int color) => goalColors.ContainsKey(color) ? GoalGem : PlainGem;

    int CountOfColor(int color) => spots.Count(spot => spot.Color == color);
}
