/*
 * Shows a message and reports when the player dismisses it. Load puts in the texts and stores the
 * callback, while the first frame connects the button and opens the window. The button and Back
 * meet in Acknowledge and differ only in whether the close is forced.
 */
namespace Zandrel.Game;

/// <summary>A message with one button. The button and Back both call back; a scene change does not.</summary>
public sealed class InfoWindowController : WindowController
{
    public required Label titleLabel;
    public required Label descriptionLabel;
    public required Label okButtonLabel;
    public required Button okBtn;

    Action? _callback;

    /// <summary>An empty title leaves the dialog's own.</summary>
    public void Load(string? title, string description, Action? callback)
    {
        if (!string.IsNullOrEmpty(title))
            Override(titleLabel, title);
        descriptionLabel.Text = description;
        _callback = callback;
    }

    public void Load(string? title, string description, string buttonTitle, Action? callback)
    {
        // Unlike the title, the button's text is not checked, so an empty one leaves the button
        // blank.
        Override(okButtonLabel, buttonTitle);
        Load(title, description, callback);
    }

    public void OnOkClick() => Acknowledge(forced: true);

    public override void OnBack() => Acknowledge(forced: false);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        okBtn.Clicked += OnOkClick;
        Open();
    }

    static void Override(Label label, string text)
    {
        // The translator is switched off first so that it does not put its own text back over this
        // one.
        label.Node.Find<LabelTranslator>()?.Enabled = false;
        label.Text = text;
    }

    void Acknowledge(bool forced)
    {
        Close(forced);
        _callback?.Invoke();
    }
}
