namespace Zandrel.Game;

/// <summary>A card of an <see cref="InfiniteListPopulatorQB"/>.</summary>
public sealed class InfiniteItemBehaviorQB : RecycledRow
{
    public required Widget widget;

    protected override Widget Extent => widget;

    // A card that leaves the view while the cards are being bound anew is heard a frame later, not lost.
    protected override void OnLeftView() => StartTask(TellList());

    IEnumerator<Wait> TellList()
    {
        if (listPopulator?.IsUpdatingList == true)
            yield return Wait.Frame;
        listPopulator?.ItemIsInvisible(itemNumber);
    }
}
