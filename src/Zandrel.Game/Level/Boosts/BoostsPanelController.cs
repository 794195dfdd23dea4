namespace Zandrel.Game;

// TODO: the boost bar.
public sealed class BoostsPanelController : Component
{
    public readonly List<TweenPosition> animatorsList = [];
}
