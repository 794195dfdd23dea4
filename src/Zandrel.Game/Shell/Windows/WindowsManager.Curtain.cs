namespace Zandrel.Game;

// The curtain, the loading overlay and the input lock. The first two hang under the scene, and die with it.
public sealed partial class WindowsManager
{
    public const string CurtainPath = "Windows/Curtain";

    /// <summary>The holds on the curtain: one for each window that wants it.</summary>
    public int hiderCounter;

    Node? hider;
    LoadingWindowController? loading;

    /// <summary>While this scene lives, the curtain only veils it.</summary>
    Node? veiledScene;

    /// <summary>The curtain that is up, if one is.</summary>
    public Node? Curtain => hider.IsAlive() ? hider : null;

    public bool IsLoadingShown => loading.IsAlive();

    static Template curtainPrefab => PrefabHelper.GetPrefab(CurtainPath);

    /// <summary>Takes one hold on the curtain, and makes it under <paramref name="parent"/> if it is not up.</summary>
    public void ShowHider(Node? parent)
    {
        Log.Info("Hider: Trying to show hider");
        SetHiderCounter(hiderCounter + 1);
        if (hider.IsAlive())
            return;

        hider = PrefabHelper.InstantiatePrefab(curtainPrefab, parent, usetParentLayer: false);
        hider.Position = new(0, 0, -15);
        hider.Scale = new(1000);
        hider.Layer = Kit.WindowsLayer;
        TintCurtain();
        Log.Info("Hider: -hider shown-");
        LockForLayers(Kit.WindowsLayer);
    }

    /// <summary>
    /// From now until <paramref name="scene"/> goes, windows over it only veil it: it has taken its own pieces off the
    /// screen and left its backdrop, which is the scenery of what the window is about.
    /// </summary>
    public void VeilLightly(Node scene)
    {
        veiledScene = scene;
        TintCurtain();
    }

    void TintCurtain()
    {
        if (hider.IsAlive() && hider.Find<ColorFill>() is { } fill)
            fill.Color = veiledScene.IsAlive() ? Palette.Veil : Palette.Curtain;
    }

    public void RemoveHider()
    {
        Log.Info("Hider: Trying to remove Hider");
        SetHiderCounter(Math.Max(hiderCounter - 1, 0));
        RemoveCurtainIfUnheld();
    }

    public void ShowLoading()
    {
        Log.Info("Hider: trying show Loading");
        if (IsLoadingShown || (loading = Show<LoadingWindowController>("Windows/WindowLoading")) is null)
            return;
        LockForLayers(Kit.WindowsLayer);
        Log.Info("Hider: Loading shown");
    }

    public void HideLoading()
    {
        Log.Info("Hider: trying to remove Loading");
        if (loading.IsAlive())
        {
            RestoreMapTouch();
            loading.Node.Destroy();
            Log.Info("Hider: Loading removed");
        }
        loading = null;
        if (HasNoOpenWindows())
            LockForLayers(Kit.UiLayer);
    }

    /// <summary>Lets only widgets of these layers be touched.</summary>
    public void LockForLayers(params string[] layers)
    {
        Log.Info("Lock for layers: " + layers.toString());
        Camera.Ui.EventMask = layers;
    }

    /// <summary>Lets the map pan and zoom again, unless another window than the one that is leaving holds the curtain.</summary>
    public void RestoreMapTouch()
    {
        if (hiderCounter <= 1 && Stage.FindNode("MapScene(Clone)") is not null)
            SetMapTouch(available: true);
    }

    static void SetMapTouch(bool available) => TouchZoom.touchAvailable = TouchMove.touchAvailable = available;

    void SetHiderCounter(int holds)
    {
        hiderCounter = holds;
        Log.Info("Hider: hiderCounter = " + hiderCounter);
    }

    void RemoveCurtainIfUnheld()
    {
        if (hiderCounter > 0)
            return;

        Log.Info("Hider: openedWindows.Count = " + openedWindows.Count);
        openedWindows.ForEach(window => Log.Info("Hider: opened window name is " + NameOf(window)));

        // A curtain that died with its scene has still left the input locked.
        if (HasOpenWindows() || hider is null)
            return;
        hider.Destroy();
        hider = null;
        Log.Info("Hider: -hider destroyed-");
        UnlockInput();
    }

    void UnlockInput()
    {
        if (HiderWithHighlightedAreaManager.Instance.IsLock)
            HiderWithHighlightedAreaManager.Instance.SetInputRestrictions();
        else if (!IsLoadingShown)
            LockForLayers(Kit.UiLayer);
    }

    /// <summary>An overlay, a window or a lesson that dies with its scene would leave the next scene deaf.</summary>
    public void ForgetLostScene()
    {
        if (HiderWithHighlightedAreaManager.Instance.ForgetLostScene() && !IsLoadingShown && HasNoOpenWindows())
            LockForLayers(Kit.UiLayer);
        if (loading is { IsDestroyed: true })
            HideLoading();
        DropDeadWindows();
        if (hider is not { IsDestroyed: true })
            return;
        hiderCounter = 0;
        RemoveCurtainIfUnheld();
    }
}
