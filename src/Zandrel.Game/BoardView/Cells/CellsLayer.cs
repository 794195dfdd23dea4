/*
 * Owns the map from each cell to its view, which Create or Load fills and Clear empties. The calls
 * that change a cell look its view up there and throw if the cell has none, so the views must be
 * built first. Pieces of broken shells, blocks and fetters go out through ShowParts to the handler
 * on the play panel. A hungry cat is added on top of finished views and takes over the cells
 * around its place.
 */
namespace Zandrel.Game;

/// <summary>Makes a view for every cell of the grid, and passes the board's changes on to them.</summary>
public sealed class CellsLayer : Component
{
    const float ViewDepth = -1;

    public required Template cellView;
    public required Node backLayer;
    public required Node frontLayer;
    public required Node highFrontLayer;

    public readonly OrderedDictionary<CellData, CellView> cellViews = [];
    public readonly List<HungryCatView> catList = [];

    LevelData level = null!;

    public void Create(LevelData level, bool isReload)
    {
        // Load does not set the level, yet TryCreateHungryCats and AddHungryCat read it, so Create
        // must have run on this layer before them.
        this.level = level;
        cellViews.Clear();
        foreach (var cell in level.cells.list)
        {
            CreateView(cell);
            if (!isReload && cell.hasHungryCatPosition)
                AddHungryCat(cell);
        }
    }

    /// <summary>Rebuilds the views after an undo. The cats follow in <see cref="TryCreateHungryCats"/>.</summary>
    public void Load(CellListData cells)
    {
        foreach (var cell in cells.list)
        {
            CreateView(cell);
            if (cell.isMouse)
                PlayPanel.instance?.Node.Add<MouseMechanics>().Load(cell);
        }
    }

    public void TryCreateHungryCats()
    {
        foreach (var cell in level.cells.list.Where(cell => cell.hasHungryCatPosition))
            AddHungryCat(cell);
        HungryCatManager.Instance?.RestoreCatsFromSave();
    }

    public void TransformShell(CellData cell) => cellViews[cell].TransformShell(ShowParts);

    public void TransformBlock(CellData cell) => cellViews[cell].TransformBlock(ShowParts);

    public void BlowFetter(CellData cell) => cellViews[cell].BlowFetter(ShowParts);

    public void TransformDirt(CellData cell) => cellViews[cell].TransformDirt();

    public void TransformChest(CellData cell) => cellViews[cell].TransformChest();

    public void BlowQuicksand(CellData cell) => cellViews[cell].DeleteQuicksand(callback: null);

    public void ShowQuicksand(CellData cell, Action? callback)
    {
        cellViews[cell].AddQuicksand();
        // Called as soon as the sand is laid, not when its birth clip ends.
        callback?.Invoke();
    }

    public void Clear()
    {
        catList.Clear();
        // Cleanup returns the pooled clips before it destroys the node, which would otherwise take
        // them with it.
        foreach (var view in cellViews.Values)
            view.Cleanup();
        cellViews.Clear();
    }

    /// <summary>
    /// For CellView's pieces, onDone is what puts the clip back in its pool, so the handler has to
    /// call it when they have finished.
    /// </summary>
    static void ShowParts(MovieClip? partsFront, MovieClip? partsBack, Action onDone) =>
        PlayPanel.instance?.ShowParts?.Invoke(partsFront, partsBack, onDone);

    void CreateView(CellData cell)
    {
        var view = cellView.Instantiate().Get<CellView>();
        view.Load(cell, backLayer, frontLayer, highFrontLayer);
        // Set after Load, which hangs the view under a layer, so the place is counted from that
        // layer.
        view.Node.Position = BoardSpace.OriginOf(cell, ViewDepth);
        view.Node.Scale = new(PlayPanel.PlayPanelScale);
        cellViews[cell] = view;
    }

    void AddHungryCat(CellData place)
    {
        // OfType also drops null entries, so a gap in the neighbour list does not reach GiveToCat.
        foreach (var cell in place.GetNeighborsList(withSelf: true).OfType<CellData>())
            GiveToCat(cell);
        level.cells.SetupHighestCells();
        catList.Add((HungryCatManager.Instance ?? new()).CreateCatView(cellViews[place]));
        level.cells.hasFish = true;
    }

    void GiveToCat(CellData cell)
    {
        cell.enabled = cell.canHaveGem = false;
        cell.isMechanicsBody = cell.isUntouchable = true;
        // The gem leaves the level's list before the cell lets go of it, so the level keeps no gem
        // under the cat's body.
        if (cell.StoredGem is { } gem)
            level.gems.list.Remove(gem);
        cell.gem = null;
    }
}
