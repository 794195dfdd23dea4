namespace Zandrel.Game;

/// <summary>
/// The tutorial's input lock: while it holds, only widgets on the layer "Tutorial" take touches, and the map can be
/// neither dragged nor zoomed. The board takes what no widget does, so it stays playable.
/// </summary>
public sealed class HiderWithHighlightedAreaManager
{
    // TODO: the map's dimmer with its lit hole (Show, Remove, HideOnAWhile, ShowAfterHide) comes with the map's lesson.

    public static HiderWithHighlightedAreaManager Instance { get; } = new();

    readonly InputRestrictions _inputRestrinctionsSave = new();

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

    // TODO: takes the map's dimmer away, with the map's lesson.
    public void Remove() { }
}
