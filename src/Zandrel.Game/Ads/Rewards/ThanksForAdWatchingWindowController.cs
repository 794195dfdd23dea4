namespace Zandrel.Game;

/// <summary>
/// Thanks the player for the ad after a lost level, with the coins that it brought when there are any. It closes
/// itself after a few seconds, or at a tap, whichever comes first, and only once.
/// </summary>
public sealed class ThanksForAdWatchingWindowController : Component
{
    const float ShownSeconds = 3;

    public required Button btnWindow;
    public required Label _bowLable;
    public required Node _grid;
    public required Node _bowsRoot;

    Action? closeDelegate;
    bool isClosing;

    public void Load(int bowCount)
    {
        _bowsRoot.SetActive(bowCount > 0);
        if (bowCount > 0)
            _bowLable.Text = LocaleManager
                .instance.GetItem("ads-watching-thanks-desc")
                .Replace("{count}", bowCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Open();
        this.Invoke(ShownSeconds, Close);
    }

    public void Open()
    {
        // Nothing waits for the opening to end.
        Node.Find<WindowAnimation>()?.Open(null);
        AudioManager.instance.Play("window_open");

        // Switched off and on, the grid lays out what has just been shown in it.
        _grid.SetActive(false);
        _grid.SetActive(true);
    }

    public void Close()
    {
        if (isClosing)
            return;
        isClosing = true;
        if (closeDelegate is null || Node.Find<WindowAnimation>() is not { } animation)
        {
            Node.Destroy();
            return;
        }
        (var done, closeDelegate) = (closeDelegate, null);
        animation.Close(done);
        AudioManager.instance.Play("window_close");
    }

    public void OnFadeOutComplete() => Node.Destroy();

    protected override void OnCreate()
    {
        closeDelegate = OnFadeOutComplete;
        btnWindow.Clicked += Close;
    }

    protected override void OnDestroy() => btnWindow.Clicked -= Close;
}
