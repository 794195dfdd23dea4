/*
 * Gets its amounts from the base constructor and adds only the text key and icon that show it.
 */
namespace Zandrel.Game;

/// <summary>Collect <c>value</c> treasures from chests.</summary>
public sealed class ChestLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string localeName => "chest";
    public override string SpriteName => "ico_condition_chest_70x70";
}
