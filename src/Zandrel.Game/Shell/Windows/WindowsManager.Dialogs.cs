/*
 * Opens the message, question and popup windows shared across the game. Methods that pass texts
 * make the window through Show, then hand them to its controller's Load. Lookups by key go through
 * LocaleManager and end in ShowInfo, while the questions all end in the private ShowConfirm. If no
 * window can be made, Show gives null, Load is skipped and the callback never runs.
 */
namespace Zandrel.Game;

// The dialogs that the whole game uses. They take texts, not keys.
public sealed partial class WindowsManager
{
    const string InfoPath = "Windows/WindowInfo";

    public void ShowInfo(string title, string description, Action? callback = null) =>
        Show<InfoWindowController>(InfoPath)?.Load(title, description, callback);

    /// <summary>
    /// The callback has no default here, so a call with three texts must pass one, even if it is
    /// null.
    /// </summary>
    public void ShowInfo(string title, string description, string buttonTitle, Action? callback) =>
        Show<InfoWindowController>(InfoPath)?.Load(title, description, buttonTitle, callback);

    /// <summary>The message dialog with the texts of two keys.</summary>
    public void ShowInfoByKeys(string titleKey, string descriptionKey, Action? callback = null) =>
        ShowInfo(LocaleManager.instance.GetItem(titleKey), LocaleManager.instance.GetItem(descriptionKey), callback);

    public void ShowInfoVirality(Action? callback) =>
        ShowInfoByKeys("virality-message-title", "virality-message-text", callback);

    public void ShowPauseWindow(Action? onClose) =>
        ShowInfoByKeys("pause_window_title", "pause_window_description", onClose);

    /// <summary>The question, handed back so that one whose yes costs a life can make staying its main action.</summary>
    public AlertWindowController? ShowConfirm(string title, string description, Action<bool>? callback) =>
        ShowConfirm(title, description, callback, swapButtons: false);

    public void ShowConfirm(string description, Action<bool>? callback) => ShowConfirm("", description, callback);

    public void ShowAlert(string description, Action<bool>? callback) => ShowConfirm(description, callback);

    public void ShowConfirmWithSwappedButtons(string title, string description, Action<bool>? callback) =>
        ShowConfirm(title, description, callback, swapButtons: true);

    public void ShowPopup(string text) => Show<WindowPopupController>("Windows/WindowPopup")?.Load(text);

    public void ShowSubmit() => ShowWindow("Windows/WindowSubmit");

    /// <summary>
    /// The fourth argument selects this overload; without it, the public three-argument ShowConfirm
    /// would call itself.
    /// </summary>
    AlertWindowController? ShowConfirm(string title, string description, Action<bool>? callback, bool swapButtons)
    {
        var alert = Show<AlertWindowController>("Windows/WindowAlert");
        // Set ahead of Load, so that the flag is in place when Load runs.
        alert?.swapButtonsOnLoad = swapButtons;
        alert?.Load(title, description, callback);
        return alert;
    }
}
