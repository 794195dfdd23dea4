namespace Zandrel.Game;

/// <summary>A row that tells its list when it leaves the view, takes no touches out there, and reports clicks.</summary>
public abstract class RecycledRow : PooledRow, IPointerReceiver
{
    protected Collider? thisCollider => Node.Find<Collider>();

    /// <summary>The row is visible while any of this is inside the scroll view.</summary>
    protected abstract Widget Extent { get; }

    public override bool VerifyVisibility() => listPopulator?.draggablePanel.IsVisible(Extent) ?? true;

    public void CheckVisibilty()
    {
        if (VerifyVisibility() == isVisible)
            return;

        isVisible = !isVisible;
        thisCollider?.Enabled = isVisible;
        if (!isVisible)
            OnLeftView();
    }

    /// <summary>Lets the list use the rows behind this one again.</summary>
    protected virtual void OnLeftView() => listPopulator?.ItemIsInvisible(itemNumber);

    void IPointerReceiver.OnClick() => listPopulator?.itemClicked(itemDataIndex);

    protected override void OnFrame()
    {
        if (listPopulator is { } list && (list.draggablePanel.IsMoving || list.springPanel.Enabled))
            CheckVisibilty();
    }
}
