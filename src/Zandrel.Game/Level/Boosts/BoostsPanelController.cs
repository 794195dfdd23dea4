namespace Zandrel.Game;

// TODO: the boost bar.
public sealed partial class BoostsPanelController : Component
{
    public readonly List<TweenPosition> animatorsList = [];
}
