namespace Zandrel.Playtest;

/// <summary>What a level costs in a real window: frames while the board cascades, and a board at rest.</summary>
static class BoardMeasurements
{
    /// <summary>
    /// As busy as a board gets: every cell open and shelled twice, generators over each column, and special gems
    /// side by side all over, so that nearly every swap sets off a chain. Five colours keep the refills matching.
    /// </summary>
    const string BusiestBoard = """
        moves      999
        stars      1000000 2000000 3000000
        colors     red yellow green blue purple
        generators top

        R- B  Y* P  G| R  @  Y  P
        G  R  B  Y- P  G* R  B| Y
        P* G  R| B  Y  P  G- R  @
        Y  P  G  R* B  Y| P  G  R-
        B| Y- P  G  R  B* Y  P  G
        R  B  Y  P| G- R  B  Y* P
        G- R* B  Y  P  G  R| B  Y
        P  G  R- B  Y* P  G  R  B|
        Y* P  G  R| B  Y  P- G  R

        s  s  s  s  s  s  s  s  s
        s  s  s  s  s  s  s  s  s
        s  s  s  s  s  s  s  s  s
        s  s  s  s  s  s  s  s  s
        s  s  s  s  s  s  s  s  s
        s  s  s  s  s  s  s  s  s
        s  s  s  s  s  s  s  s  s
        s  s  s  s  s  s  s  s  s
        s  s  s  s  s  s  s  s  s

        s = shell 2
        """;

    const int Side = 9;
    const int WarmUpSwaps = 3;
    const int TimedFrames = 900;
    const int SwapLimit = 400;
    const float RestSeconds = 3;

    static readonly (int Row, int Col)[] Neighbours = [(0, 1), (1, 0)];

    /// <summary>
    /// Frames of update and draw while real swaps set off cascades, against the bare loop in the same window. The bare
    /// loop runs before and after, so that a machine whose load changes meanwhile weighs on both sides alike.
    /// </summary>
    [Measurement]
    static void Cascades(Bench bench) =>
        bench.Launch(game =>
        {
            using var window = Bench.OpenWindow();
            var bare = BareLoop.Measure(window);
            game.StartLevel(BusiestBoard);
            game.Draw = window.DrawStage;

            var chooser = new Random(1);
            for (var i = 0; i < WarmUpSwaps; i++)
                SwapAndSettle(game, chooser, times: null);
            var times = new FrameTimes();
            for (var swaps = 0; times.Count < TimedFrames; swaps++)
            {
                if (swaps == SwapLimit)
                    throw new PlaytestException($"{swaps} swaps gave only {times.Count} frames of cascades");
                SwapAndSettle(game, chooser, times);
            }
            // The level's memory, before the bare loop's second backdrop joins it.
            bench.Report("peakMemoryMb", Bench.PeakMemoryMb);
            bare.AddAll(BareLoop.Measure(window));

            bench.Report("frameRatio", times.Median / bare.Median);
            bench.Report("frameP99Ms", times.Percentile(99));
            // What the window and the machine allow at all: a slow frame of the game is only as telling as this.
            bench.Report("bareFrameP99Ms", bare.Percentile(99));
        });

    /// <summary>A level's board that nobody touches, hints and idle clips running, drawn in a window.</summary>
    [Measurement]
    static void RestingBoard(Bench bench) =>
        bench.Launch(game =>
        {
            using var window = Bench.OpenWindow();
            game.StartLevel(BusiestBoard);
            game.Draw = window.DrawStage;
            game.RunFor(RestSeconds);
            bench.Report("idleBytesPerFrame", Bench.BytesPerFrame(game, frames: 600));
            bench.Report("peakMemoryMb", Bench.PeakMemoryMb);
        });

    /// <summary>Makes one swap that the board takes, and times each frame until the board is at rest again.</summary>
    static void SwapAndSettle(GameDriver game, Random chooser, FrameTimes? times)
    {
        var moves = MovesOn(game);
        if (moves.Count == 0)
            throw new PlaytestException("The board has no move left");
        var (from, to) = moves[chooser.Next(moves.Count)];
        game.Drag(game.PixelOfCell(from), game.PixelOfCell(to));
        while (!game.Board.interactionAllowed)
        {
            if (times is null)
                game.Step();
            else
                times.Add(() => game.Step());
        }
    }

    /// <summary>Combos of two special gems where there are any, since they clear the most; else every swap that lines up three.</summary>
    static List<((int, int), (int, int))> MovesOn(GameDriver game)
    {
        var kinds = GemLibrary.instance;
        List<((int, int), (int, int))> combos = [];
        List<((int, int), (int, int))> lines = [];
        for (var row = 0; row < Side; row++)
        for (var col = 0; col < Side; col++)
        {
            foreach (var (down, right) in Neighbours)
            {
                var (a, b) = ((row, col), (row + down, col + right));
                if (Movable(game, a) is not { } first || Movable(game, b) is not { } second)
                    continue;
                if (kinds.TestItemsCanMakeComboSwap(first.libItem, second.libItem))
                    combos.Add((a, b));
                else if (LinesUp(game, a, b, second) || LinesUp(game, b, a, first))
                    lines.Add((a, b));
            }
        }
        return combos.Count > 0 ? combos : lines;
    }

    static GemData? Movable(GameDriver game, (int Row, int Col) cell) =>
        cell.Row < Side
        && cell.Col < Side
        && game.Level.cells.GetCell(cell.Row, cell.Col) is { enabled: true } open
        && open.TestAllowsSwapOutGem()
            ? open.gem
            : null;

    /// <summary>Whether the gem that moves from <paramref name="from"/> into <paramref name="to"/> makes a line of three there.</summary>
    static bool LinesUp(GameDriver game, (int Row, int Col) to, (int Row, int Col) from, GemData mover)
    {
        if (!mover.IsColored)
            return false;
        bool Same(int row, int col) =>
            (row, col) != from
            && game.Level.cells.GetCell(row, col) is { enabled: true, gem: { IsColored: true } gem }
            && gem.color == mover.color;
        int Run(int rowStep, int colStep)
        {
            var length = 0;
            while (Same(to.Row + rowStep * (length + 1), to.Col + colStep * (length + 1)))
                length++;
            return length;
        }
        return Run(0, 1) + Run(0, -1) >= 2 || Run(1, 0) + Run(-1, 0) >= 2;
    }
}
