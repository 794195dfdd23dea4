namespace Zandrel.Game;

/// <summary>
/// An ivy creature: a body two cells high whose eight legs hold the cells around it. Each hit on a leg's cell frees
/// that leg; when the last one lets go the creature counts for the ivy goal and its body leaves the board.
/// </summary>
public sealed partial class IvyMechanics : Component
{
    /// <summary>The parts of a creature. The main cell is the upper body cell; the legs are named for where they hold.</summary>
    public enum LinkType
    {
        topLeft,
        left,
        bottomLeft,
        underBottomLeft,
        bottomRight,
        underBottomRight,
        topRight,
        right,
        center,
        bottom,
    }

    public const string GEM_OBJECT_NAME = "gem";
    public const string IVY_OBJECT_NAME = "Ivy";

    /// <summary>Seconds of a freed leg's letting go, and before a freed body leaves.</summary>
    public const float REMOVE_LEG_ANIMATION_TIME = 0.5f;

    public const float OPEN_ANIMATION_TIME = 1.0f;

    /// <summary>Seconds from the creature's making until it shows itself.</summary>
    public const float PRESTART_WINDOW_TIME = 2.0f;

    /// <summary>The body's two parts in the list of parts present.</summary>
    public const int GEM_VIEWS_IN_BODY_COUNT = 2;

    const string HoldLock = "ivy";

    /// <summary>The parts in the order in which their cells are looked up.</summary>
    static readonly LinkType[] ViewOrder =
    [
        LinkType.topLeft,
        LinkType.topRight,
        LinkType.left,
        LinkType.center,
        LinkType.right,
        LinkType.bottomLeft,
        LinkType.bottom,
        LinkType.bottomRight,
        LinkType.underBottomLeft,
        LinkType.underBottomRight,
    ];

    static readonly LinkType[] LegOrder =
    [
        LinkType.topLeft,
        LinkType.topRight,
        LinkType.left,
        LinkType.right,
        LinkType.bottomLeft,
        LinkType.bottomRight,
        LinkType.underBottomLeft,
        LinkType.underBottomRight,
    ];

    /// <summary>Legs still holding.</summary>
    public int leftedCellsCount = 8;

    /// <summary>The parts still present, legs and body: what a snapshot keeps of the creature.</summary>
    public List<LinkType> involvedCellViewsForRestore = [];

    public CellData mainCell = null!;

    static PlayPanel Board => PlayPanel.instance!;

    CellData BottomCell => mainCell.bottomCell!;

    public static void Create(CellData cell)
    {
        var ivy = Board.Node.Add(new IvyMechanics());
        Board.ivyMechanicsList.Add(ivy);
        LevelScene.levelData.IncreaseIvyGoalCounts(1);
        ivy.mainCell = cell;
        ivy.BottomCell.hasIvy = true;
        ivy.involvedCellViewsForRestore = [.. Enumerable.Range(0, ivy.leftedCellsCount + 2).Select(i => (LinkType)i)];
        ivy.Invoke(PRESTART_WINDOW_TIME, () => ivy.Load(cell));
        ivy.Invoke(PRESTART_WINDOW_TIME + OPEN_ANIMATION_TIME, ivy.OnOpened);
    }

    /// <summary>
    /// The board stays held from here until the creature has opened, so that no move is made on cells it is about to
    /// take.
    /// </summary>
    protected override void OnFirstFrame()
    {
        Board.AddInteractionLock(HoldLock);
        SetupCellForNotIncludedThemToHintArray();
    }

    public void SetupCellForNotIncludedThemToHintArray() => SetCellsFetter();

    /// <summary>Leaves the creature's cells out of the move search until the creature holds them itself.</summary>
    public void SetCellsFetter()
    {
        foreach (var link in ViewOrder)
            CellOf(link).hasFetter = true;
    }

    public CellData CellOf(LinkType link) =>
        link switch
        {
            LinkType.topLeft => mainCell.topLeftCell!,
            LinkType.left => mainCell.leftCell!,
            LinkType.bottomLeft => mainCell.bottomLeftCell!,
            LinkType.underBottomLeft => BottomCell.bottomLeftCell!,
            LinkType.bottomRight => mainCell.bottomRightCell!,
            LinkType.underBottomRight => BottomCell.bottomRightCell!,
            LinkType.topRight => mainCell.topRightCell!,
            LinkType.right => mainCell.rightCell!,
            LinkType.center => mainCell,
            _ => BottomCell,
        };

