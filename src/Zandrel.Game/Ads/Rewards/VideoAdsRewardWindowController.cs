namespace Zandrel.Game;

/// <summary>
/// The prize of a completed step of the TV's ladder. Its close button, its continue button and Back all close it, and
/// the TV hears of it exactly once, however it was closed.
/// </summary>
public sealed class VideoAdsRewardWindowController : WindowController
{
    public required Button _closeButton;
    public required Button _continueBtn;
    public required UiSprite prizeImg;
    public required Label countLabel;

    public VideoAdsLibItem? videoItem;

    Action? _closeCallback;

    public void Load(VideoAdsLibItem videoItem, Action? closeCallback)
    {
        needUnlockOrientation = false;
        _closeCallback = closeCallback;
        this.videoItem = videoItem;
        _closeButton.Clicked += OnCloseButtonClick;
        _continueBtn.Clicked += OnCloseButtonClick;
        LoadDrop();
        Open(needHide: true);
    }

    /// <summary>The step's first prize: "+" and its count for a boost or coins, with their icon; "+" alone otherwise.</summary>
    public void LoadDrop()
    {
        LadderPrize.Show(LadderPrize.Of(videoItem), prizeImg, countLabel, prefix: "+", uncounted: "+");
    }

    public void OnCloseButtonClick()
    {
        if (IsClosing)
            return;
        Close(forced: false, needHide: true);
        CallBack();
    }

    /// <summary>Back closes the window as its buttons do.</summary>
    public void OnEscClose() => OnCloseButtonClick();

    public override void OnBack() => OnEscClose();

    protected override void OnDestroy()
    {
        _closeButton.Clicked -= OnCloseButtonClick;
        _continueBtn.Clicked -= OnCloseButtonClick;
        base.OnDestroy();
    }

    void CallBack()
    {
        (var callback, _closeCallback) = (_closeCallback, null);
        callback?.Invoke();
    }
}
