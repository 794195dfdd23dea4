namespace Zandrel.Game;

/// <summary>Lead <c>count</c> mice to their cheese.</summary>
public sealed class MouseMechanicsLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string localeName => "mouse";
    public override string SpriteName => "ico_condition_mouse_70x70";
}