    /// <summary>The twelve cells of the area of a creature whose main cell is at (row, col).</summary>
    public static List<int[]> GetOccupiedCellsCoordinates(int row, int col) =>
        [
            [row - 1, col - 1],
            [row - 1, col + 1],
            [row, col - 1],
            [row, col],
            [row, col + 1],
            [row + 1, col - 1],
            [row + 1, col],
            [row + 1, col + 1],
            [row + 2, col - 1],
            [row + 2, col + 1],
            [row + 2, col],
            [row - 1, col],
        ];

    public static bool IsCellInMechanicArea(List<CellData> ivyData, int cellRow, int cellCol) =>
        ivyData.Exists(main =>
            GetOccupiedCellsCoordinates(main.row, main.col).Exists(place => place[0] == cellRow && place[1] == cellCol)
        );

    public void Load(CellData cell)
    {
        mainCell = cell;
        FindViews();
        SetupGemViews(needAnimation: true);
    }

    /// <summary>
    /// The body takes its cell. A gem that the deal or a rewind left there leaves the board's list, so that no view
    /// and no shuffle brings it back.
    /// </summary>
    public void SetupMainGemView(CellView? view, LinkType linkType)
    {
        if (view is null || !involvedCellViewsForRestore.Contains(linkType))
            return;
        var cell = view.cell;
        cell.mechanics = this;
        cell.enabled = false;
        cell.isMechanicsBody = cell.isUntouchable = true;
        if (cell.StoredGem is { } gem)
        {
            if (GemsLayer.gemViews.ContainsKey(gem))
                Board.gemsLayer.SilentRemoveGem(gem);
            Board.level.gems.RemoveGem(gem);
            gem.cell = null;
        }
        cell.gem = null;
    }

    public void SetupLegCell(CellData cell)
    {
        cell.mechanics = this;
        cell.isUntouchable = cell.hasFetter = true;
    }

    /// <summary>A hit on a leg's cell: the leg lets go. The last leg frees the creature.</summary>
    public void CleanCell(CellData cell)
    {
        ResetLegView(cell);
        ResetCell(cell);
        leftedCellsCount--;
        if (leftedCellsCount > 0)
            return;
        LevelScene.levelData.IncreaseIvyCollectedCounts();
        RemoveBody();
    }

    /// <summary>The cell is the board's again; a fetter of its own stays.</summary>
    public void ResetCell(CellData cell)
    {
        cell.isUntouchable = false;
        cell.hasFetter = cell.HasElement(CellElementLibrary.ID_FETTER);
        cell.mechanics = null;
        cell.enabled = true;
        cell.isMechanicsBody = false;
        cell.hasIvy = false;
    }

    public void RemoveBody()
    {
        involvedCellViewsForRestore.Clear();
        ResetBodyView(mainCell);
        ResetCell(mainCell);
        ResetCell(BottomCell);
        var (main, bottom) = (mainCell, BottomCell);

        // The board waits for the body to leave, so that it never rests with the body's cells open and empty.
        Board.AddInteractionLock(HoldLock);
        this.Invoke(
            REMOVE_LEG_ANIMATION_TIME,
            () =>
            {
                Board.BlowIvyBody(main);
                Board.BlowIvyBody(bottom);
                Board.RemoveInteractionLock(HoldLock);
            }
        );
    }

    /// <summary>Draws the creature again as a snapshot left it, at once.</summary>
    public void Reload()
    {
        leftedCellsCount = involvedCellViewsForRestore.Count - GEM_VIEWS_IN_BODY_COUNT;
        involvedCellViews.Clear();
        FindViews();
        SetupGemViews(needAnimation: false);
    }

    /// <summary>Takes the creature off an emptied board.</summary>
    public void Clear() => DestroyComponent();

    void OnOpened() => Board.RemoveInteractionLock(HoldLock);
}
