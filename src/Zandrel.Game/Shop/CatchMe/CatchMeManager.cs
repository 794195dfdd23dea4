namespace Zandrel.Game;

// TODO: the catch-me event.
public sealed class CatchMeManager
{
    public static CatchMeManager Instance { get; } = new();

    public void TryGiveReward(int dotID) { }
}
