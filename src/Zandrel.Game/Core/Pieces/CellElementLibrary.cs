/*
 * Gives named access to catalogue entries for cell elements, so that callers need not look them up
 * by number. Entries with a fixed role go from an id constant through the inherited Fixed. The
 * groups start instead from comma-separated ids on Controls.instance, which Group splits, parses
 * and passes to the same Fixed. No result is kept here: a property does its lookup again at each
 * read, so Controls.instance has to be in place before a group is read.
 */
namespace Zandrel.Game;

/// <summary>The elements of cells: those with a fixed role, and the groups that the tuning values define.</summary>
public sealed class CellElementLibrary : Catalog<CellElementLibrary, CellElementLibItem>
{
    /// <summary>
    /// These ids are a number space apart from the one in GemLibrary: 3 is the fetter here and the
    /// bomb there, so never pass one library's id to the other.
    /// </summary>
    public const int ID_FETTER = 3;
    public const int ID_FLOOR = 5;
    public const int ID_GENERATOR = 6;
    public const int ID_RUNE_RECEIVER = 8;
    public const int ID_QUICKSAND = 9;
    public const int ID_PORTAL_IN = 10;
    public const int ID_PORTAL_OUT = 11;
    public const int ID_PORTAL_COLOR_CONVERTER = 12;
    public const int ID_MOVABLE_GARBAGE_START_POSITION = 13;
    public const int ID_ANTILINE_GARBAGE_START_POSITION = 15;
    public const int ID_BIRD_START_POSITION = 18;
    public const int ID_TIMER_BOMB_START_POSITION = 19;
    public const int ID_SAND_GENERATOR = 20;
    public const int ID_BUBBLE_START_POSITION = 21;
    public const int ID_SNITCH_START_POSITION = 22;
    public const int ID_HUNGRY_CAT_PLACE = 23;
    public const int ID_CHAMELEON = 25;
    public const int ID_WHIRL = 29;
    public const int ID_IVY = 30;
    public const int ID_TORNADO = 31;
    public const int ID_SNITCH_GENERATOR = 37;
    public const int ID_FILL_ON_START_CELL = 38;

    public CellElementLibItem fetterItem => Fixed(ID_FETTER);
    public CellElementLibItem floorItem => Fixed(ID_FLOOR);
    public CellElementLibItem generatorItem => Fixed(ID_GENERATOR);
    public CellElementLibItem runeRecieverItem => Fixed(ID_RUNE_RECEIVER);
    public CellElementLibItem quicksandItem => Fixed(ID_QUICKSAND);
    public CellElementLibItem colorConverterPortalItem => Fixed(ID_PORTAL_COLOR_CONVERTER);
    public CellElementLibItem movableGarbageStartPositionItem => Fixed(ID_MOVABLE_GARBAGE_START_POSITION);
    public CellElementLibItem antilineGarbageStartPositionItem => Fixed(ID_ANTILINE_GARBAGE_START_POSITION);
    public CellElementLibItem birdStartPosition => Fixed(ID_BIRD_START_POSITION);
    public CellElementLibItem timerBombStartPosition => Fixed(ID_TIMER_BOMB_START_POSITION);
    public CellElementLibItem sandGeneratorItem => Fixed(ID_SAND_GENERATOR);
    public CellElementLibItem bubbleStartPositionItem => Fixed(ID_BUBBLE_START_POSITION);
    public CellElementLibItem hungryCatPosition => Fixed(ID_HUNGRY_CAT_PLACE);
    public CellElementLibItem chameleonItem => Fixed(ID_CHAMELEON);
    public CellElementLibItem whirlItem => Fixed(ID_WHIRL);
    public CellElementLibItem ivy => Fixed(ID_IVY);
    public CellElementLibItem tornadoItem => Fixed(ID_TORNADO);
    public CellElementLibItem fillOnStartItem => Fixed(ID_FILL_ON_START_CELL);

    /// <summary>Marks a cell that holds a snitch when the level starts.</summary>
    public CellElementLibItem snitchItem => Fixed(ID_SNITCH_START_POSITION);

    /// <summary>Marks a cell where new snitches appear.</summary>
    public CellElementLibItem snitchStartPosition => Fixed(ID_SNITCH_GENERATOR);

    /// <summary>
    /// Built anew at each read, so a changed id string shows at the next one; hold on to the list
    /// when looping over it often.
    /// </summary>
    public List<CellElementLibItem> shellItems => Group(Controls.instance.shellIDs);
    public List<CellElementLibItem> colorShellItems => Group(Controls.instance.colorShellCellElementIDs);
    public List<CellElementLibItem> blockItems => Group(Controls.instance.blockIDs);
    public List<CellElementLibItem> dirtItems => Group(Controls.instance.dirtIDs);
    public List<CellElementLibItem> chestItems => Group(Controls.instance.chestIDs);

    /// <summary>
    /// Keeps the order of the ids, and a repeated id gives a repeated entry: "4,7,4" yields three.
    /// int.Parse allows spaces around a number, but an empty string or a trailing comma leaves an
    /// empty part, on which it throws a FormatException.
    /// </summary>
    List<CellElementLibItem> Group(string ids) => [.. ids.Split(',').Select(id => Fixed(int.Parse(id)))];
}
