namespace Zandrel.Platform;

/// <summary>Something to click. When its target is a <see cref="UiSprite"/>, a disabled one can show a sprite of its own.</summary>
public class Button : ButtonColor
{
    string normalSprite = "";

    public event Action? Clicked;

    /// <summary>The pointer went down on the button (true) or was let go after that (false).</summary>
    public event Action<bool>? Pressed;

    /// <summary>The button changed its look, for a caption that has to change with it.</summary>
    public event Action<ButtonState>? StateChanged;

    public string? DisabledSprite { get; set; }

    /// <summary>The sprite that the target has at rest, whatever it shows just now.</summary>
    public string NormalSprite
    {
        get => SpriteFor(State) is null && Target is UiSprite sprite ? sprite.SpriteName : normalSprite;
        set
        {
            normalSprite = value;
            if (SpriteFor(State) is null && Target is UiSprite sprite)
                sprite.SpriteName = value;
        }
    }

    /// <summary>A state that has its own sprite is not shaded as well.</summary>
    protected override Color Shade => SpriteFor(State) is null ? base.Shade : Color.White;

    public override void OnPress(bool isPressed)
    {
        base.OnPress(isPressed);
        Pressed?.Invoke(isPressed);
    }

    public override void OnClick() => Clicked?.Invoke();

    protected override void OnStateChanged(ButtonState previous)
    {
        if (Target is UiSprite sprite && SpriteFor(State) != SpriteFor(previous))
        {
            normalSprite = SpriteFor(previous) is null ? sprite.SpriteName : normalSprite;
            sprite.SpriteName = SpriteFor(State) ?? normalSprite;
        }
        StateChanged?.Invoke(State);
    }

    string? SpriteFor(ButtonState state) => state == ButtonState.Disabled ? DisabledSprite : null;
}
