namespace Zandrel.Game;

// TODO: the whole layer.
public sealed partial class GemsLayer : Component
{
    public static OrderedDictionary<GemData, GemView> gemViews = [];
}
