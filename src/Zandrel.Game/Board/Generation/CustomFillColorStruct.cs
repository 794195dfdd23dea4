/*
 * Reads one pre-placed gem from the level's JSON: its cell, kind, colour and orientation. The
 * start board uses the kind checks to decide whether the gem comes out of a goal's queue or is
 * built anew from this record.
 */
namespace Zandrel.Game;

/// <summary>A gem that the level places itself.</summary>
public sealed class CustomFillColorStruct(JsonNode source)
{
    /// <summary>
    /// The source names x and y, where y is the row and x the column.
    /// </summary>
    public int row = source.Member("y").AsInt();
    public int col = source.Member("x").AsInt();

    /// <summary>The id of the gem's kind; 0 for a simple gem.</summary>
    public int gem = source.Member("gem_id").AsInt();

    public int color = source.Member("color_id").AsInt();

    /// <summary>"yes" for a vertical line gem.</summary>
    public string isVerticalLine = source.Member("is_vertical").AsText();

    public bool isLine => gem == GemLibrary.ID_LINE;
    public bool isBomb => gem == GemLibrary.ID_BOMB;
    public bool isColorBomb => gem == GemLibrary.ID_COLOR_BOMB;
    public bool isBird => gem == GemLibrary.ID_BIRD;
    public bool isTimerBomb => gem == GemLibrary.ID_TIMER_BOMB;
    public bool isCatBomb => gem == GemLibrary.ID_CAT_BOMB;
    public bool isSnitch => gem == GemLibrary.ID_SNITCH;
    public bool isFish => gem == GemLibrary.ID_FISH;
    public bool isMouse => gem == GemLibrary.ID_MOUSE;
    /// <summary>
    /// Runes have no single id, so the kind is looked up and its isGuidable flag decides.
    /// </summary>
    public bool isRune => GemLibrary.instance.GetItem(gem) is { isGuidable: true };

    /// <summary>
    /// Shifts the position up and left: row 5 with a decrement of 2 becomes row 3.
    /// </summary>
    public void TranslatePos(int rowDecrement, int colDecrement) =>
        (row, col) = (row - rowDecrement, col - colDecrement);
}
