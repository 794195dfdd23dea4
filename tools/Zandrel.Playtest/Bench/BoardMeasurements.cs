using Zandrel.Content;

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

    /// <summary>
    /// As busy as the special mechanics make a board: a tornado and a hungry cat each in its ring, ivy, a mouse, chests,
    /// whirls, chameleons, bubbles, timer bombs, dirt, quicksand with its generator, a hive of snitches and a cat bomb,
    /// all at once. The goals ask for more than the cascades can bring in, and the timer bombs count down slowly
    /// enough, so that play never ends while it is measured.
    /// </summary>
    const string BusiestSpecialBoard = """
        moves        999
        stars        1000000 2000000 3000000
        colors       red yellow green blue purple
        generators   top
        bar          fluger broom shovel whip paw
        tornado      delay 2, period 2
        whirls       chance 35%, total 40, at-once 3
        snitches     chance 50%, total 99, at-once 2
        bubbles      layers 2, chance 15%
        timer-bombs  turns 99, within 4
        goal         mice 1
        goal         snitches 99
        goal         bubbles 99
        goal         timer-bombs 99
        goal         ivy 1
        goal         treasures 4
        goal         fish 99

        .  .  .  .  w  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  t  .  .  .  k  .  .
        .  .  .  .  b  .  .  .  .
        .  .  .  m  c  .  x  .  w
        .  i  .  .  n  a  .  .  .
        .  .  .  b  D  x  .  A  .
        .  .  .  d  d  .  n  .  b
        h  .  .  h  .  q  q  q  g

        t = tornado
        k = cat
        i = ivy
        m = mouse
        c = cat-bomb
        a = chest 1
        A = chest 3
        w = whirl
        n = chameleon
        b = bubble-start
        x = timer-bomb-start
        d = dirt
        D = dirt 3
        q = quicksand
        g = sand-generator, quicksand
        h = snitch-generator
        """;

    const int Side = 9;
    const int WarmUpSwaps = 3;
    const int TimedFrames = 900;
    const int BareWarmUpFrames = 120;
    const int SwapLimit = 400;
    const float RestSeconds = 3;

    /// <summary>Long enough for the offer after a loss to open and take clicks.</summary>
    const float OfferSeconds = 3;

    static readonly (int Row, int Col)[] Neighbours = [(0, 1), (1, 0)];

    /// <summary>The names under which a board's cascades are told, each set beside the same target.</summary>
    sealed record CascadeFigures(string FrameRatio, string FrameP99Ms, string PeakMemoryMb, string BareFrameP99Ms);

    static readonly CascadeFigures PlainFigures = new("frameRatio", "frameP99Ms", "peakMemoryMb", "bareFrameP99Ms");

    static readonly CascadeFigures SpecialFigures = new(
        "specialFrameRatio",
        "specialFrameP99Ms",
        "specialPeakMemoryMb",
        "specialBareFrameP99Ms"
    );

    [Measurement]
    static void Cascades(Bench bench) => MeasureCascades(bench, BusiestBoard, PlainFigures);

    /// <summary>The same cascades among the special mechanics, on a board that a shipped level could have.</summary>
    [Measurement]
    static void SpecialCascades(Bench bench)
    {
        if (LevelCatalog.MistakesIn(GameDriver.DraftLevelId, BusiestSpecialBoard) is [var mistake, ..])
            throw new PlaytestException($"The busiest special board fails the level checks: {mistake.Message}");
        MeasureCascades(bench, BusiestSpecialBoard, SpecialFigures);
    }

    /// <summary>
    /// Frames of update and draw while real swaps set off cascades, against the bare loop in the same window. After each
    /// swap the bare loop draws as many frames as the swap's cascades took, so that a machine whose load changes
    /// meanwhile weighs on both sides alike.
    /// </summary>
    static void MeasureCascades(Bench bench, string board, CascadeFigures names) =>
        bench.Launch(game =>
        {
            using var window = Bench.OpenWindow();
            using var bareLoop = new BareLoop();
            game.StartLevel(board);
            game.Draw = window.DrawStage;

            var chooser = new Random(1);
            for (var i = 0; i < WarmUpSwaps; i++)
                SwapAndSettle(game, chooser, times: null);
            for (var i = 0; i < BareWarmUpFrames; i++)
                bareLoop.DrawFrame(window);
            var (times, bare) = (new FrameTimes(), new FrameTimes());
            for (var swaps = 0; times.Count < TimedFrames; swaps++)
            {
                if (swaps == SwapLimit)
                    throw new PlaytestException($"{swaps} swaps gave only {times.Count} frames of cascades");
                SwapAndSettle(game, chooser, times);
                while (bare.Count < times.Count)
                    bare.Add(() => bareLoop.DrawFrame(window));
            }
            bench.Report(names.PeakMemoryMb, Bench.PeakMemoryMb);
            bench.Report(names.FrameRatio, times.Median / bare.Median);
            bench.Report(names.FrameP99Ms, times.Percentile(99));
            // What the window and the machine allow at all: a slow frame of the game is only as telling as this.
            bench.Report(names.BareFrameP99Ms, bare.Percentile(99));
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
            // A snitch at the top ends play; the glove is bought as a player would, and its frames are not timed.
            if (game.IsPlayDone)
            {
                GoOnAfterLoss(game);
                return;
            }
            if (times is null)
                game.Step();
            else
                times.Add(() => game.Step());
        }
    }

    static void GoOnAfterLoss(GameDriver game)
    {
        game.RunFor(OfferSeconds);
        if (game.ContinueOffer is not { } offer)
            throw new PlaytestException("The board was won while it was measured");
        game.TakeContinue(offer);
        game.RunUntil(() => game.Board.interactionAllowed, description: "the board to rest after the continue");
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
