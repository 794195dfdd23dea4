/*
 * Wires the buttons of both layouts to the same handlers on the first frame, so either orientation
 * gives the same result. Each press ends in Answer, which reports yes or no to the callback from
 * Load and then closes the window.
 */
namespace Zandrel.Game;

/// <summary>Offers coins for a letter about the game; the answer goes to the caller, who opens the form.</summary>
public sealed class WindowFeedbackAskController : OrientableWindowController
{
    public required WindowFeedbackView viewLandscape;
    public required WindowFeedbackView viewPortrait;
    public Action<bool>? callback;

    public void Load(Action<bool>? callback) => this.callback = callback;

    public void OnCloseClick(bool isPressed)
    {
        if (isPressed)
            Answer(false);
    }

    public void OnNextClick() => Answer(true);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var view in (WindowFeedbackView[])[viewLandscape, viewPortrait])
        {
            view.CloseBtn.Pressed += OnCloseClick;
            view.CancelBtn.Pressed += OnCloseClick;
            view.OKBtn.Clicked += OnNextClick;
        }
        Open();
    }

    void Answer(bool wantsToWrite)
    {
        // A further press while the window is closing must not invoke the callback twice.
        if (IsClosing)
            return;
        callback?.Invoke(wantsToWrite);
        Close();
    }
}
