namespace Zandrel.Game;

/// <summary>One way to complete a line of three, as offsets from a base cell that is part of the line.</summary>
/// <param name="mustHave">The partner, which already has the base gem's colour.</param>
/// <param name="swappingCell">The gap in the line.</param>
/// <param name="needOne">The cells from which a third gem of that colour could be swapped into the gap.</param>
public sealed record TurnCombinationShiftStruct(Cell mustHave, Cell swappingCell, params Cell[] needOne);
