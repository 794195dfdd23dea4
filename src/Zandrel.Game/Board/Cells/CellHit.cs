namespace Zandrel.Game;

/// <summary>One hit on a cell.</summary>
/// <param name="fromGem">The gem standing in the cell was destroyed, so only the cell's elements take the hit.</param>
public record struct CellHit(CellData cell, bool fromGem)
{
    /// <summary>The factor with which a gem destroyed by this hit scores.</summary>
    public float gemBlowScoreCoef;

    /// <summary>Destroy the gem without setting off its effect.</summary>
    public bool hitGemAsSimple;

    /// <summary>The colour of the match behind the hit; coloured shells yield only to their own.</summary>
    public ColorLibItem? hitColor;

    public bool isMatchHit;
}
