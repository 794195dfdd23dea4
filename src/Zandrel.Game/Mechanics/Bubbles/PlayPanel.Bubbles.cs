namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    /// <summary>Null on a level without bubbles.</summary>
    public BubblesManager? bubblesManager;
}
