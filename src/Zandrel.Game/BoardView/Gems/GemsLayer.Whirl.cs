namespace Zandrel.Game;

// The shuffle: the gems wind into the board's centre, and out again to their new cells.
public sealed partial class GemsLayer
{
    public void TransferGemsToLayer(int layer) => TransferGemsToLayer(gemViews.Keys, layer);

    /// <summary>Sets the sorting order of the gems that are free to move.</summary>
    public void TransferGemsToLayer(IEnumerable<GemData> gems, int layer)
    {
        foreach (var gem in gems.Where(gem => CellIfLoose(gem) is not null && gem.sprite is not null))
            ViewOf(gem)?.SetSortingOrder(layer);
    }

    public void WhirlInShuffleGems(int centerX, int centerY, Action callback)
    {
        var centre = new Vector2(centerX, -centerY);
        GemView.stepFor = Math.Abs(GemView.stepFor);
        Whirl(cell => !cell.HasDirt, (view, _, onDone) => view.WindIn(centre, onDone), callback);
    }

    public void WhirlOutShuffleGems(int centerX, int centerY, Action callback)
    {
        var centre = new Vector2(centerX, -centerY);
        GemView.stepFor = -Math.Abs(GemView.stepFor);
        Whirl(
            _ => true,
            (view, cell, onDone) => view.WindOut(centre, cell, onDone),
            () =>
            {
                ReAddGems();
                callback();
            }
        );
    }

    /// <summary>The views wind out onto their new cells, so none needs to be made again.</summary>
    public void ReAddGems() { }

    static void Whirl(Predicate<CellData> takesPart, Action<GemView, CellData, Action> startSpiral, Action callback)
    {
        var running = 0;
        foreach (var (gem, view) in gemViews.ToArray())
        {
            if (CellIfLoose(gem) is not { isMechanicsBody: false } cell || !takesPart(cell))
                continue;
            running++;
            startSpiral(view, cell, OnSpiralDone);
        }

        // The caller holds a lock until it hears back, even if there is nothing to show.
        if (running == 0)
            callback();

        void OnSpiralDone()
        {
            if (--running == 0)
                callback();
        }
    }

    /// <summary>The gem's cell, unless the gem is a rune or something holds it there.</summary>
    static CellData? CellIfLoose(GemData gem)
    {
        if (gem.cell is null)
            Log.Warning("Trying to ask for null cell");
        return gem is { IsRune: false, cell: { hasFetter: false, hasWhirl: false } } ? gem.cell : null;
    }
}
