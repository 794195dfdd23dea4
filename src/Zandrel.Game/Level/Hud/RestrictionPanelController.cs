namespace Zandrel.Game;

// TODO: the whole counter of moves or seconds.
public sealed class RestrictionPanelController : Component
{
    public void ForcedUpdateTime() { }
}
