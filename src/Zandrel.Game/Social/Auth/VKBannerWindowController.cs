namespace Zandrel.Game;

/// <summary>Invites the player to sign in to VK. It stays open under the sign-in window that its button opens.</summary>
public sealed class VKBannerWindowController : WindowController
{
    public const string TemplatePath = "Windows/WindowVKBanner";

    public required Button VKBtn;
    public required Button closeBtn;

    /// <summary>Set by the opener for a success that should leave the player where they are.</summary>
    public bool dontLoadMapOnSuccess;

    public VKBannerWindowController() => (showHider, needUnlockOrientation) = (true, true);

    public void OnVKClick() => WindowsManager.instance.ShowAuthorize(null, null, null);

    public void OnCloseClick() => Close(false, true);

    void OnClosePressed(bool isPressed)
    {
        if (isPressed)
            OnCloseClick();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        VKBtn.Clicked += OnVKClick;

        // On the press, as the banner's cross has always done, so that a drag off it still closes it.
        closeBtn.Pressed += OnClosePressed;
        Open(true);
    }
}
