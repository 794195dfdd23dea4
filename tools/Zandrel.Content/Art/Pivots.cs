namespace Zandrel.Content;

static class Pivots
{
    static readonly string[] Names = "bottom-left bottom bottom-right left center right top-left top top-right".Split(
        ' '
    );

    /// <summary>Reads a name, or two fractions of the size that count from the bottom left, as the game's do.</summary>
    public static float[] Parse(string text, Place place) =>
        Array.IndexOf(Names, text) is >= 0 and var index
            ? [index % 3 / 2f, index / 3 / 2f]
            : Drawing.ParseNumbers(text, 2)
                ?? throw place.Mistake($"a pivot is two fractions or one of: {string.Join(", ", Names)}");
}
