namespace Zandrel.Game;

/// <summary>
/// The hungry cats of the board, in the order the board made them (row by row from the top). It shares the level's
/// fish out between them, feeds them, and keeps their looks across an undo.
/// </summary>
public sealed class HungryCatManager
{
    public const int CAT_PHASE_1 = 1;
    public const int CAT_PHASE_2 = 2;
    public const int CAT_PHASE_3 = 3;
    public const int CAT_PHASE_4 = 4;
    public const int CAT_PHASES_COUNT = 4;

    readonly List<HungryCatData> catList = [];
    int totalFishCount;

    /// <summary>The states of an undo, waiting for the rebuilt cats.</summary>
    List<HungryCatSaveStruct>? _catSave;

    public HungryCatManager() => Instance = this;

    /// <summary>Outlives the level scene; a board that loads empties it.</summary>
    public static HungryCatManager? Instance { get; private set; }

    public IReadOnlyList<HungryCatData> CatList => catList;

    public HungryCatView CreateCatView(CellView cellView)
    {
        var cat = new HungryCatData();
        cat.CreateView(cellView);
        catList.Add(cat);
        return cat.CatView!;
    }

    public void Load(LevelData level)
    {
        totalFishCount = level.fishCountToCollect;
        LoadCatCounters();
    }

    /// <summary>Every cat gets an even share; the first also takes what is left over.</summary>
    public void LoadCatCounters()
    {
        if (catList.Count == 0)
            return;
        var share = totalFishCount / catList.Count;
        foreach (var cat in catList)
            cat.Load(share);
        catList[0].Load(share + totalFishCount - catList.Count * share);
    }

    /// <summary>Any hungry cat; once all are fed, any cat at all.</summary>
    public HungryCatData? GetHungryCat()
    {
        var hungry = catList.FindAll(cat => cat.HungerCounter > 0);
        return (hungry.Count > 0 ? hungry : catList).GetRandomElement();
    }

    public void FeedCat(HungryCatData data)
    {
        data.DecrementHungerCounter();
        ShowEatingCat(data);
    }

    /// <summary>A cat that has eaten its way to a new look changes into it; every fish is eaten with relish.</summary>
    public void ShowEatingCat(HungryCatData data)
    {
        if (data.CurrentPhase <= CAT_PHASE_4 && data.CurrentPhase != data.EstimatedPhase)
        {
            data.CurrentPhase = data.EstimatedPhase;
            data.CatView?.ChangeView();
            data.CatView?.PlayStay();
        }
        data.CatView?.PlayEat();
    }

    public void Clear() => catList.Clear();

    /// <summary>States that still wait for their cats are the board's state: they are what a snapshot keeps.</summary>
    public List<HungryCatSaveStruct> SaveCatsState() =>
        _catSave is { Count: > 0 }
            ? _catSave
            :
            [
                .. catList.Select(cat => new HungryCatSaveStruct(
                    cat.CurrentPhase,
                    cat.HungerCounter,
                    cat.startHungerCounter
                )),
            ];

    public void SetSave(List<HungryCatSaveStruct> save) => _catSave = [.. save];

    /// <summary>The rebuilt cats all start hungry; each takes back its counters and, if it differs, its look.</summary>
    public void RestoreCatsFromSave()
    {
        if (_catSave is not { Count: > 0 } save)
            return;
        foreach (var (cat, saved) in catList.Zip(save))
        {
            cat.HungerCounter = saved.hungerCounter;
            cat.startHungerCounter = saved.startHungerCounter;
            if (cat.CurrentPhase == saved.currentPhase || cat.CatView is not { } view)
                continue;
            cat.CurrentPhase = saved.currentPhase;
            view.InitCellViewAfterLoadFromSave();
            view.ChangeView();
            view.CreateMouth();
            view.PlayStay();
        }
        // A new list: a snapshot taken meanwhile may hold the old one.
        _catSave = [];
    }
}
