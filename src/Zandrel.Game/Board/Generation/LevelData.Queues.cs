/*
 * Holds the special gems that wait to enter the board and hands them out one at a time. The start
 * board and the generator cells take gems with the Pop methods; when a dealt board is rejected,
 * the Push methods put its gems back at the end, so the last one returned is the first to come out
 * again. The colour bomb has a single slot instead of a list, and ClearQueues empties that slot
 * along with the queues it lists.
 */
namespace Zandrel.Game;

// A queue holds special gems that have yet to enter the board, the next one last. It is null when the level has no
// use for it, and taking from an empty one gives null.
public sealed partial class LevelData
{
    public List<GemData>? coinsToGenerate;
    public List<GemData>? clewsToGenerate;
    public List<GemData>? runesToGenerate;
    public List<GemData>? birdsToGenerate;
    public List<GemData>? fishToGenerate;
    public List<GemData>? timerBombToGenerate;
    public GemData? colorBombToGenerate;

    public bool hasCoinStartBoost;
    public bool hasClewStartBoost;

    /// <summary>When set, new gems take these colours instead of the level's.</summary>
    public List<int>? altColors;

    /// <summary>
    /// The list pattern needs at least one element, so a null queue and an empty one both give
    /// false.
    /// </summary>
    public bool hasCoinsForGeneration => coinsToGenerate is [_, ..];
    public bool hasClewForGeneration => clewsToGenerate is [_, ..];
    public bool hasRunesForGeneration => runesToGenerate is [_, ..];
    public bool hasBirdForGeneration => birdsToGenerate is [_, ..];
    public bool HasFishForGeneration => fishToGenerate is [_, ..];
    public bool hasTimerBombForGeneration => timerBombToGenerate is [_, ..];
    public bool hasColorBombsForGeneration => colorBombToGenerate is not null;
    public bool needBirdContentGeneration => birdCondition is not null || colorBirdCondition is not null;

    public void LoadCoinGeneration()
    {
        hasCoinStartBoost = true;
        // The spread runs the lazy sequence once and stores its gems, so the queue holds fixed
        // objects.
        coinsToGenerate = [.. NewGems(Controls.instance.coinGenerationCount, gem => gem.LoadCoin())];
    }

    public void LoadClewGeneration()
    {
        hasClewStartBoost = true;
        // Clews draw from the level's own colours even when altColors is set.
        clewsToGenerate =
        [
            .. NewGems(Controls.instance.clewGenerationCount, gem => gem.LoadClew(RandomColorOf(levelLib.colors))),
        ];
    }

    public void LoadColorBombGeneration() => colorBombToGenerate = new GemData().LoadColorBomb();

    public GemData? PopCoinForGeneration() => TakeLast(coinsToGenerate);

    public GemData? PopClewForGeneration() => TakeLast(clewsToGenerate);

    public GemData? PopRuneForGeneration() => TakeLast(runesToGenerate);

    public GemData? PopBirdForGeneration() => TakeLast(birdsToGenerate);

    public GemData? PopFishForGeneration() => TakeLast(fishToGenerate);

    public GemData? PopColorBombForGeneration()
    {
        // The slot is emptied as the gem is handed over, so a second call gives null until a bomb
        // is loaded or pushed back.
        var waiting = colorBombToGenerate;
        colorBombToGenerate = null;
        return waiting;
    }

    /// <summary>
    /// Takes the matching rune nearest the end and leaves the others in order; null when none has
    /// that id.
    /// </summary>
    public GemData? PopRuneForGenerationByID(int gemID) => TakeLast(runesToGenerate, rune => rune.libItem?.id == gemID);

    /// <summary>When the goal takes birds of any colour, a waiting one is recoloured rather than none given.</summary>
    public GemData? PopBirdForGenerationByColor(ColorLibItem? color)
    {
        // An exact match anywhere in the queue comes first. If red is wanted and only blue birds
        // wait, the last blue one is turned red when birdCondition is set; with no such condition
        // the result is null.
        var bird = TakeLast(birdsToGenerate, waiting => waiting.color == color);
        if (bird is null && birdCondition is not null)
        {
            bird = PopBirdForGeneration();
            bird?.ChangeColor(color);
        }
        return bird;
    }

    /// <summary>
    /// With a null queue the gem is not kept, here and in the other list-based Push methods.
    /// </summary>
    public void PushCoinForGeneration(GemData gem) => coinsToGenerate?.Add(gem);

    public void PushClewForGeneration(GemData gem) => clewsToGenerate?.Add(gem);

    public void PushRuneForGeneration(GemData gem) => runesToGenerate?.Add(gem);

    public void PushBirdForGeneration(GemData gem) => birdsToGenerate?.Add(gem);

    public void PushFishForGeneration(GemData gem) => fishToGenerate?.Add(gem);

    public void PushColorBombForGeneration(GemData gem) => colorBombToGenerate = gem;

    /// <summary>
    /// Searches from the end: a queue of a, b, c gives c when no condition is passed. A null queue,
    /// an empty one or one without a match gives null and stays unchanged.
    /// </summary>
    static GemData? TakeLast(List<GemData>? queue, Predicate<GemData>? isWanted = null)
    {
        var gem = queue?.FindLast(isWanted ?? (_ => true));
        if (gem is not null)
            queue?.Remove(gem);
        return gem;
    }

    /// <summary>
    /// Lazy: each pass over the result makes new gems, so copy it to a list before use. A negative
    /// count is raised to 0, because Enumerable.Range throws on one.
    /// </summary>
    static IEnumerable<GemData> NewGems(int count, Func<GemData, GemData> load) =>
        Enumerable.Range(0, Math.Max(count, 0)).Select(_ => load(new GemData()));

    /// <summary>
    /// Shuffles a copy, so the order of the source stays as it was.
    /// </summary>
    static List<GemData> ShuffledQueue(IEnumerable<GemData> waiting)
    {
        var queue = waiting.ToList();
        QBExtension.Shuffle(queue);
        return queue;
    }

    static ColorLibItem? RandomColorOf(List<int> colorIds) =>
        ColorLibrary.instance.GetItem(QBExtension.GetRandomElement(colorIds));

    /// <summary>
    /// Colours are drawn by position in the list, so an id listed twice comes up twice as often.
    /// </summary>
    ColorLibItem? RandomColor() => RandomColorOf(altColors ?? levelLib.colors);

    /// <summary>
    /// Cleans the waiting gems before the queues are dropped, while they can still be reached.
    /// Afterwards these queues are null, so their checks give false and taking from them gives
    /// null.
    /// </summary>
    void ClearQueues()
    {
        foreach (
            var queue in new[] { coinsToGenerate, clewsToGenerate, runesToGenerate, birdsToGenerate, fishToGenerate }
        )
            queue?.ForEach(gem => gem.Cleanup());
        coinsToGenerate = clewsToGenerate = runesToGenerate = birdsToGenerate = fishToGenerate = null;
        PopColorBombForGeneration()?.Cleanup();
    }
}
