/*
 * Joins two requirements read from the same JSON node, a list of levels and a star total, both of
 * which must be met.
 */
namespace Zandrel.Game;

/// <summary>What a player must have achieved before something opens: certain levels, and a number of stars.</summary>
public sealed class Needs(JsonNode? source = null)
{
    public LevelCompleteListNeedItem _levels = new(source);
    public StarTotalCountNeedItem _stars = new(source);

    public List<BaseNeedItem> items => [_levels, _stars];

    /// <summary>
    /// This test does not walk the items list, so a further requirement has to be added in both
    /// places.
    /// </summary>
    public bool TestIsPlayerMeets(UserData userData) =>
        _levels.TestPlayerMeets(userData) && _stars.TestPlayerMeets(userData);

    public bool TestIsPlayerMeetsExceptStars(UserData userData) => _levels.TestPlayerMeets(userData);

    public List<BaseNeedItem> GetNotMetByPlayerItems(UserData userData) =>
        items.FindAll(item => !item.TestPlayerMeets(userData));

    public LevelCompleteListNeedItem GetLevelCompleteNeedItem() => _levels;

    public StarTotalCountNeedItem GetStarTotalCountNeedItem() => _stars;
}
