namespace Zandrel.Game;

/// <summary>A card of an <see cref="InfiniteListPopulatorQB"/>.</summary>
public sealed class InfiniteItemBehaviorQB : RecycledRow
{
    public required Widget widget;

    protected override Widget Extent => widget;
}
