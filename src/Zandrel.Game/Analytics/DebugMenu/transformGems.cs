namespace Zandrel.Game;

/// <summary>The debug window that chooses what the tester shortcuts make.</summary>
// TODO: the window itself, with its switch and its Ctrl toggle.
public sealed class transformGems : Component
{
    /// <summary>The way a line gem made with left Alt runs.</summary>
    public static bool isVertical;
}
