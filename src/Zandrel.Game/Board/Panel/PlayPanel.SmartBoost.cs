namespace Zandrel.Game;

// The offer of a boost that suits the board. It stays up for two moves.
public sealed partial class PlayPanel
{
    const float SmartBoostReshowSeconds = 1;

    public readonly List<SmartBoostLibItem> _availibleSmartBoosts = [];
    public List<SmartBoostLibItem> _smartBoostItems = [];
    public IReadOnlyDictionary<int, int> _levelConditionsDict = new Dictionary<int, int>();
    public IReadOnlyDictionary<int, int> _conditionPercents = new Dictionary<int, int>();
    public List<int> _cellsElements = [];
    public List<Controls.SmartBoostRange> _smartBoostRange = [];
    public SmartBoostLibItem? _currentSmartBoostLibItem;
    public int _turnsToShowSmartBoost;

    /// <summary>The offer's panel raises this itself, as it appears and goes.</summary>
    public Action<bool>? OnSmartBoostShowChanged;

    public event Action<SmartBoostLibItem>? OnSmartBoostShow;

    /// <summary>Gives the board's node.</summary>
    public event Action<Node>? OnSmartBoostHide;

    public event Action? OnTwoTurnsPassed;

    /// <summary>Withdraws the offer in force, as when the player has bought a boost elsewhere.</summary>
    public void RaiseSmartBoostHide(Node by) => OnSmartBoostHide?.Invoke(by);

    public bool isSmartBoostShowing { get; set; }

    public bool isSmartBoostFlashing { get; set; }

    bool MayOfferSmartBoost =>
        level.turnLeftCount > 1
        && (level.levelLib.isAdvType || level.levelLib.dotID >= Controls.instance.minLevelToShowSmartBoost);

    // TODO: choose the offer, and set _currentSmartBoostLibItem and _turnsToShowSmartBoost.
    public void CheckIfSmartBoostAvailible() { }

    public void ShowSmartBoost(SmartBoostLibItem? smartBoost)
    {
        if (smartBoost is not null)
            OnSmartBoostShow?.Invoke(smartBoost);
    }

    public void OnChangeOrientationToLandscape(object sender, EventArgs e) => CarrySmartBoostOver();

    public void OnChangeOrientationToPartrait(object sender, EventArgs e) => CarrySmartBoostOver();

    void SetUpSmartBoost()
    {
        var controls = Controls.instance;
        _levelConditionsDict = level.levelConditionsDict;
        _conditionPercents = level.percentsLevelConditionComplete;
        _smartBoostItems = [.. SmartBoostLibrary.instance.items];
        _cellsElements = level.GetAllCellEmements();
        _smartBoostRange = controls.GetSmartBoostShowRange(
            controls.smartBoostShowCounter,
            controls.smartBoostShowRange
        );
        _turnsToShowSmartBoost = 0;
        isSmartBoostShowing = false;
    }

    void AdvanceSmartBoost()
    {
        if (!isSmartBoostShowing && MayOfferSmartBoost)
            CheckIfSmartBoostAvailible();
        if (isSmartBoostShowing && _turnsToShowSmartBoost > 0)
            _turnsToShowSmartBoost--;

        if (!isSmartBoostShowing && _turnsToShowSmartBoost > 0)
        {
            isSmartBoostShowing = true;
            ShowSmartBoost(_currentSmartBoostLibItem);
        }
        else if (_turnsToShowSmartBoost == 0)
        {
            OnSmartBoostHide?.Invoke(Node);
            OnTwoTurnsPassed?.Invoke();
        }
    }

    /// <summary>Each orientation has a panel of its own, which needs a moment to come up.</summary>
    void CarrySmartBoostOver()
    {
        if (isSmartBoostShowing)
            this.Invoke(SmartBoostReshowSeconds, () => ShowSmartBoost(_currentSmartBoostLibItem));
        else
            OnSmartBoostHide?.Invoke(Node);
    }
}
