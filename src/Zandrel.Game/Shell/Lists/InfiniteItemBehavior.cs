namespace Zandrel.Game;

/// <summary>A row of an <see cref="InfiniteListPopulator"/>.</summary>
public sealed class InfiniteItemBehavior : RecycledRow
{
    public required Widget visabiltyChekingObject;

    protected override Widget Extent => visabiltyChekingObject;

    public override void LateReset()
    {
        // The flag follows the collider, or a row that is out of view would be left taking touches.
        isVisible = true;
        thisCollider?.Enabled = true;
        CheckVisibilty();
    }
}
