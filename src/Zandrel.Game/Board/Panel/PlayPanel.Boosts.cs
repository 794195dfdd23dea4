namespace Zandrel.Game;

// The boosts that the player applies to the board during play. One boost at a time is selected: an immediate one acts
// at once, a targeted one on the next press. Every use that takes effect spends one from the profile; one that does not
// take effect costs nothing.
public sealed partial class PlayPanel
{
    const string WhipLock = "whip";
    const string PawLock = "paw";
    const string CancelTurnLock = "cancel turn";
    const string SnitchCleanerLock = "snitch cleaner";

    /// <summary>The whip tutorial's scenario, during which the whip stays selected until it is used.</summary>
    const int WhipTutorialScenario = 7;

    const string NoMovesToCancelTitle = "alert-no-moves-to-cancel-title";
    const string NoMovesToCancelText = "alert-no-moves-to-cancel";

    /// <summary>The hand lies in front of the gem it holds.</summary>
    static readonly Vector3 PawHandPosition = new(0, 0, -1);

    const int PawHandOrder = 100;

    /// <summary>The whip tutorial is at its buying step, and takes the boost bar's clicks.</summary>
    public bool isTutorialBustBuy;

    // The paw: the gem it holds, the other end of its swap, and the hand shown meanwhile.
    public CellData? catchedCell;
    public CellData? pawTargetCell;
    public bool pawLock;
    public MovieClip? pawMC;

    public delegate void WhipChooseDelegate();

    /// <summary>The whip has been selected, and waits for a cell.</summary>
    public event WhipChooseDelegate? onWhipChooseCell;

    BoostLibItem? _activeBoost;

    /// <summary>The boost chosen in the boost bar, while it waits for a touch.</summary>
    public BoostLibItem? activeBoost
    {
        get => _activeBoost;
        set => _activeBoost = value;
    }

    /// <summary>The cells to which a lesson limits the player's touches; none means no limit.</summary>
    public List<CellData> swapAllowedOnlyCells =>
        [
            .. TutorialController
                .instance.availableCells.Select(place => CellAt((int)place.X, (int)place.Y))
                .OfType<CellData>(),
        ];

    /// <summary>A boost chosen by the player: from the boost bar, the smart-boost offer or the whip lesson.</summary>
    public void OnBoostClick(BoostLibItem boost)
    {
        if (isTutorialBustBuy)
        {
            ShowBoostBarUnselected();
            KillSelection();
            activeBoost = boost;
            TutorialController.instance.BoostWhipScenarioStep2();
            return;
        }
        AfterStartBoostActivated(boost);
        // The offer pulses the bar of the HUD on the screen, which need not be the bar that came up last.
        BoostsPanelController.Live.ForEach(bar => bar.StopBoostFlashing());
    }

    /// <summary>Selects the boost, or drops it when it is selected already. An immediate boost acts at once.</summary>
    public void AfterStartBoostActivated(BoostLibItem boost)
    {
        if (interactionLockCount > 0)
            return;
        if (activeBoost?.id == boost.id)
        {
            activeBoost = null;
            return;
        }

        KillSelection();
        if (activeBoost?.id == BoostLibrary.ID_PAW)
            HidePaw();
        activeBoost = boost;
        level.useBoost = true;
        ApplyOnSelection(boost);
    }

    public void ResetActiveBoost()
    {
        if (IsWhipLessonWaiting || activeBoost is not { } boost)
            return;
        if (boost.isPaw)
            HidePaw();
        ShowBoostBarUnselected();
        activeBoost = null;
    }

    static bool IsWhipLessonWaiting =>
        TutorialController.currentScenario == WhipTutorialScenario && TutorialController.waitingForBoostUse;

    /// <summary>The whip lesson points at the boost bar: the board lies dark and takes no touch until the whip is chosen.</summary>
    static bool IsWhipLessonAtBar =>
        TutorialController.currentScenario == WhipTutorialScenario && TutorialController.instance.needShowArrowForBoost;

    void ApplyOnSelection(BoostLibItem boost)
    {
        switch (boost.id)
        {
            case BoostLibrary.ID_WHIP:
                onWhipChooseCell?.Invoke();
                break;
            case BoostLibrary.ID_FREEZE_TIME:
                ProcessBoostFreezeTime();
                break;
            case BoostLibrary.ID_IN_GAME_ADDITIONAL_TURNS:
                ProcessBoostAddTurns();
                break;
            case BoostLibrary.ID_CANCEL_TURN:
                ProcessBoostCancelTurn();
                break;
            case BoostLibrary.ID_FLUGER:
                ProcessBoostFluger();
                break;
            case BoostLibrary.ID_SHOVEL:
                ProcessBoostShovel();
                break;
            case BoostLibrary.ID_BROOM:
                ProcessBoostBroom();
                break;
        }
    }

