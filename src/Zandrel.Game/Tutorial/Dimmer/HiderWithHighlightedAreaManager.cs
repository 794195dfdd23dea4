namespace Zandrel.Game;

/// <summary>
/// The tutorial's input lock: while it holds, only widgets on the layer "Tutorial" take touches, and the map can be
/// neither dragged nor zoomed. The board takes what no widget does, so it stays playable. On the map it also owns the
/// dimmer that darkens all but the button the player must press.
/// </summary>
public sealed class HiderWithHighlightedAreaManager
{
    public const string TemplatePath = "HiderWithHighlightedArea";

    public static HiderWithHighlightedAreaManager Instance { get; } = new();

    readonly InputRestrictions _inputRestrinctionsSave = new();

    HiderWithHighlightedAreaController? _currentController;

    HiderWithHighlightedAreaManager() => Log.Info("Hider manager has created.");

    /// <summary>The map's dimmer is shown.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The lock is wanted across windows: the window manager puts it back when the last curtain goes.</summary>
    public bool IsLock { get; set; }

    /// <summary>Saves the state of the moment, even an already restricted one, and restricts.</summary>
    public void SetInputRestrictions()
    {
        SaveInputRestrictions();
        WindowsManager.instance.LockForLayers(TutorialController.TutorialLayer);
        TouchZoom.touchAvailable = TouchMove.touchAvailable = false;
    }

    public void SaveInputRestrictions()
    {
        _inputRestrinctionsSave.cameraLayerMask = GlobalSceneManager.instance.gantryCamera.EventMask;
        _inputRestrinctionsSave.TouchMoveAvailable = TouchMove.touchAvailable;
        _inputRestrinctionsSave.TouchZoomAvailable = TouchZoom.touchAvailable;
    }

    /// <summary>Gives back what the last save held, and drops the lock whoever set it.</summary>
    public void RemoveInputRestrictions()
    {
        GlobalSceneManager.instance.gantryCamera.EventMask = _inputRestrinctionsSave.cameraLayerMask;
        TouchZoom.touchAvailable = _inputRestrinctionsSave.TouchZoomAvailable;
        TouchMove.touchAvailable = _inputRestrinctionsSave.TouchMoveAvailable;
        IsLock = false;
    }

    /// <summary>Lights the hole over a point of the map's world.</summary>
    public void Show(Vector3 worldPosition)
    {
        var pixel = GlobalSceneManager.instance.mainCamera.WorldToScreen(worldPosition.AsVector2());
        Show(pixel.X, pixel.Y);
    }

    public void Show(Vector2 screenPosition) => Show(screenPosition.X, screenPosition.Y);

    /// <summary>
    /// Shows the dimmer with its hole on a point in screen pixels, or moves the hole of the one on show. The input is
    /// locked first, and stays locked even when the scene has no UI to put the dimmer in.
    /// </summary>
    public void Show(float screenX, float screenY)
    {
        Log.Info($"Trying to highlight position ({screenX},{screenY})");
        // One left in a scene that has gone is made anew.
        if (IsActive && _currentController.IsAlive())
        {
            _currentController.SetMaskPosition(screenX, screenY);
            return;
        }

        SetInputRestrictions();
        if (CreateHider() is not { } controller)
            return;
        controller.SetMaskPosition(screenX, screenY);
        _currentController = controller;
        IsActive = true;
    }

    /// <summary>Takes the dimmer away and gives the input back; without a dimmer on show it leaves the input alone.</summary>
    public void Remove()
    {
        if (!IsActive)
            return;
        _currentController?.Node.Parent?.Destroy();
        _currentController = null;
        RemoveInputRestrictions();
        IsActive = false;
    }

    /// <summary>
    /// A lesson teaches the scene it was started in: when that scene goes (only a cheat can take it away mid-lesson),
    /// the dimmer and the lock go with it, or the next scene would take no touch, and the map's lesson stops waiting
    /// for its press, or Back would stay dead on every map after. Says whether there was any input to give back.
    /// </summary>
    public bool ForgetLostScene()
    {
        TutorialController.instance.NotEndedScenario = TutorialController.NoScenario;
        var held = IsActive || IsLock || (Camera.Ui.EventMask?.Contains(TutorialController.TutorialLayer) ?? false);
        if (!held)
            return false;
        _currentController = null;
        IsActive = false;
        IsLock = false;
        TouchZoom.touchAvailable = TouchMove.touchAvailable = true;
        return true;
    }

    /// <summary>Out of sight while the screen turns; the lock stays.</summary>
    public void HideOnAWhile()
    {
        if (IsActive && _currentController.IsAlive())
            _currentController.Node.SetActive(false);
    }

    public void ShowAfterHide()
    {
        if (IsActive && _currentController.IsAlive())
            _currentController.Node.SetActive(true);
    }

    static HiderWithHighlightedAreaController? CreateHider()
    {
        if (FindAttachmentPoint() is not { } panel)
            return null;
        var copy = PrefabHelper.InstantiatePrefab(TemplatePath, panel, usetParentLayer: false);
        copy.WorldPosition = Vector3.Zero;
        if (copy.Children is [var first, ..] && first.Find<HiderWithHighlightedAreaController>() is { } controller)
            return controller;
        Log.Warning("Cant find hider controller on the game object!");
        return null;
    }

    static Node? FindAttachmentPoint()
    {
        if (Stage.FindTagged(Kit.MainUiTag) is not { } mainUi)
        {
            Log.Warning("Cant find MainUI game object!");
            return null;
        }
        var panel = mainUi.FindChild("Panel");
        if (panel is null)
            Log.Warning("Cant find Main UI Panel game object!");
        return panel;
    }
}
