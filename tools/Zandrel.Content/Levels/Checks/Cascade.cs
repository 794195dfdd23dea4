using System.Runtime.CompilerServices;

namespace Zandrel.Content;

/// <summary>
/// A level's board in play, with colours only. Gems fall as the game lets them: straight down across holes and through
/// portals, never through a floor, into a free corner below that nothing feeds from above, and generators make new
/// ones. Lines of three or more clear, and leave line gems and bombs that fire when they are cleared.
/// Breakable obstacles are taken as gone, as the flow checks take them, and colour bombs are left out.
/// The compiler runs once a build, too briefly for its loops to be recompiled as they warm up, so those that run at
/// every step of a fall are compiled fully from the start.
/// </summary>
sealed class Cascade
{
    const int Empty = -1;

    /// <summary>What a special gem clears when it fires: a line gem its row or column, a bomb nine cells.</summary>
    enum Blast
    {
        None,
        Row,
        Column,
        Square,
    }

    /// <summary>A board that still moves after this many steps of one cell each runs round in a loop.</summary>
    const int StepsPerCell = 8;

    readonly int rows;
    readonly int cols;
    readonly Cell[] cells;
    readonly int[] gems;
    readonly Blast[] charges;

    /// <summary>What each cell held when it was last cleared, so that a special gem fires as what it was.</summary>
    readonly Blast[] blasting;
    readonly bool[] moved;
    readonly bool[] fed;

    /// <summary>Where a gem that leaves each cell straight down lands, or -1.</summary>
    readonly int[] fallTo;
    readonly int[] generators;
    readonly List<(int, int)> swaps = [];
    readonly Random random;
    readonly int colorCount;

    /// <summary>What the fall needs to know of a cell; a hole is not <see cref="IsOpen"/>.</summary>
    readonly record struct Cell(bool IsOpen, bool IsWall, bool Generator, bool Floor, bool Converter, int Portal)
    {
        public bool HoldsGems => IsOpen && !IsWall;

        public bool IsEntrance => Portal > 0;

        public bool IsExit => Portal < 0;

        /// <summary>A hole lets a straight fall pass; a floor stops it, unless the gem leaves through a portal.</summary>
        public bool LetsFallOut => !IsOpen || (!IsWall && (!Floor || IsEntrance));
    }

    public Cascade(Board board, int colorCount, int seed)
    {
        (rows, cols, this.colorCount) = (board.RowCount, board.ColCount, colorCount);
        random = new Random(seed);
        cells = [.. Enumerable.Range(0, rows * cols).Select(index => CellOf(board, index / cols, index % cols))];
        gems = [.. cells.Select(_ => Empty)];
        charges = new Blast[cells.Length];
        blasting = new Blast[cells.Length];
        moved = new bool[cells.Length];
        fed = new bool[cells.Length];
        fallTo = [.. Enumerable.Range(0, cells.Length).Select(StraightFall)];
        generators = [.. Enumerable.Range(0, cells.Length).Where(index => cells[index].Generator)];
    }

    static Cell CellOf(Board board, int row, int col)
    {
        if (board.FieldAt(row, col) is not { } square)
            return default;
        var portal =
            square.Has(Element.PortalIn) ? square.Portal
            : square.Has(Element.PortalOut) ? -square.Portal
            : 0;
        return new(
            IsOpen: true,
            IsWall: square.IsWalledUp,
            Generator: square.Has(Element.Generator),
            Floor: square.Has(Element.Floor),
            Converter: square.Has(Element.Converter),
            portal
        );
    }

    /// <summary>Fills every cell with a gem that makes no line with the two to its left or above, then settles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Deal()
    {
        foreach (var index in Enumerable.Range(0, cells.Length).Where(index => cells[index].HoldsGems))
        {
            var color = random.Next(colorCount);
            for (var tries = 0; tries < colorCount && MakesLine(index, color); tries++)
                color = (color + 1) % colorCount;
            (gems[index], charges[index]) = (color, Blast.None);
        }
        while (Settle() && ClearLines() > 0) { }
    }

    /// <summary>
    /// Makes one of the swaps that match, at random, and follows the cascade to rest. Returns the matches that the
    /// refills made by themselves, up to <paramref name="most"/>, or null when no swap matches.
    /// </summary>
    public int? Move(int most)
    {
        var swaps = MatchingSwaps();
        if (swaps.Count == 0)
            return null;
        var (first, second) = swaps[random.Next(swaps.Count)];
        Swap(first, second);
        ClearLines();

        var chain = 0;
        while (chain < most && Settle() && ClearLines() is var made and > 0)
            chain += made;
        return Math.Min(chain, most);
    }

