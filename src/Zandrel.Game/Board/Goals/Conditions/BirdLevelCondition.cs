namespace Zandrel.Game;

/// <summary>Free <c>value</c> birds of any colour.</summary>
public sealed class BirdLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string localeName => "bird";
    public override string SpriteName => "bird_00_42x42";
}
