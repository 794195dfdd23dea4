namespace Zandrel.Game;

/// <summary>
/// The base of every window: it holds the curtain, takes its place on the stack, comes and goes with its animation,
/// and destroys itself. A subclass calls <see cref="Open"/> when it is ready, usually on its first frame.
/// </summary>
public abstract class WindowController : Component
{
    /// <summary>The frames in which a new window lays itself out, unseen.</summary>
    const int OpenDelayFrames = 5;

    const int RepositionDelayFrames = 3;

    public UiSprite? background;
    public Node? header;
    public Node? body;

    /// <summary>Whether the window holds the curtain while it is up.</summary>
    public bool showHider = true;

    public bool isOpened;
    public bool isHideByAnotherWindow;

    /// <summary>Whether closing lets the screen turn again.</summary>
    public bool needUnlockOrientation = true;

    Action? openDelegate;
    Action? closeDelegate;
    FrameTask? opening;

    public bool HideByAnotherWindow
    {
        get => isHideByAnotherWindow;
        set => isHideByAnotherWindow = value;
    }

    /// <summary>The window has been closed and is on its way out. It takes no more input, and must not act again.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>The window has gone, though its node lasts to the end of the frame.</summary>
    protected bool HasFadedOut { get; private set; }

    bool HasTakenFirstFrame => closeDelegate is not null;

    /// <param name="needHide">Whether the window goes on the stack, which hides those below it.</param>
    public void Open(bool needHide = true)
    {
        if (IsClosing)
            return;

        Log.Info("Hider: window Open: " + Node.Name);
        if (needHide)
            WindowsManager.instance.AddOpenedWindow(this);
        isOpened = true;
        opening = StartTask(OpenWhenLaidOut());
    }

    /// <param name="forced">Whether the window goes at once, without its animation.</param>
    /// <param name="needHide">Whether the window leaves the stack.</param>
    public virtual void Close(bool forced = false, bool needHide = true)
    {
        if (needUnlockOrientation)
            SettingsManager.UnlockOrientation();

        if (IsDestroyed)
            CloseDestroyed();
        else if (!IsClosing)
            BeginClosing(forced, needHide);
        else if (forced)
            OnFadeOutComplete();
    }

    /// <summary>The Back key was pressed with this window on top. A window that owes a callback pays it here.</summary>
    public virtual void OnBack() => Close();

    /// <summary>Runs once, when the window has gone.</summary>
    public virtual void OnClosed() { }

    /// <summary>Runs at the end of the opening animation.</summary>
    public virtual void OnOpened() { }

    /// <summary>Centres the window again, once its contents have had time to lay themselves out.</summary>
    public virtual void Reposition() =>
        this.InvokeAfterWaitFrame(() => Node.Position = WindowAnimation.RestingPlace(Node), RepositionDelayFrames - 1);

    public virtual void Hide() => Node.Find<Panel>()?.Alpha = 0;

    public virtual void Show() => Node.Find<Panel>()?.Alpha = 1;

    public void OnFadeOutComplete()
    {
        if (HasFadedOut)
            return;
        HasFadedOut = true;
        Node.Destroy();
        OnClosed();
    }

    public void DisableHider() => WindowsManager.instance.RemoveHider();

    public Node GetBody() => Node.Child("Body");

    public Node GetHeader() => Node.Child("Header");

    protected override void OnFirstFrame()
    {
        openDelegate = FinishOpening;
        closeDelegate = OnFadeOutComplete;
        if (showHider)
            WindowsManager.instance.ShowHider(Node.Parent);
    }

    protected override void OnDestroy() => Log.Info("Hider: window OnDestroy, name is " + Node.Name);

    IEnumerator<Wait> OpenWhenLaidOut()
    {
        for (var frame = 0; frame < OpenDelayFrames; frame++)
            yield return Wait.EndOfFrame;

        Node.Find<WindowAnimation>()?.Open(openDelegate);
        AudioManager.instance.Play("window_open");
        if (!isHideByAnotherWindow)
            Show();
    }

    void FinishOpening()
    {
        if (IsClosing)
            return;

        // A fade ends fully opaque, even if another window has covered this one meanwhile.
        if (isHideByAnotherWindow)
            Hide();
        OnOpened();
    }

    void CloseDestroyed()
    {
        var windows = WindowsManager.instance;
        Log.Warning("Hider: Trying to close destroyed window!!");

        // One that closed properly has let go already, and the hold would be another window's.
        if (IsClosing)
            return;
        IsClosing = true;
        windows.RestoreMapTouch();
        windows.RemoveOpenedWindow(this);
        windows.RemoveHider();
    }

    void BeginClosing(bool forced, bool needHide)
    {
        Log.Info("Hider: Closing window with name: " + Node.Name);
        IsClosing = true;
        opening?.Stop();
        Node.Find<Panel>()?.TakesInput = false;
        LetGo(needHide);

        // Without this, a window closed in the frame that made it would still take its first frame, and a hold with it.
        Enabled = HasTakenFirstFrame;
        if (forced || !HasTakenFirstFrame || Node.Find<WindowAnimation>() is not { } animation)
            OnFadeOutComplete();
        else
            animation.Close(closeDelegate);
        AudioManager.instance.Play("window_close");
        isOpened = false;
    }

    void LetGo(bool needHide)
    {
        var windows = WindowsManager.instance;
        windows.RestoreMapTouch();
        if (needHide)
            windows.RemoveOpenedWindow(this);
        if (showHider && HasTakenFirstFrame)
            windows.RemoveHider();
    }
}
