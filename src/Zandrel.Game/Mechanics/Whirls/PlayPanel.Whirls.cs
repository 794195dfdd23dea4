namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    /// <summary>Every level has one, once it has loaded.</summary>
    public WhirlsManager? whirlsManager;
}
