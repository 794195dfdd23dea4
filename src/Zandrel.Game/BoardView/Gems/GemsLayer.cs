namespace Zandrel.Game;

/// <summary>
/// Draws the gems: it owns a view for each, and shows what the board has done to them. It never touches the interaction
/// lock; its callers hold that, and release it in the callbacks.
/// </summary>
public sealed partial class GemsLayer : Component
{
    /// <summary>The view of every gem that is on the board, in the order in which they came.</summary>
    public static OrderedDictionary<GemData, GemView> gemViews = [];

    public required Template gemView;
    public required Node gemContainer;

    /// <summary>Every view ever made; those that are inactive wait to be used again.</summary>
    readonly List<GemView> gemViewList = [];

    LevelData level = null!;
    LevelScene scene = null!;

    public void Create(LevelData level, LevelScene scene)
    {
        (this.level, this.scene) = (level, scene);
        gemViews = [];
        var panel = Node.GetOrAdd<Panel>();
        (panel.Clip, panel.Outline) = (FieldBounds(level), FieldOutline(level));
        CreateViews(isFirstLoad: true);
    }

    /// <summary>
    /// The box round the field's cells, in the layer's space. Nothing of the layer shows outside it: a new gem comes
    /// into sight at the field's top edge as it falls in, and the beams of line blasts end at the field's sides.
    /// </summary>
    public static Rect FieldBounds(LevelData level)
    {
        var field = level.cells.list.FindAll(static cell => cell.enabled);
        if (field.Count == 0)
            return default;
        var half = new Vector2(PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT) / 2;
        var topLeft = BoardSpace.OriginOf(field.Min(static cell => cell.col), field.Min(static cell => cell.row));
        var bottomRight = BoardSpace.OriginOf(field.Max(static cell => cell.col), field.Max(static cell => cell.row));
        return new(topLeft.X - half.X, bottomRight.Y - half.Y, bottomRight.X + half.X, topLeft.Y + half.Y);
    }

    /// <summary>
    /// The field's own outline, in the layer's space: the runs of enabled cells, row by row. Within the box, the gems
    /// stay hidden over holes and over the notches between a board's lobes, so a new gem shows only once it comes in
    /// through the top of its own column.
    /// </summary>
    public static ClipOutline FieldOutline(LevelData level)
    {
        var half = new Vector2(PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT) / 2;
        List<Rect> runs = [];
        foreach (var row in level.cells.matrix)
        {
            for (var start = 0; start < row.Length; start++)
            {
                if (row[start] is not { enabled: true } first)
                    continue;
                var end = start;
                while (end + 1 < row.Length && row[end + 1] is { enabled: true })
                    end++;
                var (left, right) = (BoardSpace.OriginOf(first), BoardSpace.OriginOf(row[end]));
                runs.Add(new(left.X - half.X, left.Y - half.Y, right.X + half.X, right.Y + half.Y));
                start = end;
            }
        }
        return new(runs);
    }

    /// <summary>Rebuilds the emptied layer after an undo.</summary>
    public void LoadFromSave(LevelData level)
    {
        this.level = level;
        level.timerBombs = level.gems.list.FindAll(gem => gem.IsTimerBomb);
        CreateViews(isFirstLoad: false);
    }

    /// <summary>A mouse gets no view: its mechanic draws it.</summary>
    public GemView? CreateGemView(GemData gem, int col, int row, bool isFirstLoad)
    {
        if (gem.IsMouse)
        {
            if (isFirstLoad && gem.cell is { } cell)
                PlayPanel.instance?.Node.Add<MouseMechanics>().Load(cell);
            return null;
        }

        var view = GetGemView();
        view.Node.Position = BoardSpace.OriginOf(col, row);
        view.Node.Scale = new(PlayPanel.PlayPanelScale);
        view.Load(gem, bubbleController: null);
        gemViews.Add(gem, view);
        return view;
    }

    public GemView GetGemView()
    {
        if (gemViewList.Find(static view => !view.Node.IsActive) is { } idle)
        {
            // A mechanic may have borrowed the view, to fly it to a cat for instance.
            idle.Node.SetParent(gemContainer, keepWorldPlacement: false);
            idle.Node.SetActive(true);
            return idle;
        }

        gemViewList.Add(gemView.Instantiate(gemContainer).Get<GemView>());
        return gemViewList[^1];
    }

    public void AddGem(GemData gem, int row, int col) => CreateGemView(gem, col, row, isFirstLoad: false);

    public void VisibleSelection(GemData target, bool visible) => ViewOf(target)?.ShowSelection(visible);

    public void ShowHint(GemData gem) => ViewOf(gem)?.ShowHint();

    /// <summary>Shows that the gem has become another kind.</summary>
    public void ShowTransformation(GemData gem) => gemViews[gem].ShowTransformation();

    /// <summary>Hands a gem's view to the gem that replaces it.</summary>
    public void TransformColor(GemData oldGem, GemData newGem, BubbleController? bubbleController)
    {
        var view = TakeOut(oldGem);
        view.Cleanup();
        view.Load(newGem, bubbleController);
        gemViews[newGem] = view;
    }

    public void SilentRemoveGem(GemData gem)
    {
        level.gems.list.Remove(gem);
        TakeOut(gem).Cleanup();
    }

    public void BlowGem(GemData gem) => TakeOut(gem).BlowAndSelfRemove();

    public void CarryOutRune(GemData gem) => BlowGem(gem);

    public void BirdFly(GemData gem) => BlowGem(gem);

    public void FeedCatByFish(GemData gem, HungryCatData catData)
    {
        var view = TakeOut(gem);
        view.EndLanding();
        FeedCatAnimator.Create().Load(view, catData, view.BlowAndSelfRemove);
    }

    public void Clear()
    {
        foreach (var view in gemViews.Values)
            view.Cleanup();
        gemViews.Clear();
    }

    public void AnimateSnitchSwap(GemData snitch) => SnitchStateOf(snitch)?.Jump();

    public void AnimateSnitchEat(GemData snitch, Action callback) => SnitchStateOf(snitch)?.Eat(callback);

    public void AnimateSnitchRestore(GemData snitch) => SnitchStateOf(snitch)?.Restore();

    public void AnimateSnitchClick(GemData snitch) => SnitchStateOf(snitch)?.Click();

    public void AnimateSnitchFall(GemData snitch) => SnitchStateOf(snitch)?.Fall();

    static GemView? ViewOf(GemData gem) => gemViews.TryGetValue(gem, out var view) && view.IsAlive() ? view : null;

    static GemView TakeOut(GemData gem) =>
        gemViews.Remove(gem, out var view) ? view : throw new InvalidOperationException($"The gem {gem} has no view");

    static CellData CellOf(GemData gem) =>
        gem.cell ?? throw new InvalidOperationException($"The gem {gem} has no cell");

    static SnitchViewState? SnitchStateOf(GemData snitch) => gemViews[snitch].State as SnitchViewState;

    void CreateViews(bool isFirstLoad)
    {
        foreach (var gem in level.gems.list.ToArray())
        {
            if (gem.cell is { canHaveGem: true } cell && !IsHiddenByIvy(cell))
                CreateGemView(gem, cell.col, cell.row, isFirstLoad);
        }

        // After an undo, an ivy cell whose creature has gone holds gems like any other.
        bool IsHiddenByIvy(CellData cell) => cell.hasIvy && (isFirstLoad || cell.isMechanicsBody);
    }
}
