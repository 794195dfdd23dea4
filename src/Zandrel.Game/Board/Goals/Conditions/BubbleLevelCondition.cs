/*
 * Leaves reading the amounts to the base constructor and supplies only the text key and icon.
 */
namespace Zandrel.Game;

/// <summary>Burst <c>value</c> bubbles.</summary>
public sealed class BubbleLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string localeName => "bubble";
    public override string SpriteName => "ico_condition_bubble_70x70";
}
