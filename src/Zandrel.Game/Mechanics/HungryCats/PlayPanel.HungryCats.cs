/*
 * Empties the current cat manager's list of cats, or does nothing when no manager exists.
 */
namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    public void ClearHungryCats() => HungryCatManager.Instance?.Clear();
}
