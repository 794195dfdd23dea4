using System.Text;
using Zandrel.Content;

namespace Zandrel.Playtest;

/// <summary>
/// Boards that put two or three special mechanics together, drawn afresh from a seed and written as a level file, so
/// that the bot meets the mechanics side by side where no shipped level has them. Every board passes the checks of a
/// shipped level.
/// </summary>
public static class MixedBoards
{
    /// <summary>The id under which the boards are played and told; no shipped level has it.</summary>
    public const int LevelId = GameDriver.DraftLevelId;

    const int Side = 8;
    const int FewestMechanics = 2;
    const int MostMechanics = 3;
    const string BarPrefix = "bar ";

    /// <summary>Draws again when pieces will not fit or a check refuses; a seed that never fits is a fault here.</summary>
    const int MostDraws = 200;

    const string Header = """
        moves       22
        stars       500 1000 1500
        colors      red yellow green blue purple
        generators  top
        """;

    /// <summary>One mechanic's share of a board: the symbols it draws, and the lines that its level needs.</summary>
    sealed record Mechanic(string Name, Func<Sketch, bool> Place, params string[] Lines);

    /// <summary>
    /// Each mechanic with what it needs: its pieces, its settings, its goal and the boosts that serve it. A symbol is
    /// one letter that no other mechanic draws.
    /// </summary>
    static readonly Mechanic[] Mechanics =
    [
        new("tornado", s => s.Ring('t'), "t = tornado", "tornado delay 2, period 2"),
        new("whirls", s => s.Scatter('w', 2), "w = whirl", "whirls chance 35%, total 8, at-once 3", "bar fluger"),
        new("mouse", s => s.Mouse('m'), "m = mouse", "goal mice 1"),
        new(
            "snitches",
            s => s.Scatter('h', 2, row: Side - 1),
            "h = snitch-generator",
            "snitches chance 50%, total 6, at-once 2",
            "goal snitches 3"
        ),
        new("bubbles", s => s.Scatter('b', 3), "b = bubble-start", "bubbles layers 2, chance 15%", "goal bubbles 5"),
        new(
            "quicksand",
            s => s.Scatter('q', 3, row: Side - 1) && s.Scatter('g', 1, row: Side - 1),
            "q = quicksand",
            "g = sand-generator, quicksand",
            "bar broom"
        ),
        new("cat bomb", s => s.Scatter('c', 1), "c = cat-bomb"),
        new("dirt", s => s.Scatter('d', 4, row: Side - 2) && s.Scatter('D', 3), "d = dirt", "D = dirt 3", "bar shovel"),
        new(
            "timer bombs",
            s => s.Scatter('x', 2),
            "x = timer-bomb-start",
            "timer-bombs turns 12, within 4",
            "goal timer-bombs 3"
        ),
        new("chameleons", s => s.Scatter('n', 2), "n = chameleon"),
        new("ivy", s => s.Ivy('i'), "i = ivy", "goal ivy 1"),
        new(
            "chests",
            s => s.Scatter('a', 1) && s.Scatter('A', 1),
            "a = chest 1",
            "A = chest 3",
            "goal treasures 4",
            "bar whip paw"
        ),
        new("hungry cats", s => s.Ring('k'), "k = cat", "goal fish 4"),
    ];

    /// <summary>The level file of the board of a seed, and the mechanics that it mixes.</summary>
    public static (string text, string mixes) Draw(int seed)
    {
        var random = new Random(seed);
        List<string> refusals = [];
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var chosen = random
                .GetItems(Mechanics, random.Next(FewestMechanics, MostMechanics + 1))
                .Distinct()
                .ToList();
            if (chosen.Count < FewestMechanics)
                continue;
            var sketch = new Sketch(random);
            if (!chosen.All(mechanic => mechanic.Place(sketch)))
                continue;
            var text = Write(sketch, chosen);
            var mistakes = LevelCatalog.MistakesIn(LevelId, text);
            if (mistakes.Count == 0)
                return (text, string.Join(" + ", chosen.Select(mechanic => mechanic.Name)));
            refusals.Add(mistakes[0].Message);
        }
        throw new PlaytestException(
            $"No mixed board of seed {seed} passed the level checks: {string.Join("; ", refusals.Distinct().Take(3))}"
        );
    }

    static string Write(Sketch sketch, List<Mechanic> chosen)
    {
        var text = new StringBuilder(Header).Append('\n');
        var bar = chosen
            .SelectMany(mechanic => mechanic.Lines)
            .Where(line => line.StartsWith(BarPrefix, StringComparison.Ordinal))
            .ToList();
        if (bar.Count > 0)
            text.Append(BarPrefix)
                .AppendJoin(' ', bar.SelectMany(line => line[BarPrefix.Length..].Split(' ')).Distinct())
                .Append('\n');
        foreach (
            var line in chosen
                .SelectMany(mechanic => mechanic.Lines)
                .Where(line => !line.StartsWith(BarPrefix, StringComparison.Ordinal))
        )
            text.Append(line).Append('\n');
        text.Append('\n');
        foreach (var row in sketch.Rows)
            text.AppendJoin(' ', row).Append('\n');
        return text.ToString();
    }

    /// <summary>A board being drawn: each piece takes cells that no other may use.</summary>
    sealed class Sketch(Random random)
    {
        const int Tries = 30;

        readonly char[,] cells = Blank();
        readonly bool[,] taken = new bool[Side, Side];

        public IEnumerable<IEnumerable<char>> Rows =>
            Enumerable.Range(0, Side).Select(row => Enumerable.Range(0, Side).Select(col => cells[row, col]));

        /// <summary>Pieces on cells of their own, in one row when given, else anywhere below the generators.</summary>
        public bool Scatter(char symbol, int count, int? row = null)
        {
            for (var placed = 0; placed < count; placed++)
            {
                if (!TryTake(() => (row ?? random.Next(1, Side), random.Next(Side)), 1, 1, symbol, (0, 0)))
                    return false;
            }
            return true;
        }

        /// <summary>A piece at the middle of three by three cells of its own, as a tornado's ring or a cat's body.</summary>
        public bool Ring(char symbol) =>
            TryTake(() => (random.Next(1, Side - 2), random.Next(0, Side - 2)), 3, 3, symbol, (1, 1));

        /// <summary>Ivy stands on the second row of its four rows by three columns.</summary>
        public bool Ivy(char symbol) =>
            TryTake(() => (random.Next(1, Side - 3), random.Next(0, Side - 2)), 4, 3, symbol, (1, 1));

        /// <summary>A mouse starts in the first column of a row and runs right to its cheese.</summary>
        public bool Mouse(char symbol) => TryTake(() => (random.Next(1, Side), 0), 1, 1, symbol, (0, 0));

        bool TryTake(Func<(int row, int col)> corner, int rows, int cols, char symbol, (int row, int col) at)
        {
            for (var attempt = 0; attempt < Tries; attempt++)
            {
                var (top, left) = corner();
                var area =
                    from row in Enumerable.Range(top, rows)
                    from col in Enumerable.Range(left, cols)
                    select (row, col);
                if (area.Any(cell => cell.row >= Side || cell.col >= Side || taken[cell.row, cell.col]))
                    continue;
                foreach (var (row, col) in area)
                    taken[row, col] = true;
                cells[top + at.row, left + at.col] = symbol;
                return true;
            }
            return false;
        }

        static char[,] Blank()
        {
            var blank = new char[Side, Side];
            for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
                blank[row, col] = '.';
            return blank;
        }
    }
}
