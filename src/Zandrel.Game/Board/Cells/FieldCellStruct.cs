namespace Zandrel.Game;

/// <summary>One end of a portal: gems enter at the input and come out at the other end of the same id. Id 0 is none.</summary>
public readonly record struct CellPortalStruct(int id, bool isInput);

/// <summary>The element and the colour id of a coloured shell. Colour 0 is none.</summary>
public readonly record struct CellColorShellStruct(int element, int color);

/// <summary>One cell of a level, as the level catalog keeps it.</summary>
public sealed class FieldCellStruct(FieldMap map)
{
    public int row = map.y;
    public int col = map.x;
    public List<int> elements = map.elements;
    public CellPortalStruct portal = map.portal;
    public CellColorShellStruct colorShell = map.colorShell;

    public FieldCellStruct(JsonNode source)
        : this(new FieldMap(source)) { }

    public void TranslatePos(int rowDecrement, int colDecrement) =>
        (row, col) = (row - rowDecrement, col - colDecrement);
}
