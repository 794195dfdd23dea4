namespace Zandrel.Content;

// The words of a level file. A member is written in lower case with hyphens (SandGenerator is "sand-generator"), and
// its value is its id in the game's catalogs.

enum GemColor
{
    Red = 1,
    Orange,
    Yellow,
    Green,
    Blue,
    Purple,
    White,
}

enum GemKind
{
    Simple = 1,
    LineAcross = 2,

    /// <summary>The catalog has one kind for both lines; a flag in the record tells them apart.</summary>
    LineDown = -LineAcross,
    Bomb = 3,
    ColorBomb = 4,
    Coin = 7,
    Clew = 8,
    SecondaryBomb = 9,
    Garbage = 14,
    Antiline = 15,
    Bird = 16,
    TimerBomb = 17,
    CatBomb = 20,
    Bubble = 21,
    Snitch = 22,
    Fish = 23,
    Mouse = 24,
    Rune1 = 6,
    Rune2 = 10,
    Rune3 = 11,
    Rune4 = 18,
    Rune5 = 19,
}

/// <summary>The cell elements that are simply there or not.</summary>
enum Element
{
    Fetter = 3,
    Floor = 5,
    Generator = 6,
    Receiver = 8,
    Quicksand = 9,
    PortalIn = 10,
    PortalOut = 11,
    Converter = 12,
    GarbageStart = 13,
    AntilineStart = 15,
    BirdStart = 18,
    TimerBombStart = 19,
    SandGenerator = 20,
    BubbleStart = 21,
    SnitchStart = 22,
    Cat = 23,
    Chameleon = 25,
    Whirl = 29,
    Ivy = 30,
    Tornado = 31,
    SnitchGenerator = 37,
    EmptyStart = 38,
}

/// <summary>The cell elements that take several hits.</summary>
enum Obstacle
{
    Shell,
    ColorShell,
    Block,
    Chest,
    Dirt,
}

enum GoalType
{
    Runes = 1,
    Shells = 2,
    Gems = 3,
    ColorBirds = 4,
    Birds = 5,
    TimerBombs = 7,
    Matches = 8,
    Specials = 9,
    Bubbles = 10,
    Fish = 11,
    Treasures = 12,
    Mice = 13,
    Ivy = 14,
    Snitches = 16,
    AllShells = 17,
}

/// <summary>The special gems that matches leave, numbered as the combo goals number those matches.</summary>
enum Special
{
    Bomb,
    LineDown,
    LineAcross,
    ColorBomb,
}

enum Boost
{
    Whip = 1,
    ExtraMoves = 2,
    Freeze = 3,
    MoreSeconds = 4,
    Line = 6,
    Coin = 7,
    Clew = 8,
    ExtraTime = 9,
    ColorBomb = 10,
    Paw = 11,
    MoreMoves = 12,
    Undo = 14,
    Reload = 22,
    Fluger = 27,
    Shovel = 28,
    SnitchCleaner = 29,
    Glove = 30,
    Broom = 31,
}

enum LevelType
{
    Usual,
    Bonus,
    Special,
    Advertising,
    Mobile,
}

/// <summary>What the moves or seconds left over after a win turn into.</summary>
enum Finale
{
    Line,
    Clew,
}

/// <summary>What generators let in besides gems.</summary>
enum Spawn
{
    Garbage = 1,
    Antiline = 2,
    TimerBombs = 3,
    Whirls = 5,
    Tornadoes = 6,
    Snitches = 7,
    Bubbles = 8,
}

static class Vocabulary
{
    /// <summary>The element ids of each obstacle, by the number of hits that it still takes.</summary>
    public static readonly Dictionary<Obstacle, int[]> Stages = new()
    {
        [Obstacle.Shell] = [1, 2],
        [Obstacle.ColorShell] = [16, 17],
        [Obstacle.Block] = [4, 7, 14],
        [Obstacle.Chest] = [26, 27, 28],
        [Obstacle.Dirt] = [32, 33, 34, 35, 36],
    };

    /// <summary>The symbols that every board may use without explaining them.</summary>
    public static readonly Dictionary<char, string> Symbols = new()
    {
        ['v'] = "generator",
        ['_'] = "floor",
        ['R'] = "red",
        ['O'] = "orange",
        ['Y'] = "yellow",
        ['G'] = "green",
        ['B'] = "blue",
        ['P'] = "purple",
        ['W'] = "white",
        ['-'] = "line-across",
        ['|'] = "line-down",
        ['*'] = "bomb",
        ['@'] = "color-bomb",
        ['$'] = "coin",
    };

    public static string Word(this Enum member) =>
        System.Text.Json.JsonNamingPolicy.KebabCaseLower.ConvertName($"{member}");

    public static T? Find<T>(string word)
        where T : struct, Enum => Words<T>.Members.TryGetValue(word, out var member) ? member : null;

    public static string List<T>(IEnumerable<T> members)
        where T : struct, Enum => string.Join(", ", members.Select(member => member.Word()));

    public static bool IsRune(this GemKind kind) =>
        kind is GemKind.Rune1 or GemKind.Rune2 or GemKind.Rune3 or GemKind.Rune4 or GemKind.Rune5;

    public static bool IsColored(this GemKind kind) =>
        !kind.IsRune()
        && kind
            is not (
                GemKind.ColorBomb
                or GemKind.CatBomb
                or GemKind.Coin
                or GemKind.Garbage
                or GemKind.Antiline
                or GemKind.Mouse
            );

    static class Words<T>
        where T : struct, Enum
    {
        public static readonly Dictionary<string, T> Members = Enum.GetValues<T>()
            .ToDictionary(member => member.Word());
    }
}
