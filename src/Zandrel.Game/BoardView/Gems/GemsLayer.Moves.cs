namespace Zandrel.Game;

// Swaps, falls and landings.
public sealed partial class GemsLayer
{
    /// <summary>
    /// Moves each gem's view to the other gem's cell. A swap back looks the same, so <paramref name="backMode"/> changes
    /// nothing.
    /// </summary>
    public void AnimateSwap(
        GemData primaryGem,
        GemData secondaryGem,
        Action? callback,
        bool backMode = false,
        float timeAdjustment = 0
    )
    {
        var (from, to) = (CellOf(primaryGem), CellOf(secondaryGem));
        var (dx, dy) = ((to.col - from.col) * PlayPanel.CELL_WIDTH, (to.row - from.row) * PlayPanel.CELL_HEIGHT);
        var primary = gemViews[primaryGem];

        primary.AnimatePosition(dx, dy, timeAdjustment, callback: null);
        gemViews[secondaryGem].AnimatePosition(-dx, -dy, timeAdjustment, OnSwapped);

        // Both moves end in one frame, in either order, and the callback must find both views in place.
        void OnSwapped()
        {
            primary.FinishMove();
            callback?.Invoke();
        }
    }

    public void AnimatePawSwap(GemData primaryGem, GemData secondaryGem, Action? callback) =>
        AnimateSwap(primaryGem, secondaryGem, callback);

    /// <summary>Lets the view of the gem that is now in the cell fall to it.</summary>
    public void DropDownGem(CellData targetCell, Action<CellData>? callback, CellData callbackCellData)
    {
        var (gem, view) = PrepareToFall(targetCell);
        var (targetX, targetY) = (targetCell.col * PlayPanel.CELL_WIDTH, targetCell.row * PlayPanel.CELL_HEIGHT);
        new GemFallProcessor(
            gem,
            view,
            targetX,
            targetY,
            delay: 0,
            () => callback?.Invoke(callbackCellData),
            scene
        ).Start();
        if (gem.IsSnitch)
            AnimateSnitchFall(gem);
    }

    public void DropPortalGem(
        CellData sourceCell,
        CellData targetCell,
        Action<CellData>? colorTransformFunc,
        Action<CellData>? callback,
        CellData callbackCellData
    )
    {
        var (gem, view) = PrepareToFall(targetCell);
        new GemPortalFallProcessor(
            gem,
            targetCell,
            view,
            colorTransformFunc,
            () => callback?.Invoke(callbackCellData),
            scene
        ).Start();
    }

    public bool IsEnablePortal(CellData? cell) => cell is not null;

    public void LandGem(GemData target)
    {
        if (ViewOf(target) is { } view)
            view.Node.Position = BoardSpace.OriginOf(CellOf(target));
        else
            Log.Info("view null on LandGem");
    }

    public void BounceGem(GemData target, float landSpeed)
    {
        if (ViewOf(target) is not { } view)
            return;
        view.EndLanding();
        view.AnimateBounce(new(view, landSpeed));
        view.Squash(landSpeed);
    }

    static (GemData, GemView) PrepareToFall(CellData targetCell)
    {
        var gem = targetCell.StoredGem ?? throw new InvalidOperationException($"No gem is falling to {targetCell}");
        var view = gemViews[gem];
        view.EndLanding();
        return (gem, view);
    }
}
