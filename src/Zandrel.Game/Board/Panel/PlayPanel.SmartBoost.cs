namespace Zandrel.Game;

// The offer of a boost that suits the board. A counted move that finds one shows it at once, and the two moves after it
// run it out; closing, buying or a turn of the screen may end it sooner.
public sealed partial class PlayPanel
{
    const float SmartBoostReshowSeconds = 1;

    /// <summary>How many counted moves an offer lasts, the one that found it aside.</summary>
    const int SmartBoostMoves = 2;

    const int NoOfferAnyMore = -1;

    /// <summary>The rules that this level has not yet considered, in the catalog's order.</summary>
    public List<SmartBoostLibItem> smartBoostItems = [];

    /// <summary>The rules that held at the latest check, heaviest first.</summary>
    public readonly List<SmartBoostLibItem> availibleSmartBoosts = [];

    public IReadOnlyDictionary<int, int> levelConditionsDict = new Dictionary<int, int>();

    /// <summary>By goal type, the share of the goal still open, in whole percent, as the level keeps it.</summary>
    public IReadOnlyDictionary<int, int> conditionPercents = new Dictionary<int, int>();

    public List<int> cellsElements = [];

    /// <summary>How many offers this level may still make, by the share of its moves left.</summary>
    public List<Controls.SmartBoostRange> smartBoostRange = [];

    public SmartBoostLibItem? currentSmartBoostLibItem;

    /// <summary>Counted moves left for the offer in force; -1 once an offer has gone, until the next is found.</summary>
    public int turnsToShowSmartBoost;

    /// <summary>The offer's panel raises this itself, as it appears and goes.</summary>
    public Action<bool>? OnSmartBoostShowChanged;

    public event Action<SmartBoostLibItem>? OnSmartBoostShow;

    /// <summary>Gives the board's node.</summary>
    public event Action<Node>? OnSmartBoostHide;

    public event Action? OnTwoTurnsPassed;

    /// <summary>Shows the offer of a rule at once, as a tester asks; nothing happens while no offer panel listens.</summary>
    public void RaiseSmartBoostShow(SmartBoostLibItem rule) => OnSmartBoostShow?.Invoke(rule);

    /// <summary>Withdraws the offer in force, as when the player has bought a boost elsewhere.</summary>
    public void RaiseSmartBoostHide(Node by) => OnSmartBoostHide?.Invoke(by);

    public bool isSmartBoostShowing { get; set; }

    /// <summary>The offer in force pulses a button of the bar instead of a popup, so the bar stays usable.</summary>
    public bool isSmartBoostFlashing { get; set; }

    bool MayOfferSmartBoost =>
        level.turnLeftCount > 1
        && (level.levelLib.isAdvType || level.levelLib.dotID >= Controls.instance.minLevelToShowSmartBoost);

    /// <summary>Looks for the heaviest rule that holds, and makes it the coming offer when the quota has room.</summary>
    public void CheckIfSmartBoostAvailible()
    {
        availibleSmartBoosts.AddRange(smartBoostItems.Where(RuleHolds).OrderByDescending(rule => rule.weight));
        if (availibleSmartBoosts.Count == 0)
            return;

        // A rule whose board is not right yet stays in the pool for a later move.
        var heaviest = availibleSmartBoosts[0];
        if (!BoardSuits(heaviest))
        {
            availibleSmartBoosts.Clear();
            return;
        }

        TakeQuota(heaviest);
        ClearSmartBoostList();
    }

    /// <summary>Every rule that held at this check has had its turn, whether it was offered or not.</summary>
    public void ClearSmartBoostList()
    {
        var considered = availibleSmartBoosts.Select(rule => rule.id).ToHashSet();
        smartBoostItems.RemoveAll(rule => considered.Contains(rule.id));
        availibleSmartBoosts.Clear();
    }

    public void ShowSmartBoost(SmartBoostLibItem? smartBoost)
    {
        if (smartBoost is not null)
            OnSmartBoostShow?.Invoke(smartBoost);
    }

    /// <summary>Ends the offer in force; no other is shown until a later move finds one.</summary>
    public void HideSmartBoost()
    {
        turnsToShowSmartBoost = NoOfferAnyMore;
        isSmartBoostShowing = false;
        isSmartBoostFlashing = false;
    }

