/*
 * Photographs the dialogs by asking WindowsManager, Main or App for them directly over the title
 * screen, and the question about leaving by pressing Escape in a running level. In the first shot
 * each dialog passes through the local Take, which opens it, lets it settle, photographs it and
 * closes whatever is open, so no dialog is left under the next.
 */
namespace Zandrel.Playtest;

/// <summary>The dialogs that the whole game uses, over the title screen.</summary>
static class DialogShots
{
    static WindowsManager Windows => WindowsManager.instance;

    [Shot]
    static void Dialogs(GameDriver game, Album album)
    {
        game.ReachTitle();
        var texts = LocaleManager.instance;
        Take(
            "confirm",
            () => Windows.ShowConfirm(texts.GetItem("window-quit-the-game-title"), texts.GetItem("exit-game"), null)
        );
        Take("no-internet", () => Windows.ShowInfoByKeys("window-alert-title", "internet-alert"));
        Take("pause", () => Windows.ShowPauseWindow(null));
        Take("no-messages", () => Windows.ShowInfoVirality(null));
        Take("submit", Windows.ShowSubmit);
        Take("help", () => Windows.ShowWindow("Windows/WindowHelp")?.Get<HelpWindowController>().Open());
        // Stays set for the rest of the shot. The two calls below are photographed as failures to
        // open a mail page and a link.
        game.Window.HasNoOpener = true;
        Take("mail-failed", Main.OpenSupportWebView);
        Take("link-failed", () => App.OpenUrl(AppSettings.Text("links.partnerPage") + "&utm_source=mobile"));
        Take("popup", () => Windows.ShowPopup(texts.GetItem("internet-alert")));

        void Take(string name, Action show)
        {
            show();
            game.RunFor(1);
            album.Take("dialog-" + name);
            Windows.CloseAllOpened();
        }
    }

    /// <summary>The question before leaving a level, which costs a life: staying is its green answer.</summary>
    [Shot]
    static void LeaveLevel(GameDriver game, Album album)
    {
        game.StartLevel(3);
        // Escape brings the question up by the player's own route, so the window has to be waited
        // for.
        game.Tap(Key.Escape);
        game.WaitForWindow<AlertWindowController>();
        game.RunFor(1);
        album.Take("dialog-leave-level");
    }
}
