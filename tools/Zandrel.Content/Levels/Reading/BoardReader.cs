/*
 * Collects symbol meanings and rows while a level file is read, then turns them into a Board.
 * Define and AddRow only store, so a symbol may be explained below the drawing that uses it;
 * Finish comes last, when both are complete. It makes the squares from the first drawing, then
 * runs every drawing, the first included, through Draw, which looks up the phrase behind each
 * symbol and lets Put change the square.
 */
namespace Zandrel.Content;

/// <summary>
/// Builds a board from its drawings. The first gives the outline; each further one is laid over it, so that gems and
/// ground can be drawn apart.
/// </summary>
sealed class BoardReader
{
    const char Plain = '.';
    const string Hole = "#";

    sealed record Row(string[] Cells, Place Place);

    readonly List<List<Row>> drawings = [];
    readonly Dictionary<char, (string Meaning, Place Place)> symbols = [];

    public void Define(char symbol, string meaning, Place place)
    {
        // TryAdd stands last because it also stores the symbol, which must not happen for one that
        // is built in.
        if (
            symbol == Plain
            || symbol == Hole[0]
            || Vocabulary.Symbols.ContainsKey(symbol)
            || !symbols.TryAdd(symbol, (meaning, place))
        )
            throw place.Mistake($"the symbol {symbol} has a meaning already");
    }

    /// <summary>A row that does not directly follow another begins a new drawing.</summary>
    public void AddRow(string line, Place place)
    {
        if (drawings is not [.., [.., var above]] || above.Place.Line != place.Line - 1)
            drawings.Add([]);
        drawings[^1].Add(new(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), place));
    }

    public Board Finish(Place top)
    {
        if (drawings is not [var outline, ..])
            throw top.Mistake("the board is missing");
        // The outline is measured against its own first row too, so uneven rows are caught before
        // squares are looked up by row and column.
        foreach (var drawing in drawings)
            CheckSize(drawing, outline.Count, outline[0].Cells.Length);

        var board = new Board([.. outline.Select(SquaresOf)], outline[0].Place);
        foreach (var (row, line) in drawings.SelectMany(drawing => drawing.Index()))
        {
            foreach (var (col, cell) in line.Cells.Index())
                Draw(cell, board[row, col], line.Place);
        }
        return board;
    }

    /// <summary>
    /// Only a cell that is exactly # becomes a hole, kept as null. A square keeps the place of its
    /// outline row, so its mistakes name that line even when a later drawing causes them.
    /// </summary>
    static Square?[] SquaresOf(Row line, int row) =>
        [.. line.Cells.Select((cell, col) => cell == Hole ? null : new Square(row, col, line.Place))];

    static void CheckSize(List<Row> drawing, int rows, int columns)
    {
        if (drawing.Count != rows)
            throw drawing[0].Place.Mistake($"this drawing has {drawing.Count} rows, but the board has {rows}");
        if (drawing.Find(row => row.Cells.Length != columns) is { } odd)
            throw odd.Place.Mistake($"this row has {odd.Cells.Length} cells, but the board is {columns} wide");
    }

    static void Put(Phrase piece, Square square)
    {
        if (piece.TryOneOf<GemColor>() is { } color)
        {
            square.Color = square.Color is null ? color : throw square.Mistake("one gem cannot have two colours");
            if (piece.IsOver)
                return;
        }

        // A colour alone makes Gem read as simple, so a simple gem may still be replaced: in "R*"
        // the red comes first, then the bomb.
        if (piece.TryOneOf<GemKind>() is { } gem)
            square.Gem = square.Gem is null or GemKind.Simple ? gem : throw square.Mistake("a cell holds only one gem");
        else if (piece.TryOneOf<Obstacle>() is { } obstacle)
            PutObstacle(obstacle, piece, square);
        else if (piece.TryOneOf<Element>() is { } element)
            PutElement(element, piece, square);
        else if (piece.TryWord("dry"))
            square.IsDry = true;
        else
            throw piece.Unexpected("a colour, a gem, an obstacle or a cell element");
    }

    static void PutObstacle(Obstacle obstacle, Phrase piece, Square square)
    {
        if (obstacle == Obstacle.ColorShell)
            square.ShellColor = piece.OneOf<GemColor>();
        // Without a number the obstacle takes 1 hit. The most is the number of its stages: 2 for a
        // shell, 5 for dirt.
        var hits = piece.IsOver ? 1 : piece.Number(most: Vocabulary.Stages[obstacle].Length);
        if (!square.Obstacles.TryAdd(obstacle, hits))
            throw square.Mistake($"there is a {obstacle.Word()} here already");
    }

    static void PutElement(Element element, Phrase piece, Square square)
    {
        // Portal numbers start at 1, so 0 can mean that the cell has none.
        if (element is Element.PortalIn or Element.PortalOut)
            square.Portal =
                square.Portal == 0 ? piece.Number() : throw square.Mistake("a cell holds only one end of a portal");
        square.Elements.Add(element);
    }

    void Draw(string cell, Square? square, Place place)
    {
        if (cell == Hole && square is not null)
            throw place.Mistake("holes belong in the first drawing");

        // Over a hole, # and . draw nothing and pass; any other symbol is a mistake.
        foreach (var symbol in cell == Hole ? [] : cell.Where(symbol => symbol != Plain))
        {
            if (square is null)
                throw place.Mistake($"\"{cell}\" lies over a hole");
            MeaningOf(symbol, place).Clauses(piece => Put(piece, square));
        }
    }

    Phrase MeaningOf(char symbol, Place place)
    {
        // Reading uses a phrase up, so each cell gets a new one. Its mistakes point to the line
        // that defines the symbol, or to the row if the symbol is built in.
        if (symbols.TryGetValue(symbol, out var own))
            return new(own.Meaning, own.Place);
        return Vocabulary.Symbols.TryGetValue(symbol, out var meaning)
            ? new(meaning, place)
            : throw place.Mistake($"the symbol {symbol} is not explained; add a line such as \"{symbol} = shell 2\"");
    }
}
