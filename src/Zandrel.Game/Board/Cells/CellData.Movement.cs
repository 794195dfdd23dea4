namespace Zandrel.Game;

// A disabled cell allows every fall: gravity passes through the holes in the field.
public sealed partial class CellData
{
    /// <summary>Something that leaves no room for a gem fills the cell.</summary>
    public bool IsSolid => block is not null || chest is not null || hasQuicksand || hasTornado;

    /// <summary>Solid or under dirt: no gem enters or leaves.</summary>
    public bool IsSealed => IsSolid || HasDirt;

    /// <summary>A fetter or a whirl holds the gem in place.</summary>
    public bool IsPinned => hasFetter || hasWhirl;

    bool HoldsDeliveredRune => hasRuneReceiver && gem is { IsRune: true };

    public bool TestAllowsSwapOutGem() => gem is not null && !IsPinned;

    /// <summary>A floor stops a straight fall, unless the gem leaves through a portal.</summary>
    public bool IsAllowsVerticalFallOut() => !enabled || (IsAllowsDiagonalFallOut() && (!hasFloor || hasPortalInput));

    public bool IsAllowsDiagonalFallOut() => !enabled || !(IsSealed || IsPinned || HoldsDeliveredRune);

    public bool IsAllowsVerticalFallIn() => !enabled || !(IsSealed || hasFetter);

    /// <summary>Whether a climbing snitch may step here.</summary>
    public bool IsAllowsForMovement() => !enabled || !(IsSealed || IsPinned || isMechanicsBody || hasSandGenerator);
}
