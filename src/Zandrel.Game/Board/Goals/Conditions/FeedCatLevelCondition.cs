namespace Zandrel.Game;

/// <summary>Feed <c>value</c> fish to the hungry cats.</summary>
public sealed class FeedCatLevelCondition(JsonNode source) : BaseLevelCondition(source)
{
    public override string localeName => "feedCat";
    public override string SpriteName => "ico_condition_feed_cat_70x70";
}
