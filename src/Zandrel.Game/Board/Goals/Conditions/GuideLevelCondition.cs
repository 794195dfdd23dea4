namespace Zandrel.Game;

/// <summary>Bring runes down to their receivers: <c>counts</c> by rune kind.</summary>
public sealed class GuideLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string collectionLibraryName => "gem";
    public override string hintName => "drop";
    public override string levelTitlePillowName => "drop";
    public override string pillowName => "drop";
    public override string localeName => "dropDown";
    public override string SpriteName => "ico_condition_4_50x50";
}