    /// <summary>A plain coin or rune shrugs the whip off; behind a fetter or a shell, the cell takes the hit.</summary>
    public void ProcessBoostWhipHit(CellData targetCell, Action callback)
    {
        var isArmoured = targetCell.hasFetter || targetCell.shell is not null || targetCell.shellColor is not null;
        if (targetCell.gem is { IsCoin: true } or { IsRune: true } && !isArmoured)
            return;

        AudioManager.instance.Play("destroy_gem_whip");
        SpendBoost(activeBoost!);
        AddInteractionLock(WhipLock);
        gemsLayer.AnimateWhipHit(
            targetCell,
            () =>
            {
                callback();
                ResetActiveBoost();
                needSave = true;
                RequestBubblesMatchCheck();
                RemoveInteractionLock(WhipLock);
                ShowBoostBarUnselected();
            }
        );
    }

    /// <summary>Shows the hand on the pressed gem, when the paw may take it and no hand shows yet.</summary>
    public void ShowPaw()
    {
        if (pawMC is not null || onDownCell is not { enabled: true, gem: { } gem } cell || !IsPawCatchable(cell))
            return;
        if (GemsLayer.gemViews.GetValueOrDefault(gem) is not { } view || !view.IsAlive())
            return;

        var hand = ContentHelper.instance.specialEffect.boostPawHand;
        var clip = hand.PopUnder(view.Node, PawHandPosition, GemView.SCALE);
        clip.SetSortingOrder(PawHandOrder);

        // The hand closes once and keeps its grip on the last frame.
        clip.PlayFromStart(clip.Pause);
        pawMC = clip;
    }

    public void HidePaw()
    {
        (catchedCell, pawTargetCell) = (null, null);
        if (pawMC is null)
            return;
        ContentHelper.instance.specialEffect.boostPawHand.Push(pawMC);
        pawMC = null;
    }

    /// <summary>The first gem pressed is held; a press on another one chooses where it goes.</summary>
    public void ProcessBoostPawCatching(CellData targetCell)
    {
        if (!targetCell.enabled || !IsPawCatchable(targetCell))
            return;
        swapAllowed = targetCell.TestAllowsSwapOutGem();
        if (catchedCell is not null && catchedCell != targetCell)
            pawTargetCell = targetCell;
        else
            catchedCell = targetCell;
    }

    static bool IsPawCatchable(CellData cell) => cell.gem is { IsRune: false } && !cell.IsPinned;

    /// <summary>Two gems exchange places wherever they are, match or no match, and no move is spent.</summary>
    public void MakePawSwap(CellData catchedGemCell, CellData targetGemCell)
    {
        AddInteractionLock(PawLock);
        var (primaryGem, secondaryGem) = (catchedGemCell.gem!, targetGemCell.gem!);
        gemsLayer.AnimatePawSwap(
            primaryGem,
            secondaryGem,
            () =>
            {
                onHitCell?.Invoke();
                SwapInModel(primaryGem, secondaryGem, catchedGemCell, targetGemCell);
                TryProcessMatchSwap(
                    primaryGem,
                    secondaryGem,
                    targetGemCell,
                    catchedGemCell,
                    countAsSwap: true,
                    isSpecialSwap: false
                );

                // The paw moves gems, not the clock of the sands.
                level.cells.needCreateNewQuicksand = false;
                (catchedCell, pawTargetCell) = (null, null);
                needSave = true;
                HidePaw();
                RequestBubblesMatchCheck();
                RemoveInteractionLock(PawLock);
            }
        );
    }

    /// <summary>Only a simple gem becomes a line gem, across or down with equal chances.</summary>
    public void ProcessBoostTransformToLine(CellData targetCell)
    {
        if (targetCell.gem is not { IsSimple: true } gem)
            return;

        SpendBoost(activeBoost!);
        TransformGem(gem, Kinds.lineItem, vertical: Dice.Value > 0.5f);
        SaveLevelState(true);
        ResetActiveBoost();
        ShowBoostBarUnselected();
    }

    public void ProcessSnitchCleanerBoost()
    {
        AddInteractionLock(SnitchCleanerLock);
        SpendBoost(activeBoost!);
        activeBoost = null;
        needSave = true;
        AnimateRestoreSnitches([.. level.snitches], 0);
    }

    void RequestBubblesMatchCheck()
    {
        if (bubblesManager is { } bubbles)
            bubbles.isMatchCheckNeeded = true;
    }

    /// <summary>Every use of a boost is logged, then taken from the profile, which the bar's counts follow.</summary>
    void SpendBoost(BoostLibItem boost)
    {
        LogTable.AddTransactionSpend(level.levelLib.id, boost.id);
        UserData.instance.DecrementBoost(boost.id);
    }

    /// <summary>Both orientations' bars: the hidden one marks the board's selection again when it shows.</summary>
    static void ShowBoostBarUnselected()
    {
        foreach (var bar in BoostsPanelController.Live)
            bar.UnactiveAll();
    }

    static void EnableBoostBar()
    {
        foreach (var bar in BoostsPanelController.Live)
            bar.SetEnabled(true);
    }
}
