namespace Zandrel.Content;

/// <summary>A level as its file describes it. What the file leaves out keeps the value given here.</summary>
sealed class Level(int id, Board board, Place start)
{
    public int Id { get; } = id;
    public Board Board => board;

    public string Title = $"Level {id}";
    public LevelType Type;

    /// <summary>The map of the zone that lists the level.</summary>
    public int Map = 1;
    public int Dot = id;

    /// <summary>Null stands for the usual requirement, which is to have won the level before.</summary>
    public List<int>? NeededLevels;
    public int NeededStars;

    public bool IsTimed;
    public int Limit = 20;
    public List<int> Stars = [10, 100_000, 200_000];
    public List<GemColor> Colors = [.. Enum.GetValues<GemColor>().SkipLast(1)];
    public List<Goal> Goals = [];
    public Finale Finale;

    public List<Boost> StartBoosts = [];
    public List<Boost> BarBoosts = [];

    /// <summary>Null stands for <see cref="FittingContinueBoosts"/>.</summary>
    public List<Boost>? ContinueBoosts;

    public SortedSet<Spawn> Spawns = [];
    public int TimerBombTurns;
    public int TimerBombLongestWait;
    public int SnitchTotal;
    public int SnitchesAtOnce = 1;
    public double SnitchChance;
    public int TornadoDelay = 1;
    public int TornadoPeriod = 1;
    public int WhirlTotal = int.MaxValue;
    public int WhirlsAtOnce = int.MaxValue;
    public double WhirlChance;
    public int BubbleLayers = 1;
    public double BubbleChance;

    /// <summary>Fields of the record that the file sets directly.</summary>
    public JsonObject RawFields = [];

    /// <summary>The line of each setting that the file has.</summary>
    public Dictionary<string, Place> Settings = [];

    public bool HasTimerBombs =>
        Spawns.Contains(Spawn.TimerBombs) || board.CountAtStart(GemKind.TimerBomb, Element.TimerBombStart) > 0;

    public bool HasSnitches =>
        board.Has(Element.SnitchGenerator) || board.CountAtStart(GemKind.Snitch, Element.SnitchStart) > 0;

    /// <summary>One offer for each way in which the level can be lost.</summary>
    public IEnumerable<Boost> FittingContinueBoosts
    {
        get
        {
            yield return IsTimed ? Boost.MoreSeconds : Boost.MoreMoves;
            if (HasTimerBombs)
                yield return Boost.Reload;
            if (HasSnitches)
                yield return Boost.Glove;
        }
    }

    public Goal? FindGoal(GoalType type) => Goals.Find(goal => goal.Type == type);

    /// <summary>A mistake at the line of a setting, or at the top of the file when it has no such line.</summary>
    public ContentException Mistake(string setting, string reason) =>
        Settings.GetValueOrDefault(setting, start).Mistake(reason);
}
