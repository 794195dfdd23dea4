namespace Zandrel.Platform;

/// <summary>Turns what the pointer does to a node into events that others can subscribe to.</summary>
public sealed class PointerEvents : Component, IPointerReceiver
{
    public event Action? Clicked;

    public event Action<bool>? Pressed;

    public event Action<Vector2>? Dragged;

    /// <summary>The events of a node, added to it when first asked for. The node needs a collider to get any.</summary>
    public static PointerEvents Of(Node node) => node.GetOrAdd<PointerEvents>();

    void IPointerReceiver.OnPress(bool isPressed) => Pressed?.Invoke(isPressed);

    void IPointerReceiver.OnDrag(Vector2 delta) => Dragged?.Invoke(delta);

    void IPointerReceiver.OnClick() => Clicked?.Invoke();
}
