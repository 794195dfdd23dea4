/*
 * The base constructor fills the amounts per colour; the library name here marks their keys as
 * colour ids.
 */
namespace Zandrel.Game;

/// <summary>Free birds: <c>counts</c> by colour.</summary>
public sealed class ColorBirdLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string collectionLibraryName => "color";
    public override string localeName => "colorBird";
    public override string SpriteName => "bird_00_42x42";
}
