namespace Zandrel.Game;

/// <summary>
/// The tutor cat's places, a row to each board lesson (level 1 first) and an entry to each of its steps, in cells from
/// the board's left edge and above its middle. The last step of each lesson sends the cat off past the right edge:
/// <paramref name="columns"/> is the board's width in cells.
/// </summary>
static class CatPlaces
{
    public static List<List<CoefCatTutorial>> For(int columns)
    {
        var off = 2.5f * columns;
        return
        [
            [new(1, 3, 1, 3), new(3 * columns, 3, 3 * columns, 3)],
            [new(0, 3, 4, 3.5f), new(2, 2, 2, 2), new(off, 2, off, 2)],
            [new(1, 3, 4, 4), new(3, 3, 5, 3), new(off, 3, off, 3)],
            [new(2, 3, 2, 3), new(4, 3, 4, 3), new(off, 3, off, 3)],
            [new(3, 3, 3, 3), new(off, 3, off, 3)],
            [new(2, 3, 2, 4), new(off, 3, off, 4)],
            [new(2, 3, 4, 3), new(2, 3, 4, 3), new(4, 3, 4, 3), new(off, 3, off, 3)],
            [new(-4, 2.8f, -3, 1.8f), new(3, 3, 4, 3), new(off, 3, off, 3)],
        ];
    }
}
