namespace Zandrel.Content;

/// <summary>The grid of a level. Holes are null.</summary>
sealed class Board(Square?[][] rows, Place place)
{
    public Place Place => place;

    public int RowCount => rows.Length;

    public int ColCount => rows[0].Length;

    /// <summary>Row by row from the top left.</summary>
    public IReadOnlyList<Square> Squares { get; } = [.. rows.SelectMany(row => row).OfType<Square>()];

    /// <summary>The squares that no hungry cat sits on.</summary>
    public IReadOnlyList<Square> Field =>
        field ??= [.. Squares.Where(square => !With(Element.Cat).Any(cat => cat.DistanceTo(square) <= 1))];

    public Square? this[int row, int col] => rows.ElementAtOrDefault(row)?.ElementAtOrDefault(col);

    /// <summary>Like the indexer, but a cell under a hungry cat is a hole, as it is in play.</summary>
    public Square? FieldAt(int row, int col) => this[row, col] is { } square && Field.Contains(square) ? square : null;

    public IEnumerable<Square> With(Element element) => Squares.Where(square => square.Has(element));

    public IEnumerable<Square> With(GemKind gem) => Squares.Where(square => square.Gem == gem);

    public bool Has(Element element) => With(element).Any();

    /// <summary>The pieces of one kind on the start board: those pre-placed, and those dealt onto their start cells.</summary>
    public int CountAtStart(GemKind gem, Element startCell) =>
        Squares.Count(square => square.Gem == gem || (square.Gem is null && square.Has(startCell)));
}
