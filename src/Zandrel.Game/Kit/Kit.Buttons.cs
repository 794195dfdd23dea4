namespace Zandrel.Game;

public static partial class Kit
{
    /// <summary>How much of a button's width its round ends keep clear of text, as a fraction of its height.</summary>
    internal const float ButtonMargins = 0.55f;

    const float ButtonHeight = 72;

    /// <summary>The room at each end of a button's sprite for its shadow.</summary>
    const float ButtonShadow = 8;

    const float SmallestTarget = 56;

    /// <summary>A wide button. Give no key when the controller sets the caption.</summary>
    public static KitButton AddButton(
        this Node parent,
        string? key,
        Hue hue = Hue.Green,
        float width = 240,
        float height = ButtonHeight
    )
    {
        var scale = height / ButtonHeight;
        var node = parent.AddBox("Button", width, height);
        var face = node.AddScaled("button-green", width + 2 * ButtonShadow * scale, scale);
        var label = node.AddLabel(key, TextStyle.On(hue, MathF.Round(height * 0.45f)), width - height * ButtonMargins);
        return node.AddPressable(
            new KitButton
            {
                Target = face,
                Label = label,
                Shape = "button",
                Size = new(width, height),
                Hue = hue,
            }
        );
    }

    /// <summary>A round button with a sprite on it, usually a "glyph-…".</summary>
    public static KitButton AddRoundButton(
        this Node parent,
        string icon,
        Hue hue = Hue.Blue,
        float size = ButtonHeight,
        string atlas = UiAtlas
    )
    {
        var node = parent.AddBox("Button", size, size);
        var face = node.AddSprite("round-blue").Named("Face");
        face.Node.Scale = new(size / ButtonHeight);
        var button = new KitButton
        {
            Target = face,
            Icon = node.AddIcon(icon, size * 0.72f, atlas),
            Label = node.AddText("", TextStyle.On(hue, size / 2)),
            Shape = "round",
            Size = new(size),
            Hue = hue,
        };
        return node.AddPressable(button);
    }

    /// <summary>A button that is nothing but a sprite, such as "close", "plus" or "arrow-left".</summary>
    public static Button AddSpriteButton(this Node parent, string sprite, float size, string atlas = UiAtlas)
    {
        var node = parent.AddBox("Button", size, size);
        return node.AddPressable(new Button { Target = node.AddIcon(sprite, size, atlas) });
    }

    /// <summary>Makes a box, card or picture into a button, with the kit's press and click.</summary>
    public static Button AsButton(this Node node) => node.AddPressable(new Button());

    /// <summary>Puts a sprite before the caption.</summary>
    public static KitButton WithIcon(this KitButton button, string sprite, string atlas = UiAtlas)
    {
        button.Icon = button.Node.AddIcon(sprite, button.Size.Y * 0.66f, atlas);
        return button;
    }

    /// <summary>Puts a coin and <see cref="KitButton.Price"/> after the caption.</summary>
    public static KitButton WithPrice(this KitButton button, out Label price)
    {
        button.Coin = button.Node.AddIcon("coin", button.Size.Y * 0.62f).Named("Coin");
        button.Price = price = button.Node.AddText("", TextStyle.On(button.Hue, button.Label.FontSize)).Named("Price");
        button.PaintText();
        return button;
    }

    /// <summary>The part of a sprite's name that stands for a hue or a pose.</summary>
    internal static string SpriteName(Enum value) => value.ToString().ToLowerInvariant();

    static T AddPressable<T>(this Node node, T control)
        where T : Component
    {
        var area = node.Get<Drawable>().LocalBounds;
        node.Add(new Collider { Area = Rect.Around(area.Center, Vector2.Max(area.Size, new(SmallestTarget))) });
        node.Add<ButtonAnimation>();
        node.Add<ButtonSound>();
        return node.Add(control);
    }
}
