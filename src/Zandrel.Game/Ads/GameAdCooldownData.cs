namespace Zandrel.Game;

public sealed class GameAdCooldownData : AdCooldownData
{
    /// <summary>A unit that found no ad tries again after this long.</summary>
    public const float LoadFailedCooldownSeconds = 60;

    public override float GetLoadFailedCooldown(EAdType adType) => LoadFailedCooldownSeconds;
}
