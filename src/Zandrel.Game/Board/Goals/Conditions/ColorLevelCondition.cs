/*
 * The base constructor reads the wanted gems into counts, and the library name here marks their
 * keys as colour ids.
 */
namespace Zandrel.Game;

/// <summary>Collect gems: <c>counts</c> by colour.</summary>
public sealed class ColorLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string collectionLibraryName => "color";
    public override string localeName => "gems";
    public override string SpriteName => "ico_condition_5_50x50";
}
