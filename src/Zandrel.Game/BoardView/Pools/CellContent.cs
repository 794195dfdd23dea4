/*
 * Builds a pool for each fixed board element and a ShellContent for each entry in the shell and
 * block lists of CellElementLibrary, all in the constructor, so those lists must be filled first.
 * GetCellID turns an element's id into the number in its symbol names, while the two dictionaries
 * are searched by the id itself. Each pool is registered through AddPool or AddGroup, which is how
 * Clear in PoolGroup reaches it.
 */
namespace Zandrel.Game;

/// <summary>The pools of the cell elements that have no colour.</summary>
public sealed class CellContent : PoolGroup
{
    // Symbol numbers, which are not the ids of the elements.
    public const int GENERATOR_ID = 10;
    /// <summary>
    /// Symbol 6 belongs to quicksand, while element id 6 becomes symbol 10 in GetCellID, so mixing
    /// the two kinds of number picks another element's clip.
    /// </summary>
    public const int QUICKSAND_ID = 6;
    public const int INPUT_PORTAL_ID = 7;
    public const int OUTPUT_PORTAL_ID = 8;
    public const int OUTPUT_COLOR_PORTAL_ID = 12;
    public const int FETTER_ID = 5;

    readonly Dictionary<int, ShellContent> shellDict;
    readonly Dictionary<int, ShellContent> blockDict;

    public CellContent()
    {
        gemGenerator = AddShellPool(GENERATOR_ID);
        quicksandShell = AddShellPool(QUICKSAND_ID);
        inputPortal = AddShellPool(INPUT_PORTAL_ID);
        outputPortal = AddShellPool(OUTPUT_PORTAL_ID);
        outputColorConverterPortal = AddShellPool(OUTPUT_COLOR_PORTAL_ID);
        fetterShell = AddShellPool(FETTER_ID);
        fetterPartsFront = AddPool(ClipLibraries.Tiles, "parts_front_" + FETTER_ID);
        shellDict = AddStages(CellElementLibrary.instance.shellItems);
        blockDict = AddStages(CellElementLibrary.instance.blockItems);
    }

    public MovieClipPoolHelper gemGenerator { get; }
    public MovieClipPoolHelper quicksandShell { get; }
    public MovieClipPoolHelper inputPortal { get; }
    public MovieClipPoolHelper outputPortal { get; }
    public MovieClipPoolHelper outputColorConverterPortal { get; }
    public MovieClipPoolHelper fetterShell { get; }
    public MovieClipPoolHelper fetterPartsFront { get; }

    /// <summary>The number in an element's symbol names; empty for one that has no clip.</summary>
    public static string GetCellID(int elementID) =>
        elementID switch
        {
            1 => "1",
            2 => "2",
            3 => "5",
            4 => "4",
            6 => "10",
            7 => "3",
            9 => "6",
            10 => "7",
            11 => "8",
            12 => "12",
            14 => "13",
            _ => "",
        };

    /// <summary>
    /// Null when the element's id is not in the shell list; blocks are looked up apart, through
    /// GetBlock.
    /// </summary>
    public ShellContent? GetShell(CellElementLibItem element) => shellDict.GetValueOrDefault(element.id);

    public ShellContent? GetBlock(CellElementLibItem element) => blockDict.GetValueOrDefault(element.id);

    /// <summary>
    /// Hands out the template and not a pooled clip, so Clear does not reach what is built from it.
    /// </summary>
    public Template GetFloor() => PrefabHelper.GetPrefab(CellTemplates.SpecialTilePath);

    public Template GetRuneReceiver() => PrefabHelper.GetPrefab(CellTemplates.SpecialTilePath);

    MovieClipPoolHelper AddShellPool(int number) => AddPool(ClipLibraries.Tiles, "shell_" + number);

    /// <summary>
    /// Throws if two elements of one list share an id. A symbol that the library lacks goes
    /// unnoticed here, because a pool first looks for it in Pop.
    /// </summary>
    Dictionary<int, ShellContent> AddStages(IEnumerable<CellElementLibItem> elements) =>
        elements.ToDictionary(element => element.id, element => AddGroup(new ShellContent(GetCellID(element.id))));
}
