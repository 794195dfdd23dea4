namespace Zandrel.Platform;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>Shades a drawable as the pointer comes over its node and presses it. It adds the node's collider.</summary>
public class ButtonColor : Component, IPointerReceiver
{
    Color normalColor;
    bool isHovered;

    /// <summary>What is shaded. Until set, it is the node's own drawable.</summary>
    public Drawable? Target
    {
        get => field ?? Node?.Find<Drawable>();
        set;
    }

    /// <summary>The three shades multiply the colour that the target has at rest.</summary>
    public Color HoverColor { get; set; } = new(0.95f, 0.95f, 0.95f);

    public Color PressedColor { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f);

    public ButtonState State { get; private set; }

    /// <summary>A disabled button looks it, and its collider is off.</summary>
    public bool IsEnabled
    {
        get => Node.GetOrAdd<Collider>().Enabled;
        set
        {
            Node.GetOrAdd<Collider>().Enabled = value;
            if (value == (State == ButtonState.Disabled))
                SetState(value ? ButtonState.Normal : ButtonState.Disabled);
        }
    }

    protected virtual Color Shade =>
        State switch
        {
            ButtonState.Hover => HoverColor,
            ButtonState.Pressed => PressedColor,
            ButtonState.Disabled => DisabledColor,
            _ => Color.White,
        };

    /// <summary>Changes the look alone; <see cref="IsEnabled"/> also decides whether the button can be pressed.</summary>
    public void SetState(ButtonState state)
    {
        if (state == State)
            return;

        var previous = State;
        State = state;
        if (Target is { } target)
        {
            normalColor = previous == ButtonState.Normal ? target.Color : normalColor;
            target.Color = (normalColor * Shade) with { A = target.Alpha };
        }
        OnStateChanged(previous);
    }

    public virtual void OnHover(bool isOver)
    {
        isHovered = isOver;
        Follow(isPressed: false);
    }

    public virtual void OnPress(bool isPressed) => Follow(isPressed);

    public virtual void OnClick() { }

    protected virtual void OnStateChanged(ButtonState previous) { }

    protected override void OnCreate() => Node.GetOrAdd<Collider>();

    protected override void OnDisable()
    {
        isHovered = false;
        Follow(isPressed: false);
    }

    void Follow(bool isPressed)
    {
        if (State == ButtonState.Disabled)
            return;
        var atRest = isHovered ? ButtonState.Hover : ButtonState.Normal;
        SetState(isPressed ? ButtonState.Pressed : atRest);
    }
}
