/*
 * Takes its amount from the board instead of the level data, once, since plays share the goal.
 */
namespace Zandrel.Game;

/// <summary>Break every shell on the board.</summary>
public sealed class DestroyAllShellLevelCondition(JsonNode source) : ShellLevelCondition(source)
{
    bool beLoaded;

    /// <summary>
    /// Counts cells, not elements: two shells in one cell add one.
    /// </summary>
    public static int ShellsInLevelCount(LevelLibItem level) =>
        level.cells.Count(cell =>
            cell.elements.Exists(id => CellElementLibrary.instance.GetItem(id) is { isShell: true })
        );

    public override void loadLibDependentParams(LevelLibItem libItem)
    {
        if (!beLoaded)
            value = ShellsInLevelCount(libItem);
        beLoaded = true;
    }
}
