namespace Zandrel.Game;

// TODO: the board boosts. The touch handlers and the settle chain already call these.
public sealed partial class PlayPanel
{
    /// <summary>The whip tutorial is at its buying step, and takes the boost bar's clicks.</summary>
    public bool isTutorialBustBuy;

    // The paw: the gem it holds, the other end of its swap, and the hand shown meanwhile.
    public CellData? catchedCell;
    public CellData? pawTargetCell;
    public bool pawLock;
    public MovieClip? pawMC;

    public delegate void WhipChooseDelegate();

    public event WhipChooseDelegate? onWhipChooseCell;

    BoostLibItem? _activeBoost;

    /// <summary>The boost chosen in the boost bar, while it waits for a touch.</summary>
    public BoostLibItem? activeBoost
    {
        get => _activeBoost;
        set => _activeBoost = value;
    }

    // TODO: the tutorial's buying step. This holds only what the smart-boost offer needs of a boost chosen by the player.
    public void OnBoostClick(BoostLibItem boost)
    {
        AfterStartBoostActivated(boost);
        BoostsPanelController.instance?.StopBoostFlashing();
    }

    public void AfterStartBoostActivated(BoostLibItem boost)
    {
        activeBoost = boost;
        if (boost.isWhip)
            onWhipChooseCell?.Invoke();
    }

    public void ResetActiveBoost() => activeBoost = null;

    public void ProcessBoostWhipHit(CellData targetCell, Action callback) { }

    public void ShowPaw() { }

    public void HidePaw() { }

    public void ProcessBoostPawCatching(CellData targetCell) { }

    public void MakePawSwap(CellData catchedGemCell, CellData targetGemCell) { }

    public void ProcessBoostTransformToLine(CellData targetCell) { }

    public void ProcessSnitchCleanerBoost() { }

    void SpendBoost(BoostLibItem boost)
    {
        LogTable.AddTransactionSpend(level.levelLib.id, boost.id);
        UserData.instance.DecrementBoost(boost.id);
    }

    // TODO: BoostsPanelController.UnactiveAll() on the live boost bar.
    static void ShowBoostBarUnselected() { }

    // TODO: BoostsPanelController.SetEnabled(true).
    static void EnableBoostBar() { }
}
