/*
 * Requires a total of stars, where zero means no requirement and reaching the exact number is
 * enough.
 */
namespace Zandrel.Game;

public sealed class StarTotalCountNeedItem(JsonNode? needs = null) : BaseNeedItem
{
    public int starCount = needs.Member("total_stars").AsInt();

    public override bool isEmpty => starCount == 0;

    public override bool TestPlayerMeets(UserData userData) =>
        isEmpty || userData.levelStatistics.GetTotalStarCount() >= starCount;
}
