namespace Zandrel.Game;

/// <summary>
/// Opens every window, and keeps the stack of the open ones, of which only the top one is seen. Its show operations
/// lie in the other files of this class, one for each part of the game.
/// </summary>
public sealed partial class WindowsManager : Component
{
    public static WindowsManager instance = null!;

    /// <summary>Called with true when the first window opens, and with false whenever the stack is found empty.</summary>
    public Action<bool>? OnCountWindowsChanged;

    /// <summary>Bottom first. It may hold windows that were destroyed without closing.</summary>
    readonly List<WindowController> openedWindows = [];

    bool isListened;

    public IReadOnlyList<WindowController> OpenedWindows => openedWindows;

    public int GetOpenWindowsCount() => openedWindows.Count;

    public bool HasOpenWindows() => openedWindows.Count > 0;

    public bool HasNoOpenWindows() => !HasOpenWindows();

    /// <summary>Makes a window under the scene's UI; null when there is none. The window opens itself when it is ready.</summary>
    public Node? ShowWindow(string path)
    {
        SetMapTouch(available: false);
        if (Stage.FindTagged(Kit.MainUiTag) is not { } mainUi)
        {
            Log.Warning("main ui on showWindow null");
            return null;
        }

        try
        {
            return mainUi.FindChild("Panel") is { } panel
                ? PrefabHelper.InstantiatePrefab(path, panel, usetParentLayer: false)
                : null;
        }
        catch (Exception exception)
        {
            var line = new System.Diagnostics.StackTrace(exception, fNeedFileInfo: true)
                .GetFrame(0)
                ?.GetFileLineNumber();
            Log.Error($"Exception catched {exception.Message} on line {line}");
            return null;
        }
    }

    public void AddOpenedWindow(WindowController window)
    {
        HideAllOpened();
        openedWindows.Add(window);
        if (openedWindows.Count == 1)
            OnCountWindowsChanged?.Invoke(true);
        Log.Info("Hider: add opend window: " + NameOf(window));
    }

    public void RemoveOpenedWindow(WindowController window)
    {
        openedWindows.Remove(window);
        AnnounceIfEmpty();
        LogRemoval(window);
        ShowLastOpened();
    }

    public void HideAllOpened()
    {
        foreach (var window in openedWindows.Where(window => window.IsAlive()))
        {
            window.Hide();
            window.isHideByAnotherWindow = true;
        }
        DropDeadWindows();
        AnnounceIfEmpty();
    }

    public void ShowLastOpened()
    {
        if (openedWindows is not [.., var top])
            return;

        Log.Info("Hider: show last window, name is " + NameOf(top));
        if (!top.IsAlive())
            return;
        top.Show();
        top.isHideByAnotherWindow = false;
    }

    public void CloseAllOpened()
    {
        var hadDeadWindows = DropDeadWindows();
        foreach (var window in openedWindows.ToList().Where(openedWindows.Contains))
            window.Close(forced: true, needHide: true);
        if (hadDeadWindows)
            RemoveCurtainIfUnheld();
    }

    /// <summary>Stops game time, and quits once the frame is drawn.</summary>
    public IEnumerator<Wait> Quit()
    {
        Time.Scale = 0;
        yield return Wait.EndOfFrame;
        App.Quit();
    }

    protected override void OnCreate() => instance ??= this;

    protected override void OnFirstFrame()
    {
        if (instance.isListened)
            return;
        instance.isListened = true;
        Main.instance.onEscapeClick += CloseCurrentWindow;
    }

    /// <summary>Ahead of the first scene, so that the manager is the first to hear the Back key.</summary>
    protected override int Priority => -100;

    static string NameOf(WindowController window) => window.IsAlive() ? window.Node.Name : "NULL";

    static void LogRemoval(WindowController window) =>
        Log.Info("Hider: window removed from list, name is " + NameOf(window));

    /// <summary>Makes a window and gives its controller; null when no window could be made.</summary>
    T? Show<T>(string path)
        where T : Component => ShowWindow(path)?.Get<T>();

    bool DropDeadWindows()
    {
        var dead = openedWindows.FindAll(window => !window.IsAlive());
        foreach (var window in dead)
        {
            hiderCounter = Math.Max(hiderCounter - 1, 0);
            openedWindows.Remove(window);
            LogRemoval(window);
        }
        return dead.Count > 0;
    }

    void AnnounceIfEmpty()
    {
        if (HasNoOpenWindows())
            OnCountWindowsChanged?.Invoke(false);
    }
}
