namespace Zandrel.Game;

/// <summary>How a label looks. Vary one with <c>TextStyle.Number with { Size = 28 }</c>.</summary>
public sealed record TextStyle(float Size, Color Color, Color? Outline = null)
{
    /// <summary>White on the red ribbon.</summary>
    public static readonly TextStyle Title = On(Hue.Red, 36);

    public static readonly TextStyle Heading = new(30, Palette.Ink);
    public static readonly TextStyle Body = new(24, Palette.Ink);
    public static readonly TextStyle Caption = new(20, Palette.SoftInk);

    /// <summary>A score or an amount.</summary>
    public static readonly TextStyle Number = new(44, Color.White, Palette.Bark);

    /// <summary>An amount that was won.</summary>
    public static readonly TextStyle Prize = new(40, Palette.Gold, Palette.Bark);

    /// <summary>Text that lies on a picture rather than on parchment.</summary>
    public static readonly TextStyle Light = new(26, Color.White, Palette.Bark);

    /// <summary>White on a button or ribbon of that hue.</summary>
    public static TextStyle On(Hue hue, float size) => new(size, Color.White, Palette.Edge(hue));
}
