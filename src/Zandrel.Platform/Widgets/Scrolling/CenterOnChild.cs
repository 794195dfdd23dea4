namespace Zandrel.Platform;

/// <summary>Makes the scroll view above its node come to rest with one of the node's children in the middle.</summary>
public sealed class CenterOnChild : Component
{
    ScrollView? view;

    protected internal override void OnFirstFrame()
    {
        view = Node.FindAbove<ScrollView>();
        view?.Released += Recenter;
    }

    protected override void OnDestroy() => view?.Released -= Recenter;

    void Recenter()
    {
        if (!IsRunning || view is not { GlideEnd: var end })
            return;
        var nearest = Node
            .Children.Where(child => child.IsActive)
            .MinBy(child => Vector2.Distance(view.PositionCentring(child), end));
        if (nearest is not null)
            view.CenterOn(nearest);
    }
}
