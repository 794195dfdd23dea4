namespace Zandrel.Game;

public sealed partial class GemListData
{
    const int MaxRetries = 150;
    const int LastPrePlacedTutorialLevel = 6;
    const int SpecialGemsTutorialLevel = 4;

    static readonly Cell TutorialBombCell = new(4, 2);
    static readonly Cell TutorialLineCell = new(4, 3);

    /// <summary>The cells that the start board fills by chance.</summary>
    public List<CellData> autoGenerationCellList = [];

    /// <summary>The first levels are laid out for their lessons; once the lesson is passed they are dealt at random.</summary>
    public bool isSpecialTutorialCase =>
        levelLib is { isUsualType: true, dotID: >= 1 and <= LastPrePlacedTutorialLevel } && IsLessonPassed;

    bool IsLessonPassed => UserData.instance.tutorial.TestScenarioPassed(levelLib.dotID);

    /// <summary>Puts the first gems on the board.</summary>
    public void Load()
    {
        if (levelLib.isFreeGreneration || isSpecialTutorialCase)
        {
            autoGenerationCellList = cells.GetEnabledCellArray();
            Generate();
        }
        else
            FillManually();
    }

    /// <summary>Places the level's own gems, then generates whatever they leave open.</summary>
    public void FillManually()
    {
        autoGenerationCellList = cells.GetEnabledCellArray();
        foreach (var record in levelLib.customFillColors)
            PrePlace(record);
        GemListDataGenerationInfo.CreateSnitchGenerators(level);

        if (autoGenerationCellList.Count > 0)
        {
            Generate();
            return;
        }
        CheckHasMoves();
        UpdateSpecialGemCounters();
    }

    public void Generate()
    {
        var generationInfo = new GemListDataGenerationInfo();
        generationInfo.PrepareCells(autoGenerationCellList);
        ProcessGenerationFill(generationInfo);
        ApplyTutorialLevelHack();
    }

    /// <summary>Deals boards until one has no ready line and offers a move; failing that, the last one is played.</summary>
    public void ProcessGenerationFill(GemListDataGenerationInfo generationInfo)
    {
        var retries = 0;
        generationInfo.Generate(level);
        while (FindTripleMatchCenterGem() is not null || !CheckHasMoves())
        {
            if (retries == MaxRetries)
            {
                Log.Warning("Can't generate level gems without triple match or with free moves");
                CheckHasMoves(); // The moves on record belong to a discarded board.
                break;
            }
            retries++;
            generationInfo.Reset();
            generationInfo.Generate(level);
        }

        Log.Warning($"ResetTryCount {retries}");
        generationInfo.PushGemsToList(list);
        UpdateSpecialGemCounters();
    }

    /// <summary>Gives the fourth lesson a bomb with a line gem beside it.</summary>
    public void ApplyTutorialLevelHack()
    {
        if (levelLib is not { isUsualType: true, dotID: SpecialGemsTutorialLevel } || IsLessonPassed)
            return;
        TransformAt(TutorialBombCell, GemLibrary.instance.bombItem, isVertical: false);
        TransformAt(TutorialLineCell, GemLibrary.instance.lineItem, isVertical: true);
    }

    void TransformAt(Cell position, GemLibItem? kind, bool isVertical)
    {
        if (kind is not null)
            cells.GetCell(position.row, position.col)?.gem?.Transform(kind, isVertical);
    }

    void PrePlace(CustomFillColorStruct record)
    {
        if (cells.GetCell(record.row, record.col) is not { enabled: true } cell || TakeGemFor(record) is not { } gem)
            return;

        gem.PlaceIn(cell);
        list.Add(gem);
        autoGenerationCellList.Remove(cell);
        hasTimerBombsStartPositions |= gem.IsTimerBomb;
        hasSnitchPositions |= gem.IsSnitch;
    }

    /// <summary>Pieces that a goal counts come out of its queue, so there may be none left.</summary>
    GemData? TakeGemFor(CustomFillColorStruct record)
    {
        var color = ColorLibrary.instance.GetItem(record.color);
        return record switch
        {
            { isBird: true } => level.PopBirdForGenerationByColor(color),
            { isFish: true } => level.PopFishForGeneration(),
            { isRune: true } => level.PopRuneForGenerationByID(record.gem),
            { isTimerBomb: true } => level.PopTimerBombForGenerationByColor(color),
            { isSnitch: true } => level.PopSnitchForGeneration(color),
            _ => new GemData().LoadFromCustomFillStruct(record),
        };
    }
}
