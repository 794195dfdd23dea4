namespace Zandrel.Game;

/// <summary>Holds the board's clip pools for as long as the game runs. Free clips are parked under its node.</summary>
public sealed class ContentHelper : Component
{
    readonly Dictionary<int, ColorContent> colorDict = [];
    readonly Dictionary<int, RuneContent> runeDict = [];
    readonly List<PoolGroup> groups = [];

    /// <summary>The pools of every cat of the level, not only the last one's.</summary>
    readonly List<HungryCatContent> hungryCats = [];

    public static ContentHelper instance { get; private set; } = null!;

    public SpecialEffectsContent specialEffect { get; private set; } = null!;
    public CellContent cellContent { get; private set; } = null!;
    public MovableGarbageContent movableGarbageContent { get; private set; } = null!;
    public AntilineGarbageContent antilineGarbageContent { get; private set; } = null!;
    public HungryCatContent? HungryCatContent { get; private set; }

    /// <summary>Every pool but those of the hungry cats, which come and go.</summary>
    public IEnumerable<MovieClipPoolHelper> Pools => groups.SelectMany(group => group.Pools);

    /// <summary>The number in a rune's symbol name.</summary>
    public static string GetRuneID(int id) =>
        id switch
        {
            6 => "1",
            10 => "2",
            11 => "3",
            18 => "18",
            19 => "19",
            _ => "",
        };

    public void Init()
    {
        Clear();
        groups.Clear();
        foreach (var color in ColorLibrary.instance.items)
            colorDict[color.id] = Keep(new ColorContent(color));
        foreach (var id in GemLibrary.instance.guidableGemList)
            runeDict[id] = Keep(new RuneContent(GetRuneID(id)));
        specialEffect = Keep(new SpecialEffectsContent());
        cellContent = Keep(new CellContent());
        movableGarbageContent = Keep(new MovableGarbageContent());
        antilineGarbageContent = Keep(new AntilineGarbageContent());
    }

    /// <summary>Parks every clip, so that none is destroyed with the level scene.</summary>
    public void Clear()
    {
        groups.ForEach(group => group.Clear());
        hungryCats.ForEach(cat => cat.Clear());
        hungryCats.Clear();
        GemsLayer.ParkWhirlLights();
    }

    public ColorContent? GetColor(ColorLibItem? color) => color is null ? null : colorDict.GetValueOrDefault(color.id);

    /// <summary>For a piece that cannot be without a colour.</summary>
    public ColorContent RequireColor(ColorLibItem? color) =>
        GetColor(color) ?? throw new InvalidOperationException($"There are no clips of the colour {color?.id}");

    public RuneContent GetRune(int gemID) => runeDict[gemID];

    /// <summary>Each cat gets pools of its own. The clips of the cat before it stay where they are.</summary>
    public HungryCatContent InitHungryCat(int phaseCount)
    {
        HungryCatContent = new(phaseCount);
        hungryCats.Add(HungryCatContent);
        return HungryCatContent;
    }

    /// <summary>Does nothing: a clip is cheap enough to build when it is first needed.</summary>
    public void PreloadGems(int count) { }

    protected override void OnCreate() => instance = this;

    T Keep<T>(T group)
        where T : PoolGroup
    {
        groups.Add(group);
        return group;
    }
}
