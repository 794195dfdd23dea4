namespace Zandrel.Game;

/// <summary>
/// Tells the player what a reward gave, already granted and saved. Whoever opened it hears once, when it has gone:
/// by its buttons or by Back while it is on top, never while it is covered or a second time.
/// </summary>
public sealed class RewardInformerController : WindowController
{
    public Button? _closeButton;
    public Button? _continueBtn;
    public required BoostGridController _gridController;
    Action? _closeCallback;

    public void Load(IReadOnlyList<BaseDropItem?>? dropsItems, Action? closeCallback, int moneyCount)
    {
        _closeCallback = closeCallback;
        _gridController.Initialize(dropsItems, moneyCount);
        _closeButton?.Clicked += OnCloseButtonClick;
        _continueBtn?.Clicked += OnCloseButtonClick;
        Open();
    }

    public void OnCloseButtonClick() => Close(false, true);

    /// <summary>The window manager's Back handling closes the informer; the callback waits for it to be gone.</summary>
    public void OnEscClose() => Close();

    public override void OnBack() => OnEscClose();

    public override void OnClosed()
    {
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }
}
