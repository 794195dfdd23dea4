namespace Zandrel.Game;

/// <summary>Sends the player's letter to the game server and pays the prize for it once the server has it.</summary>
public sealed class WindowFeedbackSendController : OrientableWindowController
{
    const int CoinCurrencyId = 2;

    public required WindowFeedbackSendView viewLandscape;
    public required WindowFeedbackSendView viewPortrait;
    public Action<bool>? callback;
    public string sendingText = "";

    bool isSending;

    // Read at the Back key, before anything that the key closes can have changed the stack.
    bool wasOnTopLastFrame;

    WindowFeedbackSendView[] Views => [viewLandscape, viewPortrait];

    public void Load(Action<bool>? callback) => this.callback = callback;

    /// <summary>Both layouts keep the same text, so that turning the screen loses nothing.</summary>
    public void OnChange(string text)
    {
        sendingText = text;
        foreach (var view in Views)
            if (view.uiInput.Text != text)
                view.uiInput.Text = text;
    }

    /// <summary>Enter only settles the text; the letter goes with the button, once the player has read it over.</summary>
    public void OnSubmit()
    {
        if (TextInput.Focused is { } input && Views.Any(view => view.uiInput == input))
            sendingText = input.Text;
    }

    public void OnCloseClick(bool isPressed)
    {
        if (isPressed)
            GiveUp();
    }

    /// <summary>Back answers only for the form itself: not for a message over it, nor while the letter is on its way.</summary>
    public void OnBackBtnClick()
    {
        if (wasOnTopLastFrame && !isSending)
            GiveUp();
    }

    /// <summary>The form has its own Back handler, which must answer before the window goes.</summary>
    public override void OnBack() { }

    public void OnSendClick()
    {
        if (isSending || IsClosing)
            return;
        var texts = LocaleManager.instance;
        if (sendingText.Trim().Length == 0 || sendingText == texts.GetItem("window-feedback-send-sendText"))
        {
            WindowsManager.instance.ShowInfoByKeys("window-feedback-alertTitle", "window-feedback-send-textAlert");
            return;
        }

        isSending = true;
        RequestFeedback.Set(sendingText, OnCheckDone);
        WindowsManager.instance.ShowLoading();
    }

    public void OnCheckDone(Request.ResponseStatus status, string? result)
    {
        isSending = false;
        WindowsManager.instance.HideLoading();

        // A refusal comes as a reply like any other, with an error inside; it must not earn the prize.
        if (status == Request.ResponseStatus.ERROR || IsRefused(result))
        {
            WindowsManager.instance.ShowInfoByKeys("window-feedback-alertTitle", "window-feedback-send-requestAlert");
            return;
        }

        UserData.instance.money.AddCount(
            CurrencyLibrary.instance.GetItem(CoinCurrencyId)!.name,
            Controls.instance.feedbackPrizeCount
        );
        UserData.instance.feedbackSended = true;
        UserData.instance.Save(saveToCloud: true);
        callback?.Invoke(true);
        Close();
    }

    /// <summary>The form closes the one way, whatever is asked, and gives the screen its freedom back.</summary>
    public override void Close(bool forced = false, bool needHide = true)
    {
        if (!SettingsManager.IsOrientationLocked())
            Screen.Orientation = ScreenOrientation.AutoRotation;
        Main.instance.onEscapeClick -= OnBackBtnClick;
        foreach (var view in Views)
            view.uiInput.Unfocus();
        base.Close(false, true);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();

        // The screen must not turn under the player's fingers while they type.
        Screen.Orientation = Screen.Orientation;
        Main.instance.onEscapeClick += OnBackBtnClick;
        foreach (var view in Views)
        {
            view.CloseBtn.Pressed += OnCloseClick;
            view.OKBtn.Clicked += OnSendClick;
            view.uiInput.Changed += OnChange;
            view.uiInput.Submitted += OnSubmit;
        }
        Open();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        wasOnTopLastFrame = WindowsManager.instance.OpenedWindows is [.., var top] && top == this;
    }

    static bool IsRefused(string? reply)
    {
        var response = Json.Parse(reply).Member("response");
        return response is null || response.Member("error") is not null;
    }

    void GiveUp()
    {
        if (IsClosing)
            return;
        callback?.Invoke(false);
        Close();
    }
}
