/*
 * Reads one cell's JSON node into fields, from which FieldCellStruct builds the catalog's cell.
 */
namespace Zandrel.Game;

/// <summary>A cell as the level data writes it.</summary>
public sealed class FieldMap
{
    public readonly int x;
    public readonly int y;
    public readonly List<int> elements;
    public readonly CellPortalStruct portal;
    public readonly CellColorShellStruct colorShell;

    public FieldMap(JsonNode source)
    {
        x = source.Member("x").AsInt();
        y = source.Member("y").AsInt();
        elements = [.. source.Member("elements").Items().Select(id => id.AsInt())];

        // Without a portal the field keeps its default, id 0. Any type other than "input" makes
        // the cell an output.
        if (source.Member("portal") is { } gate)
            portal = new(gate.Member("id").AsInt(), gate.Member("type").AsText() == "input");
        if (source.Member("color_shell") is { } shell)
        {
            colorShell = new(shell.Member("id").AsInt(), shell.Member("color_id").AsInt());
            // The shell's element also joins the ordinary elements, after the listed ones.
            elements.Add(colorShell.element);
        }
    }
}