    public void OnChangeOrientationToLandscape(object sender, EventArgs e) => CarrySmartBoostOver();

    public void OnChangeOrientationToPartrait(object sender, EventArgs e) => CarrySmartBoostOver();

    void SetUpSmartBoost()
    {
        var controls = Controls.instance;
        levelConditionsDict = level.levelConditionsDict;
        conditionPercents = level.percentsLevelConditionComplete;
        smartBoostItems = [.. SmartBoostLibrary.instance.items];
        availibleSmartBoosts.Clear();
        cellsElements = level.GetAllCellEmements();
        smartBoostRange = controls.GetSmartBoostShowRange(controls.smartBoostShowCounter, controls.smartBoostShowRange);
        currentSmartBoostLibItem = null;
        turnsToShowSmartBoost = 0;
        isSmartBoostShowing = isSmartBoostFlashing = false;
    }

    /// <summary>Runs after each counted move, before its end-of-move steps.</summary>
    void AdvanceSmartBoost()
    {
        if (!isSmartBoostShowing && MayOfferSmartBoost)
            CheckIfSmartBoostAvailible();
        if (isSmartBoostShowing && turnsToShowSmartBoost > 0)
            turnsToShowSmartBoost--;

        if (!isSmartBoostShowing && turnsToShowSmartBoost > 0)
        {
            isSmartBoostShowing = true;
            isSmartBoostFlashing = false;
            ShowSmartBoost(currentSmartBoostLibItem);
        }
        else if (turnsToShowSmartBoost == 0)
        {
            OnSmartBoostHide?.Invoke(Node);
            OnTwoTurnsPassed?.Invoke();
        }
    }

    bool RuleHolds(SmartBoostLibItem rule)
    {
        var movesLeft = level.PercentsLeftToLevelCompleteWhileTurnType;
        if (movesLeft > rule.progression_to_finish)
            return false;
        if (!rule.condition)
            return cellsElements.Contains(rule.element_id);
        // The level keeps the share of each goal still open, from the goal's first step on: a rule answers a goal that
        // has come within its "progress" of done and is not done yet.
        return levelConditionsDict.ContainsKey(rule.condition_id)
            && conditionPercents.TryGetValue(rule.condition_id, out var open)
            && open <= rule.progress
            && open > 0;
    }

    /// <summary>Some rules only make sense while the board still has what their boost works on.</summary>
    bool BoardSuits(SmartBoostLibItem rule)
    {
        if (rule.boost_id == BoostLibrary.ID_SHOVEL && !IsDirtExist())
            return false;
        return rule.element_id switch
        {
            CellElementIds.BlockOneLayer => IsHasGarbageFirstLevel(),
            CellElementIds.BlockTwoLayers => IsHasGarbageSecondLevel(),
            CellElementIds.BlockThreeLayers => IsHasGarbageThirdLevel(),
            CellElementIds.TimerBombStart => level.hasTimerBombs,
            CellElementIds.Quicksand => QuicksandExists,
            CellElementIds.ShellOneLayer or CellElementIds.ShellTwoLayers => !level.TestShellGoalDone(),
            _ => true,
        };
    }

    /// <summary>The first range that holds the rule's share of moves and has an offer left makes it the offer.</summary>
    void TakeQuota(SmartBoostLibItem rule)
    {
        var quota = smartBoostRange.Find(range =>
            range._range.ContainsValue(rule.progression_to_finish) && range._counter > 0
        );
        if (quota is null)
            return;
        quota._counter--;
        turnsToShowSmartBoost = SmartBoostMoves;
        currentSmartBoostLibItem = rule;
    }

    /// <summary>Each orientation has a panel of its own, which needs a moment to come up.</summary>
    void CarrySmartBoostOver()
    {
        if (isSmartBoostShowing)
            this.Invoke(SmartBoostReshowSeconds, () => ShowSmartBoost(currentSmartBoostLibItem));
        else
            OnSmartBoostHide?.Invoke(Node);
    }

    /// <summary>The cell elements that the offer's rules name.</summary>
    static class CellElementIds
    {
        public const int ShellOneLayer = 1;
        public const int ShellTwoLayers = 2;
        public const int BlockOneLayer = 4;
        public const int BlockTwoLayers = 7;
        public const int Quicksand = 9;
        public const int BlockThreeLayers = 14;
        public const int TimerBombStart = 19;
    }
}
