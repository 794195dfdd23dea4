namespace Zandrel.Game;

/// <summary>A kind of special gem in one colour. As a key it compares by identity: take it from the goal.</summary>
public sealed class ColorComboStruct(int comboType, int color)
{
    readonly int _comboType = comboType;
    readonly int _color = color;

    /// <summary>One of <see cref="ComboTypes"/>.</summary>
    public int ComboType => _comboType;

    public int Color => _color;
}
