/*
 * Asks the player to write to support and remembers when the offer was put off. The close and
 * later buttons share one handler, which stores the present time in the user's data before
 * closing; the write button opens the support page.
 */
namespace Zandrel.Game;

/// <summary>Offers to write to support, after the player has rated the game.</summary>
public sealed class SubmitController : WindowController
{
    public required Button closeBtn;
    public required Button laterBtn;
    public required Button writeBtn;

    public void OnCloseClick(bool isPressed)
    {
        if (!isPressed)
            return;
        UserData.instance.lastShowRateApp = QBExtension.GetTimestamp();
        Close();
    }

    public void OnWriteClick(bool isPressed)
    {
        if (isPressed)
            Main.OpenSupportWebView();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        closeBtn.Pressed += OnCloseClick;
        laterBtn.Pressed += OnCloseClick;
        writeBtn.Pressed += OnWriteClick;
        Open();
    }
}