    /// <summary>Lets gems fall until nothing moves. False when the board never comes to rest.</summary>
    bool Settle()
    {
        for (var step = 0; step < StepsPerCell * cells.Length; step++)
        {
            if (!Step())
                return true;
        }
        return false;
    }

    /// <summary>Every gem moves by at most one cell, the lowest first, and generators fill themselves.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Step()
    {
        MarkFed();
        Array.Clear(moved);
        var any = false;
        for (var index = cells.Length - 1; index >= 0; index--)
        {
            if (gems[index] != Empty && !moved[index] && Destination(index) is var to and >= 0)
            {
                gems[to] = cells[to].Converter && cells[index].IsEntrance ? random.Next(colorCount) : gems[index];
                (charges[to], charges[index], gems[index]) = (charges[index], Blast.None, Empty);
                moved[to] = any = true;
            }
        }
        foreach (var index in generators)
        {
            if (gems[index] == Empty)
                (gems[index], any) = (random.Next(colorCount), true);
        }
        return any;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int Destination(int index)
    {
        if (fallTo[index] is var below and >= 0 && gems[below] == Empty)
            return below;
        if (!cells[index].HoldsGems || index / cols + 1 >= rows)
            return -1;
        var (left, right) = (Corner(index, -1), Corner(index, 1));
        return (CanSlideInto(left), CanSlideInto(right)) switch
        {
            (true, true) => random.Next(2) == 0 ? left : right,
            (true, false) => left,
            (false, true) => right,
            _ => -1,
        };
    }

    int Corner(int index, int side) =>
        index % cols + side is >= 0 and var col && col < cols ? (index / cols + 1) * cols + col : -1;

    /// <summary>A cell that a straight fall feeds waits for it; only a portal's exit also takes gems from a corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool CanSlideInto(int index) =>
        index >= 0 && cells[index].HoldsGems && gems[index] == Empty && (cells[index].IsExit || !IsFedStraight(index));

    bool IsFedStraight(int index) =>
        index >= cols && cells[index - cols] is { IsEntrance: false, LetsFallOut: true } && fed[index - cols];

    /// <summary>Which cells a gem can still reach from above, straight or sliding, row by row from the top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MarkFed()
    {
        for (var index = 0; index < cells.Length; index++)
        {
            var cell = cells[index];
            fed[index] =
                (cell.HoldsGems && (cell.Generator || gems[index] != Empty))
                || (
                    index >= cols
                    && !cells[index - cols].IsEntrance
                    && (IsFedStraight(index) || (cell.HoldsGems && (FedCorner(index, -1) || FedCorner(index, 1))))
                );
        }

        bool FedCorner(int index, int side) =>
            index % cols + side is >= 0 and var col
            && col < cols
            && (index / cols - 1) * cols + col is var corner
            && cells[corner].HoldsGems
            && fed[corner];
    }

    int StraightFall(int from)
    {
        if (!cells[from].HoldsGems || !cells[from].LetsFallOut)
            return -1;
        var next = cells[from].IsEntrance
            ? Array.FindIndex(cells, cell => cell.Portal == -cells[from].Portal)
            : Below(from);
        for (; next >= 0; next = Below(next))
        {
            if (cells[next].IsOpen)
                return cells[next].IsWall ? -1 : next;
        }
        return -1;
    }

    int Below(int index) => index + cols < cells.Length ? index + cols : -1;

    List<(int, int)> MatchingSwaps()
    {
        swaps.Clear();
        for (var index = 0; index < cells.Length; index++)
        {
            if (index % cols + 1 < cols)
                TrySwap(index, index + 1);
            if (index + cols < cells.Length)
                TrySwap(index, index + cols);
        }
        return swaps;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void TrySwap(int first, int second)
    {
        if (gems[first] < 0 || gems[second] < 0 || gems[first] == gems[second])
            return;
        (gems[first], gems[second]) = (gems[second], gems[first]);
        if (InLine(first) || InLine(second))
            swaps.Add((first, second));
        (gems[first], gems[second]) = (gems[second], gems[first]);
    }

    void Swap(int first, int second)
    {
        (gems[first], gems[second]) = (gems[second], gems[first]);
        (charges[first], charges[second]) = (charges[second], charges[first]);
    }

    /// <summary>Whether the colour at this cell would end a line with the two cells before it, leftwards or up.</summary>
    bool MakesLine(int index, int color) =>
        (index % cols >= 2 && gems[index - 1] == color && gems[index - 2] == color)
        || (index >= 2 * cols && gems[index - cols] == color && gems[index - 2 * cols] == color);

    /// <summary>The gems of the same colour that follow this one in a direction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int Run(int index, int down, int across)
    {
        var (row, col, count) = (index / cols + down, index % cols + across, 0);
        for (; row >= 0 && row < rows && col >= 0 && col < cols; row += down, col += across, count++)
        {
            if (gems[row * cols + col] != gems[index])
                break;
        }
        return count;
    }

    /// <summary>
    /// Clears every line of three or more, and fires the special gems among them. Returns the matches: touching lines
    /// of one colour are one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int ClearLines()
    {
        var inLine = new HashSet<int>();
        for (var index = 0; index < cells.Length; index++)
        {
            if (gems[index] >= 0 && InLine(index))
                inLine.Add(index);
        }
        if (inLine.Count == 0)
            return 0;
        var fired = new Stack<int>();
        var matches = 0;
        for (; inLine.Count > 0; matches++)
        {
            var match = TakeMatch(inLine);
            var left = BlastLeftBy(match);
            var keep = left == Blast.None ? -1 : match.FirstOrDefault(index => charges[index] == Blast.None, -1);
            foreach (var index in match.Where(index => index != keep))
                Clear(index, fired);
            if (keep >= 0)
                charges[keep] = left;
        }
        while (fired.TryPop(out var index))
        {
            foreach (var target in BlastOf(index))
                Clear(target, fired);
        }
        return matches;
    }

    /// <summary>Takes one match out of the cells in lines: the cells of one colour that touch the first.</summary>
    List<int> TakeMatch(HashSet<int> inLine)
    {
        var first = inLine.First();
        var match = new List<int>();
        var open = new Stack<int>([first]);
        while (open.TryPop(out var index))
        {
            if (!inLine.Remove(index))
                continue;
            match.Add(index);
            foreach (var next in Neighbours(index).Where(next => inLine.Contains(next) && gems[next] == gems[first]))
                open.Push(next);
        }
        return match;
    }

    /// <summary>Four in a row leaves a line gem, lines across each other a bomb; five make a colour bomb, left out.</summary>
    Blast BlastLeftBy(List<int> match)
    {
        var across = match.GroupBy(index => index / cols).Max(row => row.Count());
        var down = match.GroupBy(index => index % cols).Max(col => col.Count());
        return (across, down) switch
        {
            (>= 5, _) or (_, >= 5) => Blast.None,
            (>= 3, >= 3) => Blast.Square,
            (4, _) => Blast.Column,
            (_, 4) => Blast.Row,
            _ => Blast.None,
        };
    }

    void Clear(int index, Stack<int> fired)
    {
        if (gems[index] == Empty)
            return;
        if (charges[index] != Blast.None)
            fired.Push(index);
        gems[index] = Empty;
        blasting[index] = charges[index];
        charges[index] = Blast.None;
    }

    /// <summary>The cells that a fired special gem clears: its row, its column, or the square of nine round it.</summary>
    IEnumerable<int> BlastOf(int index)
    {
        var (row, col) = (index / cols, index % cols);
        return blasting[index] switch
        {
            Blast.Row => Enumerable.Range(row * cols, cols),
            Blast.Column => Enumerable.Range(0, rows).Select(each => each * cols + col),
            _ => Enumerable
                .Range(row - 1, 3)
                .SelectMany(each => Enumerable.Range(col - 1, 3).Select(other => (each, other)))
                .Where(at => at.each >= 0 && at.each < rows && at.other >= 0 && at.other < cols)
                .Select(at => at.each * cols + at.other),
        };
    }

    /// <summary>Whether the gem here is part of a line of three or more.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool InLine(int index) => Run(index, 1, 0) + Run(index, -1, 0) >= 2 || Run(index, 0, 1) + Run(index, 0, -1) >= 2;

    IEnumerable<int> Neighbours(int index)
    {
        if (index % cols > 0)
            yield return index - 1;
        if (index % cols + 1 < cols)
            yield return index + 1;
        if (index >= cols)
            yield return index - cols;
        if (Below(index) >= 0)
            yield return index + cols;
    }
}
