/*
 * Gathers which obstacles and mechanics occur in a level's cells. Load hands each cell to
 * NoteFlags, which raises the flags, and to NoteLayers, which follows each stack of layers through
 * NoteChain. The results are static, so all instances share them, and loading only adds to them.
 * Clear therefore has to run before another level is loaded, or the two levels' elements mix.
 */
namespace Zandrel.Game;

/// <summary>Which special elements the loaded level has, counting the layers that hits will uncover.</summary>
public sealed class CellListSpecialElementChecklist
{
    /// <summary>
    /// These dictionaries serve as sets: loading stores only true, so the presence of a key is what
    /// counts.
    /// </summary>
    public static readonly Dictionary<CellElementLibItem, bool> blockDict = [];
    public static readonly Dictionary<CellElementLibItem, bool> shellDict = [];
    public static readonly Dictionary<CellElementLibItem, bool> dirtDict = [];
    public static readonly Dictionary<CellElementLibItem, bool> chestDict = [];
    public static readonly Dictionary<CellElementLibItem, bool> coloredShellLibItemDict = [];
    public static readonly Dictionary<ColorLibItem, bool> shellColorDict = [];

    public static bool hasHungryCat;
    public static bool hasFloor;
    public static bool hasChameleon;
    public static bool hasFetter;
    public static bool hasPortal;
    public static bool hasPortalConverter;
    public static bool hasQuicksand;
    public static bool hasTornado;
    public static bool hasRuneReciever;

    public static bool hasBlock => blockDict.Count > 0;
    public static bool hasShell => shellDict.Count > 0;
    public static bool hasColoredShell => coloredShellLibItemDict.Count > 0;

    public static void Clear()
    {
        hasHungryCat = hasFloor = hasChameleon = hasFetter = hasPortal = false;
        hasPortalConverter = hasQuicksand = hasTornado = hasRuneReciever = false;
        foreach (var layers in new[] { blockDict, shellDict, dirtDict, chestDict, coloredShellLibItemDict })
            layers.Clear();
        shellColorDict.Clear();
    }

    public void Load(List<CellData> list)
    {
        foreach (var cell in list)
        {
            NoteFlags(cell);
            NoteLayers(cell);
        }
    }

    static void NoteFlags(CellData cell)
    {
        hasHungryCat |= cell.hasHungryCatPosition;
        hasFloor |= cell.hasFloor;
        hasChameleon |= cell.hasChameleon;
        hasFetter |= cell.hasFetter;
        hasPortal |= cell.hasPortal;
        hasPortalConverter |= cell.hasPortalColorConverter;
        hasQuicksand |= cell.hasQuicksand;
        hasTornado |= cell.hasTornado;
        hasRuneReciever |= cell.hasRuneReceiver;
    }

    static void NoteLayers(CellData cell)
    {
        // The outermost shell decides for its whole chain, so whatever lies under a coloured shell
        // is listed as coloured too.
        var isColored = cell.shell is { isColored: true };
        NoteChain(cell.shell, isColored ? coloredShellLibItemDict : shellDict);
        if (isColored && cell.shellColor is { } color)
            shellColorDict[color] = true;

        NoteChain(cell.block, blockDict);
        NoteChain(cell.dirt, dirtDict);
        NoteChain(cell.chest, chestDict);
    }

    /// <summary>
    /// Lists the layer and those below it, stopping at null or at a layer already listed. That
    /// layer's own chain was followed when it was added, so nothing is missed, and a looping chain
    /// still ends. Once A, B and C are listed, a cell starting at B adds nothing.
    /// </summary>
    static void NoteChain(CellElementLibItem? layer, Dictionary<CellElementLibItem, bool> seen)
    {
        while (layer is not null && seen.TryAdd(layer, true))
            layer = CellElementLibrary.instance.GetItem(layer.nextCellElement);
    }
}
