namespace Zandrel.Platform;

/// <summary>A component that hears what the pointer does to its node.</summary>
public interface IPointerReceiver
{
    /// <summary>The mouse, with its button up, came over the node (true) or left it (false).</summary>
    void OnHover(bool isOver) { }

    /// <summary>The pointer went down on the node (true), or was let go after that, anywhere (false).</summary>
    void OnPress(bool isPressed) { }

    /// <summary>The pointer that went down on the node moved by that many screen pixels.</summary>
    void OnDrag(Vector2 delta) { }

    /// <summary>The pointer went down and up without dragging. This follows the release.</summary>
    void OnClick() { }
}

/// <summary>A component that follows drags and the wheel over anything under its node, as a scroll view does.</summary>
public interface IScrollReceiver
{
    void OnGrab(bool isGrabbed);

    void OnDrag(Vector2 delta);

    void OnWheel(float notches);
}
