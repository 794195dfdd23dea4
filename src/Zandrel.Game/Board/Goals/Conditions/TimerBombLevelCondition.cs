/*
 * The amounts come from the base constructor; only the text key and icon are set here.
 */
namespace Zandrel.Game;

/// <summary>Destroy <c>value</c> timer bombs.</summary>
public sealed class TimerBombLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string localeName => "bombTimer";
    public override string SpriteName => "timer_bomb_50x50";
}
