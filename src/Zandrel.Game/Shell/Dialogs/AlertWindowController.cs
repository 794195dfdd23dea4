namespace Zandrel.Game;

/// <summary>A question with OK and Cancel. Back answers it with no; a scene change leaves it unanswered.</summary>
public sealed class AlertWindowController : WindowController
{
    public required KitButton okBtn;
    public required KitButton cancelBtn;

    /// <summary>The frame's red cross, which answers as Cancel does.</summary>
    public Button? closeBtn;
    public required Label titleLabel;
    public required Label descriptionLabel;
    public bool swapButtonsOnLoad;

    Action<bool>? callback;

    public void Load(string? title, string description, Action<bool>? callback)
    {
        TrySwapButtonsOnLoad();
        titleLabel.Text = string.IsNullOrEmpty(title) ? LocaleManager.instance.GetItem("confirm-window-title") : title;
        descriptionLabel.Text = description;
        this.callback = callback;
    }

    /// <summary>
    /// For a question whose yes costs what the player cannot take back, such as a life: Cancel turns green and OK
    /// blue, so that the window's one main action is to stay.
    /// </summary>
    public void MakeStayingTheMainAction() => (cancelBtn.Hue, okBtn.Hue) = (Hue.Green, Hue.Blue);

    public void TrySwapButtonsOnLoad()
    {
        if (swapButtonsOnLoad)
            SwapButtons();
    }

    public void SwapButtons() =>
        (okBtn.Node.Position, cancelBtn.Node.Position) = (cancelBtn.Node.Position, okBtn.Node.Position);

    public void OnOKClick() => Answer(true);

    public void OnCancelClick()
    {
        Answer(false);
        if (TutorialController.GetCurrentScenario() != -1)
            HiderWithHighlightedAreaManager.Instance.SetInputRestrictions();
    }

    /// <summary>An earlier listener to the same press may have changed the scene, and the dialog is gone with it.</summary>
    public void Cancel()
    {
        if (!HasFadedOut)
            OnCancelClick();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        okBtn.Clicked += OnOKClick;
        cancelBtn.Clicked += OnCancelClick;
        if (closeBtn is not null)
            closeBtn.Clicked += OnCancelClick;
        Main.instance.onEscapeClick += Cancel;
        Open();
        LevelScene.shownQuitConfirm = false;
    }

    protected override void OnDestroy()
    {
        Main.instance.onEscapeClick -= Cancel;
        base.OnDestroy();
    }

    void Answer(bool isConfirmed)
    {
        Main.instance.onEscapeClick -= Cancel;
        Close(forced: true);
        callback?.Invoke(isConfirmed);
    }
}
