namespace Zandrel.Game;

/// <summary>The colours that code paints with. They match those of the art in content/art/ui.</summary>
public static class Palette
{
    /// <summary>Text on parchment.</summary>
    public static readonly Color Ink = Color.Hex(0x6B3815);
    public static readonly Color SoftInk = Color.Hex(0x8A4C1F);

    /// <summary>The outline of light text, on any ground.</summary>
    public static readonly Color Bark = Color.Hex(0x5A2D12);

    public static readonly Color Wood = Color.Hex(0xB9722F);
    public static readonly Color Cream = Color.Hex(0xFFF8E4);
    public static readonly Color Gold = Color.Hex(0xFFE066);

    /// <summary>Good and bad news on parchment.</summary>
    public static readonly Color Good = Color.Hex(0x23802A);
    public static readonly Color Bad = Color.Hex(0xC81C40);

    /// <summary>What the screen is dimmed with behind a window.</summary>
    public static readonly Color Curtain = Color.Hex(0x141238, 0.66f);

    /// <summary>
    /// The same shade, only veiling a scene that has nothing left on it but its backdrop: dimmed as far as
    /// behind a board, a daylit sky turns to night.
    /// </summary>
    public static readonly Color Veil = Curtain with { A = 0.3f };

    /// <summary>The outline of white text on a surface of that hue.</summary>
    public static Color Edge(Hue hue) =>
        Color.Hex(
            hue switch
            {
                Hue.Green => 0x1C6420,
                Hue.Blue => 0x12459B,
                Hue.Red => 0x861A33,
                Hue.Gold => 0x8A4407,
                _ => 0x57505D,
            }
        );
}

/// <summary>Green is the one main action, blue the rest, red what cannot be undone, gold a purchase.</summary>
public enum Hue
{
    Green,
    Blue,
    Red,
    Gold,
    Grey,
}
