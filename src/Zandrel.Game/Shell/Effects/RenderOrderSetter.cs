namespace Zandrel.Game;

/// <summary>Puts what its node draws on a named sorting layer.</summary>
public sealed class RenderOrderSetter : Component
{
    public string layerName = SortingLayers.Default;
    public int order;

    protected override void OnCreate()
    {
        var _renderer = Node.Get<Drawable>();
        (_renderer.SortingLayer, _renderer.Order) = (SortingLayers.ValueOf(layerName), order);
    }
}
