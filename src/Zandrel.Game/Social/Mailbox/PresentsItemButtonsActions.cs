namespace Zandrel.Game;

/// <summary>What a get-all does with one entry: take it, or, once the player let the lives go, take it without them.</summary>
public readonly record struct PresentsItemButtonsActions(
    Action acceptAction,
    Action acceptWithoutAlertAction,
    Func<bool> IsProcessed
);
