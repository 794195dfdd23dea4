namespace Zandrel.Game;

/// <summary>One layout of the feedback form. Its field is ready for typing as soon as it shows.</summary>
public sealed class WindowFeedbackSendView : Component
{
    public required Label sendLabel;
    public required Button CloseBtn;
    public required Button OKBtn;
    public required TextInput uiInput;

    protected override void OnEnable()
    {
        if (HasTakenFirstLook)
            uiInput.Focus();
    }

    bool HasTakenFirstLook { get; set; }

    protected override void OnFirstFrame()
    {
        uiInput.Placeholder = LocaleManager.instance.GetItem("window-feedback-send-sendText");
        uiInput.Focus();
        HasTakenFirstLook = true;
    }
}
