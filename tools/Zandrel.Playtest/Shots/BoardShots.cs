using SkiaSharp;

namespace Zandrel.Playtest;

/// <summary>
/// Each effect of the board played on a real board, as a strip of frames cut close around it, and the full board as
/// the player first sees it.
/// </summary>
static class BoardShots
{
    // Neighbours never share a colour, and no swap makes a line: only what a scene draws in can match.
    const string Calm = """
        R Y B O G R Y
        O G R Y B O G
        Y B O G R Y B
        G R Y B O G R
        B O G R Y B O
        R Y B O G R Y
        O G R Y B O G
        """;

    // Swapping the red above the middle down makes a row of three, whose middle gem is the one marked.
    static readonly (int Row, int Col) Marked = (3, 2);
    static readonly (int Row, int Col) Mover = (2, 3);
    static readonly (int Row, int Col) Centre = (3, 3);

    /// <summary>Frames from the drag to the first gem falling into the gap.</summary>
    const int LandingStarts = 20;

    /// <summary>Board units around the cells of a strip: a cell is 70.</summary>
    const float Margin = 50;

    /// <summary>Three in a row: the burst, the score, and the column that falls in and lands.</summary>
    [Shot]
    static void BoardMatch(GameDriver game, Album album)
    {
        game.StartLevel(RowOfThree("R"));
        Move(game, Mover, Centre);
        album.TakeStrip("board-match-3", Cells(game, (0, 1), (4, 5)), pictures: 12, framesApart: 3);
        game.SettleBoard();

        game.StartLevel(RowOfThree("R"));
        Move(game, Mover, Centre);
        game.Step(LandingStarts);
        album.TakeStrip("board-landing", Cells(game, (0, 2), (3, 4)), pictures: 12, framesApart: 2);
        game.SettleBoard();
    }

    /// <summary>A line gem of each direction, and a bomb with its two blasts.</summary>
    [Shot]
    static void BoardSpecials(GameDriver game, Album album)
    {
        foreach (var (mark, name) in new[] { ("R-", "line-across"), ("R|", "line-down"), ("R*", "bomb") })
        {
            game.StartLevel(RowOfThree(mark));
            Move(game, Mover, Centre);
            album.TakeStrip($"board-{name}", Whole(game), pictures: name == "bomb" ? 16 : 12, framesApart: 4);
            game.SettleBoard();
        }
    }

    /// <summary>
    /// A bomb's first blast on the whole screen, at the moments that make it: the flash, the wave running out over the
    /// cells it hits, the chips of the gems it broke, and the board clear again.
    /// </summary>
    [Shot]
    static void BoardBlastMoments(GameDriver game, Album album)
    {
        game.StartLevel(RowOfThree("R*"));
        Move(game, Mover, Centre);
        var frame = 0;
        foreach (var (at, moment) in new[] { (8, "flash"), (16, "wave"), (24, "chips"), (40, "clear") })
        {
            game.Step(at - frame);
            frame = at;
            album.Take($"board-bomb-{moment}");
        }
        game.SettleBoard();
    }

    /// <summary>Every pair of special gems swapped together, the colour bomb with a plain gem among them.</summary>
    [Shot]
    static void BoardCombos(GameDriver game, Album album)
    {
        var pairs = new[]
        {
            ("@", "O", "colour-bomb"),
            ("R-", "Y|", "line-line"),
            ("R-", "Y*", "line-bomb"),
            ("R*", "Y*", "bomb-bomb"),
            ("@", "Y-", "colour-line"),
            ("@", "Y*", "colour-bomb-bomb"),
            ("@", "@", "colour-colour"),
            ("$", "O", "coin"),
        };
        foreach (var (left, right, name) in pairs)
        {
            game.StartLevel("generators top\n" + Draw(Calm, (Centre, left), ((3, 4), right)));
            Move(game, Centre, (3, 4));
            album.TakeStrip($"board-combo-{name}", Whole(game), pictures: 12, framesApart: 5);
            game.SettleBoard();
        }
    }

    /// <summary>A board without a move winds its gems into the middle and out onto their new cells.</summary>
    [Shot]
    static void BoardShuffle(GameDriver game, Album album)
    {
        game.StartLevel(RowOfThree("R"));
        game.Board.HackNeedShuffle = true;
        Move(game, Mover, Centre);
        game.RunUntil(() => game.Board.HeldLocks.Contains("shuffle"));
        game.Board.HackNeedShuffle = false;
        album.TakeStrip("board-shuffle", Whole(game), pictures: 20, framesApart: 6);
        game.SettleBoard();
    }

    /// <summary>Left alone, the board points at a move.</summary>
    [Shot]
    static void BoardHint(GameDriver game, Album album)
    {
        game.StartLevel(RowOfThree("R"));
        game.RunUntil(() => game.Board.hintGemsArray.Count > 0, limitSeconds: 30);
        album.TakeStrip("board-hint", Cells(game, (1, 1), (4, 4)), pictures: 12, framesApart: 4);
    }

    /// <summary>The largest board, with a piece of each sort on it, as it stands before the first move.</summary>
    [Shot]
    static void BoardStill(GameDriver game, Album album)
    {
        game.StartLevel(
            """
            moves 23
            stars 2000 6000 9000
            colors red orange yellow green blue purple
            goal gems 30 red
            generators top
            P G B P R Y G B O
            B O G Y O Y- G B Y
            O Y P* R Y R B O P
            Y Y G B @ G O G R
            x R R O R P O G k
            P O B R P G| P O Y
            Y R Rs Ps Ys Gs P O B
            B G Os Os Bs Bs G R P
            G P R Y O B Y P B

            k = block
            s = shell
            x = block 2
            """
        );
        album.Take("board-still");
    }

    static string RowOfThree(string mark) =>
        "generators top\n" + Draw(Calm, (Marked, mark), ((3, 1), "R"), (Mover, "R"));

    /// <summary>The board with some of its cells drawn anew.</summary>
    static string Draw(string board, params ((int Row, int Col) Cell, string Symbol)[] changes)
    {
        var rows = board.Split('\n').Select(row => row.Split(' ')).ToArray();
        foreach (var (cell, symbol) in changes)
            rows[cell.Row][cell.Col] = symbol;
        return string.Join('\n', rows.Select(row => string.Join(' ', row)));
    }

    /// <summary>Drags a gem onto its neighbour and lets the swap begin, without waiting for the board.</summary>
    static void Move(GameDriver game, (int, int) from, (int, int) to) =>
        game.Drag(game.PixelOfCell(from), game.PixelOfCell(to));

    /// <summary>Starts a level, takes it at rest, and makes the swap that sets its piece going.</summary>
    internal static void StillThenSwap(
        GameDriver game,
        Album album,
        string level,
        string still,
        (int, int) from,
        (int, int) to
    )
    {
        game.StartLevel(level);
        album.Take(still);
        Move(game, from, to);
    }

    internal static SKRect Whole(GameDriver game) =>
        Cells(game, (0, 0), (game.Level.cells.rowCount - 1, game.Level.cells.colCount - 1));

    /// <summary>The picture around a block of cells, with a little of what lies beyond.</summary>
    internal static SKRect Cells(GameDriver game, (int Row, int Col) first, (int Row, int Col) last)
    {
        // Screen pixels count up from the bottom, a picture's rows down from the top.
        var (a, b) = (game.PixelOfCell(first, -Margin, -Margin), game.PixelOfCell(last, Margin, Margin));
        return new(a.X, Screen.Height - a.Y, b.X, Screen.Height - b.Y);
    }
}
