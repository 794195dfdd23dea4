/*
 * Asks for consent to the privacy policy and reports each answer through the callback given to
 * Load. OnFirstFrame connects the buttons and the escape event and then opens the window.
 * Acceptance is saved and closes the window, while a refusal only calls back and leaves it open
 * for another answer.
 */
namespace Zandrel.Game;

/// <summary>Asks a new player for their consent. It reports every refusal, and closes only on acceptance.</summary>
public sealed class PrivacyWindowController : WindowController
{
    public required Button okBtn;
    public required Button cancelBtn;
    public required Button privacyBtn;
    public required Label titleLabel;
    public required Label descriptionLabel;
    public required Label privacyBtnLabel;
    public required Label okBtnLabel;
    public required Label cancelBtnLabel;

    Action<bool>? callback;

    public void Load(Action<bool>? callback)
    {
        var texts = LocaleManager.instance;
        titleLabel.Text = texts.GetItem("privacy-window-title");
        descriptionLabel.Text = texts.GetItem("privacy-window-description");
        privacyBtnLabel.Text = texts.GetItem("privacy-window-privacyBtn");
        okBtnLabel.Text = texts.GetItem("privacy-window-okBtn");
        cancelBtnLabel.Text = texts.GetItem("privacy-window-cancelBtnLabel");
        this.callback = callback;
    }

    public void OnOKClick()
    {
        // Detached before closing, so that an escape press during the close cannot report a
        // refusal after the acceptance.
        Main.instance.onEscapeClick -= Cancel;
        UserData.instance.privacyAccept = true;
        // Saved before the callback runs, so whatever the callback starts already finds the
        // consent recorded.
        UserData.instance.Save(saveToCloud: false);
        Close(forced: true);
        callback?.Invoke(true);
    }

    public void OnCancelClick() => callback?.Invoke(false);

    public void OnPrivacyClick() => PrivacyPolicy.Show();

    /// <summary>Back refuses, except under the notice of the last refusal, where each press would pile up another.</summary>
    public void Cancel()
    {
        if (!isHideByAnotherWindow)
            OnCancelClick();
    }

    /// <summary>
    /// Left empty to replace the inherited reaction; escape presses arrive through onEscapeClick
    /// and Cancel instead.
    /// </summary>
    public override void OnBack() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        okBtn.Clicked += OnOKClick;
        cancelBtn.Clicked += OnCancelClick;
        privacyBtn.Clicked += OnPrivacyClick;
        Main.instance.onEscapeClick += Cancel;
        Open();
        LevelScene.shownQuitConfirm = false;
    }

    protected override void OnDestroy()
    {
        // After an acceptance the handler is already gone, and removing it again does nothing.
        Main.instance.onEscapeClick -= Cancel;
        base.OnDestroy();
    }
}
