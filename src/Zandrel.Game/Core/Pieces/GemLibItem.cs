namespace Zandrel.Game;

/// <summary>A kind of piece that can lie in a cell.</summary>
public sealed class GemLibItem : BaseLibItem
{
    public int points;
    public bool isColored;

    /// <summary>Stored only: a gem on the board has a flag of its own.</summary>
    public bool isFixed;

    /// <summary>A rune, which the player guides down to a receiver.</summary>
    public bool isGuidable;
}
