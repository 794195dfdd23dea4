namespace Zandrel.Game;

// TODO: the catch-me event.
public sealed class CatchMeManager
{
    public static CatchMeManager Instance { get; } = new();

    /// <summary>The kitten is running along the map: taps on level buttons wait.</summary>
    public bool IsRunning;

    /// <summary>The kitten must run when the map has laid out its path.</summary>
    public bool NeedToRun;

    public void TryGiveReward(int dotID) { }
}

/// <summary>The pop-up of the reward for catching the kitten.</summary>
public sealed class CatchMeRewardController : Component
{
    // TODO: the reward won by catching the kitten; its template becomes MapUI.catchMeRewardTemplate.
    public void Init() { }
}
