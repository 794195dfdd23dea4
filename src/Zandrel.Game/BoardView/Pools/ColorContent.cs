/*
 * Gathers the clip pools of a single colour: one group for each kind of coloured piece, and one
 * ShellContent for each coloured shell element. ContentHelper makes one of these per colour and
 * finds it again by colour id. The pieces put the colour id straight into their symbol names, but
 * shells go through GetShellID, which combines colour and element into one number.
 */
namespace Zandrel.Game;

/// <summary>The pools of everything that comes in one gem colour.</summary>
public sealed class ColorContent : PoolGroup
{
    /// <summary>
    /// Element ids, not symbol numbers. For colour 3, element 16 gives 22 and element 17 gives 23,
    /// hence the clips shell_23 and parts_front_23.
    /// </summary>
    const int ThinShellElement = 16;
    const int ThickShellElement = 17;
    const int DefaultThinShellNumber = 18;

    readonly Dictionary<int, ShellContent> shellDict = [];

    public ColorContent(ColorLibItem color)
    {
        gem = AddGroup(new GemContent(color.id));
        clew = AddGroup(new ClewContent(color.id));
        bird = AddGroup(new BirdContent(color.id));
        timerbomb = AddGroup(new TimerBombContent(color.id));
        fish = AddGroup(new FishContent(color.id));
        foreach (var element in CellElementLibrary.instance.colorShellItems)
            shellDict[element.id] = AddGroup(new ShellContent($"{GetShellID(color.id, element.id)}"));
    }

    public GemContent gem { get; }
    public ClewContent clew { get; }
    public BirdContent bird { get; }
    public TimerBombContent timerbomb { get; }
    public FishContent fish { get; }

    /// <summary>The number in a coloured shell's symbol names. Two layers come right after one.</summary>
    public static int GetShellID(int colorID, int elementID) =>
        elementID switch
        {
            ThinShellElement => ThinShellNumber(colorID),
            ThickShellElement => ThinShellNumber(colorID) + 1,
            _ => DefaultThinShellNumber + 1,
        };

    public ShellContent? GetShell(CellElementLibItem element) => shellDict.GetValueOrDefault(element.id);

    /// <summary>
    /// The numbers lie two apart to leave room for the thick shell, and do not follow the order of
    /// the colours: 7 has 34 but 8 has 30.
    /// </summary>
    static int ThinShellNumber(int colorID) =>
        colorID switch
        {
            2 => 20,
            3 => 22,
            4 => 24,
            5 => 26,
            6 => 28,
            7 => 34,
            8 => 30,
            10 => 32,
            _ => DefaultThinShellNumber,
        };
}
