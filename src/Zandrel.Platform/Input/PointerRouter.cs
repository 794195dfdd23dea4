namespace Zandrel.Platform;

/// <summary>Sends the pointer's presses, drags and clicks to the front-most widget, or else to the fall-through.</summary>
public static class PointerRouter
{
    /// <summary>The layer of screens that are not the game's own. No event mask shuts it out.</summary>
    public const string SystemLayer = "System";

    const float DragThresholdPixels = 10;

    static Node? hovered;
    static Node? pressed;
    static IScrollReceiver? grabbed;
    static bool pressFellThrough;
    static bool isDragging;
    static Vector2 lastReported;

    /// <summary>Gets everything that no widget takes, whatever the event mask.</summary>
    public static Node? FallThrough { get; set; }

    /// <summary>The widget that a press at that screen pixel would go to; null when it would fall through.</summary>
    public static Node? WidgetAt(Vector2 pixel) =>
        Camera.Ui.PickAll(pixel).Select(collider => collider.Node).FirstOrDefault(PassesMask);

    internal static void Hover()
    {
        var widget = Gui.Covers(Input.PointerPosition) ? null : WidgetAt(Input.PointerPosition);
        if (widget == hovered)
            return;
        Send(hovered, static receiver => receiver.OnHover(false));
        hovered = widget;
        Send(hovered, static receiver => receiver.OnHover(true));
    }

    internal static void Press()
    {
        // A press on the debug GUI is its own: neither a widget nor the fall-through below it hears of it.
        var isOnGui = Gui.Covers(Input.PointerPosition);
        var widget = isOnGui ? null : WidgetAt(Input.PointerPosition);
        pressed = isOnGui ? null : widget ?? FallThrough;
        pressFellThrough = widget is null;
        grabbed = widget?.FindAbove<IScrollReceiver>();
        (isDragging, lastReported) = (false, Input.PointerPosition);
        Grabbed?.OnGrab(true);
        Send(pressed, static receiver => receiver.OnPress(true));
    }

    internal static void Move()
    {
        var delta = Input.PointerPosition - lastReported;
        if (!isDragging && delta.Length() < DragThresholdPixels)
            return;

        (isDragging, lastReported) = (true, Input.PointerPosition);
        Grabbed?.OnDrag(delta);
        Send(pressed, receiver => receiver.OnDrag(delta));
    }

    internal static void Release()
    {
        // Whatever has covered or disabled the target since the press takes its click away.
        var isClick =
            pressed is not null
            && !isDragging
            && !Gui.Covers(Input.PointerPosition)
            && WidgetAt(Input.PointerPosition) == (pressFellThrough ? null : pressed);
        Grabbed?.OnGrab(false);
        Send(pressed, static receiver => receiver.OnPress(false));
        if (isClick)
            Send(pressed, static receiver => receiver.OnClick());
        (pressed, grabbed) = (null, null);
    }

    /// <summary>Tells whether a widget lay under the wheel.</summary>
    internal static bool Scroll(float notches)
    {
        if (Gui.TakeWheel(notches))
            return true;
        var widget = WidgetAt(Input.PointerPosition);
        widget?.FindAbove<IScrollReceiver>()?.OnWheel(notches);
        return widget is not null;
    }

    static IScrollReceiver? Grabbed => grabbed is Component { IsRunning: true } ? grabbed : null;

    static bool PassesMask(Node node) =>
        node.Layer == SystemLayer || (Camera.Ui.EventMask?.Contains(node.Layer) ?? true);

    static void Send(Node? node, Action<IPointerReceiver> message)
    {
        foreach (var component in node?.Components.ToList() ?? [])
        {
            if (component is IPointerReceiver receiver && component.IsRunning)
                Log.Guard(receiver, message);
        }
    }
}
