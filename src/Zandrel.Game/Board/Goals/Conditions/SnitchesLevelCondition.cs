/*
 * The amounts come from the base constructor; only the text key and icon are set here.
 */
namespace Zandrel.Game;

/// <summary>Destroy <c>count</c> snitches.</summary>
public sealed class SnitchesLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string localeName => "snitches";
    public override string SpriteName => "ico_condition_snitch_70x70";
}
