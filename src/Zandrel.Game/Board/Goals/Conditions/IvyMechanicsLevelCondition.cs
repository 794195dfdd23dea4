namespace Zandrel.Game;

/// <summary>Free every ivy creature on the board.</summary>
public sealed class IvyMechanicsLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string localeName => "ivy";
    public override string SpriteName => "ico_condition_mummy_34x70";
}
