namespace Zandrel.Game;

// The get-all button: every letter lists its take action for each orientation, and a get-all runs the list of the
// orientation shown.
public sealed partial class PresentsUI
{
    public readonly List<PresentsItemButtonsActions> landscapeGetAllActionList = [];
    public readonly List<PresentsItemButtonsActions> portraitGetAllActionList = [];

    /// <summary>The gifts that the running get-all has granted so far; 0 when none runs.</summary>
    public int CurrentAction { get; set; }

    public void TurnOffGetAllButton() => GantryHelper.setButtonEnabled(getAllButton, false);

    public void OnGetAllButtonClick(Button btn)
    {
        DebugLogger.StepTracking(DebugLogger.MailZone, $"OnGetAllButtonClick {btn.Node.Name}");
        NetworkChecker.CheckConnection(InvokeAcceptActionsFromList);
    }

    public void InvokeAcceptActionsFromList()
    {
        // A copy: the entries leave the list as they are destroyed.
        foreach (var actions in ListOf(orientationController.IsLandscape()).ToList())
            actions.acceptAction();
    }

    public void InvokeAcceptWithoutAlertActionsFromList(bool isLandscape)
    {
        foreach (var actions in ListOf(isLandscape).ToList())
            actions.acceptWithoutAlertAction();
    }

    public void AddGetAllActionInList(bool isLandscape, PresentsItemButtonsActions actions) =>
        ListOf(isLandscape).Add(actions);

    public void RemoveGetAllActionFromList(bool isLandscape, PresentsItemButtonsActions actions)
    {
        ListOf(isLandscape).Remove(actions);
        CurrentAction = 0;
    }

    /// <summary>How many entries a get-all in that orientation would still take.</summary>
    public int PendingGetAllCount(bool isLandscape) => ListOf(isLandscape).Count(actions => !actions.IsProcessed());

    List<PresentsItemButtonsActions> ListOf(bool isLandscape) =>
        isLandscape ? landscapeGetAllActionList : portraitGetAllActionList;
}
